namespace Makeover.Engine.Layouts;

/// <summary>A layout file that cannot be built; the message names the file and the node path.</summary>
public sealed class LayoutException : Exception
{
    public LayoutException(string source, string? nodePath, string message, Exception? inner = null)
        : base(Format(source, nodePath, message), inner)
    {
        Source = source;
        NodePath = nodePath;
    }

    /// <summary>The layout file (resource path) or "(json)" for text given directly.</summary>
    public new string Source { get; }

    /// <summary>Path of the node inside the layout ("MainPanel/Top/Back"), when known.</summary>
    public string? NodePath { get; }

    static string Format(string source, string? nodePath, string message) =>
        nodePath == null ? $"Layout '{source}': {message}" : $"Layout '{source}', node '{nodePath}': {message}";
}

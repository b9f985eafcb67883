namespace Makeover.Engine.Skeletons;

/// <summary>A skeleton file that cannot be used; the message names the file and the element at fault.</summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string file, string? element, string message, Exception? inner = null)
        : base(Format(file, element, message), inner)
    {
        File = file;
        Element = element;
    }

    /// <summary>The skeleton file (resource path with extension) or the source name given for text.</summary>
    public string File { get; }

    /// <summary>Where in the file: "slots[3] (TF_F).bone", "animations.huxi5.bones.head.rotate[2].time"; null for the whole file.</summary>
    public string? Element { get; }

    static string Format(string file, string? element, string message) =>
        element == null ? $"Skeleton '{file}': {message}" : $"Skeleton '{file}', {element}: {message}";
}

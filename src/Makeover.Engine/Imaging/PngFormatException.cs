namespace Makeover.Engine.Imaging;

/// <summary>A PNG file that is damaged, truncated or uses a feature this decoder does not read.</summary>
public sealed class PngFormatException : Exception
{
    public PngFormatException(string message) : base(message) { }
    public PngFormatException(string message, Exception inner) : base(message, inner) { }
}

namespace Makeover.Engine.UI;

/// <summary>How a simple or filled image's sprite fills its rect.</summary>
public enum ImageFit
{
    /// <summary>The sprite is stretched over the whole rect, whatever its aspect.</summary>
    Stretch,

    /// <summary>The sprite keeps its aspect and fits inside the rect (bands of the rect stay empty).</summary>
    Contain,

    /// <summary>
    /// The sprite keeps its aspect and covers the whole rect; what lies past the rect is cut by the
    /// screen or a <see cref="RectMask"/> above it. For full-screen backgrounds.
    /// </summary>
    Cover,
}

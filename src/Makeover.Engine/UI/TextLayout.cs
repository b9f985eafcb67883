using System.Numerics;

namespace Makeover.Engine.UI;

/// <summary>
/// Where a text's lines go: the font size chosen (after best fit), the lines after wrapping and the
/// size of the block. Line <c>i</c>'s baseline box starts <c>i * LineAdvance</c> below the block's top.
/// </summary>
public sealed record TextLayout(float FontSize, float LineAdvance, IReadOnlyList<TextLine> Lines, Vector2 Size)
{
    public static TextLayout Empty { get; } = new(0, 0, Array.Empty<TextLine>(), Vector2.Zero);
}

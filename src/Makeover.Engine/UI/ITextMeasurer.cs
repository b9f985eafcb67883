namespace Makeover.Engine.UI;

/// <summary>Text metrics in reference pixels; the backend's implementation uses its loaded font.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one line (no line breaks) at the font size, without extra character spacing.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between two baselines at line spacing 1.</summary>
    float LineHeight(float fontSize);
}

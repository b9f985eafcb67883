namespace Makeover.Game.Plot.Letters;

/// <summary>The start of a letter shown in the list: its first half, followed by "...".</summary>
public static class LetterPreview
{
    public const string Ellipsis = "...";

    /// <summary>
    /// The first half of <paramref name="text"/> (half its length in UTF-16 units, rounded down) and
    /// "...". A cut that would fall between the two halves of a surrogate pair moves back before the
    /// pair, so the preview never ends in half a character.
    /// </summary>
    public static string Cut(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Ellipsis;
        var cut = text.Length / 2;
        if (cut > 0 && char.IsHighSurrogate(text[cut - 1]) && char.IsLowSurrogate(text[cut])) cut--;
        return text[..cut] + Ellipsis;
    }
}

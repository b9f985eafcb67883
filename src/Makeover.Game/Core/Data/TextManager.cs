using Makeover.Engine.UI;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Data;

/// <summary>Hands out the texts of the current language by id and puts the current font on text widgets.</summary>
public sealed class TextManager : SingleTon<TextManager>
{
    /// <summary>
    /// Supplies the current font for text widgets. The asset manager sets it once it has chosen the
    /// font of the language; while it is unset, widgets keep the font their layout gives them.
    /// </summary>
    public Func<string?>? CurrentFont { get; set; }

    /// <summary>
    /// Returns the text of <paramref name="id"/>. A given widget gets the current font, and also the text
    /// when <paramref name="setText"/> is true. Callers may use the result as a format ("{0}" and so on).
    /// </summary>
    /// <exception cref="KeyNotFoundException">The language table has no text of that id.</exception>
    public string GetText(Text? text, int id, bool setText)
    {
        var value = Lookup(id);
        if (text != null)
        {
            if (CurrentFont?.Invoke() is { } font) text.Font = font;
            if (setText) text.Value = value;
        }
        return value;
    }

    /// <summary>The text of <paramref name="id"/> alone.</summary>
    public string GetText(int id) => GetText(null, id, false);

    static string Lookup(int id)
    {
        var data = GameDataManager.Instance;
        if (!data.DicLanguage.TryGetValue(id, out var row))
            throw new KeyNotFoundException($"No text with id {id} in the language table '{data.LanguagePath ?? "(not loaded)"}'.");
        return row.text ?? "";
    }
}

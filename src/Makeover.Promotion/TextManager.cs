using Makeover.Engine.Core;
using Makeover.Engine.UI;

namespace Dress_Matrix;

/// <summary>Fills texts from the library's own language table, in the library's font.</summary>
public sealed class TextManager : SingleTon<TextManager>
{
    /// <summary>
    /// Gives <paramref name="text"/> the text of <paramref name="id"/> and the library's current font, and
    /// returns that text. An id the table lacks is logged and gives the empty text.
    /// </summary>
    public string SetTextContent(Text text, int id)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!DataManager.Of(Host)._DicLanguage.TryGetValue(id, out var value))
        {
            Host.Log.Error($"The promotion texts have no text {id}.");
            value = "";
        }
        text.Font = AssetManager.Of(Host).GetCurrentFont;
        text.Value = value;
        return value;
    }
}

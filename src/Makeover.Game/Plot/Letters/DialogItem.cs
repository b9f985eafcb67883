using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Plot.Letters;

/// <summary>One reply the player may pick: tapping it puts it in the input bar, ready to send.</summary>
public sealed class DialogItem
{
    public readonly Node transform;
    public readonly Text optionText;
    public readonly Text placeholder;
    public readonly Button sendBtn;
    public readonly string key;

    readonly PersonalDiaLogPanel _chat;

    public DialogItem(PersonalDiaLogPanel chat, Node row, Text placeholder, Button sendBtn, string key, string text)
    {
        _chat = chat ?? throw new ArgumentNullException(nameof(chat));
        transform = row ?? throw new ArgumentNullException(nameof(row));
        this.placeholder = placeholder;
        this.sendBtn = sendBtn;
        this.key = key;
        optionText = row.Require<Text>("Text");
        optionText.Value = OneLine(text);
        Util.RegisterBtnOnClick(row.RequireComponent<Button>(), OnOptionClicked);
    }

    /// <summary>The reply goes into the input bar; the list closes and send becomes possible.</summary>
    public void OnOptionClicked() => _chat.ChooseReply(key, optionText.Value);

    /// <summary><paramref name="text"/> without its line breaks.</summary>
    public static string OneLine(string text) => text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
}

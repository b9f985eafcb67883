using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Letters;

/// <summary>
/// One row of the chat: the contact's bubble (head, text or photo) on the left, the player's on the
/// right, or the end marker in the middle. The row is as wide as the chat less a margin (the chat's
/// layout keeps it so when the window changes) and as tall as its head (times a factor per kind) or its
/// bubble, whichever is taller.
/// </summary>
public sealed class ContentItem
{
    /// <summary>Row height per head height: opening message, player reply and end marker; contact line.</summary>
    public const float RowPerHead = 1.3f, ContactRowPerHead = 1.5f;

    /// <summary>What the row is narrower than the chat.</summary>
    public const float RowInset = 10f;

    /// <summary>Widest bubble, and the room around its text.</summary>
    public const float MaxBubbleWidth = 430f, TextPadX = 26f, TextPadY = 20f;

    /// <summary>Space kept above and below a bubble inside its row.</summary>
    public const float RowMargin = 14f;

    public readonly Node transform;
    public readonly DefaultCommun record;

    public readonly Node npc, player, end;
    public readonly Image npcHead, playerHead, npcDialog, playerDialog, npcPhoto, playerPhoto;
    public readonly Text npcText, playerText, endText;

    ContentItem(Node row, DefaultCommun record)
    {
        transform = row;
        this.record = record;
        npc = row.Require("NPC");
        player = row.Require("Player");
        end = row.Require("End");
        npcHead = npc.Require<Image>("HeadBg/Icon");
        npcDialog = npc.Require<Image>("Dialog");
        npcText = npc.Require<Text>("Dialog/Text");
        npcPhoto = npc.Require<Image>("Photo");
        playerHead = player.Require<Image>("HeadBg/Icon");
        playerDialog = player.Require<Image>("Dialog");
        playerText = player.Require<Text>("Dialog/Text");
        playerPhoto = player.Require<Image>("Photo");
        endText = end.Require<Text>("Text");
    }

    float HeadHeight => npcHead.Node.Parent!.Rect.Size.Y;

    /// <summary>The contact's opening message: its text (<see cref="ChatBubbleKind.txt"/>) or the player's photo of the level (<see cref="ChatBubbleKind.img"/>).</summary>
    public static ContentItem Opening(PersonalDiaLogPanel chat, Node parent, DefaultCommun record, ChatRole role, ChatBubbleKind kind)
    {
        _ = role; // the opening always comes from the contact
        var item = chat.NewRow(parent, record);
        item.ShowSide(ChatRole.NPC);
        item.npcHead.Sprite = chat.ContactHead(record);
        if (kind == ChatBubbleKind.txt)
        {
            item.ShowText(item.npcDialog, item.npcText, chat.SafeText(record.firstDialog), item.HeadHeight * RowPerHead);
            item.npcPhoto.Node.SetActive(false);
        }
        else
        {
            item.npcDialog.Node.SetActive(false);
            item.npcPhoto.Node.SetActive(true);
            var frame = item.npcPhoto.Node.SizeDelta;
            item.SetRowHeight(Math.Max(item.HeadHeight * RowPerHead, frame.Y + 2 * RowMargin));
            chat.LoadFirstPhoto(item.npcPhoto);
        }
        return item;
    }

    /// <summary>A line of the contact.</summary>
    public static ContentItem ContactLine(PersonalDiaLogPanel chat, Node parent, DefaultCommun record, CommuList line)
    {
        var item = chat.NewRow(parent, record);
        item.ShowSide(ChatRole.NPC);
        item.npcHead.Sprite = chat.ContactHead(record);
        item.npcPhoto.Node.SetActive(false);
        item.ShowText(item.npcDialog, item.npcText, chat.SafeText(line.languageId), item.HeadHeight * ContactRowPerHead);
        return item;
    }

    /// <summary>A reply of the player, with the head the heroine had when the level's photo was taken.</summary>
    public static ContentItem PlayerReply(PersonalDiaLogPanel chat, Node parent, DefaultCommun record, CommuList line)
    {
        var item = chat.NewRow(parent, record);
        item.ShowSide(ChatRole.Player);
        item.playerHead.Sprite = chat.PlayerHead(record);
        item.playerPhoto.Node.SetActive(false);
        item.ShowText(item.playerDialog, item.playerText, chat.SafeText(line.languageId), item.HeadHeight * RowPerHead);
        return item;
    }

    /// <summary>The end marker with the text <paramref name="textId"/>.</summary>
    public static ContentItem EndMarker(PersonalDiaLogPanel chat, Node parent, DefaultCommun record, int textId)
    {
        var item = chat.NewRow(parent, record);
        chat.OnEndMarkerBuilt();
        item.npc.SetActive(false);
        item.player.SetActive(false);
        item.end.SetActive(true);
        item.endText.Value = chat.SafeText(textId);
        item.SetRowHeight(item.HeadHeight * RowPerHead);
        return item;
    }

    internal static ContentItem Build(Node row, DefaultCommun record, float parentWidth)
    {
        var item = new ContentItem(row, record);
        row.SizeDelta = new Vector2(Math.Max(0, parentWidth - RowInset), row.SizeDelta.Y);
        return item;
    }

    void ShowSide(ChatRole role)
    {
        npc.SetActive(role == ChatRole.NPC);
        player.SetActive(role == ChatRole.Player);
        end.SetActive(false);
    }

    // The bubble hugs a short text and wraps a long one at the widest bubble.
    void ShowText(Image bubble, Text text, string value, float minRowHeight)
    {
        bubble.Node.SetActive(true);
        text.Value = value;
        var room = MaxBubbleWidth - 2 * TextPadX;
        var natural = text.PreferredSize;
        var width = Math.Min(room, natural.X);
        var height = natural.X <= room ? natural.Y : text.PreferredHeightFor(room);
        bubble.Node.SizeDelta = new Vector2(width + 2 * TextPadX, height + 2 * TextPadY);
        SetRowHeight(Math.Max(minRowHeight, height + 2 * TextPadY + 2 * RowMargin));
    }

    void SetRowHeight(float height) => transform.SizeDelta = new Vector2(transform.SizeDelta.X, height);
}

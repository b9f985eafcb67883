/*
 * Binds a row node to one entry of the preset table: the constructor stores the node and ID, then
 * Fill looks the entry up and writes the widgets. A tap changes nothing here; it broadcasts the
 * ID, and OtherCardPanel, which listens for that event, switches cards.
 */
using System.Globalization;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>One row of the visited cards: the friend's head, frame, name and table likes; a tap shows the card.</summary>
public sealed class OtherItem
{
    public readonly Node transform;
    public readonly int ID;
    public CardPreset? cfg;

    public OtherItem(Node row, int id)
    {
        ArgumentNullException.ThrowIfNull(row);
        transform = row;
        ID = id;
        Fill();
    }

    public void Fill()
    {
        var host = transform.RequireHost();
        // A miss leaves cfg null, so the row is hidden and its tap is never wired. The lines after
        // this check rely on cfg being set.
        if (!AlbumData.Of(host).Dic_CardPreset.TryGetValue(ID, out cfg))
        {
            host.Log.Error($"A visited card names friend card {ID}, which the preset table '{ConstCenter.Path_CardPreset}' does not have.");
            transform.SetActive(false);
            return;
        }
        transform.Require<Image>("Mask/HeadImg").Sprite = StudioArt.Head(cfg.avatarId);
        var frame = transform.Require<Image>("headBg");
        frame.Enabled = cfg.frameId > 0;
        if (cfg.frameId > 0) frame.Sprite = StudioArt.Head(cfg.frameId);
        var texts = TextManager.Instance;
        transform.Require<Text>("nameTxt").Value = texts.GetText(cfg.cardNameId);
        // Shows the table's likes alone, without the player's own: a preset with 120 likes reads
        // 120 here, while OtherCardPanel shows 121 once the player likes it.
        transform.Require<Text>("likeIcon/numTxt").Value = string.Format(CultureInfo.InvariantCulture, texts.GetText(CommunityPanel.LikesText), cfg.likesNum);
        Util.RegisterBtnOnClick(transform.RequireComponent<Button>(), OnClicked);
    }

    public void OnClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        EventCenter.Broadcast(EventType.GotoOtherPhote, ID);
    }
}

/*
 * Draws one row of the card photo table as a backdrop with a dressed skeleton, or shows the empty
 * face. The constructor finds the widgets and then calls init, which OtherCardPanel calls again on
 * its strip cells whenever another card is shown. A tap broadcasts the current row, and
 * OtherCardPanel opens it large.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Skeletons;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;

namespace Makeover.Game.Album;

/// <summary>One photo of a friend's card: its backdrop and the figure dressed as the photo shows; empty for photo 0.</summary>
public sealed class PhotoSpineItem
{
    public readonly Node transform;
    public readonly SkeletonView skeletonGraphic;
    public CardPhotoCfg? data;
    public bool isClick;
    readonly Image _bg;
    readonly Button _bgButton;
    readonly Node _noIcon;

    public PhotoSpineItem(Node cell, int photoId, bool clickable)
    {
        ArgumentNullException.ThrowIfNull(cell);
        transform = cell;
        skeletonGraphic = cell.Require<SkeletonView>("Mask/spine");
        _bg = cell.Require<Image>("Mask/Bg");
        _bgButton = _bg.Node.RequireComponent<Button>();
        _noIcon = cell.Require("Mask/noicon");
        TextManager.Instance.GetText(cell.Require<Text>("Mask/noicon/Text"), CommunityPanel.NoPhotoText, true);
        // Wired here and not in init, so reusing the cell adds no second listener.
        _bgButton.OnClick.AddListener(OnClicked);
        init(photoId, clickable);
    }

    /// <summary>Shows photo <paramref name="photoId"/>; 0, or a photo the table lacks (logged), shows the empty face.</summary>
    public void init(int photoId, bool clickable)
    {
        var host = transform.RequireHost();
        // Cleared first because photo 0 skips the lookup; a reused cell would otherwise go on
        // showing its previous photo.
        data = null;
        if (photoId != 0 && !AlbumData.Of(host).Dic_CardPhotoCfg.TryGetValue(photoId, out data))
            host.Log.Error($"A friend's card shows photo {photoId}, which the card photo table '{ConstCenter.Path_CardPhoto}' does not have.");
        var shown = data != null;
        _noIcon.SetActive(!shown);
        skeletonGraphic.Node.SetActive(shown);
        // An empty cell is never clickable, whatever the caller asks for.
        isClick = shown && clickable;
        _bgButton.Interactable = isClick;
        _bg.Sprite = shown ? StudioArt.Item(data!.photoBGId ?? "") : null;
        _bg.Enabled = shown;
        if (shown) CardPhotoFigure.Dress(host, skeletonGraphic, data!);
    }

    public void OnClicked()
    {
        if (isClick && data != null) EventCenter.Broadcast(EventType.ShowOtherPhoto, data);
    }
}

using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Album;

/// <summary>
/// One photo cell of the card page or the album: the photo of its number, read from its file, or the
/// "no photo" face when there is none (number −1 is an empty slot of the card page).
/// </summary>
public sealed class PhotoItem
{
    public readonly Node transform;
    public readonly int ID;
    public readonly Image img;
    readonly Node _noIcon;
    PixelBuffer? _picture;

    /// <summary>A cell for photo <paramref name="id"/>; with <paramref name="loadNow"/> false its owner calls <see cref="LoadPhoto"/> later.</summary>
    public PhotoItem(Node cell, int id, bool loadNow = true)
    {
        ArgumentNullException.ThrowIfNull(cell);
        transform = cell;
        ID = id;
        img = cell.Require<Image>("Mask/img");
        _noIcon = cell.Require("Mask/noicon");
        cell.Require<Button>("Mask/img").OnClick.AddListener(OnClicked);
        cell.Require<Button>("Mask/noicon").OnClick.AddListener(OnClicked);
        TextManager.Instance.GetText(cell.Require<Text>("Mask/noicon/Text"), CommunityPanel.NoPhotoText, true);
        if (loadNow) LoadPhoto();
        else img.Node.SetActive(false);
    }

    /// <summary>True once the photo shows.</summary>
    public bool HasPhoto => img.Sprite != null && _picture != null;

    /// <summary>The photo's pixels, while it shows.</summary>
    public PixelBuffer? Picture => _picture;

    /// <summary>Reads the photo from its file by path; a missing or unreadable file shows the "no photo" face.</summary>
    public void LoadPhoto()
    {
        var host = transform.RequireHost();
        _picture = ID >= 0 ? CardPhotos.Read(host, ID) : null;
        _noIcon.SetActive(_picture == null);
        img.Node.SetActive(_picture != null);
        if (_picture == null) return;
        img.Sprite = Sprite.FromTexture(_picture);
        img.PreserveAspect = true;
    }

    /// <summary>A tap on a shown photo opens the viewer.</summary>
    public void OnClicked()
    {
        if (ID >= 0 && HasPhoto) EventCenter.Broadcast(EventType.ShowPhoto, this);
    }

    /// <summary>Takes the photo out of the album and removes its file; the card page and the album follow.</summary>
    public void Delete()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        var host = transform.RequireHost();
        CardPhotos.Delete(host, ID);
        AlbumData.Of(host).Dic_PhotoCommunityItem.Remove(ID);
        if (transform.IsAlive) transform.Destroy();
        Release();
        EventCenter.Broadcast(EventType.Community, 1);
        EventCenter.Broadcast(EventType.UpdateCardNum);
    }

    /// <summary>Lets go of the picture (its cell is going).</summary>
    public void Release()
    {
        _picture = null;
        if (img.IsAlive) img.Sprite = null;
    }
}

/*
 * Lists the album's photos as cells and reads their pictures over several frames. OnInit fetches
 * the card data that OnShow later reads for the background, and Inited builds the cells. The cells
 * live in a dictionary shared through AlbumData and keyed by photo number, from which
 * PhotoItem.Delete removes its own entry. OnDestroy releases the cells still listed and empties
 * the dictionary.
 */
using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>The album: every card photo, newest first; a tap opens the viewer.</summary>
public sealed class PhotoPanel : PanelBase
{
    public Image? BG;
    public Node? showPhoto;
    public CardData? cardData;
    Node? _content;
    /// <summary>
    /// Set only when this panel itself listens for ShowPhoto; the same delegate is kept so that
    /// OnDestroy can remove it.
    /// </summary>
    CallBack<PhotoItem>? _onShowPhoto;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = ConstCenter.PhotoPanel;
        cardData = AlbumData.Of(Node.RequireHost()).cardData.Data;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        BG = root.Require<Image>("BG");
        showPhoto = root.Require("showPhoto");
        Util.RegisterBtnOnClick(root.Require<Button>("Close"), () => Close());
        TextManager.Instance.GetText(root.Require<Text>("BG/Title/Text"), CommunityPanel.AllPhotosText, true);
        _content = root.Require("Scroll/Viewport/Content");
        BuildPhotoList();
        // Opened over the card page, which opens the viewer; opened alone, the album does.
        if (CommunityPanel.Instance == null)
        {
            _onShowPhoto = cell => PanelController.Of(root.RequireHost()).Open<ShowPhotoPanel>(cell);
            EventCenter.AddListener(EventType.ShowPhoto, _onShowPhoto);
        }
    }

    /// <summary>One cell for every photo in the album.</summary>
    public void BuildPhotoList()
    {
        var host = _content!.RequireHost();
        var album = AlbumData.Of(host);
        album.Dic_PhotoCommunityItem.Clear();
        foreach (var n in album.cardData.getPhotoId(0))
        {
            var node = host.Instantiate(ConstCenter.Layout_PhotoItem, _content, "photo" + n.ToString(CultureInfo.InvariantCulture));
            album.Dic_PhotoCommunityItem[n] = new PhotoItem(node, n, loadNow: false);
        }
        // The routine gets its own list, so deleting a photo or closing the panel can change the
        // dictionary while loading is part-way.
        StartRoutine(LoadPhotos(album.Dic_PhotoCommunityItem.Values.ToList()));
    }

    // One photo a frame, newest first, so a long album opens at once and fills in.
    static IEnumerator<Wait?> LoadPhotos(List<PhotoItem> cells)
    {
        foreach (var cell in cells)
        {
            // A cell deleted before its turn is skipped, as its node is gone, yet still uses up
            // its frame: ten cells take ten steps either way.
            if (cell.transform.IsAlive) cell.LoadPhoto();
            yield return null;
        }
    }

    public override void OnShow(object[] parameters)
    {
        updateBG(cardData!.bgId > 0 ? cardData.bgId : StudioArt.DefaultCardBackground);
        showPhoto?.SetActive(false);
    }

    public void updateBG(int id)
    {
        // An ID without a sprite keeps the background already showing.
        if (BG != null) BG.Sprite = StudioArt.Item(id.ToString(CultureInfo.InvariantCulture)) ?? BG.Sprite;
    }

    protected override void OnDestroy()
    {
        if (_onShowPhoto != null) EventCenter.RemoveListener(EventType.ShowPhoto, _onShowPhoto);
        _onShowPhoto = null;
        // Without a host there is no album data to reach, so the cells are left alone and only the
        // base clean-up runs.
        if (Host is { } host)
        {
            var cells = AlbumData.Of(host).Dic_PhotoCommunityItem;
            foreach (var cell in cells.Values) cell.Release();
            cells.Clear();
        }
        base.OnDestroy();
    }
}

using System.Globalization;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Skeletons;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>
/// A friend's card (a card of the preset table): name, background, head and frame, sex and star sign,
/// counters, likes with the player's own like, and up to three photos drawn as the dressed figure on its
/// backdrop. Previous and next walk the visited cards (next past the end draws a new one), the visited
/// list picks one, and the photos open all together or one large. Closing goes back to the card editor.
/// Made anew on every opening; the like is kept with the visited card and saved with the card.
/// </summary>
public sealed class OtherCardPanel : PanelBase
{
    public const string LayoutPath = "MakeUp/Prefabs/Panels/Card/OtherCardPannel";
    public const string PhotoCellLayout = "MakeUp/Prefabs/Items/CardItem/photoSpineItem";
    public const int TitleText = 10233, PreviousText = 10235, VisitedText = 10234, NextText = 10236;

    public CardPreset? preset;

    /// <summary>The highest position of the navigation: the number of friends' cards − 1.</summary>
    public int lastIndex;

    /// <summary>The photo strip's three cells, in strip order.</summary>
    public readonly List<PhotoSpineItem> photoCells = new();

    public Node? PhotoSpinePanel, showPhoto;
    public SkeletonView? fullSkeleton;

    Button? _prev, _next;
    Image? _bg, _head, _headBg, _sexIcon, _constellation, _likeIcon, _fullBg;
    Text? _name, _makeupNum, _dressNum, _photoNum, _likeNum;
    Node? _top, _photos, _bottom, _strip, _allPhotos;
    CallBack<CardPhotoCfg>? _onShowPhoto;
    CallBack<int>? _onGoto;

    CardGameData Card => AlbumData.Of(Node.RequireHost()).cardData;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = LayoutPath;
        AlbumData.Of(Node.RequireHost()).LoadCardTables();
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var texts = TextManager.Instance;
        texts.GetText(root.Require<Text>("BG/Title/Text"), TitleText, true);
        lastIndex = AlbumData.Of(root.RequireHost()).Dic_CardPreset.Count - 1;
        Util.RegisterBtnOnClick(root.Require<Button>("Close"), () => Close());
        _bg = root.Require<Image>("BG");
        _top = root.Require("topGroup");
        _head = _top.Require<Image>("Mask/HeadImg");
        _headBg = _top.Require<Image>("headBg");
        _name = _top.Require<Text>("nameTxt");
        _sexIcon = _top.Require<Image>("sex/icon");
        _constellation = _top.Require<Image>("constellation");
        _makeupNum = _top.Require<Text>("numGroup/maskUpBg/makeupNum");
        _dressNum = _top.Require<Text>("numGroup/dressBg/dressNum");
        _photoNum = _top.Require<Text>("numGroup/photoBg/photoNum");
        _likeIcon = _top.Require<Image>("likeIcon");
        _likeNum = _top.Require<Text>("likeIcon/numTxt");
        _photos = root.Require("photoGroup");
        _strip = _photos.Require("itemGroup");
        texts.GetText(_photos.Require<Text>("titleTxt"), CommunityPanel.PhotosTitleText, true);
        texts.GetText(_photos.Require<Text>("checkAllBtn/Text"), CommunityPanel.AllPhotosText, true);
        Util.RegisterBtnOnClick(_photos.Require<Button>("checkAllBtn"), OnCheckAllClicked);
        PhotoSpinePanel = root.Require("PhotoSpinePanel");
        _allPhotos = PhotoSpinePanel.Require("Scroll/Viewport/Content");
        showPhoto = root.Require("showPhoto");
        _fullBg = showPhoto.Require<Image>("content/Mask/Bg");
        fullSkeleton = showPhoto.Require<SkeletonView>("content/Mask/spine");
        Util.RegisterBtnOnClick(_likeIcon.Node.RequireComponent<Button>(), ToggleLike);
        Util.RegisterBtnOnClick(PhotoSpinePanel.Require<Button>("Close"), CloseAllPhotos);
        Util.RegisterBtnOnClick(showPhoto.Require<Button>("closeBtn"), CloseFullPhoto);
        PhotoSpinePanel.SetActive(false);
        showPhoto.SetActive(false);
        SetUpBottomButtons(root);
        StepCard(0);
    }

    void SetUpBottomButtons(Node root)
    {
        _bottom = root.Require("BottomGroup");
        var buttons = _bottom.Children;
        var texts = TextManager.Instance;
        int[] labels = [PreviousText, VisitedText, NextText];
        Action[] actions = [() => StepCard(2), OnVisitedClicked, () => StepCard(1)];
        for (var k = 0; k < 3 && k < buttons.Count; k++)
        {
            texts.GetText(buttons[k].Require<Text>("Label"), labels[k], true);
            buttons[k].Require("check").SetActive(false);
            var action = actions[k];
            Util.RegisterBtnOnClick(buttons[k].RequireComponent<Button>(), () =>
            {
                AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
                action();
            });
        }
        _prev = buttons[0].RequireComponent<Button>();
        _next = buttons[2].RequireComponent<Button>();
    }

    public override void OnShow(object[] parameters)
    {
        AddListeners();
        // Opened without a card (by name), it shows one drawn as the editor would.
        var id = parameters.Length > 0 && parameters[0] is int given ? given : Card.getRadomOtherId();
        if (id > 0) ShowPreset(id);
    }

    /// <summary>Back to the card editor, which opened the viewer.</summary>
    public override void OnClosed()
    {
        PanelController.Of(Node.RequireHost()).Open<CardSetPanel>();
        RemoveListeners();
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        base.OnDestroy();
    }

    void AddListeners()
    {
        if (_onShowPhoto != null) return;
        _onShowPhoto = OnShowOtherPhoto;
        _onGoto = ShowPreset;
        EventCenter.AddListener(EventType.ShowOtherPhoto, _onShowPhoto);
        EventCenter.AddListener(EventType.GotoOtherPhote, _onGoto);
    }

    void RemoveListeners()
    {
        if (_onShowPhoto == null) return;
        EventCenter.RemoveListener(EventType.ShowOtherPhoto, _onShowPhoto);
        EventCenter.RemoveListener(EventType.GotoOtherPhote, _onGoto!);
        _onShowPhoto = null;
    }

    /// <summary>Shows friend card <paramref name="id"/>; an ID the preset table lacks is logged and the card on screen stays.</summary>
    public void ShowPreset(int id)
    {
        var host = Node.RequireHost();
        if (!AlbumData.Of(host).Dic_CardPreset.TryGetValue(id, out var p))
        {
            host.Log.Error($"There is no friend card {id} in the preset table '{ConstCenter.Path_CardPreset}'.");
            return;
        }
        preset = p;
        _bg!.Sprite = StudioArt.Item(p.cardBGId.ToString(CultureInfo.InvariantCulture)) ?? _bg.Sprite;
        _name!.Value = TextManager.Instance.GetText(p.cardNameId);
        _head!.Sprite = StudioArt.Head(p.avatarId) ?? _head.Sprite;
        _headBg!.Enabled = p.frameId > 0;
        if (p.frameId > 0) _headBg.Sprite = StudioArt.Head(p.frameId);
        _sexIcon!.Sprite = StudioArt.Card(p.genderId == 1 ? "man" : "woman");
        _constellation!.Sprite = StudioArt.Card("constellation" + p.constellationId.ToString(CultureInfo.InvariantCulture));
        setNumGroup();
        ShowPhotoStrip();
        RefreshBottomButtons();
    }

    /// <summary>Counters, likes (the table's plus the player's own) and the like icon; points the navigation at the card.</summary>
    public void setNumGroup()
    {
        if (preset == null) return;
        var entry = Card.getOtherCardData(preset.ID);
        var texts = TextManager.Instance;
        string Format(int id, int value) => string.Format(CultureInfo.InvariantCulture, texts.GetText(id) + "  ", value);
        _makeupNum!.Value = Format(CommunityPanel.MakeupCountText, preset.mupNum);
        _dressNum!.Value = Format(CommunityPanel.DressCountText, preset.dupNum);
        _photoNum!.Value = Format(CommunityPanel.PhotoCountText, preset.photoNum);
        var own = entry?.likesNum ?? 0;
        _likeIcon!.Sprite = StudioArt.Card(own > 0 ? "like_on" : "like_off") ?? _likeIcon.Sprite;
        _likeNum!.Value = string.Format(CultureInfo.InvariantCulture, texts.GetText(CommunityPanel.LikesText), preset.likesNum + own);
    }

    /// <summary>The player's like of the card on screen, on and off; kept with the visited card and saved at once.</summary>
    public void ToggleLike()
    {
        if (preset == null) return;
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        var entry = Card.getOtherCardData(preset.ID);
        if (entry == null) return;
        entry.likesNum = entry.likesNum < 1 ? 1 : 0;
        Card.saveData();
        setNumGroup();
    }

    /// <summary>0 resets the position; 1 goes to the next card (a new one past the end), 2 to the previous.</summary>
    public void StepCard(int mode)
    {
        var card = Card;
        switch (mode)
        {
            case 0:
                card.tarIndex = 0;
                return;
            case 1:
                card.tarIndex = Math.Min(card.tarIndex + 1, Math.Max(lastIndex, 0));
                break;
            case 2:
                card.tarIndex = Math.Max(card.tarIndex - 1, 0);
                break;
            default:
                return;
        }
        var id = PresetIdAtIndex();
        if (id > 0) ShowPreset(id);
    }

    /// <summary>The visited card at the position, or a newly drawn one past the end of the list.</summary>
    public int PresetIdAtIndex()
    {
        var card = Card;
        var visited = card.Data.visitedCards;
        return card.tarIndex > visited.Count - 1 ? card.getRadomOtherId() : visited[card.tarIndex].ID;
    }

    public void RefreshBottomButtons()
    {
        var index = Card.tarIndex;
        if (_prev != null) _prev.Interactable = index != 0;
        if (_next != null) _next.Interactable = index != lastIndex;
    }

    void OnVisitedClicked() => PanelController.Of(Node.RequireHost()).Open<VisitedCardsPanel>();

    /// <summary>The newest three photos of the card (the table's last first); empty cells after them.</summary>
    public void ShowPhotoStrip()
    {
        var ids = new List<int>(preset?.showPhotoId ?? []);
        ids.Reverse();
        var host = _strip!.RequireHost();
        for (var k = 0; k < 3; k++)
        {
            var id = k < ids.Count ? ids[k] : 0;
            if (photoCells.Count > k) photoCells[k].init(id, true);
            else photoCells.Add(new PhotoSpineItem(host.Instantiate(PhotoCellLayout, _strip, "photo" + k.ToString(CultureInfo.InvariantCulture)), id, true));
        }
    }

    public void OnCheckAllClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        PhotoSpinePanel!.SetActive(true);
        _top!.SetActive(false);
        _photos!.SetActive(false);
        _bottom!.SetActive(false);
        FillAllPhotos();
    }

    /// <summary>Every photo of the card, the table's last first.</summary>
    public void FillAllPhotos()
    {
        foreach (var child in _allPhotos!.Children.ToArray()) child.Destroy();
        var host = _allPhotos.RequireHost();
        var ids = preset?.showPhotoId ?? [];
        for (var k = ids.Count - 1; k >= 0; k--)
            _ = new PhotoSpineItem(host.Instantiate(PhotoCellLayout, _allPhotos, "photo" + k.ToString(CultureInfo.InvariantCulture)), ids[k], true);
    }

    public void CloseAllPhotos()
    {
        PhotoSpinePanel!.SetActive(false);
        _top!.SetActive(true);
        _photos!.SetActive(true);
        _bottom!.SetActive(true);
    }

    public void OnShowOtherPhoto(CardPhotoCfg photo)
    {
        showPhoto!.SetActive(true);
        ShowFullPhoto(photo);
    }

    /// <summary>The photo large: its backdrop and the dressed figure.</summary>
    public void ShowFullPhoto(CardPhotoCfg photo)
    {
        ArgumentNullException.ThrowIfNull(photo);
        _fullBg!.Sprite = StudioArt.Item(photo.photoBGId ?? "");
        CardPhotoFigure.Dress(Node.RequireHost(), fullSkeleton!, photo);
    }

    public void CloseFullPhoto() => showPhoto!.SetActive(false);
}

/*
 * Draws one cached page from a single shared CardData object and redraws parts of it when events
 * arrive. OnInit fetches that object, then Inited binds the widgets, subscribes the event handlers
 * and fills the page once; the update methods read cardData without a null check, so OnInit has to
 * come first. OnShow handles just what depends on the opening: origin code, bottom margin and
 * close button. Edits write to cardData and are stored through Card.saveData, at the latest in
 * OnClosed. OnDestroy undoes the subscriptions made in Inited.
 */
using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

/// <summary>
/// The player's card: background, head in its frame, name, sex and constellation, the makeup, outfit
/// and photo counters, the likes with the player's own like, and the three newest photos with the
/// way into the album. Opened with an origin code (<see cref="PhotoOrigins"/>), whose screen the close
/// button returns to. Made once and kept: reopening only shows it, and events keep it up to date.
/// </summary>
public sealed class CommunityPanel : PanelBase
{
    /// <summary>
    /// Ids looked up through TextManager. The texts behind MakeupCountText, DressCountText,
    /// PhotoCountText and LikesText serve as format strings in setNumGroup, so their number goes
    /// where {0} stands, and a stray brace in one of them throws a FormatException.
    /// </summary>
    public const int TitleText = 10211, MakeupCountText = 10215, DressCountText = 10216, PhotoCountText = 10217,
        PhotosTitleText = 10218, NoNameText = 10225, AllPhotosText = 10228, LikesText = 10237, NoPhotoText = 10238;

    /// <summary>How much shorter the page is at the bottom over the hub, whose tab bar stays visible.</summary>
    public const float HubTabBarHeight = 260;

    /// <summary>The page of the running game, once made.</summary>
    public static CommunityPanel? Instance =>
        PanelController.Instance.Get<CommunityPanel>() is { IsAlive: true } panel ? panel : null;

    /// <summary>
    /// Origin code of the latest OnShow, or -1 when the first argument was missing or not an int.
    /// It decides how the page closes and is handed on to the letters screen and the card editor.
    /// </summary>
    public int OpenPanel = -1;
    /// <summary>
    /// The same instance that Card holds, taken once in OnInit. Changing a field here therefore
    /// changes what Card.saveData stores.
    /// </summary>
    public CardData? cardData;
    public Node? CloseBtn;
    public Image? BG;
    public Text? personalLetterTxtCount;
    public Node? letterDot;
    public Sequence? letterDotTween, headTween, headBgTween;
    public Node? titleRect;

    /// <summary>
    /// Null until Inited has bound them, which is why the update methods test their widget before
    /// drawing.
    /// </summary>
    Image? _head, _headBg, _sexIcon, _constellation, _likeIcon;
    Node? _sex, _photoGroup;
    Text? _name, _makeupNum, _dressNum, _photoNum, _likeNum;
    /// <summary>
    /// The handlers are kept so that OnDestroy can remove exactly what Inited added. They are set
    /// together, and _onPhotos doubles as the flag that the page is subscribed.
    /// </summary>
    CallBack<int>? _onPhotos, _onLetters, _onHead;
    CallBack? _onCounts, _onName, _onBg, _onSex, _onConstellation;
    CallBack<PhotoItem>? _onShowPhoto;

    /// <summary>The photo cells on the page, newest first.</summary>
    public readonly List<PhotoItem> PhotoCells = new();

    CardGameData Card => AlbumData.Of(Node.RequireHost()).cardData;

    public override void OnInit()
    {
        cacheType = CacheType.Always;
        panelPath = ConstCenter.CommunityPanel;
        var album = AlbumData.Of(Node.RequireHost());
        cardData = album.cardData.Data;
        album.LoadCardTables();
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var host = root.RequireHost();
        BG = root.Require<Image>("BG");
        titleRect = root.Require("BG/Title");
        CloseBtn = root.Require("Close");
        var top = root.Require("topGroup");
        _head = top.Require<Image>("Mask/HeadImg");
        _headBg = top.Require<Image>("headBg");
        _name = top.Require<Text>("nameTxt");
        _sex = top.Require("sex");
        _sexIcon = top.Require<Image>("sex/icon");
        _constellation = top.Require<Image>("constellation");
        _makeupNum = top.Require<Text>("numGroup/maskUpBg/makeupNum");
        _dressNum = top.Require<Text>("numGroup/dressBg/dressNum");
        _photoNum = top.Require<Text>("numGroup/photoBg/photoNum");
        _likeIcon = top.Require<Image>("likeIcon");
        _likeNum = top.Require<Text>("likeIcon/numTxt");
        _photoGroup = root.Require("photoGroup/itemGroup");
        letterDot = root.Require("PersonalBtn/Dot");
        personalLetterTxtCount = root.Require<Text>("PersonalBtn/Dot/Text");

        var exits = AlbumExits.Of(host);
        var letters = root.Require<Button>("PersonalBtn");
        // Decided once, when the page is made: without an OpenLetters exit the button stays hidden
        // for as long as the page lives.
        letters.Node.SetActive(exits.OpenLetters != null);
        Util.RegisterBtnOnClick(letters, OnLettersClicked);
        Util.RegisterBtnOnClick(CloseBtn.RequireComponent<Button>(), OnCloseClicked);
        Util.RegisterBtnOnClick(_head.Node.RequireComponent<Button>(), OnHeadClicked);
        Util.RegisterBtnOnClick(root.Require<Button>("setBgbtn"), OnSetBgClicked);

        updateBG();
        updatePhotoImage();
        // Comes before ShowCardInfo, because setNumGroup there prints likesNum for the first time.
        Card.initLikeNum();
        PlayLetterDotPulse();

        _onPhotos = OnPhotosChanged;
        _onLetters = Dot;
        _onHead = UpdateHeadImage;
        _onName = UpdateNameText;
        _onConstellation = UpdateConstellationIcon;
        _onSex = UpdateSexIcon;
        _onBg = updateBG;
        _onCounts = setNumGroup;
        _onShowPhoto = OnShowPhoto;
        // Each listener added here needs its RemoveListener in OnDestroy, or the event centre
        // would go on calling a destroyed page. The int carried by UpdateHead picks what
        // UpdateHeadImage redraws, and the one carried by PersonalLetter is the count for the
        // badge.
        EventCenter.AddListener(EventType.Community, _onPhotos);
        EventCenter.AddListener(EventType.PersonalLetter, _onLetters);
        EventCenter.AddListener(EventType.UpdateHead, _onHead);
        EventCenter.AddListener(EventType.UpdateName, _onName);
        EventCenter.AddListener(EventType.UpdateConstellation, _onConstellation);
        EventCenter.AddListener(EventType.UpdateSex, _onSex);
        EventCenter.AddListener(EventType.UpdateBg, _onBg);
        EventCenter.AddListener(EventType.UpdateCardNum, _onCounts);
        EventCenter.AddListener(EventType.ShowPhoto, _onShowPhoto);

        ShowCardInfo(root);
        // Seeds the badge, since events report only later changes; without a counter it starts at
        // 0 and stays hidden. A count above zero also plays the message sound at this point.
        Dot(exits.PersonalLetterCount?.Invoke() ?? 0);
    }

    /// <summary>
    /// Meant to run once, from Inited. A second run would start another pair of head tweens and
    /// overwrite the fields, leaving the first pair out of reach of pauseHeadAni.
    /// </summary>
    void ShowCardInfo(Node root)
    {
        UpdateHeadImage(1);
        UpdateHeadImage(2);
        UpdateSexIcon();
        UpdateConstellationIcon();
        UpdateNameText();
        var texts = TextManager.Instance;
        texts.GetText(root.Require<Text>("BG/Title/Text"), TitleText, true);
        texts.GetText(root.Require<Text>("photoGroup/titleTxt"), PhotosTitleText, true);
        texts.GetText(root.Require<Text>("photoGroup/checkAllBtn/Text"), AllPhotosText, true);
        Util.RegisterBtnOnClick(root.Require<Button>("photoGroup/checkAllBtn"), OnCheckAllClicked);
        setNumGroup();
        Util.RegisterBtnOnClick(_likeIcon!.Node.RequireComponent<Button>(), ToggleSelfLike);
        // Picture and frame get the same scale arguments so that they bounce as one.
        headTween = Tools.BoundScale(root.Require("topGroup/Mask"), 1.2f, 0.1f, 2f);
        headBgTween = Tools.BoundScale(_headBg!.Node, 1.2f, 0.1f, 2f);
    }

    public override void OnShow(object[] parameters)
    {
        var host = Node.RequireHost();
        // OnClosed ends this timed event under the same IsCountry test; change both conditions
        // together.
        if (GameManager.HasInstance && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.StartTimedEvent("cardtime");
        OpenPanel = parameters.Length > 0 && parameters[0] is int origin ? origin : -1;
        if (BG != null) BG.Enabled = true;
        if (titleRect != null)
        {
            titleRect.SetAnchors(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0.5f, 1));
            titleRect.AnchoredPosition = new System.Numerics.Vector2(0, -129);
        }
        var overHub = OpenPanel == PhotoOrigins.HubPhotoTab;
        // Set on every opening, in both directions, because the cached page keeps its last layout:
        // after a visit over the hub the 260 margin has to go back to 0, and the close button has
        // to reappear.
        if (panelTransform != null) panelTransform.OffsetMin = new System.Numerics.Vector2(0, overHub ? HubTabBarHeight : 0);
        CloseBtn?.SetActive(!overHub);
        AdsController.Instance.AdsInstance?.HideBanner();
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.CommunityPanel);
        _ = host;
    }

    public override void OnClosed()
    {
        Card.saveData();
        if (GameManager.HasInstance && GameManager.Instance.IsCountry) AnalyticsMgr.Instance.TrackTimedEvent("cardtime");
    }

    protected override void OnDestroy()
    {
        // Null means that Inited never subscribed or that the handlers are already gone. Clearing
        // the field at the end makes a repeated call skip the removal.
        if (_onPhotos != null)
        {
            EventCenter.RemoveListener(EventType.Community, _onPhotos);
            EventCenter.RemoveListener(EventType.PersonalLetter, _onLetters!);
            EventCenter.RemoveListener(EventType.UpdateHead, _onHead!);
            EventCenter.RemoveListener(EventType.UpdateName, _onName!);
            EventCenter.RemoveListener(EventType.UpdateConstellation, _onConstellation!);
            EventCenter.RemoveListener(EventType.UpdateSex, _onSex!);
            EventCenter.RemoveListener(EventType.UpdateBg, _onBg!);
            EventCenter.RemoveListener(EventType.UpdateCardNum, _onCounts!);
            EventCenter.RemoveListener(EventType.ShowPhoto, _onShowPhoto!);
            _onPhotos = null;
        }
        base.OnDestroy();
    }

    /// <summary>Back to the screen of the origin code; over the hub the hub closes the page itself.</summary>
    public void OnCloseClicked()
    {
        Click();
        var exits = AlbumExits.Of(Node.RequireHost());
        var origin = OpenPanel;
        // The order differs by origin: for Makeup and PlotDressUp the page closes before
        // CardReturn runs, for other known origins CardReturn runs while the page is still open.
        // An origin that IsKnown rejects does neither.
        if (origin is PhotoOrigins.Makeup or PhotoOrigins.PlotDressUp)
        {
            Close();
            exits.CardReturn(origin);
        }
        else if (PhotoOrigins.IsKnown(origin))
        {
            exits.CardReturn(origin);
            Close();
        }
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.CommunityPanel));
    }

    public void OnLettersClicked()
    {
        Click();
        AlbumExits.Of(Node.RequireHost()).OpenLetters?.Invoke(OpenPanel);
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, false, nameof(Mediation_Insert.CommunityPanel));
    }

    /// <summary>The card editor, over the page; the head stops bouncing while it is open.</summary>
    public void OnHeadClicked()
    {
        Click();
        pauseHeadAni();
        PanelController.Of(Node.RequireHost()).Open<CardSetPanel>(OpenPanel);
    }

    /// <summary>The background chooser, over the page.</summary>
    public void OnSetBgClicked()
    {
        Click();
        PanelController.Of(Node.RequireHost()).Open<SetBgPanel>();
    }

    /// <summary>The album, when there is a photo to show; otherwise a toast says there is none.</summary>
    public void OnCheckAllClicked()
    {
        Click();
        var host = Node.RequireHost();
        if (Card.getPhotoId(0).Count == 0) Tools.TopToHide(host, NoPhotoText);
        else PanelController.Of(host).Open<PhotoPanel>();
    }

    /// <summary>The player's own like, on and off; saved at once.</summary>
    public void ToggleSelfLike()
    {
        var card = cardData!;
        // Zero or a negative value counts as not liked and becomes 1; anything above zero becomes
        // 0.
        card.selfLike = card.selfLike <= 0 ? 1 : 0;
        setNumGroup();
        Card.saveData();
    }

    /// <summary>
    /// The count from the event is ignored; the cells are rebuilt from the ids stored on the card.
    /// </summary>
    public void OnPhotosChanged(int count) => updatePhotoImage();

    public void OnShowPhoto(PhotoItem cell) => PanelController.Of(Node.RequireHost()).Open<ShowPhotoPanel>(cell);

    /// <summary>Rebuilds the three photo cells: the newest photos, then empty cells.</summary>
    public void updatePhotoImage()
    {
        if (_photoGroup == null) return;
        var host = _photoGroup.RequireHost();
        // Cells are released before their nodes are destroyed.
        foreach (var cell in PhotoCells) cell.Release();
        PhotoCells.Clear();
        // Works on a copy, as destroying a child may change the list being walked.
        foreach (var child in _photoGroup.Children.ToArray()) child.Destroy();
        var ids = Card.getPhotoId(3);
        for (var k = 0; k < 3; k++)
        {
            var node = host.Instantiate(ConstCenter.Layout_PhotoItem, _photoGroup, "photo" + k.ToString(CultureInfo.InvariantCulture));
            // Three cells are made however few photos exist, with -1 marking an empty one: ids 8
            // and 5 give cells 8, 5 and -1.
            PhotoCells.Add(new PhotoItem(node, k < ids.Count ? ids[k] : -1));
        }
    }

    /// <summary>Counters, likes and the like icon.</summary>
    public void setNumGroup()
    {
        var texts = TextManager.Instance;
        var card = Card;
        // The text is the format string and two spaces are added at the end: "Looks {0}" with 7
        // gives "Looks 7" and two spaces.
        string Format(int id, int value) => string.Format(CultureInfo.InvariantCulture, texts.GetText(id) + "  ", value);
        if (_makeupNum != null) _makeupNum.Value = Format(MakeupCountText, card.getMakeUpNum());
        if (_dressNum != null) _dressNum.Value = Format(DressCountText, card.getDressNum());
        if (_photoNum != null) _photoNum.Value = Format(PhotoCountText, card.getPhotoNum());
        var data = cardData!;
        // The stored likesNum leaves out the player's own like, which is added only for display:
        // 120 likes show as 121 once selfLike is 1.
        if (_likeNum != null) _likeNum.Value = string.Format(CultureInfo.InvariantCulture, texts.GetText(LikesText), data.likesNum + data.selfLike);
        // When the art is not found, the sprite already shown stays.
        if (_likeIcon != null) _likeIcon.Sprite = StudioArt.Card(data.selfLike > 0 ? "like_on" : "like_off") ?? _likeIcon.Sprite;
    }

    public void updateBG()
    {
        if (BG == null) return;
        // A bgId of zero or less means none was chosen, so the default background is used.
        var id = cardData!.bgId > 0 ? cardData.bgId : StudioArt.DefaultCardBackground;
        BG.Sprite = StudioArt.Item(id.ToString(CultureInfo.InvariantCulture)) ?? BG.Sprite;
    }

    /// <summary>1 redraws the head picture; any other value the head frame.</summary>
    public void UpdateHeadImage(int which)
    {
        if (which == 1)
        {
            if (_head == null) return;
            // Without a chosen head the heroine's current one is drawn instead.
            if (cardData!.headId <= 0) setGameHeadImg(_head);
            else setCardHeadImg(_head, cardData.headId);
        }
        else if (_headBg != null) setCardHeadBg(_headBg, 0);
    }

    /// <summary>The heroine's head of the moment.</summary>
    public void setGameHeadImg(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = StudioArt.HeroineHead(AlbumExits.Of(Node.RequireHost()).HeadName()) ?? image.Sprite;
    }

    public void setCardHeadImg(Image image, int id)
    {
        ArgumentNullException.ThrowIfNull(image);
        // A positive id is drawn as given, whatever the card holds; otherwise the saved headId is
        // used.
        image.Sprite = StudioArt.Head(id > 0 ? id : cardData!.headId) ?? image.Sprite;
    }

    public void setCardHeadBg(Image image, int id)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (id <= 0) id = cardData!.headBgId;
        // With neither a given nor a saved frame the image is switched off, so no old frame stays
        // visible.
        image.Enabled = id > 0;
        if (id > 0) image.Sprite = StudioArt.Head(id);
    }

    /// <summary>The nickname as plain text; the default name when there is none.</summary>
    public void UpdateNameText()
    {
        if (_name == null) return;
        var name = cardData!.name;
        _name.Value = string.IsNullOrEmpty(name) ? TextManager.Instance.GetText(NoNameText) : PlainName(name);
    }

    /// <summary>A nickname as it may be shown: one line of printable characters, at most 24 of them.</summary>
    public static string PlainName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Filtering comes before the cut, so removed characters do not use up the 24. Dropping
        // surrogates loses most emoji but means the cut cannot split a pair, and without angle
        // brackets no tag can form: "<b>Mia</b>" becomes "bMia/b".
        var chars = name.Where(c => !char.IsControl(c) && !char.IsSurrogate(c) && c is not ('<' or '>')).Take(24).ToArray();
        // Trimming comes last, so spaces left at the cut go too and the result may be shorter than
        // 24.
        return new string(chars).Trim();
    }

    public void UpdateSexIcon()
    {
        var sex = cardData!.sex;
        _sex?.SetActive(sex > 0);
        // 1 selects the man icon and any other positive value the woman icon; zero or less has
        // hidden the whole group above.
        if (sex > 0 && _sexIcon != null) _sexIcon.Sprite = StudioArt.Card(sex == 1 ? "man" : "woman") ?? _sexIcon.Sprite;
    }

    public void UpdateConstellationIcon()
    {
        if (_constellation == null) return;
        var n = cardData!.constellation;
        _constellation.Node.SetActive(n > 0);
        // Builds the same art name as ConstellationItem, for example "constellation5" for sign 5;
        // keep the two in step.
        if (n > 0) _constellation.Sprite = StudioArt.Card("constellation" + n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Counterpart of pauseHeadAni. Nothing in this class calls it, so the bounce stopped by
    /// OnHeadClicked resumes only when a caller asks for it.
    /// </summary>
    public void playHeadAni()
    {
        headTween?.Play();
        headBgTween?.Play();
    }

    public void pauseHeadAni()
    {
        headTween?.Pause();
        headBgTween?.Pause();
    }

    /// <summary>Scales an image to fill its parent's height, keeping its aspect.</summary>
    public static void reSize(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Node.Parent is not { } parent) return;
        var h = image.Node.Rect.Height;
        // A height of zero would make the division below meaningless.
        if (h <= 0) return;
        // An 80 by 50 image in a parent 100 high gets factor 2 and becomes 160 by 100.
        var f = parent.Rect.Height / h;
        image.Node.SizeDelta = image.Node.Rect.Size * f;
    }

    /// <summary>The unread letters badge.</summary>
    public void Dot(int n)
    {
        letterDot?.SetActive(n != 0);
        if (personalLetterTxtCount != null) personalLetterTxtCount.Value = n.ToString(CultureInfo.InvariantCulture);
        // Plays on every call with a nonzero count, even when the number has not changed.
        if (n != 0) AudioSourceManager.Instance.PlayOneShot(VideoEffect.messagechat, AudioAU.effect);
    }

    void PlayLetterDotPulse()
    {
        if (letterDot == null) return;
        // Grows the dot to 1.2, shrinks it back and waits, without end. Yoyo runs every second
        // round backwards, so pulses come in pairs with two waits between the pairs.
        letterDotTween = letterDot.RequireHost().Tweens.Sequence(letterDot)
            .Append(letterDot.TweenScale(1.2f, 0.1f))
            .Append(letterDot.TweenScale(1f, 0.1f))
            .AppendInterval(0.5f)
            .SetLoops(-1, LoopType.Yoyo);
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}

using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

/// <summary>
/// The photo studio: the picture a finished look left, in a frame, with stickers and frames to add,
/// and three ways out: save it to the gallery, share it, or put it on the card. In a challenge it
/// offers home, save to the card and the next level instead. Every mode opens it the same way,
/// through <see cref="Open(GameHost, int, Sprite?, Vector2)"/>, with its origin code.
/// </summary>
public sealed partial class ScreenShootPanel : PanelBase
{
    public const string Horzontal_Item = "MakeUp/Prefabs/Items/HorizontalItem";
    public const string Vertical_Item = "MakeUp/Prefabs/Items/MakeUpItem";
    public const string Vertical_Scroll_Item = "MakeUp/Prefabs/Items/Scroll_Vertical";

    /// <summary>Toast after a save to the gallery ("Saved to your gallery!"), and the line that says where.</summary>
    public const int SavedText = 10017, SavedWhereText = 27002, SaveFailedText = 27003, CardSaveFailedText = 27004;

    /// <summary>The labels of the action buttons.</summary>
    public const int SaveLabel = 27030, ShareLabel = 27031, ToCardLabel = 27032, HomeLabel = 27033, NextLabel = 27034;

    /// <summary>The room the picture's frame leaves around it.</summary>
    public static readonly Vector2 FrameMargin = new(60, 115);

    /// <summary>The open studio of the running game, if any.</summary>
    public static ScreenShootPanel? Instance =>
        PanelController.Instance.Get<ScreenShootPanel>() is { IsAlive: true } panel ? panel : null;

    public int OpenPanel = -1;
    public ScreenShootPanelComponent? m_Component;
    public Node? HorzontalPatent, VerticalParent;
    public Image? HeadImg, headImgBg, _Mask;
    public Node? HeadImgTr;
    public string? lastPhotoPath;
    public CanvasGroup? uiGroup;
    public float buttonRowY;

    Image? _bg;
    Node? _finger;
    Tween? _fingerPulse;
    float _frameCentre;

    /// <summary>The sticker that takes the two-finger gesture.</summary>
    public TagsItem? GestureTarget { get; set; }

    /// <summary>Stickers on the photo now.</summary>
    public int StickerCount
    {
        get
        {
            var count = 0;
            if (HeadImgTr == null) return 0;
            foreach (var child in HeadImgTr.Children)
                if (child.IsAlive && child.GetComponent<TagsItem>() != null) count++;
            return count;
        }
    }

    /// <summary>
    /// Opens the photo studio on <paramref name="picture"/> (the whole screen of the finished look, as
    /// captured), for the screen of <paramref name="origin"/> (a <see cref="PhotoOrigins"/> code), whose
    /// panel measured <paramref name="openerSize"/> layout units. The picture shows at two thirds of that
    /// size, in a frame 60 by 115 units larger.
    /// </summary>
    public static ScreenShootPanel? Open(GameHost host, int origin, Sprite? picture, Vector2 openerSize)
    {
        ArgumentNullException.ThrowIfNull(host);
        var data = GameDataManager.Of(host);
        data._Sprite = picture;
        data.headImgVec = openerSize / 1.5f;
        data.headImgBgVec = data.headImgVec + FrameMargin;
        return Open(host, origin);
    }

    /// <summary>Opens the photo studio on the picture already put into the game data (<c>_Sprite</c>, <c>headImgVec</c>, <c>headImgBgVec</c>).</summary>
    public static ScreenShootPanel? Open(GameHost host, int origin)
    {
        ArgumentNullException.ThrowIfNull(host);
        return PanelController.Of(host).Open<ScreenShootPanel>(origin);
    }

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = ConstCenter.ScreenShootPanel;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        _bg = root.Require<Image>("BG");
        ScreenInit(root);
    }

    void ScreenInit(Node root)
    {
        var host = root.RequireHost();
        var ui = root.Require("UI");
        uiGroup = ui.GetComponent<CanvasGroup>() ?? ui.AddComponent<CanvasGroup>();
        Util.RegisterBtnOnClick(ui.Require<Button>("SaveShoot"), OnSaveShootClicked);
        Util.RegisterBtnOnClick(ui.Require<Button>("Share"), OnShareClicked);
        Util.RegisterBtnOnClick(ui.Require<Button>("ShareToCommunity"), OnShareToCardClicked);
        Util.RegisterBtnOnClick(ui.Require<Button>("Close"), OnCloseClicked);
        var texts = TextManager.Instance;
        foreach (var (path, id) in new[] { ("Share", ShareLabel), ("ShareToCommunity", ToCardLabel), ("SaveShoot", SaveLabel),
                     ("Challenge_Home", HomeLabel), ("Challenge_ShareToCommunity", ToCardLabel), ("Challenge_NextLevel", NextLabel) })
            texts.GetText(ui.Require<Text>(path + "/Label"), id, true);
        _finger = ui.Require("ShareToCommunity/finger");
        _finger.SetActive(false);
        var head = ui.Require<Image>("Mask/Head");
        head.Sprite = StudioArt.HeroineHead(AlbumExits.Of(host).HeadName()) ?? head.Sprite;

        var data = GameDataManager.Of(host);
        var frame = root.Require("HeadImgBG");
        headImgBg = frame.RequireComponent<Image>();
        _Mask = frame.Require<Image>("Mask");
        HeadImg = frame.Require<Image>("Mask/HeadImg");
        HeadImgTr = HeadImg.Node;
        var yOffset = ConstCenter.ScreenShootYOffset;
        buttonRowY = yOffset * 1.2f + 50;
        var pictureSize = data.headImgVec;
        var frameSize = data.headImgBgVec;
        if (pictureSize.X <= 0 || pictureSize.Y <= 0)
        {
            // Opened without a measured picture: size it as a full screen of this panel would be.
            pictureSize = root.Rect.Size / 1.5f;
            frameSize = pictureSize + FrameMargin;
        }
        var (scale, centerY) = FitFrame(root.Rect.Size, frameSize);
        frame.LocalPosition = new Vector2(0, centerY);
        frame.LocalScale = new Vector2(scale, scale);
        HeadImg.Node.SizeDelta = pictureSize;
        _Mask.Node.SizeDelta = pictureSize;
        frame.SizeDelta = frameSize;
        HeadImg.Sprite = data._Sprite;

        var (w, h) = (frameSize.X * scale, frameSize.Y * scale);
        _frameCentre = centerY;
        ui.Require("Mask").LocalPosition = new Vector2(-w / 2, h / 2 + centerY);
        ui.Require("Close").LocalPosition = new Vector2(w / 2, h / 2 + centerY);
        PlaceActionRow(ui.Require("Share"), ui.Require("ShareToCommunity"), ui.Require("SaveShoot"), w, h);

        HorzontalPatent = ui.Require("BottomMenu/BigBg/Scroll_Horizontal/ViewPort/Mask/Content");
        VerticalParent = ui.Require("BottomMenu/Vertical");
        BuildStickerMenus(host);

        m_Component = root.GetComponent<ScreenShootPanelComponent>() ?? root.AddComponent<ScreenShootPanelComponent>();
        m_Component.Bind(ui);
        var inChallenge = GameTypeCon.Instance.ChallengeGameType;
        SetChallengeButtons(inChallenge);
        if (inChallenge) SetupChallengeButtons(w, h);
    }

    // The action row sits inside the frame's lower edge, as high above it as the row's offset says.
    void PlaceActionRow(Node left, Node middle, Node right, float w, float h)
    {
        var y = _frameCentre - h / 2 + (buttonRowY - ConstCenter.ScreenShootYOffset);
        left.LocalPosition = new Vector2(120 - w / 2, y);
        middle.LocalPosition = new Vector2(0, y);
        right.LocalPosition = new Vector2(w / 2 - 120, y);
    }

    /// <summary>Room kept free under the frame (the sticker menu and the button labels) and above it (the avatar and the close button).</summary>
    public const float MenuRoom = 340, TopRoom = 70, SideRoom = 20;

    /// <summary>
    /// The scale and the height of the centre (from the panel's centre) at which a frame of
    /// <paramref name="frameSize"/> fits between the sticker menu and the top of a panel of
    /// <paramref name="panelSize"/>: never larger than its own size, never off the panel.
    /// </summary>
    public static (float Scale, float CentreY) FitFrame(Vector2 panelSize, Vector2 frameSize)
    {
        if (frameSize.X <= 0 || frameSize.Y <= 0) return (1, 0);
        var room = new Vector2(panelSize.X - 2 * SideRoom, panelSize.Y - MenuRoom - TopRoom);
        var scale = Math.Clamp(MathF.Min(room.X / frameSize.X, room.Y / frameSize.Y), 0.1f, 1f);
        var centre = -panelSize.Y / 2 + MenuRoom + room.Y / 2;
        return (scale, float.IsFinite(centre) ? centre : 0);
    }

    /// <summary>Shows the four buttons of a normal photo, or the three of a challenge.</summary>
    public void SetChallengeButtons(bool inChallenge)
    {
        if (m_Component is not { } c) return;
        foreach (var b in new[] { c.CloseButton, c.ShareButton, c.SaveShootButton, c.ShareToCommunityButton }) b?.Node.SetActive(!inChallenge);
        foreach (var b in new[] { c.Challenge_Home, c.Challenge_ShareToCommunityButton, c.Challenge_NextLevelButton }) b?.Node.SetActive(inChallenge);
    }

    void SetupChallengeButtons(float w, float h)
    {
        var c = m_Component!;
        PlaceActionRow(c.Challenge_Home!.Node, c.Challenge_ShareToCommunityButton!.Node, c.Challenge_NextLevelButton!.Node, w, h);
        Util.RegisterBtnOnClick(c.Challenge_Home, OnChallengeHomeClicked);
        Util.RegisterBtnOnClick(c.Challenge_ShareToCommunityButton, OnChallengeShareToCardClicked);
        Util.RegisterBtnOnClick(c.Challenge_NextLevelButton, OnChallengeNextLevelClicked);
    }

    public override void OnShow(object[] parameters)
    {
        var host = Node.RequireHost();
        OpenPanel = parameters.Length > 0 && parameters[0] is int origin ? origin : -1;
        var exits = AlbumExits.Of(host);
        if (_bg != null && StudioArt.Backdrop(OpenPanel, exits.PlotPhotoBackdrop?.Invoke()) is { } backdrop) _bg.Sprite = backdrop;
        if (PhotoOrigins.Scenes(OpenPanel) is { } scenes)
        {
            AnalyticsMgr.Instance.m_detailInsertScene = scenes.Insert;
            AnalyticsMgr.Instance.m_detailRewardItemScene = scenes.Reward;
        }

        var game = GameDataManager.Of(host)._GameData;
        if (game.PlotLevel == 1 && game.IsFirstClickLevel1ToCommunity && OpenPanel == PhotoOrigins.PlotResult && _finger != null)
        {
            _finger.SetActive(true);
            _fingerPulse ??= _finger.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
        }

        AdsController.Instance.AdsInstance?.HideBanner();
        AnalyticsMgr.Instance.RewardedVideoEntryAdScenario(Mediation_Reward.ScreenShootPanelReward);
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.ScreenShootPanel);
    }

    /// <summary>Back to the screen the photo came from.</summary>
    public void OnCloseClicked()
    {
        Click();
        AlbumExits.Of(Node.RequireHost()).StudioReturn(OpenPanel);
        RequestInterstitial();
        Close();
    }

    public void OnChallengeHomeClicked()
    {
        Click();
        AlbumExits.Of(Node.RequireHost()).HubLevels();
        Close();
    }

    /// <summary>In a challenge, save to the card behaves as the normal button.</summary>
    public void OnChallengeShareToCardClicked() => m_Component?.ShareToCommunityButton?.OnClick.Invoke();

    public void OnChallengeNextLevelClicked()
    {
        Click();
        LevelChallengeDataMgr.Instance.ChallengeGame(Close);
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        AlbumData.Of(Node.RequireHost()).ClearStickerMenus();
    }

    static void RequestInterstitial() =>
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.ScreenShootPanel));

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}

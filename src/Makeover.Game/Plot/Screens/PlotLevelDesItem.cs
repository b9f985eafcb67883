using System.Globalization;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// One card of the hub's level list: the level's cover and name, its new and completed marks, a start
/// button and, for a level locked behind a rewarded video, the lock. Starting the level opens its
/// dialogue and closes the hub; level 1's start button carries a hint until it is first pressed.
/// </summary>
public sealed class PlotLevelDesItem
{
    /// <summary>Texts: the start label, the completed mark and the new mark.</summary>
    public const int StartText = 10011, CompleteText = 10048, NewText = 10047;

    /// <summary>Sprites of the new mark and the video sign in <see cref="DressUp_AssetPath.atlas_PlotUI"/>.</summary>
    public const string NewSprite = "TabNew", AdsSprite = "ads";

    /// <summary>The tutorial level.</summary>
    public const int FirstLevel = 1;

    /// <summary>Size and half-period of the hint's pulse on level 1's start button.</summary>
    public const float HintScale = 1.12f, HintSeconds = 0.45f;

    public DressUp_Pass pass;
    public Node transform;
    public Image coverImage;
    public bool isAdLocked;
    public Node CompleteIcon;

    Node? _ads;
    Node? _clickEffect;

    public PlotLevelDesItem(Node card, DressUp_Pass pass)
    {
        ArgumentNullException.ThrowIfNull(card);
        this.pass = pass ?? throw new ArgumentNullException(nameof(pass));
        transform = card;
        var loader = DressUp_LoaderManager.Instance.loader;
        coverImage = card.RequireComponent<Image>();
        coverImage.Sprite = loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotCover, pass.coverSene ?? "");

        var newIcon = card.Require("NewIcon");
        newIcon.RequireComponent<Image>().Sprite = loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, NewSprite);
        CompleteIcon = card.Require("CompleteIcon");
        card.Require<Image>("Lock/Image").Sprite = loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, AdsSprite);

        var data = GameDataManager.Instance._GameData;
        var complete = data.GetPlotLevelComplete(pass.passID);
        if (pass.isNew)
        {
            newIcon.SetActive(true);
            if (complete) newIcon.SetActive(false);
        }

        if (pass.isUnlock)
        {
            DressUp_GameDataMgr.Instance.Dic_PlotLevelLockItem[pass.passID] = this;
            SetAdsItem(true);
        }
        else SetAdsItem(false);

        CompleteIcon.SetActive(complete);

        var texts = TextManager.Instance;
        texts.GetText(card.Require<Text>("Title/LevelDes"), pass.passName, true);
        texts.GetText(card.Require<Text>("StartBtn/Text"), StartText, true);
        texts.GetText(CompleteIcon.Require<Text>("Text"), CompleteText, true);
        texts.GetText(card.Require<Text>("NewIcon/Text"), NewText, true);

        Util.RegisterBtnOnClick(card.Require<Button>("StartBtn"), OnStartClicked);
        Util.RegisterBtnOnClick(card.Require<Button>("Lock/Image"), OnLockClicked);

        if (pass.passID == FirstLevel && data.IsFirstCilckOnePlotBtn) ShowHint();
    }

    /// <summary>The lock "Lock"; found once.</summary>
    public Node ADS => _ads ??= transform.Require("Lock");

    /// <summary>The hint on level 1's start button, "StartBtn/ClickEffect"; found once.</summary>
    public Node ClickEffect => _clickEffect ??= transform.Require("StartBtn/ClickEffect");

    /// <summary>Locks the card behind a rewarded video, or takes the lock and the locked look away.</summary>
    public void SetAdsItem(bool locked)
    {
        isAdLocked = locked;
        ADS.SetActive(locked);
        if (locked) return;
        coverImage.Material = UiMaterial.Default;
        transform.Require<Image>("StartBtn").Material = UiMaterial.Default;
        transform.Require<Image>("Lock/Image").Material = UiMaterial.Default;
    }

    /// <summary>The start button: a normal (not challenge) run; level 1 also starts its play timer.</summary>
    public void OnStartClicked()
    {
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Normal;
        var data = GameDataManager.Instance._GameData;
        if (pass.passID == FirstLevel && data.IsFirstCilckOnePlotBtn)
        {
            HideHint();
            data.IsFirstCilckOnePlotBtn = false;
        }
        if (pass.passID == FirstLevel) GameManager.Instance.M_IsLevel1 = true;
        StartLevel();
    }

    /// <summary>The video sign on a locked card asks for the video at once.</summary>
    public void OnLockClicked() => StartLevel();

    /// <summary>Starts the level, or, while it is locked, asks for the rewarded video that unlocks it.</summary>
    public void StartLevel()
    {
        if (isAdLocked)
        {
            var started = AdsController.Instance.AdsInstance?.PlayStimulateAds(OnVideoUnlocked, "") ?? false;
            if (!started) AdsController.Instance.ShowNoVideoToast();
            return;
        }
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        BeginLevel();
        EventTempData.Instance.SetOpenLevel(pass.passID.ToString(CultureInfo.InvariantCulture));
        var analytics = AnalyticsController.Instance;
        analytics.EventTrack("openpass");
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_openpass, true)) analytics.EventTrack(nameof(EventName.first_openpass));
    }

    /// <summary>The video paid: the unlock is kept for good and the level starts.</summary>
    public void OnVideoUnlocked()
    {
        SetAdsItem(false);
        GameDataManager.Instance._GameData.SetPlotLevel(pass.passID);
        BeginLevel();
    }

    // The level first, so the two first-play flags that follow are this level's. Every way in (the start
    // button, the lock's video) plays the level as a story level, never as a challenge step.
    void BeginLevel()
    {
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Normal;
        var data = GameDataManager.Instance._GameData;
        data.PlotLevel = pass.passID;
        data.IsFirstGame = true;
        data.IsFirstPlot = true;
        var panels = DressUp_PanelController.Instance;
        panels.Open<PlotPanel>();
        panels.Close(nameof(PlotSelectPanelNew));
    }

    void ShowHint()
    {
        var hint = ClickEffect;
        hint.SetActive(true);
        hint.LocalScale = System.Numerics.Vector2.One;
        hint.TweenScale(HintScale, HintSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    void HideHint()
    {
        var hint = ClickEffect;
        hint.RequireHost().Tweens.Kill(hint);
        hint.SetActive(false);
    }
}

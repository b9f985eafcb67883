using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The home hub: a tab bar with the levels page (a challenge card, a story card and the list of plot
/// levels), the free-mode page and the photo tab. Opened with no arguments it shows the free modes;
/// with the single int 1 the levels. The hub is kept 5 s after closing (always while the photo tab is
/// on), so a quick return finds it as it was.
/// </summary>
public sealed partial class PlotSelectPanelNew : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotSelectPanel;

    /// <summary>The argument that opens the hub on its levels tab.</summary>
    public const int LevelsTabArgument = 1;

    /// <summary>Texts: the levels title and the three tab labels.</summary>
    public const int LevelsTitleText = 10033, LevelsTabText = 10011, FreeTabText = 10012, PhotoTabText = 10013;

    /// <summary>Sprites of the sound toggle, in <see cref="SoundIconBundle"/> of the core loader.</summary>
    public const string SoundOnIcon = "Video_Open", SoundOffIcon = "Video_Close", SoundIconBundle = "MakeUpCommonUI";

    /// <summary>The hub background in <see cref="DressUp_AssetPath.atlas_PlotUI"/>.</summary>
    public const string BackgroundSprite = "StartBg";

    /// <summary>How many letters the letters reset leaves unread, and the chats it restarts (levels 1 to this).</summary>
    public const int ResetLetterCount = 8;

    public LayoutAsset? levelItemLayout;

    public Node? LevelPanel;
    public Node? LaunchPanel;
    public Node? LevelScrollView;
    public Node? levelContent;
    public Node? BackButton;
    public Node? TitleBG;
    public Image? musicBtnImage;
    public Node? SelectBottom;
    public Toggle? LevelBtn, FreeDomBtn, PhotoBtn;
    public Image? LevelBtnImg, FreeDomBtnImg, PhotoBtnImg;
    public Image? FreeDomChildImg;
    public Node? LevelBtn1, FreeDomBtn1, PhotoBtn1;
    public Text? LevelBtntxt, LevelBtn1txt, FreeDomBtntxt, FreeDomBtn1txt, PhotoBtntxt, PhotoBtn1txt;
    public CanvasGroup? FreedomPanel;
    public Node? DelectPanel;

    /// <summary>The two launch cards of the levels page.</summary>
    public LaunchItem? LaunchItem_Challenge, LaunchItem_Level;

    /// <summary>The level cards, in the order of the level table.</summary>
    public readonly List<PlotLevelDesItem> LevelItems = new();

    Node? _bg, _bg2, _leftTitle, _rightTitle;
    CallBack? _bgmListener;

    public override void OnInit()
    {
        base.OnInit();
        cacheType = DressUp_CacheType.Cache;
        panelOrder = DressUp_PanelOrder.Canvas;
        panelPath = LayoutPath;
        levelItemLayout = DressUp_LoaderManager.Instance.loader?.LoadLayout(DressUp_AssetPath.Layout_LevelItem)
            ?? LayoutAsset.TryLoad(Node.RequireHost(), DressUp_AssetPath.Layout_LevelItem);
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        _bg = root.Require("BG");
        _bg2 = root.Require("BG2");
        LevelPanel = root.Require("LevelPanel");
        LaunchPanel = root.Require("LevelPanel/LaunchPanel");
        LevelScrollView = root.Require("LevelPanel/LevelScrollView");
        levelContent = root.Require("LevelPanel/LevelScrollView/ViewPort/Content");
        BackButton = root.Require("LevelPanel/BackButton");
        TitleBG = root.Require("LevelPanel/TitleBG");
        _leftTitle = root.Require("LevelPanel/LeftTitle");
        _rightTitle = root.Require("LevelPanel/RightTitle");
        musicBtnImage = root.Require<Image>("LevelPanel/VideoBtn");
        SelectBottom = root.Require("SelectBottom");

        InitLaunchPanel();

        TextManager.Instance.GetText(root.Require<Text>("LevelPanel/TitleBG/Text"), LevelsTitleText, true);
        Util.RegisterBtnOnClick(root.Require<Button>("LevelPanel/PersonalDia"), OnPersonalDiaClicked);
        InitLettersButton();

        InitFreedomPage();

        _bg.RequireComponent<Image>().Sprite = DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, BackgroundSprite);

        InitTabs();
        InitFreedomEntries();
        InitTexts();
        BuildLevelList();
        ApplyVideoUnlocks();

        Util.RegisterBtnOnClick(root.Require<Button>("LevelPanel/VideoBtn"), OnMusicClicked);
        _bgmListener = RefreshMusicIcon;
        EventCenter.AddListener(EventType.BGM, _bgmListener);
        RefreshMusicIcon();
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        LaunchItem_Challenge?.RefreshCount();
        if (parameters.Length == 0) SwitchOn(FreeDomBtn);
        else if (parameters[0] is int tab && tab == LevelsTabArgument) SwitchOn(LevelBtn);
        DelectPanel?.SetActive(false);
        _bg?.SetActive(true);
        _bg2?.SetActive(false);
        _leftTitle?.SetActive(true);
        _rightTitle?.SetActive(true);
        AnalyticsMgr.Instance.InterstitialEntryAdScenario(Mediation_Insert.HomePanel);
        OfferDailyReward();
    }

    // A tab that is already on stays as it is: its handler does not run again.
    static void SwitchOn(Toggle? tab)
    {
        if (tab != null && !tab.IsOn) tab.IsOn = true;
    }

    /// <summary>Every label of the hub in the current language.</summary>
    public void InitTexts()
    {
        var texts = TextManager.Instance;
        texts.GetText(LevelBtntxt, LevelsTabText, true);
        texts.GetText(LevelBtn1txt, LevelsTabText, true);
        texts.GetText(FreeDomBtntxt, FreeTabText, true);
        texts.GetText(FreeDomBtn1txt, FreeTabText, true);
        texts.GetText(PhotoBtntxt, PhotoTabText, true);
        texts.GetText(PhotoBtn1txt, PhotoTabText, true);
        InitFreedomTexts();
    }

    /// <summary>The sound toggle shows the sound setting.</summary>
    public void RefreshMusicIcon()
    {
        if (musicBtnImage is not { IsAlive: true } image) return;
        var on = GameDataManager.Instance._GameData.BGM;
        image.Sprite = LoaderManager.Instance.loader?.GetSpriteFromAB(SoundIconBundle, on ? SoundOnIcon : SoundOffIcon);
    }

    /// <summary>The sound toggle: the whole game's sound goes on or off, and the icon follows the setting's broadcast.</summary>
    public void OnMusicClicked()
    {
        var data = GameDataManager.Instance._GameData;
        data.BGM = !data.BGM;
    }

    /// <summary>
    /// Sets the unread letters to eight and lets the chats of levels 1 to 8 start again; every such
    /// level counts as having had its first card photo. No panel opens.
    /// </summary>
    public void OnPersonalDiaClicked()
    {
        var prefs = PrefsData.Instance;
        for (var n = 1; n <= ResetLetterCount; n++)
        {
            prefs.SetBool("IsFirstSaveToCommunity" + n, true);
            prefs.Delete("GetCurrentNpc" + n);
            prefs.Delete("SetCurrentPoint" + n);
            prefs.Delete("IsChatEnd" + n);
        }
        // Last, so that whoever hears the new count finds the letters already reset.
        DressUp_GameDataMgr.Instance._GameData.PersonalLetterCount = ResetLetterCount;
    }

    protected override void OnDestroy()
    {
        if (_bgmListener != null) EventCenter.RemoveListener(EventType.BGM, _bgmListener);
        _bgmListener = null;
        StopLettersButton();
        // Runs in the destroy flush of this host's frame, so the singletons below are this game's.
        if (Host != null)
        {
            DressUp_GameDataMgr.Instance.Dic_PlotLevelLockItem.Clear();
            DressUp_LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
            LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
        }
        base.OnDestroy();
    }
}

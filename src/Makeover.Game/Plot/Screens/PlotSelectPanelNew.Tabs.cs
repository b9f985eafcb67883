using Makeover.Engine.Core;
using Makeover.Engine.UI;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

// The tab bar: levels, free modes and photos. The three toggles form one group in which the old tab
// hears "off" before the new one hears "on"; each handler runs for both.
public sealed partial class PlotSelectPanelNew
{
    /// <summary>Name of the card page that the photo tab opens over the hub.</summary>
    public const string CardPageName = "CommunityPanel";

    /// <summary>Origin code of the hub's photo tab for the card page.</summary>
    public const int PhotoTabOrigin = 3;

    /// <summary>Shown while a screen the hub leads to is still to come.</summary>
    public const int ComingSoonText = 16001;

    void InitTabs()
    {
        var bottom = SelectBottom!;
        LevelBtn = bottom.Require<Toggle>("LevelBtn");
        FreeDomBtn = bottom.Require<Toggle>("FreeDomBtn");
        PhotoBtn = bottom.Require<Toggle>("PhotoBtn");
        LevelBtnImg = bottom.Require<Image>("LevelBtn");
        FreeDomBtnImg = bottom.Require<Image>("FreeDomBtn");
        PhotoBtnImg = bottom.Require<Image>("PhotoBtn");
        FreeDomChildImg = bottom.Require<Image>("FreeDomBtn/Image");
        LevelBtn1 = bottom.Require("LevelBtn1");
        FreeDomBtn1 = bottom.Require("FreeDomBtn1");
        PhotoBtn1 = bottom.Require("PhotoBtn1");
        LevelBtntxt = bottom.Require<Text>("LevelBtn/Text");
        LevelBtn1txt = bottom.Require<Text>("LevelBtn1/Text");
        FreeDomBtntxt = bottom.Require<Text>("FreeDomBtn/Text");
        FreeDomBtn1txt = bottom.Require<Text>("FreeDomBtn1/Text");
        PhotoBtntxt = bottom.Require<Text>("PhotoBtn/Text");
        PhotoBtn1txt = bottom.Require<Text>("PhotoBtn1/Text");
        LevelBtn.OnValueChanged.AddListener(OnLevelTabChanged);
        FreeDomBtn.OnValueChanged.AddListener(OnFreedomTabChanged);
        PhotoBtn.OnValueChanged.AddListener(OnPhotoTabChanged);
    }

    public void OnLevelTabChanged(bool on)
    {
        PageSound();
        LevelBtn1?.SetActive(on);
        LevelPanel?.SetActive(on);
        SetTabImageAlpha(LevelBtnImg, on ? 0 : 1);
        if (on) EnterTabBar();
    }

    public void OnFreedomTabChanged(bool on)
    {
        PageSound();
        FreeDomBtn1?.SetActive(on);
        if (on)
        {
            PlayFreedomEnterAni();
            Helper.SetActive(FreedomPanel, true);
            if (FreeDomChildImg != null) FreeDomChildImg.Enabled = false;
            SetTabImageAlpha(FreeDomBtnImg, 0);
            EnterTabBar();
        }
        else
        {
            Helper.SetActive(FreedomPanel, false);
            SetTabImageAlpha(FreeDomBtnImg, 1);
            if (FreeDomChildImg != null) FreeDomChildImg.Enabled = true;
            RewindFreedomAni();
        }
    }

    public void OnPhotoTabChanged(bool on)
    {
        PageSound();
        PhotoBtn1?.SetActive(on);
        if (on)
        {
            // The card page covers the hub; the hub waits underneath however long the player stays.
            cacheType = DressUp_CacheType.Always;
            OpenCardPage();
            Helper.SetActive(FreedomPanel, false);
            LevelPanel?.SetActive(false);
            SetTabImageAlpha(PhotoBtnImg, 0);
            EnterTabBar();
            AnalyticsController.Instance.EventTrack("openCard");
        }
        else
        {
            cacheType = DressUp_CacheType.Cache;
            PanelController.Instance.Close(CardPageName);
            SetTabImageAlpha(PhotoBtnImg, 1);
        }
    }

    /// <summary>Opens the card page over the hub with the photo tab's origin code (by name: the card is another feature's).</summary>
    void OpenCardPage() => PanelTypes.Of(Node.RequireHost()).Open(CardPageName, PhotoTabOrigin);

    /// <summary>Shows a tab's plain image (alpha 1) or lets its selected look show alone (alpha 0).</summary>
    public void SetTabImageAlpha(Image? image, float alpha)
    {
        if (image != null) image.Color = new Color(1, 1, 1, alpha);
    }

    static void EnterTabBar()
    {
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.tabbar;
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    static void PageSound() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.page, AudioAU.effect);
}

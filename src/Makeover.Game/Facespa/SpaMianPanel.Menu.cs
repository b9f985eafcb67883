using System.Numerics;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Facespa;

// The top bar: the settings menu with the sound switch and the way back, and the screenshot.
public sealed partial class SpaMianPanel
{
    /// <summary>Anchored y of the menu's buttons while the menu is closed.</summary>
    public const float MenuRestY = -15f;

    /// <summary>True while a screenshot is being taken.</summary>
    public bool Capturing { get; private set; }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

    public void OnSetClick()
    {
        Click();
        if (SetPanel)
        {
            OnMenuClose();
            return;
        }
        leftBtn?.SetActive(true);
        SetPanel = true;
        Tools.MenuUpToDown(_ButtonArray, 0.3f, -164, 147);
    }

    public void OnMenuClose()
    {
        leftBtn?.SetActive(false);
        SetPanel = false;
        foreach (var button in _ButtonArray)
            button.Node.AnchoredPosition = new Vector2(button.Node.AnchoredPosition.X, MenuRestY);
    }

    public void OnMusicClick()
    {
        Click();
        Data._GameData.BGM = !Data._GameData.BGM;
    }

    public void RefreshMusicIcon()
    {
        if (videoImg != null && LoaderManager.Instance.loader?.GetSpriteFromAB("MakeUpCommonUI", Data._GameData.BGM ? "Video_Open" : "Video_Close") is { } icon)
            videoImg.Sprite = icon;
    }

    /// <summary>Back to the hub: an interstitial once the spa has been open a while; the spa's state goes.</summary>
    public void BackToLevelSelect()
    {
        Click();
        Data.HideFinger();
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.facespa;
        if (iscanPlayInsert) AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.FaceSpaPanel));
        SpaExits.Of(Node.RequireHost()).Hub();
        cacheType = CacheType.RealTime;
        Close();
    }

    /// <summary>The screenshot: the face without the interface, kept for the photo screen.</summary>
    public void OnScreenShootClick()
    {
        if (Capturing) return;
        Click();
        Data.HideFinger();
        StartRoutine(Capture());
    }

    IEnumerator<Engine.Scheduling.Wait?> Capture()
    {
        Capturing = true;
        yield return Engine.Scheduling.Wait.For(CareCapture.Run(Node, UI, panelTransform));
        Capturing = false;
        // Closing keeps the spa as it is; the photo screen reopens it. Without one the player stays.
        if (SpaExits.Of(Node.RequireHost()).PhotoScreen(SpaConstValue.PhotoOrigin)) Close();
    }
}

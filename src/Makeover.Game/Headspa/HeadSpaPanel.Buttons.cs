using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

// The top bar: back to the hub, sound, the drop-down menu and the screenshot.
public sealed partial class HeadSpaPanel
{
    /// <summary>The photo screen's origin code of the head spa.</summary>
    public const int PhotoOrigin = 35;

    /// <summary>Anchored y of the menu's buttons while the menu is closed.</summary>
    public const float MenuRestY = -15f;

    /// <summary>True while a screenshot is being taken.</summary>
    public bool Capturing { get; private set; }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

    /// <summary>Back: the hub; an interstitial once the head spa has been open a while.</summary>
    public void BackToLevelSelect()
    {
        Click();
        var exits = HeadSpaExits.Of(Node.RequireHost());
        Close();
        exits.Hub();
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.hairSpa;
        if (iscanPlayInsert) AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.HairSpaPanel));
    }

    /// <summary>Opens or closes the drop-down menu.</summary>
    public void OnSetClick()
    {
        Click();
        var ui = m_HeadSpaPanelComponent;
        ui?.LeftBtn?.Node.SetActive(!SetPanel);
        SetPanel = !SetPanel;
        if (SetPanel && ui != null)
        {
            PutMenuButtonsAtRest();
            Tools.MenuUpToDown(ui._ButtonArray, 0.3f, -164, 147);
        }
    }

    /// <summary>The menu's backdrop: the menu closes.</summary>
    public void OnMenuClose()
    {
        m_HeadSpaPanelComponent?.LeftBtn?.Node.SetActive(false);
        SetPanel = false;
        PutMenuButtonsAtRest();
    }

    void PutMenuButtonsAtRest()
    {
        if (m_HeadSpaPanelComponent == null) return;
        foreach (var button in m_HeadSpaPanelComponent._ButtonArray)
            button.Node.AnchoredPosition = new Vector2(button.Node.AnchoredPosition.X, MenuRestY);
    }

    /// <summary>Sound on or off; the icon follows through the setting's event.</summary>
    public void OnMusicClick()
    {
        Click();
        GameDataManager.Instance._GameData.BGM = !GameDataManager.Instance._GameData.BGM;
    }

    /// <summary>The screenshot button: the scene without the interface is kept for the photo screen.</summary>
    public void OnScreenShootClick()
    {
        if (Capturing) return;
        Click();
        StartRoutine(CaptureScreen());
    }

    IEnumerator<Wait?> CaptureScreen()
    {
        Capturing = true;
        SetFirstItemFingerHide();
        yield return Wait.For(CareCapture.Run(Node, m_HeadSpaPanelComponent?.UI, panelTransform));
        Capturing = false;
        // The photo screen takes the player on and shows this screen again when it closes; until it
        // exists the player stays here with the picture kept.
        if (HeadSpaExits.Of(Node.RequireHost()).PhotoScreen(PhotoOrigin) && canvasGroup != null) canvasGroup.Alpha = 0;
    }
}

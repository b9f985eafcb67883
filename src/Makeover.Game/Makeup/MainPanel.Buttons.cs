using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Handspa;
using Makeover.Game.Services;

namespace Makeover.Game.Makeup;

// The top bar's buttons: back, complete, store, sound and the settings menu.
public sealed partial class MainPanel
{
    /// <summary>Anchored y of the settings menu's buttons while the menu is closed.</summary>
    public const float MenuRestY = -15f;

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

    /// <summary>Back: the hub in free mode, the plot end screen in a plot level; an interstitial once the studio has been open a while.</summary>
    public void OnBackClicked()
    {
        Click();
        Close();
        if (FreeMode) StudioExits.Of(Node.RequireHost()).Hub();
        else StudioExits.Of(Node.RequireHost()).PlotEnd();
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.makeup;
        if (backInsertReady) AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.MakeupPanel));
    }

    /// <summary>Complete (enabled once the face is complete): saves the face and moves on.</summary>
    public void OnCompleteClicked()
    {
        Click();
        Role?.SaveRole(true);
        leftMenu?.SetActive(false);
        menuOpen = false;
        if (!FreeMode)
        {
            StudioExits.Of(Node.RequireHost()).PlotEnd();
            Close();
            return;
        }

        // The free flow goes on with the head spa, and then with a new hand.
        HandSpaGameMgr.Instance.InitHandNail();
        StudioExits.Of(Node.RequireHost()).HeadSpa();
        Close();
        AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.MakeupPanel));
        var analytics = AnalyticsController.Instance;
        if (analytics.analyticsInstance != null)
        {
            analytics.EventTrack("starthairspa");
            analytics.EventTrack("makeupfinish");
        }
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_starthairspa, true) && analytics.analyticsInstance != null)
            analytics.EventTrack(nameof(EventName.first_starthairspa));
    }

    /// <summary>Store: leaves for the plot end screen.</summary>
    public void OnStoreClicked()
    {
        Click();
        Close();
        StudioExits.Of(Node.RequireHost()).PlotEnd();
    }

    /// <summary>Sound on or off.</summary>
    public void OnMusicClicked()
    {
        Click();
        Data._GameData.BGM = !Data._GameData.BGM;
    }

    /// <summary>Opens or closes the settings menu.</summary>
    public void ToggleSettingsMenu()
    {
        Click();
        if (menuOpen)
        {
            CloseSettingsMenu();
            return;
        }
        leftMenu?.SetActive(true);
        menuOpen = true;
        Tools.MenuUpToDown(_ButtonArray, 0.3f, -164, 147);
    }

    /// <summary>Closes the settings menu; its buttons go back to their rest place.</summary>
    public void CloseSettingsMenu()
    {
        leftMenu?.SetActive(false);
        menuOpen = false;
        foreach (var button in _ButtonArray)
        {
            var node = button.Node;
            node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, MenuRestY);
        }
    }
}

using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Challenge;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Boot;

/// <summary>
/// What the game does when its window loses and regains focus: on loss it notes the time and reports
/// the session's ad counters to analytics; on return from the store (the rating screen sent the player
/// there) a long enough absence counts as having rated the game.
/// </summary>
public sealed class FocusReport : IGameManagerPart
{
    /// <summary>An absence this long in the store counts as having rated the game.</summary>
    public const float StoreVisitSeconds = 5f;

    GameManager? _gm;
    GameHost? _host;

    public void Attach(GameManager gm)
    {
        _gm = gm;
        _host = gm.Node.RequireHost();
        _host.FocusChanged += OnApplicationFocus;
    }

    public void Detach()
    {
        if (_host != null) _host.FocusChanged -= OnApplicationFocus;
        _host = null;
        _gm = null;
    }

    public void Tick(float dt) { }

    void OnApplicationFocus(bool focus)
    {
        if (_gm is not { } gm || _host is not { } host) return;
        if (!focus) OnFocusLost(gm, host);
        else if (gm.isToStore) OnBackFromStore(gm, host);
    }

    static void OnFocusLost(GameManager gm, GameHost host)
    {
        gm.beforeTime = (float)host.Time.RealtimeSinceStartup;
        if (!gm.IsCountry) return;

        var counters = EventTempData.Instance;
        var now = host.Clock.Now.LocalDateTime;
        var properties = new Dictionary<string, object>
        {
            ["rewarded_num"] = counters.StimulateAdsNum,
            ["interstitial_num"] = counters.IntsertAdsNum,
            ["dressads_num"] = counters.SingleUnlockNum,
            ["exitgame_time"] = now,
            ["rewardedrequire_num"] = counters.StimulateAdsRequireNum,
            ["interstitialreqiure_num"] = counters.IntsertAdsRequireNum,
            ["unlockpass_id"] = counters.GetOpenLevel(),
            ["oft_day"] = OFTData.Instance.OFT_GetRewardDay,
        };
        try { AnalyticsController.Instance.SetUserProperties(properties); }
        catch (Exception e) { host.Log.Error("user set", e); }

        try
        {
            foreach (var (key, value) in properties)
                if (key != "unlockpass_id") AnalyticsController.Instance.SetSecondaryUserProperty(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
        }
        catch (Exception e) { host.Log.Error("secondary user properties", e); }
    }

    static void OnBackFromStore(GameManager gm, GameHost host)
    {
        gm.exitTime = (float)host.Time.RealtimeSinceStartup - gm.beforeTime;
        if (gm.exitTime >= StoreVisitSeconds)
        {
            PlotGoodReputationPanel.Instance?.CongratulateCallBack();
            GameDataManager.Instance._GameData.SetEvaluationPlotDress();
        }
        else
        {
            PlotGoodReputationPanel.Instance?.ClosePanel();
        }
        gm.isToStore = false;
    }
}

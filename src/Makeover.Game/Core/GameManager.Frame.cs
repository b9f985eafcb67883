using Makeover.Engine.Core;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Seconds of play between two like-timer ticks of the profile card.</summary>
    public const float LikeInterval = 60f;

    /// <summary>An absence this long in the store counts as having rated the game.</summary>
    public const float StoreVisitSeconds = 5f;

    protected override void Update()
    {
        CheckStartUpStopped();
        AdvanceTimers(Time.DeltaTime);
    }

    /// <summary>The per-frame timers, in their fixed order.</summary>
    internal void AdvanceTimers(float dt)
    {
        if (!adsrequire)
        {
            adstime += dt;
            if (adstime >= repetitiontime) { adsrequire = true; adstime = 0; }
        }
        if (!insertrequire)
        {
            inserttime += dt;
            if (inserttime >= repetitiontime) { insertrequire = true; inserttime = 0; }
        }
        if (M_IsLevel1) LevelOnetime += dt;
        if (likeTime >= 0)
        {
            likeTime += dt;
            if (likeTime >= LikeInterval)
            {
                likeTime = 0;
                GameDataManager.Instance.cardData.updateLikeNum();
            }
        }
        if (!CancaleInterstitialTimeOver)
        {
            cancaleinsertTimer += dt;
            if (cancaleinsertTimer >= Cancelinterstitial) { CancaleInterstitialTimeOver = true; cancaleinsertTimer = 0; }
        }
        // insertTimer keeps its value until an interstitial closes; only the ad glue resets it.
        if (!canPlayInsert && loadedTableData)
        {
            insertTimer += dt;
            if (insertTimer >= Interstitialinterval) canPlayInsert = true;
        }
    }

    void OnApplicationFocus(bool focus)
    {
        if (!focus) OnFocusLost();
        else if (isToStore) OnBackFromStore();
    }

    void OnFocusLost()
    {
        var host = Node.RequireHost();
        beforeTime = (float)host.Time.RealtimeSinceStartup;
        if (!IsCountry) return;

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

    void OnBackFromStore()
    {
        var host = Node.RequireHost();
        exitTime = (float)host.Time.RealtimeSinceStartup - beforeTime;
        if (exitTime >= StoreVisitSeconds)
        {
            PlotGoodReputationPanel.Instance?.CongratulateCallBack();
            GameDataManager.Instance._GameData.SetEvaluationPlotDress();
        }
        else
        {
            PlotGoodReputationPanel.Instance?.ClosePanel();
        }
        isToStore = false;
    }
}

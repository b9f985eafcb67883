using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Settings;

/// <summary>Saved ad and unlock counters reported to analytics, and the plot levels opened so far.</summary>
public sealed class EventTempData : SingleTon<EventTempData>
{
    const string OpenLevelKey = "SetOpenLevel";

    static PrefsData Prefs => PrefsData.Instance;

    /// <summary>Rewarded videos shown.</summary>
    public int StimulateAdsNum { get => Prefs.GetInt(nameof(StimulateAdsNum)); set => Prefs.SetInt(nameof(StimulateAdsNum), value); }

    /// <summary>Interstitials closed.</summary>
    public int IntsertAdsNum { get => Prefs.GetInt(nameof(IntsertAdsNum)); set => Prefs.SetInt(nameof(IntsertAdsNum), value); }

    /// <summary>Single plot dress items unlocked by video.</summary>
    public int SingleUnlockNum { get => Prefs.GetInt(nameof(SingleUnlockNum)); set => Prefs.SetInt(nameof(SingleUnlockNum), value); }

    /// <summary>Rewarded-video requests counted by the ad pacing.</summary>
    public int StimulateAdsRequireNum { get => Prefs.GetInt(nameof(StimulateAdsRequireNum)); set => Prefs.SetInt(nameof(StimulateAdsRequireNum), value); }

    /// <summary>Interstitial requests counted by the ad pacing.</summary>
    public int IntsertAdsRequireNum { get => Prefs.GetInt(nameof(IntsertAdsRequireNum)); set => Prefs.SetInt(nameof(IntsertAdsRequireNum), value); }

    /// <summary>Records an opened plot level (its id in decimal) once.</summary>
    public void SetOpenLevel(string level)
    {
        if (!Prefs.HasKey(OpenLevelKey) || !Prefs.GetStringList(OpenLevelKey).Contains(level)) Prefs.SetList(OpenLevelKey, level);
    }

    /// <summary>"0" before any level was opened; otherwise every level followed by "_" ("3_5_").</summary>
    public string GetOpenLevel() =>
        Prefs.HasKey(OpenLevelKey) ? string.Concat(Prefs.GetStringList(OpenLevelKey).Select(l => l + "_")) : "0";
}

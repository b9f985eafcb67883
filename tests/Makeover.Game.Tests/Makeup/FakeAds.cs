using Makeover.Engine;
using Makeover.Game.Services;

namespace Makeover.Game.Tests.Makeup;

/// <summary>An ad service that answers at once: a rewarded video pays (or is refused), interstitials are counted.</summary>
internal sealed class FakeAds : IAds
{
    public bool VideoReady { get; set; } = true;
    public List<string> Rewarded { get; } = new();
    public List<string> Interstitials { get; } = new();

    /// <summary>Puts a fresh ad controller with this service into the game of <paramref name="host"/>.</summary>
    public static FakeAds Install(GameHost host)
    {
        var ads = new FakeAds();
        var controller = new AdsController(host);
        host.SetService(controller);
        controller.Init(ads);
        return ads;
    }

    public void InitAds() { }

    public bool PlayStimulateAds(Action? onReward, string scenario)
    {
        Rewarded.Add(scenario);
        if (!VideoReady) return false;
        onReward?.Invoke();
        return true;
    }

    public void PlayInsertAds(Action? onClose, bool flag, string scenario) => Interstitials.Add(scenario);
    public void ShowBanner(int position) { }
    public void HideBanner() { }
    public void JumpToPrivacyPolicyView() { }
    public void JumpToUserAgreementView() { }
}

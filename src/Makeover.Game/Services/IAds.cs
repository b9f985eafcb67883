namespace Makeover.Game.Services;

/// <summary>
/// The ad service as the screens use it. Rewarded unlocks belong inside the reward callback of
/// <see cref="PlayStimulateAds"/>; interstitials are asked for freely and shown only when pacing allows.
/// </summary>
public interface IAds
{
    /// <summary>Loads the ad units and schedules the first requests. Called once, by <see cref="AdsController.Init"/>.</summary>
    void InitAds();

    /// <summary>
    /// Asks for a rewarded video under <paramref name="scenario"/> (a <see cref="Mediation_Reward"/> name or "").
    /// Returns false when none is ready: the "no video ready" toast has then already been shown, so callers
    /// grant nothing and show nothing more. Returns true when the video starts; <paramref name="onReward"/>
    /// then runs once, later, only if the video runs to its end. A new call drops the previous call's callback.
    /// </summary>
    bool PlayStimulateAds(Action? onReward, string scenario);

    /// <summary>
    /// Asks for an interstitial under <paramref name="scenario"/> (a <see cref="Mediation_Insert"/> name). It shows
    /// only when the pacing allows one and one is ready; otherwise nothing happens and <paramref name="onClose"/>
    /// never runs. <paramref name="flag"/> has no effect.
    /// </summary>
    void PlayInsertAds(Action? onClose, bool flag, string scenario);

    /// <summary>Shows the banner: position 1 at the bottom centre, any other value at the top centre (fixed by the first call).</summary>
    void ShowBanner(int position);

    /// <summary>Hides the banner.</summary>
    void HideBanner();

    /// <summary>Opens the privacy policy (no screen calls it).</summary>
    void JumpToPrivacyPolicyView();

    /// <summary>Opens the user agreement (no screen calls it).</summary>
    void JumpToUserAgreementView();
}

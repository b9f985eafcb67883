using Makeover.Engine;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Services;

/// <summary>
/// The game's one entry to advertising: holds the ad service and turns some of its notifications into
/// attribution counters and the "no video ready" toast.
/// </summary>
public sealed class AdsController : HostSingleTon<AdsController>, IHostBound<AdsController>
{
    /// <summary>Text id of the "no video ready" toast.</summary>
    public const int NoVideoTextId = 10018;

    readonly GameHost _host;
    long _toastFrame = -1;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static AdsController Create(GameHost host) => new(host);

    /// <summary>The ads of <paramref name="host"/>.</summary>
    public AdsController(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>The active ad service; null until <see cref="Init"/>, then never replaced.</summary>
    public IAds? AdsInstance { get; private set; }

    /// <summary>The same service under the short name some screens use.</summary>
    public IAds? ik => AdsInstance;

    /// <summary>True from the moment an ad starts showing until it closes.</summary>
    public bool IsPlayingAds { get; private set; }

    /// <summary>Raised with the new value of <see cref="IsPlayingAds"/>.</summary>
    public event Action<bool>? PlayingAdsChanged;

    /// <summary>Stores the service and starts it; a second call keeps the first service.</summary>
    public void Init(IAds ads)
    {
        ArgumentNullException.ThrowIfNull(ads);
        if (AdsInstance != null) return;
        AdsInstance = ads;
        ads.InitAds();
    }

    /// <summary>
    /// Asks for a rewarded video of <paramref name="scenario"/>. False when none is ready (the toast is
    /// already shown, so the caller shows nothing more and grants nothing); <paramref name="onReward"/>
    /// runs only when the video pays.
    /// </summary>
    public bool PlayRewarded(Mediation_Reward scenario, Action onReward) =>
        AdsInstance?.PlayStimulateAds(onReward, scenario.ToString()) ?? false;

    /// <summary>Asks for an interstitial of <paramref name="scenario"/>; shown only when the pacing allows.</summary>
    public void PlayInterstitial(Mediation_Insert scenario, Action? onClose = null) =>
        AdsInstance?.PlayInsertAds(onClose, true, scenario.ToString());

    /// <summary>The service reports an ad starting (true) or closing (false).</summary>
    public void PlayingAds(bool playing)
    {
        // The desktop has no host layer to hand this to; the game keeps it for whoever listens.
        if (IsPlayingAds == playing) return;
        IsPlayingAds = playing;
        PlayingAdsChanged?.Invoke(playing);
    }

    /// <summary>A rewarded video starts.</summary>
    public void StartPlayStimulate(string scenario) { }

    /// <summary>A reward was granted.</summary>
    public void PlaySucceed(string scenario) { }

    /// <summary>A rewarded video was asked for and none is ready.</summary>
    public void ShowLoading(string scenario)
    {
        AttributionSDK.Instance.RewardAdsPullFailCount();
        ShowNoVideoToast();
    }

    /// <summary>
    /// Shows the "no video ready" toast, at most once a frame: a screen that answers a false
    /// <see cref="IAds.PlayStimulateAds"/> with this call does not stack a second toast on the first.
    /// </summary>
    public void ShowNoVideoToast()
    {
        var frame = _host.Time.FrameCount;
        if (frame == _toastFrame) return;
        _toastFrame = frame;
        Core.Tools.Tools.TopToHide(_host, NoVideoTextId);
    }

    /// <summary>The player clicked a rewarded video: counted as a native click.</summary>
    public void OnClickRewardVideo() => AttributionSDK.Instance.ClickAds(AdsType.native_click);

    /// <summary>A rewarded video closed, paid or not.</summary>
    public void OnCloseRewardVideo()
    {
        AttributionSDK.Instance.RewardAdsPlayFialCount();
        PlayingAds(false);
    }

    /// <summary>An interstitial closed.</summary>
    public void OnCloseInterVideo() => PlayingAds(false);
}

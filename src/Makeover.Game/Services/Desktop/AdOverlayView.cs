using System.Globalization;
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Services.Desktop;

/// <summary>
/// The simulated ads on screen, on their own top-level canvas drawn above everything: a full-screen
/// ad (a soft backdrop, our sample-ad card, a countdown, a progress bar and a close button) and a banner
/// strip. A rewarded ad pays when its countdown ends; closing it earlier pays nothing.
/// </summary>
public sealed class AdOverlayView : Component
{
    /// <summary>Layout of the overlay.</summary>
    public const string LayoutPath = "Services/Ads/AdOverlay";

    /// <summary>Canvas units per density-independent unit of the banner size.</summary>
    public const float CanvasUnitsPerDp = 2f;

    Node _fullScreen = null!, _banner = null!;
    Text _countdown = null!, _badge = null!;
    Image _progress = null!;
    Button _close = null!, _card = null!, _bannerButton = null!;
    float _elapsed;
    bool _finished;

    /// <summary>What the full-screen ad is showing, when it is up.</summary>
    public AdKind? Showing { get; private set; }

    /// <summary>Seconds the current full-screen ad lasts.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds the current full-screen ad has run.</summary>
    public float Elapsed => _elapsed;

    /// <summary>True once the current ad ran to its end.</summary>
    public bool Finished => _finished;

    /// <summary>Where the banner sits, once created.</summary>
    public BannerPosition? BannerAt { get; private set; }

    /// <summary>The banner is on screen.</summary>
    public bool BannerVisible => _banner.ActiveSelf;

    /// <summary>The current ad ran to its end.</summary>
    public event Action<AdKind>? Completed;

    /// <summary>The player closed the current ad (after or before its end).</summary>
    public event Action<AdKind>? Closed;

    /// <summary>The player clicked the ad card or the banner (null for the banner).</summary>
    public event Action<AdKind?>? Clicked;

    protected override void Awake()
    {
        _fullScreen = Node.Require("FullScreen");
        _banner = Node.Require("Banner");
        _countdown = Node.Require<Text>("FullScreen/Countdown/Text");
        _badge = Node.Require<Text>("FullScreen/Card/Badge/Text");
        _progress = Node.Require<Image>("FullScreen/Progress/Fill");
        _close = Node.Require<Button>("FullScreen/Close");
        _card = Node.Require<Button>("FullScreen/Card");
        _bannerButton = Node.Require<Button>("Banner");
        _close.OnClick.AddListener(Close);
        _card.OnClick.AddListener(() => { if (Showing is { } kind) Clicked?.Invoke(kind); });
        _bannerButton.OnClick.AddListener(() => Clicked?.Invoke(null));
        _fullScreen.SetActive(false);
        _banner.SetActive(false);
    }

    /// <summary>Puts up a full-screen ad of <paramref name="kind"/> lasting <paramref name="seconds"/>.</summary>
    public void Show(AdKind kind, float seconds)
    {
        Showing = kind;
        Duration = Math.Max(0.1f, seconds);
        _elapsed = 0;
        _finished = false;
        _badge.Value = kind == AdKind.Rewarded ? "Sample rewarded ad" : "Sample ad";
        Refresh();
        _fullScreen.SetActive(true);
        Node.SetAsLastSibling();
    }

    /// <summary>Takes the full-screen ad down, as the player's close button does.</summary>
    public void Close()
    {
        if (Showing is not { } kind) return;
        Showing = null;
        _fullScreen.SetActive(false);
        Closed?.Invoke(kind);
    }

    /// <summary>Creates the banner strip at <paramref name="position"/>, <paramref name="heightDp"/> tall and full width (or <paramref name="widthDp"/> wide).</summary>
    public void CreateBanner(BannerPosition position, float widthDp, float heightDp)
    {
        BannerAt = position;
        var top = position == BannerPosition.TopCenter;
        var height = Math.Max(1, heightDp) * CanvasUnitsPerDp;
        if (widthDp < 0)
        {
            _banner.AnchorMin = new Vector2(0, top ? 1 : 0);
            _banner.AnchorMax = new Vector2(1, top ? 1 : 0);
            _banner.SizeDelta = new Vector2(0, height);
        }
        else
        {
            _banner.AnchorMin = _banner.AnchorMax = new Vector2(0.5f, top ? 1 : 0);
            _banner.SizeDelta = new Vector2(widthDp * CanvasUnitsPerDp, height);
        }
        _banner.Pivot = new Vector2(0.5f, top ? 1 : 0);
        _banner.AnchoredPosition = Vector2.Zero;
        _banner.SetActive(true);
        Node.SetAsLastSibling();
    }

    /// <summary>Shows or hides the banner once it exists.</summary>
    public void SetBannerVisible(bool visible)
    {
        if (BannerAt == null) return;
        _banner.SetActive(visible);
        if (visible) Node.SetAsLastSibling();
    }

    protected override void Update()
    {
        if (Showing is not { } kind || _finished) return;
        // The countdown and its bar move every frame.
        Host?.RequestFrame();
        // Ads run on real time: a paused or slowed game does not stretch them.
        _elapsed = Math.Min(Duration, _elapsed + Time.UnscaledDeltaTime);
        if (_elapsed >= Duration)
        {
            _finished = true;
            Refresh();
            Completed?.Invoke(kind);
            return;
        }
        Refresh();
    }

    void Refresh()
    {
        _progress.FillAmount = Duration > 0 ? _elapsed / Duration : 1;
        var left = (int)MathF.Ceiling(Duration - _elapsed - 1e-4f);
        var seconds = left.ToString(CultureInfo.InvariantCulture);
        _countdown.Value = (Showing, _finished) switch
        {
            (AdKind.Rewarded, false) => $"Reward in {seconds} s",
            (AdKind.Rewarded, true) => "Reward earned!",
            (_, false) => $"Ad · {seconds} s",
            _ => "Ad over",
        };
    }
}

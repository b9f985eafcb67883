using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;

namespace Makeover.Engine;

// Screen capture. A request made during frame N (up to and including its end-of-frame routines) is taken
// at frame N's end-of-frame capture point and handed to its callback at the same point of frame N + 1, so
// the picture shows the frame as drawn and the caller never sees it inside the frame that asked.
public sealed partial class GameHost
{
    readonly List<CaptureRequest> _captureRequests = new();
    readonly List<CaptureResult> _captureResults = new();
    readonly HashSet<Node> _uiRoots = new();
    bool _captureHooked;
    bool _uiRootsHooked;

    /// <summary>The colour of the stand-in picture a host without a capture source delivers.</summary>
    public static readonly Color StandInCaptureColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Reads the screen; set by the backend. Without one, captures are opaque grey pictures of the screen size.</summary>
    public ICaptureSource? CaptureSource { get; set; }

    /// <summary>Requests that have not been handed to their callbacks yet.</summary>
    public int PendingCaptures => _captureRequests.Count + _captureResults.Count;

    /// <summary>
    /// Asks for a picture of this frame as drawn at its end, optionally with the UI roots
    /// (<see cref="SetUiRoot"/>) left out. <paramref name="onCaptured"/> receives a buffer of its own in
    /// the next frame; if the backend cannot read the screen the failure is logged and
    /// <paramref name="onFailed"/> is called then instead.
    /// </summary>
    public void CaptureScreen(bool hideUi, Action<PixelBuffer> onCaptured, Action? onFailed = null)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        if (!_captureHooked)
        {
            _captureHooked = true;
            EndOfFrameCapture += RunCaptures;
        }
        _captureRequests.Add(new CaptureRequest(hideUi, onCaptured, onFailed));
    }

    /// <summary>
    /// Marks (or unmarks) a node as a UI root: captures that hide the UI draw the scene without it and
    /// its subtree. A destroyed node drops out by itself.
    /// </summary>
    public void SetUiRoot(Node node, bool isUiRoot = true)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!_uiRootsHooked)
        {
            _uiRootsHooked = true;
            NodeDestroyed += n => _uiRoots.Remove(n);
        }
        if (isUiRoot) _uiRoots.Add(node); else _uiRoots.Remove(node);
    }

    public bool IsUiRoot(Node node) => _uiRoots.Contains(node);

    public IReadOnlyCollection<Node> UiRoots => _uiRoots;

    /// <summary>True when the node is a UI root or lies under one: what a capture without UI leaves out.</summary>
    public bool IsUnderUiRoot(Node node)
    {
        if (_uiRoots.Count == 0) return false;
        for (var n = node; n != null; n = n.Parent)
            if (_uiRoots.Contains(n)) return true;
        return false;
    }

    void RunCaptures()
    {
        // Pictures taken last frame go out first; callbacks that ask again are served at the end of the next frame.
        if (_captureResults.Count > 0)
        {
            var due = _captureResults.ToArray();
            _captureResults.Clear();
            foreach (var r in due)
            {
                try
                {
                    if (r.Picture != null) r.Request.OnCaptured(r.Picture);
                    else r.Request.OnFailed?.Invoke();
                }
                catch (Exception e) { Log.Error("Screen capture callback", e); }
            }
        }

        if (_captureRequests.Count == 0) return;
        var requests = _captureRequests.ToArray();
        _captureRequests.Clear();
        PixelBuffer? withUi = null, withoutUi = null;
        bool triedWithUi = false, triedWithoutUi = false;
        foreach (var request in requests)
        {
            ref var shot = ref request.HideUi ? ref withoutUi : ref withUi;
            ref var tried = ref request.HideUi ? ref triedWithoutUi : ref triedWithUi;
            PixelBuffer? picture;
            if (!tried)
            {
                tried = true;
                shot = TakePicture(request.HideUi);
                picture = shot;
            }
            else picture = shot?.Clone(); // every caller owns its buffer
            _captureResults.Add(new CaptureResult(request, picture));
        }
    }

    PixelBuffer? TakePicture(bool hideUi)
    {
        if (CaptureSource is not { } source)
        {
            var stand = new PixelBuffer(ScreenWidth, ScreenHeight);
            stand.Fill(StandInCaptureColor);
            return stand;
        }
        try
        {
            var picture = source.Capture(hideUi);
            if (picture == null) Log.Error("Screen capture failed: the backend returned no picture.");
            return picture;
        }
        catch (Exception e)
        {
            Log.Error("Screen capture failed", e);
            return null;
        }
    }

    readonly record struct CaptureRequest(bool HideUi, Action<PixelBuffer> OnCaptured, Action? OnFailed);
    readonly record struct CaptureResult(CaptureRequest Request, PixelBuffer? Picture);
}

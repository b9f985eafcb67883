namespace Makeover.Engine;

public sealed partial class GameHost
{
    bool _frameRequested;
    float _wakeInSeconds = float.PositiveInfinity;

    /// <summary>
    /// Asks for the next frame to be drawn. A component that changes what is drawn from its own update
    /// (not through a tween, a routine or an animation the host already knows of) calls this on every
    /// frame it moves; a window with nothing moving otherwise stops drawing until input arrives.
    /// </summary>
    public void RequestFrame() => _frameRequested = true;

    /// <summary>
    /// Asks for a frame within <paramref name="seconds"/> of real time even if nothing moves before then:
    /// for a timer counted in an update (an ad cool-down, a reward clock) that must fire on time on a still screen.
    /// </summary>
    public void RequestFrameIn(float seconds)
    {
        if (float.IsNaN(seconds)) return;
        _wakeInSeconds = Math.Min(_wakeInSeconds, Math.Max(0, seconds));
    }

    /// <summary>Reads and clears the requests made during the last frame.</summary>
    internal bool TakeFrameRequests(out float wakeInSeconds)
    {
        var requested = _frameRequested;
        wakeInSeconds = _wakeInSeconds;
        _frameRequested = false;
        _wakeInSeconds = float.PositiveInfinity;
        return requested;
    }
}

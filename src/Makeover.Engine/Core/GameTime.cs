namespace Makeover.Engine.Core;

/// <summary>Frame clocks of one host. Scaled time stops when <see cref="TimeScale"/> is 0.</summary>
public sealed class GameTime
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds since the first frame.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    /// <summary>Real seconds since start-up, including time without focus.</summary>
    public double RealtimeSinceStartup { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>
    /// Unscaled seconds that passed without a frame just before this one (a still screen is not
    /// stepped); they are in <see cref="Time"/> and <see cref="UnscaledTime"/> but not in the deltas, so
    /// nothing jumps, while a timer counted in an update adds them to stay on the clock.
    /// </summary>
    public float SkippedSeconds { get; private set; }

    /// <summary>Scaled seconds since the last frame, the skipped ones included: what a timer counted in an update adds.</summary>
    public float ElapsedScaled => DeltaTime + SkippedSeconds * TimeScale;

    /// <summary>Real seconds until <paramref name="scaledSeconds"/> of scaled time have passed (never, while time stands still).</summary>
    public double RealSecondsFor(double scaledSeconds) => TimeScale > 0 ? scaledSeconds / TimeScale : double.PositiveInfinity;

    double _pendingSkip;

    /// <summary>Lets <paramref name="seconds"/> pass before the next frame without stepping through them.</summary>
    public void Skip(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds)) _pendingSkip += seconds;
    }

    internal void Advance(float unscaledDelta, float realDelta)
    {
        SkippedSeconds = (float)_pendingSkip;
        Time += _pendingSkip * TimeScale;
        UnscaledTime += _pendingSkip;
        _pendingSkip = 0;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        RealtimeSinceStartup += realDelta;
        FrameCount++;
    }

    /// <summary>Time passes while the game has no focus (seen when it comes back).</summary>
    public void AddRealtime(double seconds) => RealtimeSinceStartup += seconds;
}

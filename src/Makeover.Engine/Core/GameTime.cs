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

    internal void Advance(float unscaledDelta, float realDelta)
    {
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

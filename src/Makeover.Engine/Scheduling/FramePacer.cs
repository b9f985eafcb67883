namespace Makeover.Engine.Scheduling;

/// <summary>
/// Decides, tick by tick of the display's rate, whether the game steps. A screen that moves (input,
/// tweens, animations, held pointers, routines watching a condition, art still arriving) steps every
/// tick as before. A still screen is not stepped at all until input arrives or a timed wait falls due;
/// it is still stepped every <see cref="LookSeconds"/> so that a change nobody announced shows within
/// that time. Whether a stepped frame is drawn is the backend's call: only when its picture changed.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Longest a still screen goes without a step.</summary>
    public const double LookSeconds = 0.5;

    double _lastStep = double.NegativeInfinity;

    /// <summary>Real seconds from the last step to <paramref name="now"/> (0 before the first).</summary>
    public double SinceStep(double now) => double.IsNegativeInfinity(_lastStep) ? 0 : now - _lastStep;

    /// <summary>Whether the game steps in the tick at real time <paramref name="now"/>.</summary>
    /// <param name="now">Real seconds, from any origin, never going back.</param>
    /// <param name="demand">What the host's last step left (<see cref="GameHost.Demand"/>).</param>
    /// <param name="input">Input arrived since the last tick (pointer, keys, wheel, resize, focus).</param>
    /// <param name="busy">The backend still has work for the screen (art being rasterised).</param>
    public bool ShouldStep(double now, FrameDemand demand, bool input, bool busy)
    {
        if (input || busy || demand.Need != FrameNeed.Wait || double.IsNegativeInfinity(_lastStep)) return true;
        var since = now - _lastStep;
        return since >= demand.WakeInSeconds || since >= LookSeconds;
    }

    /// <summary>Records that the game stepped at <paramref name="now"/>.</summary>
    public void Stepped(double now) => _lastStep = now;
}

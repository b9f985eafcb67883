using Makeover.Engine.Core;

namespace Makeover.Engine;

/// <summary>What the game needs of the frames that follow a step.</summary>
public enum FrameNeed
{
    /// <summary>Nothing moves: step again on input or once <see cref="FrameDemand.WakeInSeconds"/> have passed.</summary>
    Wait,

    /// <summary>Something waits on a condition or the next frame: step every frame, draw only when the picture changed.</summary>
    Step,

    /// <summary>Something moves (a tween, an animation, a held pointer, a component that asked): step and draw every frame.</summary>
    Draw,
}

/// <summary>The demand left by the last step: its need and, when it waits, the real seconds until something falls due.</summary>
public readonly record struct FrameDemand(FrameNeed Need, double WakeInSeconds)
{
    public static readonly FrameDemand Moving = new(FrameNeed.Draw, 0);
}

public sealed partial class GameHost
{
    bool _frameRequested;
    double _wakeInSeconds = double.PositiveInfinity;

    /// <summary>
    /// Asks for the next frame to be drawn. A component that changes what is drawn from its own update
    /// (not through a tween, a routine or an animation the host already knows of) calls this on every
    /// frame it moves; a window with nothing moving otherwise stops drawing until input arrives.
    /// </summary>
    public void RequestFrame() => _frameRequested = true;

    /// <summary>
    /// Asks for a frame within <paramref name="seconds"/> of real time even if nothing moves before then:
    /// for a timer counted in an update that must fire on time on a still screen.
    /// </summary>
    public void RequestFrameIn(float seconds)
    {
        if (float.IsNaN(seconds)) return;
        _wakeInSeconds = Math.Min(_wakeInSeconds, Math.Max(0, seconds));
    }

    /// <summary>What the last step left to do; a host that has not stepped yet is moving.</summary>
    public FrameDemand Demand { get; private set; } = FrameDemand.Moving;

    /// <summary>
    /// Says what the last step's demand rests on, for a developer asking why a screen keeps drawing
    /// (it allocates: for reports, not for every frame).
    /// </summary>
    public string DescribeDemand() => Demand.Need switch
    {
        FrameNeed.Draw => Tweens.DescribeMoving() is { } tween ? $"moving: {tween}"
            : Pointer.IsPrimaryDown || Pointer.IsSecondaryDown ? "moving: a pointer button is held" : "moving: a component asked for frames",
        FrameNeed.Step => $"watching: {Scheduler.DescribeEveryFrameWait()}",
        _ => double.IsPositiveInfinity(Demand.WakeInSeconds) ? "still" : $"still, next due in {Demand.WakeInSeconds:0.00} s",
    };

    // Runs at the very end of a step, once everything that could start motion has run.
    void UpdateDemand()
    {
        var requested = _frameRequested;
        var wakeIn = _wakeInSeconds;
        _frameRequested = false;
        _wakeInSeconds = double.PositiveInfinity;
        Tweens.Demand(out var moving, out var tweenDue);
        if (requested || moving || Pointer.IsPrimaryDown || Pointer.IsSecondaryDown)
        {
            Demand = FrameDemand.Moving;
            return;
        }
        Scheduler.Demand(out var everyFrame, out var due);
        Demand = everyFrame ? new FrameDemand(FrameNeed.Step, 0) : new FrameDemand(FrameNeed.Wait, Math.Min(Math.Min(due, tweenDue), wakeIn));
    }
}

using System.Numerics;

namespace Makeover.Game.Core.Care;

/// <summary>
/// Counts the rubs of a rubbing tool (towel, dryer, brush): the drag time adds up, and once it passes
/// <see cref="Interval"/> one sample is taken: it counts when the tool is within reach and the pointer
/// moved more than <see cref="MinMove"/> pixels since the last counted rub. Every sample restarts the
/// interval, whether it counted or not.
/// </summary>
public sealed class RubSampler(float interval, float minMove)
{
    /// <summary>Seconds of dragging between two samples.</summary>
    public float Interval { get; } = interval;

    /// <summary>Pixels the pointer must move between two counted rubs.</summary>
    public float MinMove { get; } = minMove;

    /// <summary>Drag seconds since the last sample.</summary>
    public float Timer { get; private set; }

    /// <summary>The pointer at the last counted rub (starts at the origin).</summary>
    public Vector2 LastPosition { get; private set; }

    /// <summary>True when a sample was taken by the last <see cref="Sample"/> (counted or not).</summary>
    public bool Sampled { get; private set; }

    /// <summary>
    /// Adds <paramref name="seconds"/> of dragging; returns true when this call counts a rub.
    /// <paramref name="inReach"/> matters only when a sample is due.
    /// </summary>
    public bool Sample(float seconds, Vector2 pointer, bool inReach)
    {
        Timer += seconds;
        Sampled = false;
        if (Timer <= Interval) return false;
        Sampled = true;
        Timer = 0;
        if (!inReach) return false;
        if (Vector2.Distance(pointer, LastPosition) <= MinMove) return false;
        LastPosition = pointer;
        return true;
    }
}

namespace Makeover.Engine.Skeletons;

/// <summary>Keys of one property of one bone or slot over an animation's time.</summary>
internal abstract class Timeline
{
    protected Timeline(float[] times) => Times = times;

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }

    /// <summary>Poses the property at <paramref name="time"/> (seconds into the animation).</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The last key at or before <paramref name="time"/>; -1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        var times = Times;
        if (times.Length == 0 || time < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Fraction of the way from key <paramref name="key"/> to the next one at <paramref name="time"/>.</summary>
    protected float Fraction(int key, float time)
    {
        var span = Times[key + 1] - Times[key];
        return span <= 0f ? 1f : Math.Clamp((time - Times[key]) / span, 0f, 1f);
    }
}

using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>. A looping entry
/// plays until it is replaced; one that does not loop holds its last pose once it ends.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(Animation animation, bool loop, float delay, float mixDuration)
    {
        Animation = animation;
        Loop = loop;
        Delay = delay;
        MixDuration = mixDuration;
    }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Speed of this entry, multiplied with the state's <see cref="AnimationState.TimeScale"/>.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played since the entry started (scaled); may be set to jump.</summary>
    public float TrackTime { get; set; }

    /// <summary>For a queued entry: track seconds of the entry before it after which it starts (0 or less: when that one completes).</summary>
    public float Delay { get; }

    /// <summary>Seconds over which bones blend from the previous pose into this animation; 0 cuts.</summary>
    public float MixDuration { get; set; }

    /// <summary>Where in the animation the entry is: wraps for a looping entry, stops at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f) return 0f;
            if (!Loop) return Math.Min(TrackTime, d);
            var t = TrackTime % d;
            return t < 0 ? t + d : t;
        }
    }

    /// <summary>True once the animation reached its end at least once (for a looping entry: a cycle ended).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>True while the entry is the one its state plays.</summary>
    public bool IsCurrent { get; internal set; }

    /// <summary>
    /// Raised when the animation reaches its end: once for an entry that does not loop, at the end of
    /// every cycle for a looping one. Handlers may start another animation. An exception in a handler
    /// is logged and does not stop the others.
    /// </summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete(ILog? log)
    {
        var handlers = Complete;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<TrackEntry>)d)(this); }
            catch (Exception e) { log?.Error($"Complete handler of animation '{Animation.Name}'", e); }
        }
    }

    public override string ToString() => $"{Animation.Name}{(Loop ? " (loop)" : "")} at {TrackTime:0.###} s";
}

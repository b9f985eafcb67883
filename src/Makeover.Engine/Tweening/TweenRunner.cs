using System.Numerics;
using Makeover.Engine.Scene;
using Color = Makeover.Engine.Core.Color;

namespace Makeover.Engine.Tweening;

/// <summary>
/// Advances every live tween of one host once a frame, in the tween phase (after components' update,
/// before their late update), and makes tweens that are not tied to a node property: plain values,
/// timers and sequences. Tweens are advanced in the order they were made; a tween made during the
/// tween phase (from a callback) first moves in the next frame.
/// </summary>
public sealed partial class TweenRunner
{
    static readonly Predicate<Tween> s_isGone = t => t.Killed || t.Parent != null;

    readonly List<Tween> _tweens = new();
    int _seed = 1;

    internal TweenRunner(GameHost host) { Host = host; }

    internal GameHost Host { get; }

    /// <summary>The ease of new tweens that do not set one (sequences, shakes and timers use linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Live top-level tweens and sequences (tweens inside a sequence are not counted).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (!t.Killed && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>
    /// What the playing tweens need of the frames to come: <paramref name="moving"/> when one changes a
    /// shown picture; otherwise the real seconds until the first delay or timer runs out.
    /// </summary>
    internal void Demand(out bool moving, out double dueInSeconds)
    {
        moving = false;
        var due = double.PositiveInfinity;
        var time = Host.Time;
        foreach (var t in _tweens)
        {
            if (t.Parent != null || !t.IsPlaying) continue;
            if (t.MovesPicture) { moving = true; dueInSeconds = 0; return; }
            var left = t.SecondsToNextStep();
            due = Math.Min(due, t.Unscaled ? left : time.RealSecondsFor(left));
        }
        dueInSeconds = due;
    }

    /// <summary>The first tween that moves a shown picture, for a report of what keeps a screen moving; null if none.</summary>
    internal string? DescribeMoving()
    {
        foreach (var t in _tweens)
            if (t.Parent == null && t.IsPlaying && t.MovesPicture) return $"{t.GetType().Name.TrimEnd('`', '1', '2')} on '{t.Owner.Path}'";
        return null;
    }

    /// <summary>Tweens a float through <paramref name="getter"/> and <paramref name="setter"/>; it stops with <paramref name="owner"/>.</summary>
    public Tween To(Node owner, Func<float> getter, Action<float> setter, float end, float duration) =>
        Create<float, FloatMath>(owner, null, TweenChannels.None, getter, setter, end, duration);

    /// <summary>Tweens a vector through <paramref name="getter"/> and <paramref name="setter"/>; it stops with <paramref name="owner"/>.</summary>
    public Tween To(Node owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create<Vector2, Vector2Math>(owner, null, TweenChannels.None, getter, setter, end, duration);

    /// <summary>Tweens a colour through <paramref name="getter"/> and <paramref name="setter"/>; it stops with <paramref name="owner"/>.</summary>
    public Tween To(Node owner, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create<Color, ColorMath>(owner, null, TweenChannels.None, getter, setter, end, duration);

    /// <summary>A tween of nothing that lasts <paramref name="duration"/>: a timer for its callbacks and loops.</summary>
    public Tween Timer(Node owner, float duration)
    {
        CheckOwner(owner);
        return Add(new TimerTween(this, owner, CheckDuration(duration)));
    }

    /// <summary>An empty sequence owned by <paramref name="owner"/>; it starts in the next tween phase unless paused.</summary>
    public Sequence Sequence(Node owner)
    {
        CheckOwner(owner);
        return Add(new Sequence(this, owner));
    }

    internal Tween Create<T, TMath>(Node owner, object? target, TweenChannels channels, Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
        where TMath : struct, IValueMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        CheckOwner(owner);
        return Add(new ValueTween<T, TMath>(this, owner, target, channels, getter, setter, end, CheckDuration(duration)));
    }

    internal Tween CreateOscillation(Node owner, object? target, TweenChannels channels, Func<Vector2> getter, Action<Vector2> setter,
        float duration, OscillationTween.Kind kind, Vector2 strength, float vibrato, float randomness, bool fadeOut, float elasticity, bool oneAxis)
    {
        CheckOwner(owner);
        if (!(vibrato >= 0) || float.IsInfinity(vibrato))
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato is finite and not negative.");
        return Add(new OscillationTween(this, owner, target, channels, getter, setter, CheckDuration(duration), kind,
            strength, vibrato, randomness, fadeOut, elasticity, oneAxis, _seed++));
    }

    T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    void CheckOwner(Node owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!owner.IsAlive) throw new InvalidOperationException($"Cannot tween on destroyed node '{owner.Name}'.");
        if (owner.SceneHost != Host) throw new InvalidOperationException($"'{owner.Name}' is not in this game's scene.");
    }

    static double CheckDuration(float duration)
    {
        if (!(duration >= 0) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is finite and not negative.");
        return duration;
    }

    /// <summary>The tween phase of a frame.</summary>
    internal void Update()
    {
        var time = Host.Time;
        double scaled = time.DeltaTime, unscaled = time.UnscaledDeltaTime;
        var n = _tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent != null) continue;
            if (t.Target is Component { IsAlive: false })
            {
                // The widget went away without its node; nothing is left to animate or to call back.
                t.KillCore(callbacks: false);
                continue;
            }
            try { t.Advance(t.Unscaled ? unscaled : scaled); }
            catch (Exception e) { t.Fail("frame", e); }
        }
        _tweens.RemoveAll(s_isGone);
    }

    /// <summary>Drops the tweens owned by a destroyed node silently: none of their callbacks run.</summary>
    internal void DropOwnedBy(Node node)
    {
        foreach (var t in _tweens)
        {
            if (t.Killed || t.Parent != null) continue;
            if (t.Owner == node) t.KillCore(callbacks: false);
            else t.DropChildrenOwnedBy(node);
        }
    }

    /// <summary>
    /// The same-property rule (see <see cref="NodeTweens"/>): kills every other playing tween that writes
    /// a channel of the newcomer's target, except those in the newcomer's own outermost sequence.
    /// </summary>
    internal void TakeOver(Tween newcomer)
    {
        if (newcomer is Sequence s)
        {
            s.RequestTakeoverOfChildren();
            return;
        }
        if (newcomer.Channels == TweenChannels.None || newcomer.Target == null) return;
        var root = newcomer.Root;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t == root || t.Killed || t.Parent != null || !t.IsWriting) continue;
            if (t is Sequence seq) seq.KillWriters(newcomer);
            else if (Conflicts(t, newcomer)) t.KillCore(callbacks: true);
        }
    }

    internal static bool Conflicts(Tween t, Tween newcomer) =>
        t != newcomer && !t.Killed && t.Started && ReferenceEquals(t.Target, newcomer.Target) && (t.Channels & newcomer.Channels) != 0;
}

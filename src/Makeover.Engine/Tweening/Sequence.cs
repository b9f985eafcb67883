using System.Runtime.InteropServices;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween: it has its own delay, loops,
/// ease, id and callbacks, and it drives the tweens placed in it.
/// </summary>
/// <remarks>
/// <para>Placing: <see cref="Append"/> puts a tween at the current end of the timeline, <see cref="Join"/>
/// at the start of the tween placed last, <see cref="Insert"/> at a given time, <see cref="Prepend"/> and
/// <see cref="PrependInterval"/> before everything (moving the rest later). A placed tween's own delay
/// moves it later within its slot, and its loops count in its length; an endless tween cannot be placed.
/// A sequence can only be built before it starts.</para>
/// <para>Each inner tween reads its start value when the timeline first reaches it, so tweens appended
/// on one property chain naturally. When the timeline runs backwards (a yoyo loop, a rewind) the inner
/// tweens are set back in reverse order. Callbacks run when the timeline passes them going forwards.
/// <see cref="LoopType.Incremental"/> loops of a sequence play like <see cref="LoopType.Restart"/>.
/// The default ease of a sequence is <see cref="Ease.Linear"/>.</para>
/// </remarks>
public sealed class Sequence : Tween
{
    struct Entry
    {
        public double At;
        public Tween? Child;
        public Action? Callback;
        public double Rendered; // the inner tween's last rendered time; NaN: as before its start
    }

    readonly List<Entry> _entries = new();
    double _lastPlaced;
    double _timeline;
    bool _inclusiveStart = true;

    internal Sequence(TweenRunner runner, Node owner) : base(runner, owner, null, TweenChannels.None, 0)
    {
        EaseKind = Ease.Linear;
    }

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(DurationSeconds, tween);

    /// <summary>Places <paramref name="tween"/> at the start of the tween or callback placed last, so both play together.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlaced, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds from the start of the timeline.</summary>
    public Sequence Insert(float at, Tween tween) => Place(CheckTime(at, nameof(at)), tween);

    /// <summary>Places <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        CheckChild(tween);
        Shift(tween.DelaySeconds + tween.TotalSeconds);
        return Place(0, tween);
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        DurationSeconds += CheckTime(seconds, nameof(seconds));
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the start, moving everything else later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        Shift(CheckTime(seconds, nameof(seconds)));
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(DurationSeconds, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback) => PlaceCallback(CheckTime(at, nameof(at)), callback);

    /// <summary>The tweens placed in this sequence, in timeline order.</summary>
    public IReadOnlyList<Tween> Tweens
    {
        get
        {
            var list = new List<Tween>();
            foreach (var e in _entries) if (e.Child != null) list.Add(e.Child);
            return list;
        }
    }

    internal int EntryCount => _entries.Count;

    internal Tween? ChildAt(int index) => _entries[index].Child;

    Sequence Place(double at, Tween tween)
    {
        CheckChild(tween);
        _lastPlaced = at;
        var start = at + tween.DelaySeconds;
        tween.DelaySeconds = 0;
        tween.Parent = this;
        tween.Paused = false;
        Add(new Entry { At = start, Child = tween, Rendered = double.NaN });
        DurationSeconds = Math.Max(DurationSeconds, start + tween.TotalSeconds);
        return this;
    }

    Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        _lastPlaced = at;
        Add(new Entry { At = at, Callback = callback, Rendered = double.NaN });
        DurationSeconds = Math.Max(DurationSeconds, at);
        return this;
    }

    // Keeps entries sorted by time; entries at the same time stay in the order they were placed.
    void Add(Entry entry)
    {
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].At > entry.At) i--;
        _entries.Insert(i, entry);
    }

    void Shift(double seconds)
    {
        var span = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < span.Length; i++) span[i].At += seconds;
        DurationSeconds += seconds;
        _lastPlaced += seconds;
    }

    void EnsureEditable()
    {
        if (Killed) throw new InvalidOperationException("This sequence was killed.");
        if (Started) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    void CheckChild(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween.Runner != Runner) throw new InvalidOperationException("The tween belongs to another game host.");
        for (Tween? t = this; t != null; t = t.Parent)
            if (t == tween) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent != null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.Killed) throw new InvalidOperationException("The tween was killed.");
        if (tween.Started) throw new InvalidOperationException("The tween has already started; place tweens in a sequence as soon as they are made.");
        if (tween.LoopCount < 0) throw new ArgumentException("An endless tween cannot be placed in a sequence.", nameof(tween));
    }

    static double CheckTime(float seconds, string name)
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(name, seconds, "Times in a sequence are finite and not negative.");
        return seconds;
    }

    private protected override void Capture() { }

    internal override void ApplyFrom(bool jumpNow) =>
        throw new NotSupportedException("A sequence cannot start from a given value; use From on the tweens placed in it.");

    internal override void RenderBeforeStart()
    {
        MoveTimeline(_timeline, 0, playback: false);
    }

    internal override void RequestTakeover()
    {
        NeedsTakeover = true;
        foreach (var e in _entries) e.Child?.RequestTakeover();
    }

    private protected override void CrossLoops(long fromLoop, long toLoop, bool playback)
    {
        if (toLoop <= fromLoop) return;
        var end = TimelineAt(fromLoop, DurationSeconds);
        if (!MoveTimeline(_timeline, end, playback)) return;
        var start = TimelineAt(toLoop, 0);
        if (start != end) MoveTimeline(end, start, playback: false);
    }

    private protected override void Render(long loop, float eased, bool playback) =>
        MoveTimeline(_timeline, Math.Clamp(eased * DurationSeconds, 0, DurationSeconds), playback);

    double TimelineAt(long loop, double position) => Math.Clamp(Progress(loop, position) * DurationSeconds, 0, DurationSeconds);

    /// <summary>
    /// Moves the timeline from <paramref name="from"/> to <paramref name="to"/>: the inner tweens whose
    /// span the move touches are set to their new time, in timeline order going forwards and in reverse
    /// going backwards, so the last writer of a property is the right one. False when this sequence died.
    /// </summary>
    bool MoveTimeline(double from, double to, bool playback)
    {
        if (Killed) return false;
        var version = Version;
        _timeline = to;
        var forward = to >= from;
        var low = Math.Min(from, to);
        var high = Math.Max(from, to);
        var inclusive = _inclusiveStart;
        if (forward && playback) _inclusiveStart = false;
        var n = _entries.Count;
        for (var step = 0; step < n; step++)
        {
            var i = forward ? step : n - 1 - step;
            ref var e = ref CollectionsMarshal.AsSpan(_entries)[i];
            if (e.Callback != null)
            {
                if (playback && forward && (e.At > from || (inclusive && e.At >= from)) && e.At <= to)
                {
                    if (!Fire(e.Callback, "callback") || version != Version) return false;
                }
                continue;
            }
            var child = e.Child!;
            if (child.Killed) continue;
            var start = e.At;
            var length = child.TotalSeconds;
            if (start + length < low || start > high) continue;
            if (!child.Started)
            {
                if (!forward || to < start) continue;
                if (child.NeedsTakeover && playback)
                {
                    child.NeedsTakeover = false;
                    Runner.TakeOver(child);
                    if (Killed) return false;
                    if (child.Killed) continue;
                }
                if (!child.Begin()) { if (Killed) return false; continue; }
            }
            else if (child.NeedsTakeover && playback && forward)
            {
                child.NeedsTakeover = false;
                Runner.TakeOver(child);
                if (Killed) return false;
                if (child.Killed) continue;
            }
            if (to < start)
            {
                if (double.IsNaN(e.Rendered)) continue;
                e.Rendered = double.NaN;
                child.RenderBeforeStartGuarded();
            }
            else
            {
                var local = Math.Min(to - start, length);
                if (local == e.Rendered) continue;
                e.Rendered = local;
                child.Goto(local, playback);
            }
            if (Killed || version != Version) return false;
        }
        if (!forward || !playback) _inclusiveStart = to <= 0;
        return !Killed;
    }

    internal void RequestTakeoverOfChildren()
    {
        foreach (var e in _entries) e.Child?.RequestTakeover();
    }

    /// <summary>Kills the inner tweens that conflict with <paramref name="newcomer"/>; the rest plays on.</summary>
    internal void KillWriters(Tween newcomer)
    {
        foreach (var e in _entries)
        {
            if (e.Child is not { Killed: false } child) continue;
            if (child is Sequence inner) inner.KillWriters(newcomer);
            else if (TweenRunner.Conflicts(child, newcomer)) child.KillCore(callbacks: true);
        }
    }

    internal override void KillChildren(bool callbacks)
    {
        foreach (var e in _entries) e.Child?.KillCore(callbacks);
    }

    internal override void DropChildrenOwnedBy(Node node)
    {
        foreach (var e in _entries)
        {
            if (e.Child == null || e.Child.Killed) continue;
            if (e.Child.Owner == node) e.Child.KillCore(callbacks: false);
            else e.Child.DropChildrenOwnedBy(node);
        }
    }
}

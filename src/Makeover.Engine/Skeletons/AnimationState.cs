using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// Plays the animations of one skeleton on track 0 (the only track): <see cref="SetAnimation(int, string, bool)"/>
/// replaces what runs, <see cref="AddAnimation(int, string, bool, float)"/> queues after it. Each
/// change blends the bones from the pose they had into the new animation over the entry's
/// <see cref="TrackEntry.MixDuration"/> (<see cref="DefaultMix"/> unless set); slot attachments and
/// colours switch at once, and slots only the old animation keyed go back to their setup state.
/// <see cref="Update"/> advances time and raises completion; <see cref="Apply"/> poses the skeleton:
/// every bone starts from the setup pose, so while an animation runs, bones set by hand are overwritten.
/// Use one state per skeleton.
/// </summary>
public sealed class AnimationState
{
    const int Values = 5;

    readonly ILog? _log;
    readonly List<TrackEntry> _queue = new();
    readonly HashSet<int> _slotsToReset = new();
    readonly float[] _from;
    TrackEntry? _current;
    bool _snapshotPending;
    bool _blending;
    float _mixTime;

    /// <summary>A state for skeletons of <paramref name="data"/>; <paramref name="log"/> receives exceptions of completion handlers.</summary>
    public AnimationState(SkeletonData data, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _log = log;
        _from = new float[data.Bones.Count * Values];
    }

    public SkeletonData Data { get; }

    /// <summary>Speed of every entry (1 is normal).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Blend time given to new entries, in seconds.</summary>
    public float DefaultMix { get; set; } = 0.15f;

    /// <summary>The entry playing on track 0; null when the track is empty.</summary>
    public TrackEntry? Current => _current;

    /// <summary>Entries waiting on track 0, in order.</summary>
    public IReadOnlyList<TrackEntry> Queue => _queue;

    public TrackEntry? GetCurrent(int track)
    {
        CheckTrack(track);
        return _current;
    }

    /// <summary>Plays the animation of that name now, replacing what runs; throws <see cref="ArgumentException"/> when the data has none.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop) => SetAnimation(track, Find(animationName), loop);

    /// <summary>Plays an animation of this state's data now, replacing what runs and dropping the queue.</summary>
    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        CheckTrack(track);
        CheckOwn(animation);
        _queue.Clear();
        var entry = new TrackEntry(animation, loop, 0, _current == null ? 0 : DefaultMix);
        Start(entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the current one: it starts when the current entry completes (its end,
    /// or the end of its cycle when looping), or once the current entry has played
    /// <paramref name="delay"/> seconds when that is above 0. With nothing playing it starts now.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay = 0) =>
        AddAnimation(track, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay = 0)
    {
        CheckTrack(track);
        CheckOwn(animation);
        if (_current == null && _queue.Count == 0)
        {
            var now = new TrackEntry(animation, loop, 0, 0);
            Start(now);
            return now;
        }
        var entry = new TrackEntry(animation, loop, float.IsFinite(delay) ? delay : 0, DefaultMix);
        _queue.Add(entry);
        return entry;
    }

    /// <summary>Stops track 0: the bones keep their last pose, slots the animation keyed return to their setup state.</summary>
    public void ClearTrack(int track)
    {
        CheckTrack(track);
        _queue.Clear();
        if (_current != null)
        {
            foreach (var s in _current.Animation.KeyedSlots) _slotsToReset.Add(s);
            _current.IsCurrent = false;
        }
        _current = null;
        _blending = false;
        _snapshotPending = false;
    }

    public void ClearTracks() => ClearTrack(0);

    /// <summary>Advances time by <paramref name="delta"/> seconds, raising completion and starting queued entries.</summary>
    public void Update(float delta)
    {
        var entry = _current;
        if (entry == null) return;
        var d = delta > 0 && float.IsFinite(delta) ? delta * TimeScale : 0f;
        _mixTime += d;
        var before = entry.TrackTime;
        entry.TrackTime = before + d * entry.TimeScale;
        var completed = CycleEnded(entry, before);
        if (completed)
        {
            entry.IsComplete = true;
            entry.RaiseComplete(_log);
            if (!ReferenceEquals(_current, entry)) return; // a handler started another animation
        }
        if (_queue.Count == 0) return;
        var next = _queue[0];
        if (next.Delay > 0 ? entry.TrackTime >= next.Delay : completed)
        {
            _queue.RemoveAt(0);
            Start(next);
        }
    }

    /// <summary>Poses <paramref name="skeleton"/> (made from this state's data) for the current time.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (!ReferenceEquals(skeleton.Data, Data)) throw new ArgumentException($"The skeleton is of '{skeleton.Data.Name}', the state of '{Data.Name}'.", nameof(skeleton));
        var entry = _current;
        if (_slotsToReset.Count > 0)
        {
            foreach (var i in _slotsToReset)
                if (entry == null || !entry.Animation.KeysSlot(i)) skeleton.Slots[i].SetToSetupPose();
            _slotsToReset.Clear();
        }
        if (entry == null) return;

        var bones = skeleton.Bones;
        if (_snapshotPending)
        {
            for (var i = 0; i < bones.Count; i++)
            {
                var b = bones[i];
                var o = i * Values;
                _from[o] = b.X; _from[o + 1] = b.Y; _from[o + 2] = b.Rotation; _from[o + 3] = b.ScaleX; _from[o + 4] = b.ScaleY;
            }
            _snapshotPending = false;
            _blending = true;
        }

        skeleton.SetBonesToSetupPose();
        entry.Animation.Apply(skeleton, entry.AnimationTime);

        if (!_blending) return;
        var alpha = entry.MixDuration > 0 ? _mixTime / entry.MixDuration : 1f;
        if (alpha >= 1f)
        {
            _blending = false;
            return;
        }
        for (var i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            var o = i * Values;
            b.X = Lerp(_from[o], b.X, alpha);
            b.Y = Lerp(_from[o + 1], b.Y, alpha);
            b.Rotation = SkeletonMath.LerpAngle(_from[o + 2], b.Rotation, alpha);
            b.ScaleX = Lerp(_from[o + 3], b.ScaleX, alpha);
            b.ScaleY = Lerp(_from[o + 4], b.ScaleY, alpha);
        }
    }

    void Start(TrackEntry entry)
    {
        var old = _current;
        if (old != null)
        {
            old.IsCurrent = false;
            foreach (var s in old.Animation.KeyedSlots) _slotsToReset.Add(s);
        }
        _current = entry;
        entry.IsCurrent = true;
        // The blend starts from whatever pose the skeleton shows when it is next applied.
        _snapshotPending = old != null && entry.MixDuration > 0;
        if (!_snapshotPending) _blending = false;
        _mixTime = 0;
    }

    static bool CycleEnded(TrackEntry entry, float before)
    {
        var d = entry.Animation.Duration;
        var after = entry.TrackTime;
        if (entry.Loop)
        {
            if (d <= 0) return after > before;
            return MathF.Floor(after / d) > MathF.Floor(before / d);
        }
        if (d <= 0) return !entry.IsComplete;
        return before < d && after >= d;
    }

    Animation Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no animation \"{name}\".", nameof(name));

    void CheckOwn(Animation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (!ReferenceEquals(Data.FindAnimation(animation.Name), animation))
            throw new ArgumentException($"Animation '{animation.Name}' is not one of skeleton '{Data.Name}'.", nameof(animation));
    }

    static void CheckTrack(int track)
    {
        if (track != 0) throw new ArgumentOutOfRangeException(nameof(track), track, "Only track 0 is played.");
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

namespace Makeover.Engine.Skeletons;

/// <summary>
/// A named set of timelines over <see cref="Duration"/> seconds: bone rotation, translation and scale
/// relative to the setup pose, and slot attachments and colours. Immutable; an
/// <see cref="AnimationState"/> plays it on a skeleton.
/// </summary>
public sealed class Animation
{
    readonly Timeline[] _timelines;
    readonly HashSet<int> _slots;

    internal Animation(string name, float duration, Timeline[] timelines)
    {
        Name = name;
        Duration = duration;
        _timelines = timelines;
        _slots = new HashSet<int>();
        foreach (var t in timelines)
        {
            if (t is SlotAttachmentTimeline a) _slots.Add(a.SlotIndex);
            else if (t is SlotColorTimeline c) _slots.Add(c.SlotIndex);
        }
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; }

    internal IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>True when the animation changes the attachment or the colour of the slot.</summary>
    public bool KeysSlot(int slotIndex) => _slots.Contains(slotIndex);

    internal IEnumerable<int> KeyedSlots => _slots;

    /// <summary>
    /// Poses every property the animation keys at <paramref name="time"/> seconds; properties it does
    /// not key keep their values. Times past the end hold the last keys.
    /// </summary>
    public void Apply(Skeleton skeleton, float time)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        foreach (var t in _timelines) t.Apply(skeleton, time);
    }

    public override string ToString() => Name;
}

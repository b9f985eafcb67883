namespace Makeover.Engine.Skeletons;

/// <summary>
/// Attachment keys of one slot (a blink swaps the open eyes for closed ones). Names are looked up in the
/// skeleton's skin, so one animation serves every skin; a null name empties the slot. Before the first
/// key the slot shows its setup attachment.
/// </summary>
internal sealed class SlotAttachmentTimeline : Timeline
{
    readonly string?[] _names;

    public SlotAttachmentTimeline(int slotIndex, float[] times, string?[] names) : base(times)
    {
        SlotIndex = slotIndex;
        _names = names;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var key = KeyAt(time);
        var slot = skeleton.Slots[SlotIndex];
        var name = key < 0 ? slot.Data.AttachmentName : _names[key];
        var attachment = name == null ? null : skeleton.GetAttachment(SlotIndex, name);
        if (!ReferenceEquals(slot.Attachment, attachment)) slot.Attachment = attachment;
    }
}

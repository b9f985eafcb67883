namespace Makeover.Engine.Skeletons;

/// <summary>
/// A named set of attachments, each filed under a slot index and an attachment name. A skeleton looks
/// an attachment up in its current skin first and then in the data's default skin.
/// </summary>
public sealed class Skin
{
    readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    internal Skin(string name) => Name = name;

    public string Name { get; }

    /// <summary>Number of attachments in the skin.</summary>
    public int Count => _attachments.Count;

    /// <summary>The attachment filed under the slot index and name; null when the skin has none.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        name != null && _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// <summary>Every attachment with the slot index it is filed under.</summary>
    public IEnumerable<(int SlotIndex, Attachment Attachment)> Attachments =>
        _attachments.Select(kv => (kv.Key.Slot, kv.Value));

    internal bool Add(int slotIndex, Attachment attachment) => _attachments.TryAdd((slotIndex, attachment.Name), attachment);

    public override string ToString() => Name;
}

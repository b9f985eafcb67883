using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

/// <summary>The setup state of one slot: the bone it follows, its colour and the name of the attachment it starts with. Immutable.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, Color color, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Color = color;
        AttachmentName = attachmentName;
    }

    /// <summary>Position in the draw order (0 is drawn first, at the back).</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>Tint of the slot's attachment in the setup pose.</summary>
    public Color Color { get; }

    /// <summary>The attachment shown in the setup pose, looked up in the skin; null for an empty slot.</summary>
    public string? AttachmentName { get; }

    public override string ToString() => Name;
}

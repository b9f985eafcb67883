using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// A slot of a live skeleton: shows at most one attachment, tinted by its colour. A colour with
/// alpha 0 hides the slot whatever it holds; a null attachment shows nothing.
/// </summary>
public sealed class Slot
{
    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        Skeleton = skeleton;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;

    /// <summary>Position in the draw order.</summary>
    public int Index => Data.Index;

    /// <summary>Tint of the attachment (straight alpha); alpha 0 hides the slot.</summary>
    public Color Color { get; set; }

    /// <summary>
    /// What the slot shows; null for nothing. Any attachment may be set, also one from another
    /// skeleton's data: it is placed on this slot's bone by its own transform.
    /// </summary>
    public Attachment? Attachment { get; set; }

    /// <summary>True when the slot draws something: it has an attachment and neither colour is transparent.</summary>
    public bool IsVisible => Attachment != null && Color.A > 0 && Attachment.Color.A > 0;

    /// <summary>Back to the setup colour and the setup attachment of the current skin.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.AttachmentName == null ? null : Skeleton.GetAttachment(Data.Index, Data.AttachmentName);
    }

    public override string ToString() => Name;
}

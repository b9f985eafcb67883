namespace Makeover.Engine.Skeletons;

/// <summary>
/// A live instance of a <see cref="SkeletonData"/>: bones with local transforms, slots with colours
/// and attachments, and a current skin. It starts in the setup pose with the data's start skin.
/// </summary>
public sealed class Skeleton
{
    readonly Bone[] _bones;
    readonly Slot[] _slots;
    readonly Dictionary<string, int> _boneIndex;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        _boneIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < _bones.Length; i++)
        {
            var bd = data.Bones[i];
            _bones[i] = new Bone(bd, this, bd.Parent == null ? null : _bones[bd.Parent.Index]);
            _boneIndex[bd.Name] = i;
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot(data.Slots[i], this, _bones[data.Slots[i].Bone.Index]);
        Skin = data.StartSkin;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in draw order (the first is drawn at the back).</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin looked in before the default skin; null for the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    public Bone? RootBone => _bones.Length > 0 ? _bones[0] : null;

    public Bone? FindBone(string name) => _boneIndex.TryGetValue(name, out var i) ? _bones[i] : null;

    /// <summary>The slot of that name; null when the skeleton has none.</summary>
    public Slot? FindSlot(string name)
    {
        var i = Data.FindSlotIndex(name);
        return i < 0 ? null : _slots[i];
    }

    /// <summary>The attachment of that name for the slot, from the current skin or else the default skin; null when neither has it.</summary>
    public Attachment? GetAttachment(int slotIndex, string name)
    {
        if (name == null) return null;
        return Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);
    }

    public Attachment? GetAttachment(string slotName, string name)
    {
        var i = Data.FindSlotIndex(slotName);
        return i < 0 ? null : GetAttachment(i, name);
    }

    /// <summary>
    /// Shows the skin's attachment of that name in the slot (null empties it). False, with the slot
    /// unchanged, when the skeleton has no such slot or neither skin has the attachment.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        if (attachmentName == null)
        {
            slot.Attachment = null;
            return true;
        }
        var attachment = GetAttachment(slot.Index, attachmentName);
        if (attachment == null) return false;
        slot.Attachment = attachment;
        return true;
    }

    /// <summary>Switches to the skin of that name; throws <see cref="ArgumentException"/> when the data has none.</summary>
    public void SetSkin(string name)
    {
        var skin = Data.FindSkin(name) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no skin \"{name}\".", nameof(name));
        SetSkin(skin);
    }

    /// <summary>
    /// Switches skins. Slots showing an attachment of the old skin or the default skin, or showing
    /// nothing, take the new skin's attachment of the same name (or of their setup name); attachments
    /// put in from elsewhere (a dress item's) stay where they are.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        if (ReferenceEquals(skin, Skin)) return;
        if (skin != null && !ReferenceEquals(Data.FindSkin(skin.Name), skin))
            throw new ArgumentException($"Skin '{skin.Name}' is not one of skeleton '{Data.Name}'.", nameof(skin));
        var old = Skin;
        Skin = skin;
        foreach (var slot in _slots)
        {
            var current = slot.Attachment;
            string? name;
            var fromOld = false;
            if (current == null) name = slot.Data.AttachmentName;
            else if (old != null && ReferenceEquals(old.GetAttachment(slot.Index, current.Name), current)) { name = current.Name; fromOld = true; }
            else if (ReferenceEquals(Data.DefaultSkin.GetAttachment(slot.Index, current.Name), current)) name = current.Name;
            else continue;
            if (name == null) continue;
            var next = GetAttachment(slot.Index, name);
            // An attachment only the old skin had goes with it.
            if (next != null || fromOld) slot.Attachment = next;
        }
    }

    /// <summary>Bones and slots back to the setup pose (the skin stays).</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots) s.SetToSetupPose();
    }

    /// <summary>Computes every bone's world transform from the local transforms.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in _bones) b.UpdateWorld();
    }

    /// <summary>Copies another skeleton's pose, skin, colours and attachments (both of the same data).</summary>
    public void CopyStateFrom(Skeleton other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!ReferenceEquals(other.Data, Data)) throw new ArgumentException("The skeletons have different data.", nameof(other));
        Skin = other.Skin;
        for (var i = 0; i < _bones.Length; i++)
        {
            var (to, from) = (_bones[i], other._bones[i]);
            to.X = from.X; to.Y = from.Y; to.Rotation = from.Rotation; to.ScaleX = from.ScaleX; to.ScaleY = from.ScaleY;
        }
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i].Color = other._slots[i].Color;
            _slots[i].Attachment = other._slots[i].Attachment;
        }
        UpdateWorldTransform();
    }

    public override string ToString() => $"Skeleton '{Data.Name}'";
}

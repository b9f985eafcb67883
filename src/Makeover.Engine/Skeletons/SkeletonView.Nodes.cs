using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Skeletons;

// The node tree that shows the skeleton, and keeping it in step. Slots are not children of their
// bones: the renderer draws in tree order, and slot order must not depend on the bone tree. Each slot
// node gets its bone's world matrix (times the attachment's) split into what a node can hold: the
// slot node scales, turns and moves, its "Attachment" child turns once more, which is exact even
// for the shear a non-uniformly scaled parent gives a rotated child.
public sealed partial class SkeletonView
{
    /// <summary>Name of the node holding one node per slot, in draw order.</summary>
    public const string SlotsNodeName = "Slots";

    /// <summary>Name of the node holding the bone nodes.</summary>
    public const string BonesNodeName = "Bones";

    /// <summary>Name of a slot node's child that draws the attachment.</summary>
    public const string AttachmentNodeName = "Attachment";

    sealed class SlotNode
    {
        public required Node Node;
        public required Node ImageNode;
        public required Image Image;
        public Attachment? Shown;
        public Matrix3x2 Matrix;
        public bool Placed;
    }

    Node? _slotsRoot;
    Node? _bonesRoot;
    Node[] _boneNodes = [];
    SlotNode[] _slotNodes = [];

    /// <summary>The node of a bone (under "Bones"); null when there is no such bone.</summary>
    public Node? FindBoneNode(string boneName)
    {
        var bone = _skeleton?.FindBone(boneName);
        return bone == null ? null : _boneNodes[bone.Data.Index];
    }

    /// <summary>The image that draws a slot; null when there is no such slot.</summary>
    public Image? FindSlotImage(string slotName)
    {
        var i = _data?.FindSlotIndex(slotName) ?? -1;
        return i < 0 ? null : _slotNodes[i].Image;
    }

    void BuildNodes()
    {
        var data = _data!;
        _slotsRoot = NewContainer(SlotsNodeName);
        _slotNodes = new SlotNode[data.Slots.Count];
        for (var i = 0; i < _slotNodes.Length; i++)
        {
            var n = Zero(_slotsRoot.CreateChild(data.Slots[i].Name));
            var imageNode = n.CreateChild(AttachmentNodeName);
            imageNode.AnchorMin = imageNode.AnchorMax = imageNode.Pivot = new Vector2(0.5f, 0.5f);
            imageNode.SizeDelta = Vector2.Zero;
            var image = imageNode.AddComponent<Image>();
            image.RaycastTarget = _raycastTarget;
            n.SetActive(false);
            _slotNodes[i] = new SlotNode { Node = n, ImageNode = imageNode, Image = image };
        }

        _bonesRoot = NewContainer(BonesNodeName);
        _boneNodes = new Node[data.Bones.Count];
        for (var i = 0; i < _boneNodes.Length; i++)
        {
            var bd = data.Bones[i];
            _boneNodes[i] = Zero((bd.Parent == null ? _bonesRoot : _boneNodes[bd.Parent.Index]).CreateChild(bd.Name));
        }
    }

    Node NewContainer(string name)
    {
        var existing = Node.FindChild(name);
        if (existing != null) throw new InvalidOperationException($"'{Node.Path}' already has a child '{name}'; a skeleton view builds its own.");
        return Zero(Node.CreateChild(name));
    }

    static Node Zero(Node n)
    {
        n.AnchorMin = n.AnchorMax = n.Pivot = new Vector2(0.5f, 0.5f);
        n.SizeDelta = Vector2.Zero;
        return n;
    }

    void DestroyNodes()
    {
        _slotsRoot?.Destroy();
        _bonesRoot?.Destroy();
        _slotsRoot = _bonesRoot = null;
        _slotNodes = [];
        _boneNodes = [];
    }

    /// <summary>Copies the skeleton's world pose, colours and attachments onto the nodes, touching only what changed.</summary>
    void Sync()
    {
        var skeleton = _skeleton;
        if (skeleton == null || _slotsRoot == null || _bonesRoot == null) return;
        skeleton.UpdateWorldTransform();

        // The origin sits at this node's pivot whatever its size.
        var pivot = Node.Pivot;
        var scale = new Vector2(_scale, _scale);
        foreach (var root in (ReadOnlySpan<Node>)[_slotsRoot, _bonesRoot])
        {
            root.AnchorMin = root.AnchorMax = pivot;
            root.LocalScale = scale;
        }

        var bones = skeleton.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            var n = _boneNodes[i];
            n.AnchoredPosition = new Vector2(b.X, b.Y);
            n.LocalRotation = b.Rotation;
            n.LocalScale = new Vector2(b.ScaleX, b.ScaleY);
        }

        var slots = skeleton.Slots;
        var host = Node.Host;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var view = _slotNodes[i];
            var attachment = slot.Attachment;
            // Without a host there are no sprites yet; the slot waits hidden rather than drawing a blank rect.
            var visible = attachment != null && slot.Color.A > 0 && attachment.Color.A > 0 && host != null;
            view.Node.SetActive(visible);
            if (!visible) continue;
            if (!ReferenceEquals(view.Shown, attachment))
            {
                view.Shown = attachment;
                view.Image.Sprite = host!.Sprites.Get(attachment!.SpritePath);
                view.ImageNode.SizeDelta = new Vector2(attachment!.Width, attachment.Height);
                view.Placed = false;
            }
            view.Image.Color = slot.Color * attachment!.Color;
            var m = attachment.Transform * slot.Bone.World;
            if (view.Placed && m == view.Matrix) continue;
            view.Matrix = m;
            view.Placed = true;
            SkeletonMath.Decompose(m, out var t, out var outer, out var s, out var inner);
            view.Node.AnchoredPosition = t;
            view.Node.LocalRotation = outer;
            view.Node.LocalScale = s;
            view.ImageNode.LocalRotation = inner;
        }
    }

    /// <summary>A copy gets its own skeleton and animation state with the same pose, skin, slots and animation.</summary>
    protected override void OnCloned(Component source)
    {
        var from = (SkeletonView)source;
        _slotNodes = new SlotNode[from._slotNodes.Length];
        _boneNodes = new Node[from._boneNodes.Length];
        if (from._skeleton == null || from._data == null) return;
        _skeleton = new Skeleton(from._data);
        _skeleton.CopyStateFrom(from._skeleton);
        _state = new AnimationState(from._data, from.Node?.Host?.Log) { TimeScale = from.State.TimeScale, DefaultMix = from.State.DefaultMix };
        if (from.State.Current is { } playing)
        {
            var entry = _state.SetAnimation(0, playing.Animation, playing.Loop);
            entry.TrackTime = playing.TrackTime;
            entry.TimeScale = playing.TimeScale;
        }
    }

    void IRemapClonedReferences.RemapClonedReferences(CloneMap map)
    {
        _slotsRoot = map.MapOrNull(_slotsRoot);
        _bonesRoot = map.MapOrNull(_bonesRoot);
        for (var i = 0; i < _boneNodes.Length; i++) _boneNodes[i] = CopiedBone(i);
        for (var i = 0; i < _slotNodes.Length; i++)
        {
            var n = _slotsRoot!.Children[i];
            var imageNode = n.Require(AttachmentNodeName);
            _slotNodes[i] = new SlotNode { Node = n, ImageNode = imageNode, Image = imageNode.RequireComponent<Image>() };
        }
        Sync();

        Node CopiedBone(int i)
        {
            // The copy's bone nodes sit at the same paths as the source's.
            var bd = _data!.Bones[i];
            var path = bd.Name;
            for (var p = bd.Parent; p != null; p = p.Parent) path = $"{p.Name}/{path}";
            return _bonesRoot!.Require(path);
        }
    }
}

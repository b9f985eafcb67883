using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// Shows a <see cref="Skeleton"/> as nodes the renderer already draws, and plays its
/// <see cref="AnimationState"/> with the host's delta time. Under its node it builds "Slots", one
/// child per slot in draw order, each with an "Attachment" child holding an
/// <see cref="UI.Image"/> (sprite = the attachment's art, colour = slot colour × attachment colour),
/// and "Bones", one nested node per bone whose local placement is the bone's local transform (hang
/// effects on a bone there; they draw over the figure). The skeleton's origin sits at the node's
/// pivot, one skeleton unit is one canvas unit (reference pixel) times <see cref="Scale"/>.
/// The animation advances in <c>Update</c>; the pose, colours and attachments reach the nodes in
/// <c>LateUpdate</c>, so changes made anywhere during a frame show in that frame.
/// </summary>
public sealed partial class SkeletonView : Component, IRemapClonedReferences
{
    SkeletonData? _data;
    Skeleton? _skeleton;
    AnimationState? _state;
    float _scale = 1f;
    bool _raycastTarget;

    /// <summary>The data shown; null until <see cref="Initialize"/>.</summary>
    public SkeletonData? SkeletonData => _data;

    /// <summary>True once a skeleton is bound.</summary>
    public bool HasSkeleton => _skeleton != null;

    /// <summary>The live skeleton (slots, bones, skin); throws before <see cref="Initialize"/>.</summary>
    public Skeleton Skeleton => _skeleton ?? throw NotReady();

    /// <summary>The animations of <see cref="Skeleton"/>; throws before <see cref="Initialize"/>.</summary>
    public AnimationState State => _state ?? throw NotReady();

    /// <summary>Canvas units per skeleton unit.</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The scale must be a finite number.");
            _scale = value;
        }
    }

    /// <summary>Whether the slot images stop pointer hits (off by default: the figure lets taps through).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            _raycastTarget = value;
            foreach (var s in _slotNodes) s.Image.RaycastTarget = value;
        }
    }

    /// <summary>When false the animation stands still (the pose and slot changes still show).</summary>
    public bool Animate { get; set; } = true;

    /// <summary>
    /// Loads the skeleton at <paramref name="resourcePath"/> (cached per host) and shows it on a new
    /// child of <paramref name="parent"/>, named <paramref name="name"/> (the file's name by default;
    /// " (1)", " (2)"... added when taken). The node is sized to the data's bounds times
    /// <paramref name="scale"/>, with its pivot on the skeleton's origin. Throws
    /// <see cref="SkeletonDataException"/> when the file is missing or malformed.
    /// </summary>
    public static SkeletonView Create(GameHost host, Node parent, string resourcePath, float scale = 1f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Create(parent, SkeletonData.Load(host, resourcePath), scale, name);
    }

    /// <summary>Shows already loaded data on a new child of <paramref name="parent"/> (see the other overload).</summary>
    public static SkeletonView Create(Node parent, SkeletonData data, float scale = 1f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(data);
        var baseName = name ?? data.Name[(data.Name.LastIndexOf('/') + 1)..];
        if (baseName.Length == 0) baseName = "Skeleton";
        var nodeName = baseName;
        for (var i = 1; parent.FindChild(nodeName) != null; i++) nodeName = $"{baseName} ({i})";
        var node = parent.CreateChild(nodeName);
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0.5f);
        if (data.Bounds is { } b)
        {
            node.SizeDelta = b.Size * scale;
            node.Pivot = new Vector2(-b.X / b.Width, -b.Y / b.Height);
        }
        else node.SizeDelta = Vector2.Zero;
        var view = node.AddComponent<SkeletonView>();
        view.Scale = scale;
        view.Initialize(data);
        return view;
    }

    /// <summary>
    /// Binds a new skeleton of <paramref name="data"/> (in its setup pose with the start skin) and a
    /// new animation state, building the slot and bone nodes. A second call replaces both.
    /// </summary>
    public void Initialize(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Node == null) throw new InvalidOperationException("Add the view to a node before initialising it.");
        DestroyNodes();
        _data = data;
        _skeleton = new Skeleton(data);
        _state = new AnimationState(data, Node.Host?.Log);
        BuildNodes();
        Sync();
    }

    /// <summary>Plays an animation on track 0 (see <see cref="AnimationState.SetAnimation(int, string, bool)"/>).</summary>
    public TrackEntry SetAnimation(string animationName, bool loop) => State.SetAnimation(0, animationName, loop);

    /// <summary>Poses the skeleton and brings the nodes up to date now, outside the frame's own pass (before a capture, say).</summary>
    public void Refresh()
    {
        if (_skeleton == null) return;
        _state?.Apply(_skeleton);
        Sync();
    }

    protected internal override void Update()
    {
        if (_state == null || !Animate) return;
        _state.Update(Time.DeltaTime);
        // The pose changes every frame while a track plays; the host cannot see that by itself.
        if (_state.Current != null || _state.Queue.Count > 0) Host?.RequestFrame();
    }

    protected internal override void LateUpdate() => Refresh();

    InvalidOperationException NotReady() =>
        new($"The skeleton view on '{Node?.Path}' has no skeleton yet: call Initialize or create it with SkeletonView.Create.");
}

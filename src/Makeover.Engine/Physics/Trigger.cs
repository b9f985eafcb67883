using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Physics;

/// <summary>
/// An overlap area on a node, tested in screen space through the node's world matrix once a frame
/// after the update pass. <see cref="ITriggerHandler"/> components on the same node hear enters and
/// exits. Disabling or destroying the trigger (or its node) ends its overlaps at once with exits; the
/// handlers of a destroyed node hear nothing more, everyone else does.
/// </summary>
public abstract class Trigger : Component
{
    internal int Id;
    internal bool Joined;
    internal TriggerWorld? World;

    /// <summary>Centre of the shape in the node's local space (the pivot is the origin).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True while this trigger overlaps <paramref name="other"/>.</summary>
    public bool IsTouching(Trigger other) => World?.AreTouching(this, other) ?? false;

    /// <summary>How many triggers this one overlaps now.</summary>
    public int TouchingCount => World?.CountTouching(this) ?? 0;

    internal abstract TriggerShape WorldShape();

    protected internal override void Awake() => Join();
    protected internal override void OnEnable() => Join();
    protected internal override void Start() => Join();
    protected internal override void OnDisable() => World?.Leave(this, nodeDestroyed: false);

    // A component destroyed on its own is marked first; otherwise its whole node is going.
    protected internal override void OnDestroy() => World?.Leave(this, nodeDestroyed: !DestroyPending);

    protected override void OnCloned(Component source)
    {
        Id = 0;
        Joined = false;
        World = null;
    }

    void Join() => Host?.Triggers.Join(this);
}

using System.Numerics;

namespace Makeover.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Trigger.Offset"/> in the node's local space; rotates and scales with the node.</summary>
public sealed class BoxTrigger : Trigger
{
    /// <summary>Width and height in the node's local units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Matches the box to the node's current rectangle.</summary>
    public void FitToRect()
    {
        var r = Node.Rect;
        Size = r.Size;
        Offset = r.Center;
    }

    internal override TriggerShape WorldShape()
    {
        var m = Node.LocalToWorld;
        var h = Size * 0.5f;
        var o = Offset;
        return TriggerShape.Box(
            Vector2.Transform(o + new Vector2(-h.X, -h.Y), m),
            Vector2.Transform(o + new Vector2(h.X, -h.Y), m),
            Vector2.Transform(o + new Vector2(h.X, h.Y), m),
            Vector2.Transform(o + new Vector2(-h.X, h.Y), m));
    }
}

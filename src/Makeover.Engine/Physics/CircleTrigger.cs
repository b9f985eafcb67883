using System.Numerics;

namespace Makeover.Engine.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> around <see cref="Trigger.Offset"/> in the node's local space. It
/// stays round: the radius grows with the larger axis of the node's lossy scale.
/// </summary>
public sealed class CircleTrigger : Trigger
{
    /// <summary>Radius in the node's local units.</summary>
    public float Radius { get; set; } = 50f;

    internal override TriggerShape WorldShape()
    {
        var s = Node.LossyScale;
        var scale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return TriggerShape.Circle(Vector2.Transform(Offset, Node.LocalToWorld), MathF.Abs(Radius) * scale);
    }
}

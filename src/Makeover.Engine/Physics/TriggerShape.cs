using System.Numerics;

namespace Makeover.Engine.Physics;

/// <summary>A trigger's outline in screen pixels for one frame: a convex quadrilateral or a circle.</summary>
internal readonly struct TriggerShape
{
    public readonly bool IsCircle;
    public readonly Vector2 P0, P1, P2, P3; // corners in order around the box
    public readonly Vector2 Center;
    public readonly float Radius;
    public readonly float MinX, MinY, MaxX, MaxY;

    TriggerShape(bool isCircle, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 center, float radius)
    {
        IsCircle = isCircle;
        P0 = p0; P1 = p1; P2 = p2; P3 = p3;
        Center = center;
        Radius = radius;
        if (isCircle)
        {
            MinX = center.X - radius; MaxX = center.X + radius;
            MinY = center.Y - radius; MaxY = center.Y + radius;
        }
        else
        {
            MinX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
            MaxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
            MinY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
            MaxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        }
    }

    public static TriggerShape Box(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => new(false, p0, p1, p2, p3, default, 0);
    public static TriggerShape Circle(Vector2 center, float radius) => new(true, default, default, default, default, center, radius);

    /// <summary>False for shapes of nodes with broken (NaN or infinite) placement: those touch nothing.</summary>
    public bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MaxX) && float.IsFinite(MinY) && float.IsFinite(MaxY);

    public bool BoundsOverlap(in TriggerShape o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;

    public Vector2 Corner(int i) => i switch { 0 => P0, 1 => P1, 2 => P2, _ => P3 };
}

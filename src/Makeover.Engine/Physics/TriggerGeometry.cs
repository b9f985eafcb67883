using System.Numerics;

namespace Makeover.Engine.Physics;

/// <summary>Exact overlap tests of trigger shapes; touching outlines count as overlapping.</summary>
internal static class TriggerGeometry
{
    public static bool Overlap(in TriggerShape a, in TriggerShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsCircle) return CircleQuad(a.Center, a.Radius, b);
        if (b.IsCircle) return CircleQuad(b.Center, b.Radius, a);
        return QuadQuad(a, b);
    }

    // Separating axis test: two convex outlines are apart exactly when, along some edge normal of
    // either, their projections do not meet. The bounds test above already covered the x and y axes.
    static bool QuadQuad(in TriggerShape a, in TriggerShape b) => !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);

    static bool HasSeparatingEdge(in TriggerShape edges, in TriggerShape other)
    {
        for (var i = 0; i < 4; i++)
        {
            var e = edges.Corner((i + 1) & 3) - edges.Corner(i);
            var axis = new Vector2(-e.Y, e.X);
            if (axis.LengthSquared() < 1e-12f) continue;
            Project(edges, axis, out var minA, out var maxA);
            Project(other, axis, out var minB, out var maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    static void Project(in TriggerShape q, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(q.P0, axis);
        for (var i = 1; i < 4; i++)
        {
            var d = Vector2.Dot(q.Corner(i), axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }

    static bool CircleQuad(Vector2 c, float r, in TriggerShape q)
    {
        var r2 = r * r;
        for (var i = 0; i < 4; i++)
            if (DistanceSquaredToSegment(c, q.Corner(i), q.Corner((i + 1) & 3)) <= r2) return true;
        return Inside(c, q);
    }

    // Inside a convex outline of either winding: the centre is on the same side of every edge.
    static bool Inside(Vector2 p, in TriggerShape q)
    {
        var area = Cross(q.P1 - q.P0, q.P2 - q.P0) + Cross(q.P2 - q.P0, q.P3 - q.P0);
        if (MathF.Abs(area) < 1e-6f) return false; // a flattened box has no inside; the edge test decided
        var positive = false; var negative = false;
        for (var i = 0; i < 4; i++)
        {
            var a = q.Corner(i);
            var s = Cross(q.Corner((i + 1) & 3) - a, p - a);
            if (s > 0) positive = true; else if (s < 0) negative = true;
        }
        return !(positive && negative);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}

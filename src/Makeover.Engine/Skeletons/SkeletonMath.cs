using System.Numerics;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// Bone and attachment matrices, composed the way scene nodes compose theirs (scale, then rotation,
/// then translation, row vectors), so a bone's matrix and its node's matrix agree.
/// </summary>
internal static class SkeletonMath
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    public static Matrix3x2 Local(float x, float y, float rotation, float scaleX, float scaleY) =>
        Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(rotation * DegToRad) * Matrix3x2.CreateTranslation(x, y);

    /// <summary>
    /// Splits a matrix into what two nested nodes can show: the inner node turns by
    /// <paramref name="innerRotation"/>, the outer one scales by <paramref name="scale"/>, turns by
    /// <paramref name="outerRotation"/> and moves to <paramref name="translation"/>. Any 2 x 2 matrix
    /// is a rotation, an axis scale and a rotation (its singular value decomposition), so the pair is
    /// exact even where a non-uniform parent scale shears a rotated child. Without shear the inner
    /// rotation is 0.
    /// </summary>
    public static void Decompose(in Matrix3x2 m, out Vector2 translation, out float outerRotation, out Vector2 scale, out float innerRotation)
    {
        translation = m.Translation;
        float a = m.M11, b = m.M12, c = m.M21, d = m.M22;
        var row1 = MathF.Sqrt(a * a + b * b);
        var row2 = MathF.Sqrt(c * c + d * d);
        var dot = a * c + b * d;
        if (MathF.Abs(dot) <= 1e-5f * MathF.Max(row1 * row2, 1e-12f))
        {
            // Orthogonal rows: one scale and one rotation.
            innerRotation = 0;
            if (row1 <= 1e-12f)
            {
                outerRotation = row2 <= 1e-12f ? 0 : MathF.Atan2(-c, d) * RadToDeg;
                scale = new Vector2(0, row2);
                return;
            }
            outerRotation = MathF.Atan2(b, a) * RadToDeg;
            scale = new Vector2(row1, (a * d - b * c) / row1);
            return;
        }
        // Row-vector form M = R(inner) * S * R(outer) of the column form's SVD R(outer)^T S R(inner)^T.
        var e = (a + d) / 2;
        var f = (a - d) / 2;
        var g = (b + c) / 2;
        var h = (b - c) / 2;
        var q = MathF.Sqrt(e * e + h * h);
        var r = MathF.Sqrt(f * f + g * g);
        var a1 = MathF.Atan2(g, f);
        var a2 = MathF.Atan2(h, e);
        scale = new Vector2(q + r, q - r);
        innerRotation = (a2 - a1) / 2 * RadToDeg;
        outerRotation = (a2 + a1) / 2 * RadToDeg;
    }

    /// <summary>Turns from <paramref name="from"/> towards <paramref name="to"/> the short way round.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta * t;
    }
}

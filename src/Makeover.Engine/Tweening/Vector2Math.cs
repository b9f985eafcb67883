/*
 * Supplies component-wise vector arithmetic for tweens; Lerp does not clamp t, so an eased value
 * above 1 passes b.
 */
using System.Numerics;

namespace Makeover.Engine.Tweening;

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float k) => a * k;
}

/*
 * Supplies single-number arithmetic to generic tweens; NodeTweens passes it for one-axis and
 * rotation tweens.
 */
namespace Makeover.Engine.Tweening;

internal readonly struct FloatMath : IValueMath<float>
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    public static float Add(float a, float b) => a + b;
    public static float Subtract(float a, float b) => a - b;
    public static float Scale(float a, float k) => a * k;
}

namespace Makeover.Engine.Tweening;

/// <summary>The arithmetic a value tween needs, as static members so the frame loop never boxes.</summary>
internal interface IValueMath<T>
{
    /// <summary>Exact at both ends: t = 0 gives <paramref name="a"/>, t = 1 gives <paramref name="b"/>.</summary>
    static abstract T Lerp(T a, T b, float t);
    static abstract T Add(T a, T b);
    static abstract T Subtract(T a, T b);
    static abstract T Scale(T a, float k);
}

using System.Numerics;

namespace Makeover.Engine.UI;

public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions of a rect: x 0 left .. 1 right, y 0 bottom .. 1 top.</summary>
    public static Vector2 ToFraction(this TextAnchor a)
    {
        var i = (int)a;
        return new Vector2((i % 3) * 0.5f, 1f - (i / 3) * 0.5f);
    }
}

namespace Makeover.Engine.Skeletons;

/// <summary>
/// The pace between one key and the next: linear, stepped, or a cubic Bezier whose control points
/// (<see cref="X1"/>, <see cref="Y1"/>) and (<see cref="X2"/>, <see cref="Y2"/>) shape progress over
/// time, with the x values inside 0..1 so that time never runs backwards.
/// </summary>
public readonly record struct KeyCurve(CurveKind Kind, float X1 = 0, float Y1 = 0, float X2 = 1, float Y2 = 1)
{
    public static readonly KeyCurve Linear = new(CurveKind.Linear);
    public static readonly KeyCurve Stepped = new(CurveKind.Stepped);

    /// <summary>Starts slowly.</summary>
    public static readonly KeyCurve EaseIn = new(CurveKind.Bezier, 0.42f, 0f, 1f, 1f);

    /// <summary>Ends slowly.</summary>
    public static readonly KeyCurve EaseOut = new(CurveKind.Bezier, 0f, 0f, 0.58f, 1f);

    /// <summary>Starts and ends slowly: the natural pace of breathing and swaying.</summary>
    public static readonly KeyCurve EaseInOut = new(CurveKind.Bezier, 0.42f, 0f, 0.58f, 1f);

    /// <summary>Progress (0 at this key, 1 at the next) for a fraction of the time between them.</summary>
    public float Map(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return Kind switch
        {
            CurveKind.Stepped => 0f,
            CurveKind.Bezier => SolveBezier(t),
            _ => t,
        };
    }

    float SolveBezier(float x)
    {
        // Newton steps from a linear guess, with bisection when the slope flattens out.
        var s = x;
        for (var i = 0; i < 8; i++)
        {
            var err = Cubic(s, X1, X2) - x;
            if (MathF.Abs(err) < 1e-6f) return Cubic(s, Y1, Y2);
            var slope = Slope(s, X1, X2);
            if (MathF.Abs(slope) < 1e-6f) break;
            s = Math.Clamp(s - err / slope, 0f, 1f);
        }
        float lo = 0f, hi = 1f;
        s = x;
        for (var i = 0; i < 30; i++)
        {
            var v = Cubic(s, X1, X2);
            if (MathF.Abs(v - x) < 1e-6f) break;
            if (v < x) lo = s; else hi = s;
            s = (lo + hi) / 2f;
        }
        return Cubic(s, Y1, Y2);
    }

    static float Cubic(float s, float p1, float p2)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }

    static float Slope(float s, float p1, float p2)
    {
        var u = 1f - s;
        return 3f * u * u * p1 + 6f * u * s * (p2 - p1) + 3f * s * s * (1f - p2);
    }
}

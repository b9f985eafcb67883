namespace Makeover.Tools.DressArt;

/// <summary>
/// Where the heroine's body is, in figure coordinates (her left side, x &lt; 0; the right is mirrored):
/// the joints and outlines her garments are drawn over. Numbers are read off the body's own parts.
/// </summary>
internal static class Body
{
    // Left leg outline: (y, x) pairs from the thigh top down to the ankle.
    static readonly (double Y, double X)[] LegOuterEdge =
        [(704, -74), (640, -75), (580, -72), (520, -68), (460, -62), (400, -56), (352, -53), (330, -55), (300, -56.5), (260, -56), (210, -52), (140, -45), (100, -42), (72, -41)];

    static readonly (double Y, double X)[] LegInnerEdge =
        [(704, -3), (650, -3), (600, -6), (540, -10), (470, -16), (400, -21), (352, -21), (320, -19.5), (290, -20), (255, -21), (210, -23), (140, -27), (100, -28.5), (72, -29)];

    public static double LegOuter(double y) => Interpolate(LegOuterEdge, y);

    public static double LegInner(double y) => Interpolate(LegInnerEdge, y);

    static double Interpolate((double Y, double X)[] edge, double y)
    {
        if (y >= edge[0].Y) return edge[0].X;
        for (var i = 1; i < edge.Length; i++)
        {
            if (y >= edge[i].Y)
            {
                var t = (y - edge[i].Y) / (edge[i - 1].Y - edge[i].Y);
                return edge[i].X + (edge[i - 1].X - edge[i].X) * t;
            }
        }
        return edge[^1].X;
    }

    /// <summary>Heights from <paramref name="top"/> down to <paramref name="bottom"/> at which an edge is sampled.</summary>
    public static IEnumerable<double> Steps(double top, double bottom, double step = 40)
    {
        for (var y = top; y > bottom; y -= step) yield return y;
        yield return bottom;
    }

    // The arms: shoulder, elbow and wrist joints of the left arm.
    public static readonly P Shoulder = new(-78, 930);
    public static readonly P Elbow = new(-99, 762);
    public static readonly P Wrist = new(-110, 615);

    /// <summary>
    /// A sleeve over the left arm between two points of its axis (t = 0 at <paramref name="from"/>, 1 at
    /// <paramref name="to"/>), <paramref name="w0"/> and <paramref name="w1"/> its half widths there; the
    /// ends are rounded caps when asked (so a joint never shows a gap) or a straight cuff.
    /// </summary>
    public static PathB Sleeve(P from, P to, double w0, double w1, bool capStart, bool capEnd, double t1 = 1)
    {
        var d = to - from;
        var len = Math.Sqrt(d.X * d.X + d.Y * d.Y);
        var n = new P(d.Y / len, -d.X / len); // to the arm's outer side for the left arm
        if (n.X > 0) n = n * -1;
        var end = from + d * t1;
        var w1t = w0 + (w1 - w0) * t1;
        var outerStart = from + n * w0;
        var innerStart = from - n * w0;
        var outerEnd = end + n * w1t;
        var innerEnd = end - n * w1t;
        var path = new PathB().M(innerStart);
        if (capStart)
        {
            var back = from - d * (w0 / len);
            path.C(innerStart - d * (0.55 * w0 / len), back - n * (0.55 * w0), back).C(back + n * (0.55 * w0), outerStart - d * (0.55 * w0 / len), outerStart);
        }
        else path.L(outerStart);
        path.L(outerEnd);
        if (capEnd)
        {
            var tip = end + d * (w1t / len);
            path.C(outerEnd + d * (0.55 * w1t / len), tip + n * (0.55 * w1t), tip).C(tip - n * (0.55 * w1t), innerEnd + d * (0.55 * w1t / len), innerEnd);
        }
        else path.L(innerEnd);
        return path.Z();
    }

    /// <summary>Points on the left arm's axis between two joints, pushed sideways by <paramref name="side"/> (outer &gt; 0).</summary>
    public static P OnArm(P from, P to, double t, double side)
    {
        var d = to - from;
        var len = Math.Sqrt(d.X * d.X + d.Y * d.Y);
        var n = new P(d.Y / len, -d.X / len);
        if (n.X > 0) n = n * -1;
        return from + d * t + n * side;
    }

    /// <summary>A symmetric outline: the left half's points from the top centre around to the bottom centre, mirrored for the right.</summary>
    public static P[] Sym(params P[] leftHalf)
    {
        var all = new List<P>(leftHalf);
        for (var i = leftHalf.Length - 1; i >= 0; i--)
        {
            var p = leftHalf[i];
            if (Math.Abs(p.X) < 0.01) continue;
            all.Add(p.Mirror);
        }
        return all.ToArray();
    }

    public static P[] Mirror(IEnumerable<P> points) => points.Select(p => p.Mirror).ToArray();
}

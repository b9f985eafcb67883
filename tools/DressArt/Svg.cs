using System.Globalization;
using System.Text;

namespace Makeover.Tools.DressArt;

/// <summary>A point in figure coordinates: x right, y up, the heroine's feet on y = 0.</summary>
internal readonly record struct P(double X, double Y)
{
    public static P operator +(P a, P b) => new(a.X + b.X, a.Y + b.Y);
    public static P operator -(P a, P b) => new(a.X - b.X, a.Y - b.Y);
    public static P operator *(P a, double k) => new(a.X * k, a.Y * k);

    /// <summary>Mirrored about the figure's centre line.</summary>
    public P Mirror => new(-X, Y);
}

/// <summary>A box in figure coordinates that grows as points are added.</summary>
internal sealed class Bounds
{
    public double MinX = double.MaxValue, MinY = double.MaxValue, MaxX = double.MinValue, MaxY = double.MinValue;

    public bool IsEmpty => MinX > MaxX;

    public void Add(double x, double y)
    {
        MinX = Math.Min(MinX, x); MaxX = Math.Max(MaxX, x);
        MinY = Math.Min(MinY, y); MaxY = Math.Max(MaxY, y);
    }

    public void Add(Bounds b, double margin = 0)
    {
        if (b.IsEmpty) return;
        Add(b.MinX - margin, b.MinY - margin);
        Add(b.MaxX + margin, b.MaxY + margin);
    }
}

/// <summary>
/// An SVG path written in figure coordinates (y up) and emitted in SVG's (y down), tracking its box.
/// <see cref="Curve"/> runs a smooth spline through points, so organic outlines are lists of points.
/// </summary>
internal sealed class PathB
{
    readonly StringBuilder _d = new();
    P _current;
    P? _start;

    public Bounds Bounds { get; } = new();

    static string N(double v) => Math.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);

    void Pt(P p)
    {
        Bounds.Add(p.X, p.Y);
        _d.Append(N(p.X)).Append(',').Append(N(-p.Y)).Append(' ');
    }

    public PathB M(double x, double y) => M(new P(x, y));

    public PathB M(P p)
    {
        _d.Append('M'); Pt(p);
        _current = p; _start = p;
        return this;
    }

    public PathB L(double x, double y) => L(new P(x, y));

    public PathB L(P p)
    {
        _d.Append('L'); Pt(p);
        _current = p;
        return this;
    }

    public PathB Q(P c, P p)
    {
        _d.Append('Q'); Pt(c); Pt(p);
        _current = p;
        return this;
    }

    public PathB Q(double cx, double cy, double x, double y) => Q(new P(cx, cy), new P(x, y));

    public PathB C(P c1, P c2, P p)
    {
        _d.Append('C'); Pt(c1); Pt(c2); Pt(p);
        _current = p;
        return this;
    }

    public PathB C(double x1, double y1, double x2, double y2, double x, double y) => C(new P(x1, y1), new P(x2, y2), new P(x, y));

    /// <summary>A smooth curve from the current point through <paramref name="points"/> (Catmull-Rom).</summary>
    public PathB Curve(params P[] points)
    {
        var all = new List<P> { _current };
        all.AddRange(points);
        for (var i = 0; i < all.Count - 1; i++)
        {
            var p0 = all[Math.Max(i - 1, 0)];
            var p1 = all[i];
            var p2 = all[i + 1];
            var p3 = all[Math.Min(i + 2, all.Count - 1)];
            C(p1 + (p2 - p0) * (1 / 6.0), p2 - (p3 - p1) * (1 / 6.0), p2);
        }
        return this;
    }

    public PathB Z()
    {
        _d.Append("Z ");
        if (_start is { } s) _current = s;
        return this;
    }

    /// <summary>A closed smooth outline through the points.</summary>
    public static PathB Closed(params P[] points)
    {
        var path = new PathB();
        var n = points.Length;
        path.M(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            path.C(p1 + (p2 - p0) * (1 / 6.0), p2 - (p3 - p1) * (1 / 6.0), p2);
        }
        return path.Z();
    }

    /// <summary>A closed polygon.</summary>
    public static PathB Poly(params P[] points)
    {
        var path = new PathB().M(points[0]);
        foreach (var p in points.Skip(1)) path.L(p);
        return path.Z();
    }

    public static PathB Ellipse(double cx, double cy, double rx, double ry)
    {
        // Four cubic arcs: close enough to a true ellipse and keeps every shape a path.
        const double k = 0.5523;
        return new PathB().M(cx + rx, cy)
            .C(cx + rx, cy + ry * k, cx + rx * k, cy + ry, cx, cy + ry)
            .C(cx - rx * k, cy + ry, cx - rx, cy + ry * k, cx - rx, cy)
            .C(cx - rx, cy - ry * k, cx - rx * k, cy - ry, cx, cy - ry)
            .C(cx + rx * k, cy - ry, cx + rx, cy - ry * k, cx + rx, cy).Z();
    }

    public static PathB Circle(double cx, double cy, double r) => Ellipse(cx, cy, r, r);

    /// <summary>The path data in SVG coordinates.</summary>
    public override string ToString() => _d.ToString().TrimEnd();
}

/// <summary>
/// One picture in figure coordinates: elements are added with their paths, and the SVG's viewBox is the
/// box they cover (y flipped), so the skeleton loader places it where it was drawn.
/// </summary>
internal sealed class Art
{
    readonly StringBuilder _defs = new();
    readonly StringBuilder _body = new();
    readonly string _idPrefix;
    int _ids;

    public Art(string idPrefix) => _idPrefix = idPrefix;

    public Bounds Bounds { get; } = new();

    /// <summary>The markup of the elements, in SVG coordinates (for composing icons).</summary>
    public string Body => _body.ToString();

    public string Defs => _defs.ToString();

    public bool IsEmpty => _body.Length == 0;

    static string N(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    string NextId(string kind) => $"{_idPrefix}{kind}{++_ids}";

    /// <summary>Adds every element of another picture over this one's.</summary>
    public Art Include(Art other)
    {
        Bounds.Add(other.Bounds);
        _defs.Append(other._defs);
        _body.Append(other._body);
        return this;
    }

    /// <summary>Fills (and optionally strokes) a path.</summary>
    public Art Fill(PathB path, string fill, string? stroke = null, double strokeWidth = 0, double opacity = 1, string? clip = null)
    {
        // Clipped marks stay inside an outline already counted.
        if (clip == null) Bounds.Add(path.Bounds, strokeWidth / 2 + 1);
        _body.Append("<path d=\"").Append(path).Append("\" fill=\"").Append(fill).Append('"');
        if (stroke != null) _body.Append(" stroke=\"").Append(stroke).Append("\" stroke-width=\"").Append(N(strokeWidth)).Append("\" stroke-linejoin=\"round\"");
        if (opacity < 1) _body.Append(" opacity=\"").Append(N(opacity)).Append('"');
        if (clip != null) _body.Append(" clip-path=\"url(#").Append(clip).Append(")\"");
        _body.Append("/>\n");
        return this;
    }

    /// <summary>Strokes a path without fill (seams, folds, straps).</summary>
    public Art Line(PathB path, string stroke, double width, double opacity = 1, string? clip = null, string? dash = null)
    {
        if (clip == null) Bounds.Add(path.Bounds, width / 2 + 1);
        _body.Append("<path d=\"").Append(path).Append("\" fill=\"none\" stroke=\"").Append(stroke)
            .Append("\" stroke-width=\"").Append(N(width)).Append("\" stroke-linecap=\"round\" stroke-linejoin=\"round\"");
        if (opacity < 1) _body.Append(" opacity=\"").Append(N(opacity)).Append('"');
        if (dash != null) _body.Append(" stroke-dasharray=\"").Append(dash).Append('"');
        if (clip != null) _body.Append(" clip-path=\"url(#").Append(clip).Append(")\"");
        _body.Append("/>\n");
        return this;
    }

    /// <summary>A clip region for patterns (stripes, dots, plaid) inside a garment's outline; does not grow the box.</summary>
    public string Clip(PathB path)
    {
        var id = NextId("c");
        _defs.Append("<clipPath id=\"").Append(id).Append("\"><path d=\"").Append(path).Append("\"/></clipPath>\n");
        return id;
    }

    /// <summary>A vertical linear gradient (top colour first, in figure terms) for soft shading.</summary>
    public string Gradient(string top, string bottom, bool horizontal = false)
    {
        var id = NextId("g");
        _defs.Append("<linearGradient id=\"").Append(id).Append(horizontal ? "\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"0\">" : "\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">")
            .Append("<stop offset=\"0\" stop-color=\"").Append(top).Append("\"/><stop offset=\"1\" stop-color=\"").Append(bottom).Append("\"/></linearGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>The whole SVG document; its viewBox is the box of the elements (figure y flipped), whole units.</summary>
    public string ToSvg()
    {
        var (x, y, w, h) = ViewBox();
        var sb = new StringBuilder();
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"").Append(x).Append(' ').Append(y).Append(' ').Append(w).Append(' ').Append(h)
            .Append("\" width=\"").Append(w).Append("\" height=\"").Append(h).Append("\">\n");
        if (_defs.Length > 0) sb.Append("<defs>\n").Append(_defs).Append("</defs>\n");
        sb.Append(_body).Append("</svg>\n");
        return sb.ToString();
    }

    /// <summary>The viewBox in SVG units: x, y (= −top), width, height.</summary>
    public (int X, int Y, int W, int H) ViewBox()
    {
        if (Bounds.IsEmpty) return (0, 0, 2, 2);
        var x0 = (int)Math.Floor(Bounds.MinX);
        var x1 = (int)Math.Ceiling(Bounds.MaxX);
        var top = (int)Math.Ceiling(Bounds.MaxY);
        var bottom = (int)Math.Floor(Bounds.MinY);
        return (x0, -top, Math.Max(1, x1 - x0), Math.Max(1, top - bottom));
    }
}

using System.Numerics;
using Makeover.Engine.Core;

namespace Makeover.Engine.Graphics;

// Brush stamps. A stamp visits only the brush's pixels that fall inside the buffer, updates the coverage
// count from the alpha bytes it changes and marks dirty only the rectangle of the pixels that changed.
public sealed partial class PixelBuffer
{
    /// <summary>
    /// Stamps <paramref name="brush"/> with its anchor on the pixel that holds the point (x, y)
    /// (pixel coordinates, y up). Parts outside the buffer are clipped. Returns how many pixels changed.
    /// </summary>
    public int Stamp(Brush brush, float x, float y, BrushPaint paint)
    {
        // Far-off or non-finite points touch nothing; checking before the casts keeps them from overflowing.
        if (!(x > -brush.Width - 1 && x < Width + brush.Width + 1 && y > -brush.Height - 1 && y < Height + brush.Height + 1)) return 0;
        var ox = (int)MathF.Floor(x) - brush.AnchorX;
        var oy = (int)MathF.Floor(y) - brush.AnchorY;
        var bx0 = Math.Max(0, -ox); var bx1 = Math.Min(brush.Width, Width - ox);
        var by0 = Math.Max(0, -oy); var by1 = Math.Min(brush.Height, Height - oy);
        if (bx1 <= bx0 || by1 <= by0) return 0;

        var changed = new ChangedArea(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue, 0);
        switch (paint.Mode)
        {
            case BrushMode.Reveal:
            case BrushMode.Erase:
                var s = Strength(paint.Strength);
                if (s == 0) return 0;
                StampAlphaRows(brush, ox, oy, bx0, bx1, by0, by1, s, paint.Mode == BrushMode.Reveal, ref changed);
                break;
            case BrushMode.Paint:
                if (!(paint.Color.A > 0)) return 0;
                StampColorRows(brush, ox, oy, bx0, bx1, by0, by1, paint.Color, ref changed);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(paint), $"Unknown brush mode {paint.Mode}.");
        }
        if (changed.Count > 0) MarkDirty(changed.X0, changed.Y0, changed.X1 - changed.X0 + 1, changed.Y1 - changed.Y0 + 1);
        return changed.Count;
    }

    /// <summary>Raises alpha under the brush ("reveal" a mask); colours are kept. Returns how many pixels changed.</summary>
    public int StampAlpha(Brush brush, float x, float y, float strength = 1f) => Stamp(brush, x, y, BrushPaint.Reveal(strength));

    /// <summary>Lowers alpha under the brush; colours are kept. Returns how many pixels changed.</summary>
    public int EraseAlpha(Brush brush, float x, float y, float strength = 1f) => Stamp(brush, x, y, BrushPaint.Erase(strength));

    /// <summary>Blends <paramref name="color"/> over the pixels under the brush. Returns how many pixels changed.</summary>
    public int StampColor(Brush brush, float x, float y, Color color) => Stamp(brush, x, y, BrushPaint.Paint(color));

    /// <summary>
    /// Stamps along the segment from <paramref name="from"/> to <paramref name="to"/>, both ends included,
    /// at most <paramref name="spacing"/> pixels apart (held to half the brush's smaller side, so the
    /// stroke has no gaps; 0 or less picks a quarter of it). Stretches outside the buffer cost nothing.
    /// <paramref name="paint"/> defaults to a full-strength reveal. Returns how many pixel changes were made.
    /// </summary>
    public int StrokeLine(Brush brush, Vector2 from, Vector2 to, float spacing = 0f, BrushPaint? paint = null)
    {
        var p = paint ?? BrushPaint.Reveal();
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Y) || !float.IsFinite(to.X) || !float.IsFinite(to.Y)) return 0;
        var side = Math.Min(brush.Width, brush.Height);
        var maxSpacing = Math.Max(1f, side * 0.5f);
        var step = spacing > 0 ? Math.Clamp(spacing, 0.5f, maxSpacing) : Math.Max(0.5f, side * 0.25f);

        var length = Vector2.Distance(from, to);
        if (length < 1e-6f) return Stamp(brush, from.X, from.Y, p);
        var stamps = (int)Math.Min(int.MaxValue - 1L, (long)MathF.Ceiling(length / step));

        // Only the part of the segment whose stamps can reach the buffer is walked.
        var margin = Math.Max(brush.Width, brush.Height) + 1f;
        if (!ClipSegment(from, to, -margin, -margin, Width + margin, Height + margin, out var t0, out var t1)) return 0;
        var first = (int)Math.Max(0, Math.Floor((double)t0 * stamps) - 1);
        var last = (int)Math.Min(stamps, Math.Ceiling((double)t1 * stamps) + 1);

        // Doubles, so that long segments far from the origin keep their spacing.
        double dx = (double)to.X - from.X, dy = (double)to.Y - from.Y;
        var total = 0;
        for (var i = first; i <= last; i++)
        {
            var t = (double)i / stamps;
            total += i == stamps ? Stamp(brush, to.X, to.Y, p) : Stamp(brush, (float)(from.X + dx * t), (float)(from.Y + dy * t), p);
        }
        return total;
    }

    // Parametric range [t0, t1] of the segment inside the rectangle (Liang-Barsky).
    static bool ClipSegment(Vector2 a, Vector2 b, float xMin, float yMin, float xMax, float yMax, out float t0, out float t1)
    {
        t0 = 0; t1 = 1;
        var d = b - a;
        return Clip(-d.X, a.X - xMin, ref t0, ref t1) && Clip(d.X, xMax - a.X, ref t0, ref t1)
            && Clip(-d.Y, a.Y - yMin, ref t0, ref t1) && Clip(d.Y, yMax - a.Y, ref t0, ref t1);

        static bool Clip(float p, float q, ref float t0, ref float t1)
        {
            if (p == 0) return q >= 0;
            var r = q / p;
            if (p < 0) { if (r > t1) return false; if (r > t0) t0 = r; }
            else { if (r < t0) return false; if (r < t1) t1 = r; }
            return true;
        }
    }

    // Strength as 0..255 so that the per-pixel factor brushAlpha × strength stays in integers.
    static int Strength(float strength) =>
        float.IsNaN(strength) ? 0 : Math.Clamp((int)MathF.Round(strength * 255f), 0, 255);

    void StampAlphaRows(Brush brush, int ox, int oy, int bx0, int bx1, int by0, int by1, int strength, bool raise, ref ChangedArea changed)
    {
        var px = Pixels;
        var alpha = brush.Alpha;
        var bw = brush.Width;
        var coverage = _coverage;
        for (var by = by0; by < by1; by++)
        {
            var start = Math.Max(bx0, brush.RowStart(by));
            var end = Math.Min(bx1, brush.RowEnd(by));
            if (start >= end) continue;
            var y = oy + by;
            var rowBase = y * Width + ox;
            for (var bx = start; bx < end; bx++)
            {
                var ba = alpha[by * bw + bx];
                if (ba == 0) continue;
                var k = ba * strength; // 0..65025 stands for 0..1
                var pixel = rowBase + bx;
                var i = pixel * 4 + 3;
                var old = px[i];
                // Reveal moves alpha k of the way up to opaque, erase k of the way down to zero. The step
                // is rounded up so that weak, repeated strokes still reach 255 or 0 instead of stalling a
                // level short (which would keep a coverage threshold of "fully painted" out of reach).
                var now = raise
                    ? (byte)(old + ((255 - old) * k + 65024) / 65025)
                    : (byte)(old - (old * k + 65024) / 65025);
                if (now == old) continue;
                px[i] = now;
                coverage?.Update(pixel, old, now);
                changed.Add(ox + bx, y);
            }
        }
    }

    void StampColorRows(Brush brush, int ox, int oy, int bx0, int bx1, int by0, int by1, Color color, ref ChangedArea changed)
    {
        var px = Pixels;
        var alpha = brush.Alpha;
        var bw = brush.Width;
        var coverage = _coverage;
        var cr = Math.Clamp(color.R, 0f, 1f) * 255f;
        var cg = Math.Clamp(color.G, 0f, 1f) * 255f;
        var cb = Math.Clamp(color.B, 0f, 1f) * 255f;
        var ca = Math.Clamp(color.A, 0f, 1f) / 255f;
        for (var by = by0; by < by1; by++)
        {
            var start = Math.Max(bx0, brush.RowStart(by));
            var end = Math.Min(bx1, brush.RowEnd(by));
            if (start >= end) continue;
            var y = oy + by;
            var rowBase = y * Width + ox;
            for (var bx = start; bx < end; bx++)
            {
                var ba = alpha[by * bw + bx];
                if (ba == 0) continue;
                var sa = ba * ca;
                var pixel = rowBase + bx;
                var i = pixel * 4;
                var da = px[i + 3] / 255f;
                var keep = da * (1f - sa);
                var oa = sa + keep;
                if (oa <= 0f) continue;
                var r = ToByte((cr * sa + px[i] * keep) / oa);
                var g = ToByte((cg * sa + px[i + 1] * keep) / oa);
                var b = ToByte((cb * sa + px[i + 2] * keep) / oa);
                var a = ToByte(oa * 255f);
                var old = px[i + 3];
                if (r == px[i] && g == px[i + 1] && b == px[i + 2] && a == old) continue;
                px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
                coverage?.Update(pixel, old, a);
                changed.Add(ox + bx, y);
            }
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);

    struct ChangedArea(int x0, int y0, int x1, int y1, int count)
    {
        public int X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, Count = count;

        public void Add(int x, int y)
        {
            if (x < X0) X0 = x;
            if (x > X1) X1 = x;
            if (y < Y0) Y0 = y;
            if (y > Y1) Y1 = y;
            Count++;
        }
    }
}

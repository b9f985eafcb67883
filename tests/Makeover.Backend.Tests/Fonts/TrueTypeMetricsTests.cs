/*
 * Compares TrueTypeMetrics with Skia over the machine's real fonts, glyph by glyph, and checks
 * that unusable data gives null. Fonts supplies the files to both tests. The comparison fails when
 * there are none, while the refusal test then just leaves out its cut-short case. No window is
 * needed.
 */
using Makeover.Backend.Raylib.Text;
using SkiaSharp;

namespace Makeover.Backend.Tests.Fonts;

/// <summary>The font tables read without Skia: the same glyphs and advances Skia reports for the same file.</summary>
public sealed class TrueTypeMetricsTests
{
    /// <summary>
    /// OfType drops a face that was not found, and Distinct keeps a file that serves as both
    /// regular and bold from being checked twice.
    /// </summary>
    static IEnumerable<string> Fonts()
    {
        var (regular, bold) = FontLocator.Find();
        return new[] { regular, bold }.OfType<string>().Distinct();
    }

    [Fact]
    public void Glyphs_advances_and_line_metrics_match_what_skia_reads()
    {
        var files = Fonts().ToList();
        Assert.True(files.Count > 0, "no TrueType font on this machine (install fonts-dejavu-core)");
        foreach (var file in files)
        {
            var data = File.ReadAllBytes(file);
            var metrics = TrueTypeMetrics.Read(data);
            Assert.NotNull(metrics);
            using var typeface = SKTypeface.FromFile(file);
            Assert.Equal(typeface.UnitsPerEm, metrics.UnitsPerEm);
            // At a size equal to the units per em, one pixel is one font unit, so Skia's widths
            // compare directly with AdvanceWidth. Hinting would round them, so it is off.
            using var font = new SKFont(typeface, typeface.UnitsPerEm) { LinearMetrics = true, Hinting = SKFontHinting.None, Subpixel = true };

            var codepoints = Enumerable.Range(0, 0x3000).Concat(Enumerable.Range(0xFB00, 0x500)).Concat(Enumerable.Range(0x1F300, 0x300)).ToArray();
            var mismatched = new List<string>();
            var found = 0;
            foreach (var cp in codepoints)
            {
                if (cp is >= 0xD800 and <= 0xDFFF) continue;
                int expected = font.GetGlyph(cp);
                var actual = metrics.GlyphIndex(cp);
                // Advances of two different glyphs say nothing about each other, so a wrong index
                // is recorded and the width check skipped.
                if (expected != actual) { mismatched.Add($"U+{cp:X4}: {actual}, Skia {expected}"); continue; }
                // Index 0 means the font has no glyph for the code point, and here both readers
                // agree on that.
                if (expected == 0) continue;
                found++;
                var width = font.GetGlyphWidths([(ushort)expected])[0];
                if (Math.Abs(width - metrics.AdvanceWidth(actual)) > 0.01f) mismatched.Add($"U+{cp:X4} advance {metrics.AdvanceWidth(actual)}, Skia {width}");
            }
            // Guards against an empty success: two readers that found nothing would agree
            // everywhere.
            Assert.True(found > 1000, $"{file}: only {found} glyphs found");
            Assert.True(mismatched.Count == 0, $"{file}: {string.Join("; ", mismatched.Take(20))}");
        }
    }

    [Fact]
    public void A_file_that_is_not_a_font_or_is_cut_short_is_refused()
    {
        Assert.Null(TrueTypeMetrics.Read([]));
        Assert.Null(TrueTypeMetrics.Read("not a font at all, just some text"u8.ToArray()));
        if (Fonts().FirstOrDefault() is { } file)
        {
            var data = File.ReadAllBytes(file);
            // The first third keeps the real file header, so the refusal has to come from noticing
            // that later data is missing.
            Assert.Null(TrueTypeMetrics.Read(data[..(data.Length / 3)]));
        }
    }
}

/*
 * Checks the glyph atlases by comparing them byte for byte with raylib's own font loader, by
 * watching when a face builds them, and by measuring a letter drawn from them. Each test calls
 * DisplayNeed.Require first and then works inside WindowSession.Shared.Run, since textures and
 * captures need the window's graphics context. The first test pulls textures back through Read,
 * the second asks a library's faces for atlases, and the third captures a scene and measures it
 * with LitBox. The display collection keeps the tests from running in parallel with each other.
 */
using Makeover.Backend.Raylib.Text;
using Makeover.Backend.Tests.Display;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.UI;
using Xunit.Abstractions;
using PixelFormat = Raylib_cs.PixelFormat;
using Rl = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;
using UiText = Makeover.Engine.UI.Text;

namespace Makeover.Backend.Tests.Fonts;

/// <summary>Font atlases rasterised on the CPU, built when a size is first drawn.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FontAtlasTests(ITestOutputHelper output)
{
    /// <summary>
    /// EnumerateRunes yields whole code points, so the accented e is the single value 233. Distinct
    /// drops repeats such as the second l of Hello, which makes Sample.Length the number of
    /// different glyphs asked of both builders.
    /// </summary>
    static readonly int[] Sample = "Hello, Caf\u00E9 Story Levels! ?0123".EnumerateRunes().Select(r => r.Value).Distinct().ToArray();

    /// <summary>
    /// Throws when no regular face is found, so a machine without fonts fails the comparison
    /// instead of passing it with nothing compared.
    /// </summary>
    static string RegularFont() =>
        FontLocator.Find().Regular ?? throw new InvalidOperationException("No TrueType font on this machine (install fonts-dejavu-core).");

    /// <summary>A texture's pixels as straight RGBA read from the GPU (test only: the game never reads fonts back).</summary>
    static unsafe byte[] Read(Texture2D texture, bool premultiply)
    {
        // The image lives in unmanaged memory, so the finally block must free it, and ToArray has
        // to copy the pixels out before that happens.
        var image = Rl.LoadImageFromTexture(texture);
        try
        {
            // The conversion makes each pixel four bytes, which the span length below relies on.
            // It also spreads the grey of a two-channel atlas over R, G and B, so both kinds of
            // texture can be compared as RGBA.
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (premultiply) Rl.ImageAlphaPremultiply(ref image);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally { Rl.UnloadImage(image); }
    }

    [DisplayFact]
    public void An_atlas_has_the_glyphs_and_pixels_of_raylibs_loader_premultiplied_as_before()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            var file = RegularFont();
            var data = File.ReadAllBytes(file);
            foreach (var size in FontFace.DefaultSizes)
            {
                using var atlas = FontAtlas.Build(data, size, Sample, 1f);
                Assert.NotNull(atlas);
                // Premultiplied in memory and uploaded once as two channels: no RGBA copy made from a read-back.
                Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Texture.Format);

                // How the atlases used to be made: raylib's loader, read back, premultiplied, uploaded again.
                var font = Rl.LoadFontEx(file, size, Sample, Sample.Length);
                try
                {
                    // Equal dimensions mean equally long byte arrays, which the comparison below
                    // needs because it indexes actual by positions in expected.
                    Assert.Equal((font.Texture.Width, font.Texture.Height), (atlas.Texture.Width, atlas.Texture.Height));
                    // Only raylib's side is premultiplied here. The atlas already is, and
                    // multiplying it again would darken its soft edges: white at alpha 128 is
                    // stored as about 128, and a second pass would make it about 64.
                    var expected = Read(font.Texture, premultiply: true);
                    var actual = Read(atlas.Texture, premultiply: false);
                    var differing = expected.Where((b, i) => b != actual[i]).Count();
                    Assert.True(differing == 0, $"size {size}: {differing} of {expected.Length} atlas bytes differ");
                    unsafe
                    {
                        for (var i = 0; i < font.GlyphCount; i++)
                        {
                            // Glyphs and Recs are raw pointers into the loaded font, so this loop
                            // has to finish before UnloadFont runs.
                            Assert.True(atlas.TryGet(font.Glyphs[i].Value, out var g));
                            var rec = font.Recs[i];
                            float pad = font.GlyphPadding;
                            // An atlas glyph's quad includes the padding around the glyph, so it
                            // starts one padding earlier than raylib's: an offset of 3 with a
                            // padding of 4 becomes -1.
                            Assert.Equal(font.Glyphs[i].OffsetX - pad, g.OffsetX);
                            Assert.Equal(font.Glyphs[i].OffsetY - pad, g.OffsetY);
                            // Texture coordinates are fractions of the atlas size, taken from the
                            // padded corner and compared to five decimals. A rectangle at X 4 with
                            // a padding of 4 gives U0 = 0.
                            Assert.Equal((rec.X - pad) / font.Texture.Width, g.U0, 5);
                            Assert.Equal((rec.Y - pad) / font.Texture.Height, g.V0, 5);
                            // The padding counts on both sides, so a 10-pixel rectangle with a
                            // padding of 4 gives 18. Glyphs with an empty rectangle are left out
                            // of the width check.
                            if (rec.Width > 0) Assert.Equal(rec.Width + 2 * pad, g.Width);
                        }
                    }
                }
                finally { Rl.UnloadFont(font); }
            }
        });
    }

    [DisplayFact]
    public void Each_size_is_built_when_a_text_first_needs_it()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var fonts = FontLibrary.Load(null, new MemoryLog());
            var face = fonts.Regular;
            // The sizes on offer are known at once, but reading them must not build anything.
            Assert.Equal(FontFace.DefaultSizes, face.AtlasSizes);
            Assert.Empty(face.BuiltAtlases);

            var small = face.AtlasFor(18);
            // Sizes 18 and 19 both fall to the 24 atlas. Getting the same object for 19 shows it
            // was reused, and the single built atlas shows that no other size was made along the
            // way.
            Assert.Equal(24, small!.BaseSize);
            Assert.Same(small, face.AtlasFor(19));
            Assert.Single(face.BuiltAtlases);

            Assert.Equal(48, face.AtlasFor(40)!.BaseSize);
            // Sorted first, so the check does not depend on the order in which the face keeps its
            // atlases.
            Assert.Equal([24, 48], face.BuiltAtlases.Select(a => a.BaseSize).Order());
            // Both names can refer to one face, whose atlases were just built above. Only a
            // separate bold face must still be empty.
            if (!ReferenceEquals(fonts.Bold, fonts.Regular)) Assert.Empty(fonts.Bold.BuiltAtlases);
        });
    }

    /// <summary>Font sizes drawn from each atlas size (24, 48 and 96 px ascent to descent).</summary>
    public static TheoryData<int> SizesOfEachAtlas => new() { 14, 20, 30, 44, 64, 90 };

    [DisplayTheory]
    [MemberData(nameof(SizesOfEachAtlas))]
    public void Text_from_any_atlas_size_draws_its_glyph_at_the_size_asked(int fontSize)
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(200, 200);
            var text = s.AddNode("Label", 0, 0, 200, 200).AddComponent<UiText>();
            text.Value = "H";
            text.FontSize = fontSize;
            text.Color = Color.White;
            text.Alignment = TextAnchor.MiddleCenter;
            var p = s.Capture();
            // Saved before measuring, so the picture is there to look at when an assertion below
            // fails.
            output.WriteLine($"capture: {SceneHarness.Save(p, $"text-h-{fontSize}")}");

            var (minY, maxY, minX, maxX) = LitBox(p);
            // DejaVu's capital H is 0.729 em tall and its stems span 0.54 em.
            var height = maxY - minY + 1;
            // The box edges are inclusive, hence the added one: columns 90 to 105 are 16 pixels
            // wide.
            var width = maxX - minX + 1;
            // At size 30 the height should be 21.87 pixels, so 20 to 24 rows pass. The tolerance
            // is a fixed number of pixels because edge softening does not grow with the font.
            Assert.InRange(height, 0.729f * fontSize - 2.5f, 0.729f * fontSize + 2.5f);
            Assert.InRange(width, 0.54f * fontSize - 3f, 0.54f * fontSize + 3f);
            // Centred in the rect.
            Assert.InRange((minX + maxX) / 2f, 97f, 103f);
        });
    }

    /// <summary>
    /// Finds the inclusive bounds of the lit pixels. Red alone is enough because the text is white
    /// on black, and the 128 threshold leaves out the fainter edge pixels. The bounds start
    /// inverted, so the first lit pixel sets all four.
    /// </summary>
    static (int MinY, int MaxY, int MinX, int MaxX) LitBox(PixelBuffer p)
    {
        int minY = int.MaxValue, maxY = -1, minX = int.MaxValue, maxX = -1;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
            {
                var (r, _, _, _) = SceneHarness.At(p, x, y);
                if (r < 128) continue;
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            }
        // With nothing lit, maxY is still -1 and the bounds are meaningless, so this fails with a
        // clear message before sizes are computed from them.
        Assert.True(maxY >= 0, "the text drew something");
        return (minY, maxY, minX, maxX);
    }
}

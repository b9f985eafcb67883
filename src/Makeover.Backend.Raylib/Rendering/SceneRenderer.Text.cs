/*
 * Draws a node's text as textured quads, one per visible glyph. DrawNode calls DrawText with the
 * alpha accumulated down the tree; it picks an atlas and sets the batch's look, then GlyphRun
 * walks the laid-out lines and GlyphQuad writes the corners. The look must be set before any quad,
 * since outline and fill share it.
 */
using System.Numerics;
using Makeover.Backend.Raylib.Text;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using UiText = Makeover.Engine.UI.Text;

namespace Makeover.Backend.Raylib.Rendering;

// Texts: the engine lays out the lines with our font's measurer; here each glyph becomes a quad placed
// through the node's full transform, so rotated and scaled texts draw like images do.
public sealed partial class SceneRenderer
{
    /// <summary>
    /// Diagonals use 0.7071 (1/√2), so all eight copies shift by the same distance.
    /// </summary>
    static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    void DrawText(UiText text, Node node, float alpha)
    {
        // Leaves before AtlasFor, which could upload a font atlas; RequestArt promises not to.
        if (_requestOnly) return;
        var layout = text.GetLayout();
        if (layout.Lines.Count == 0 || layout.FontSize <= 0) return;
        var color = Color32.Premultiplied(text.DrawColor, alpha);
        if (!color.IsVisible) return;

        var m = node.LocalToWorld;
        var sc = AxisScale(m);
        var face = _fonts.Face(text.Bold);
        // The larger axis scale decides the raster size: font size 20 at scales 1 and 1.5 asks for
        // 30 pixels per em.
        if (face.AtlasFor(layout.FontSize * MathF.Max(sc.X, sc.Y)) is not { } atlas) return;

        var grey = text.Material.Kind == UiMaterialKind.Grey;
        _batch.SetLook(atlas.Texture.Id, grey ? Shading.Grey : Shading.Plain);

        if (text.OutlineWidth > 0)
        {
            // The text's own alpha fades its outline too: 0.5 under a node alpha of 0.5 leaves
            // 0.25.
            var outline = Color32.Premultiplied(text.OutlineColor, alpha * text.DrawColor.A);
            if (outline.IsVisible)
                foreach (var d in OutlineDirections)
                    GlyphRun(text, node, layout, face, atlas, m, d * text.OutlineWidth, outline);
        }
        // Drawn last so the fill covers the shifted outline copies.
        GlyphRun(text, node, layout, face, atlas, m, Vector2.Zero, color);
    }

    void GlyphRun(UiText text, Node node, TextLayout layout, FontFace face, FontAtlas atlas, in Matrix3x2 m, Vector2 offset, Color32 color)
    {
        var r = node.Rect;
        var align = text.Alignment.ToFraction();
        var size = layout.FontSize;
        var blockHeight = layout.Size.Y;
        // Y grows upwards: a 40-high block in a 100-high rect at Y 0 has its top at 100 for
        // align.Y 1, at 40 for 0.
        var top = r.Y + (r.Height - blockHeight) * align.Y + blockHeight + offset.Y;
        var k = size / atlas.EmPixels; // local units per atlas pixel
        var spacing = text.CharacterSpacing;
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // The atlas hangs glyphs from the top of a line box whose baseline is one ascent down.
            var lineTop = top - i * layout.LineAdvance;
            var x = r.X + (r.Width - line.Width) * align.X + offset.X;
            foreach (var rune in line.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (atlas.TryGet(cp, out var g) && !g.IsBlank)
                {
                    var x0 = x + g.OffsetX * k;
                    var y1 = lineTop - g.OffsetY * k;
                    GlyphQuad(m, x0, y1 - g.Height * k, x0 + g.Width * k, y1, g, color);
                }
                // The pen moves on even when no quad was drawn, so spaces keep their width.
                x += face.AdvanceEm(cp) * size + spacing;
            }
        }
    }

    void GlyphQuad(in Matrix3x2 m, float x0, float y0, float x1, float y1, in AtlasGlyph g, Color32 color)
    {
        // Corners run top-left, bottom-left, bottom-right, top-right, each transformed separately
        // so rotation holds.
        var q = _batch.Quad();
        // Atlas rows run top to bottom: V0 is the glyph's top.
        q[0] = new QuadVertex { Position = Vector2.Transform(new Vector2(x0, y1), m), Uv = new Vector2(g.U0, g.V0), Color = color.Packed };
        q[1] = new QuadVertex { Position = Vector2.Transform(new Vector2(x0, y0), m), Uv = new Vector2(g.U0, g.V1), Color = color.Packed };
        q[2] = new QuadVertex { Position = Vector2.Transform(new Vector2(x1, y0), m), Uv = new Vector2(g.U1, g.V1), Color = color.Packed };
        q[3] = new QuadVertex { Position = Vector2.Transform(new Vector2(x1, y1), m), Uv = new Vector2(g.U1, g.V0), Color = color.Packed };
    }
}

using System.Numerics;
using Makeover.Backend.Raylib.Textures;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Raylib_cs;
using Image = Makeover.Engine.UI.Image;

namespace Makeover.Backend.Raylib.Rendering;

// Images: simple, nine-sliced and filled, with the grey and mask materials.
public sealed partial class SceneRenderer
{
    // State of the image being emitted; kept in fields so the quad helpers take few arguments.
    TextureView _tex;
    Color32 _color;
    bool _masked;
    RectF _maskRect;
    TextureView _maskTex;

    void DrawImage(Image image, Node node, float alpha)
    {
        var color = Color32.Premultiplied(image.DrawColor, alpha);
        if (!color.IsVisible) return;
        var m = node.LocalToWorld;
        var sprite = image.Sprite;
        var drawRect = image.DrawRect;
        if (drawRect.Width == 0 || drawRect.Height == 0) return;

        TextureView tex;
        if (sprite == null)
        {
            // Drops what the node drew before it lost its sprite.
            _textures.Unbind(node, TextureCache.MainSlot);
            // A spot of white in the art page the run draws from keeps plain colour in the same draw.
            if (!_textures.TryWhite(_batch.CurrentTexture, out tex)) tex = new TextureView(_whiteTexture, 1, 1, false);
        }
        else if (!TryTexture(sprite, node, TextureCache.MainSlot, NeededLongSide(image, sprite, drawRect, m), out tex)) return;

        var shading = Shading.Plain;
        TextureView maskTex = default;
        var material = image.Material;
        if (material.Kind == UiMaterialKind.Grey && _shaders.GreyReady) shading = Shading.Grey;
        else if (material.Kind == UiMaterialKind.Mask && _shaders.MaskReady && material.MaskTexture is { } maskSprite)
        {
            var r = node.Rect;
            var sc = AxisScale(m);
            var ns = maskSprite.NativeSize;
            var need = MathF.Max(r.Width * sc.X / MathF.Max(ns.X, 1), r.Height * sc.Y / MathF.Max(ns.Y, 1)) * MathF.Max(ns.X, ns.Y);
            // An image waits for its mask rather than flashing unmasked.
            if (!TryTexture(maskSprite, node, TextureCache.MaskSlot, need, out maskTex)) return;
            shading = Shading.Mask;
            _maskRect = r;
            _maskTex = maskTex;
        }
        else _textures.Unbind(node, TextureCache.MaskSlot);

        if (_requestOnly) return;
        _tex = tex;
        _color = color;
        _masked = shading == Shading.Mask;
        _batch.SetLook(tex.Id, shading, maskTex.Id);
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                Sliced(m, drawRect, sprite, image);
                break;
            case ImageType.Filled:
                Filled(m, drawRect, image);
                break;
            default:
                RectQuad(m, drawRect.X, drawRect.Y, drawRect.XMax, drawRect.YMax, 0, 0, 1, 1);
                break;
        }
        _masked = false;
    }

    bool TryTexture(Sprite sprite, Node node, int slot, float longSidePixels, out TextureView view)
    {
        if (sprite.Texture is { } buffer)
        {
            view = _textures.GetRuntime(buffer, node, slot);
            return view.IsValid;
        }
        view = default;
        if (sprite.IsMissing) return false;
        return _textures.TryGetArt(sprite, longSidePixels, node, slot, out view);
    }

    /// <summary>Pixels along the art's longer side at the size the image covers on screen.</summary>
    static float NeededLongSide(Image image, Sprite sprite, RectF drawRect, in Matrix3x2 m)
    {
        var ns = sprite.NativeSize;
        var nw = MathF.Max(ns.X, 1); var nh = MathF.Max(ns.Y, 1);
        var sc = AxisScale(m);
        float scale;
        if (image.Type == ImageType.Sliced && sprite.HasBorder)
            scale = MathF.Max(sc.X, sc.Y) * BorderScale(image, sprite); // corners keep their native size
        else
            scale = MathF.Max(drawRect.Width * sc.X / nw, drawRect.Height * sc.Y / nh);
        return scale * MathF.Max(nw, nh);
    }

    /// <summary>Local units per native pixel: 1 on a canvas, 1/pixels-per-unit under the world camera.</summary>
    static float BorderScale(Image image, Sprite sprite) =>
        sprite.NativeSize.X > 0 ? image.NativeSize.X / sprite.NativeSize.X : 1f;

    void Sliced(in Matrix3x2 m, RectF r, Sprite sprite, Image image)
    {
        var b = sprite.Border * BorderScale(image, sprite);
        var ns = sprite.NativeSize;
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        // Borders wider than the rect shrink together, as the corners would otherwise overlap.
        if (left + right > r.Width && left + right > 0) { var k = r.Width / (left + right); left *= k; right *= k; }
        if (bottom + top > r.Height && bottom + top > 0) { var k = r.Height / (bottom + top); bottom *= k; top *= k; }

        Span<float> xs = [r.X, r.X + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.Y, r.Y + bottom, r.YMax - top, r.YMax];
        Span<float> us = [0, Frac(sprite.Border.X, ns.X), 1 - Frac(sprite.Border.Z, ns.X), 1];
        Span<float> vs = [0, Frac(sprite.Border.Y, ns.Y), 1 - Frac(sprite.Border.W, ns.Y), 1];
        for (var j = 0; j < 3; j++)
        {
            if (ys[j + 1] - ys[j] <= 0) continue;
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0) continue;
                RectQuad(m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]);
            }
        }

        static float Frac(float border, float size) => size > 0 ? Math.Clamp(border / size, 0f, 1f) : 0f;
    }

    void Filled(in Matrix3x2 m, RectF r, Image image)
    {
        var amount = image.FillAmount;
        if (amount <= 0) return;
        if (amount >= 1)
        {
            RectQuad(m, r.X, r.Y, r.XMax, r.YMax, 0, 0, 1, 1);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when image.FillOrigin == 1:
                RectQuad(m, r.XMax - r.Width * amount, r.Y, r.XMax, r.YMax, 1 - amount, 0, 1, 1);
                break;
            case FillMethod.Horizontal:
                RectQuad(m, r.X, r.Y, r.X + r.Width * amount, r.YMax, 0, 0, amount, 1);
                break;
            case FillMethod.Vertical when image.FillOrigin == 1:
                RectQuad(m, r.X, r.YMax - r.Height * amount, r.XMax, r.YMax, 0, 1 - amount, 1, 1);
                break;
            case FillMethod.Vertical:
                RectQuad(m, r.X, r.Y, r.XMax, r.Y + r.Height * amount, 0, 0, 1, amount);
                break;
            default:
                Radial(m, r, amount, image.FillOrigin, image.FillClockwise);
                break;
        }
    }

    /// <summary>
    /// A pie of the rect: a fan from the centre through the boundary points the sweep passes. Angles
    /// are taken in the rect's own square space, so a quarter fill always ends at a corner.
    /// </summary>
    void Radial(in Matrix3x2 m, RectF r, float amount, int origin, bool clockwise)
    {
        Span<Vector2> fan = stackalloc Vector2[8];
        var n = RadialFan(r, amount, origin, clockwise, fan);
        for (var i = 1; i + 1 < n; i++)
        {
            var c = fan[0]; var p = fan[i]; var q = fan[i + 1];
            Quad(m, c, p, q, q, FracIn(r, c), FracIn(r, p), FracIn(r, q), FracIn(r, q));
        }
    }

    /// <summary>Fills <paramref name="points"/> with the fan's centre and boundary points; returns their count.</summary>
    internal static int RadialFan(RectF r, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        var center = r.Center;
        var half = r.Size * 0.5f;
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var dir = clockwise ? -1f : 1f;
        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        var n = 0;
        points[n++] = center;
        points[n++] = OnEdge(start);
        // Corners sit at 45 + 90k degrees; the first one ahead of the start is 45 degrees away.
        for (var t = 45f; t < sweep; t += 90f) points[n++] = OnEdge(start + dir * t);
        points[n++] = OnEdge(start + dir * sweep);
        return n;

        Vector2 OnEdge(float degrees)
        {
            var a = degrees * MathF.PI / 180f;
            var (s, c) = MathF.SinCos(a);
            var k = 1f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
            return center + new Vector2(c * k * half.X, s * k * half.Y);
        }
    }

    static Vector2 FracIn(RectF r, Vector2 p) => new((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);

    /// <summary>A local rect with its part of the sprite given as fractions (y up).</summary>
    void RectQuad(in Matrix3x2 m, float x0, float y0, float x1, float y1, float fx0, float fy0, float fx1, float fy1) =>
        Quad(m, new Vector2(x0, y1), new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1),
            new Vector2(fx0, fy1), new Vector2(fx0, fy0), new Vector2(fx1, fy0), new Vector2(fx1, fy1));

    /// <summary>A quad of local points with sprite fractions, turned to texture coordinates for the current texture.</summary>
    void Quad(in Matrix3x2 m, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 fa, Vector2 fb, Vector2 fc, Vector2 fd)
    {
        var q = _batch.Quad();
        ImageVertex(ref q[0], m, a, fa);
        ImageVertex(ref q[1], m, b, fb);
        ImageVertex(ref q[2], m, c, fc);
        ImageVertex(ref q[3], m, d, fd);
    }

    void ImageVertex(ref QuadVertex v, in Matrix3x2 m, Vector2 local, Vector2 frac)
    {
        v.Position = Vector2.Transform(local, m);
        v.Uv = _tex.Map(frac.X, frac.Y);
        v.Color = _color.Packed;
        if (!_masked)
        {
            v.MaskUv = default;
            return;
        }
        v.MaskUv = _maskTex.Map((local.X - _maskRect.X) / _maskRect.Width, (local.Y - _maskRect.Y) / _maskRect.Height);
    }
}

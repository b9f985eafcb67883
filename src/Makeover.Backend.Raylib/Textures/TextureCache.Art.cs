using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Engine.Platform;
using Makeover.Engine.Scene;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Textures;

// Art from content files: one family per file, one texture per size bucket.
public sealed partial class TextureCache
{
    /// <summary>Uploads per frame; the rest wait for the next frame so a screen full of new art does not stall one.</summary>
    const int MaxUploadsPerFrame = 24;

    readonly Dictionary<string, ArtFamily> _families = new(StringComparer.Ordinal);

    /// <summary>
    /// The texture of a sprite's art for drawing it <paramref name="longSidePixels"/> pixels along its
    /// longer side, held by <paramref name="owner"/>. False while nothing usable is ready (the art is
    /// then queued) and for missing or broken files. A ready texture of another size stands in while
    /// the right one is rasterised, so a resize does not make art blink.
    /// </summary>
    public bool TryGetArt(Sprite sprite, float longSidePixels, Node owner, int slot, out TextureView view)
    {
        view = default;
        var file = sprite.File;
        if (file == null || sprite.IsMissing) return false;
        if (!_families.TryGetValue(file, out var family))
        {
            family = new ArtFamily(file, sprite.IsVector);
            _families[file] = family;
        }
        if (family.Error != null) return false;

        var want = family.IsVector ? SizeBuckets.IndexFor(longSidePixels) : 0;
        ArtTexture? exact = null, reuse = null;
        var sizes = family.Sizes;
        for (var i = 0; i < sizes.Count; i++)
        {
            var s = sizes[i];
            if (s.Bucket == want) exact = s;
            if (reuse == null && s.IsReady && s.Bucket >= want && s.Bucket <= want + SizeBuckets.ReuseLargerSteps) reuse = s;
        }
        var chosen = reuse;
        if (chosen == null)
        {
            exact ??= Request(family, want, sprite.NativeSize);
            chosen = exact.IsReady ? exact : Closest(family, want);
        }
        if (chosen == null || !chosen.IsReady) return false;
        Bind(owner, slot, chosen);
        view = chosen.View;
        return true;
    }

    static ArtTexture? Closest(ArtFamily family, int want)
    {
        ArtTexture? best = null;
        var bestScore = int.MaxValue;
        foreach (var s in family.Sizes)
        {
            if (!s.IsReady) continue;
            // Larger stands in better than smaller (it only gets a little soft).
            var score = s.Bucket >= want ? s.Bucket - want : (want - s.Bucket) * 2;
            if (score < bestScore) { best = s; bestScore = score; }
        }
        return best;
    }

    ArtTexture Request(ArtFamily family, int bucket, Vector2 nativeSize)
    {
        var texture = new ArtTexture(family, bucket) { Pending = true };
        var at = family.Sizes.FindIndex(s => s.Bucket > bucket);
        family.Sizes.Insert(at < 0 ? family.Sizes.Count : at, texture);

        var file = family.File;
        Func<PremultipliedImage> work;
        if (family.IsVector)
        {
            var (w, h) = RasterSize(nativeSize, SizeBuckets.SizeOf(bucket));
            work = () => _svg.Rasterize(file, w, h);
        }
        else
        {
            var resources = _resources;
            work = () => DecodeBitmap(resources, file);
        }

        if (Synchronous)
        {
            PremultipliedImage? image = null;
            Exception? error = null;
            try { image = work(); }
            catch (Exception e) { error = e; }
            Complete(texture, image, error);
        }
        else _queue.Enqueue(texture, work);
        return texture;
    }

    /// <summary>Pixel size for the long side <paramref name="longSide"/>, keeping the art's shape.</summary>
    public static (int Width, int Height) RasterSize(Vector2 nativeSize, int longSide)
    {
        var nw = nativeSize.X > 0 ? nativeSize.X : 1;
        var nh = nativeSize.Y > 0 ? nativeSize.Y : 1;
        if (nw >= nh) return (longSide, Math.Max(1, (int)MathF.Round(longSide * nh / nw)));
        return (Math.Max(1, (int)MathF.Round(longSide * nw / nh)), longSide);
    }

    void CollectFinished() =>
        _queue.Drain(r => Complete((ArtTexture)r.Key, r.Image, r.Error), MaxUploadsPerFrame);

    /// <summary>Waits for queued art and uploads it all (captures want every image present).</summary>
    public void FinishPending(TimeSpan timeout)
    {
        _queue.WaitIdle(timeout);
        _queue.Drain(r => Complete((ArtTexture)r.Key, r.Image, r.Error));
    }

    void Complete(ArtTexture texture, PremultipliedImage? image, Exception? error)
    {
        texture.Pending = false;
        if (_disposed || texture.Released) return;
        var family = texture.Family;
        if (image == null)
        {
            family.Sizes.Remove(texture);
            if (family.Error == null)
            {
                family.Error = error?.Message ?? "no image";
                _log.Warn($"Art '{family.File}' could not be drawn: {family.Error}");
            }
            return;
        }
        if (family.IsVector && _atlas.Place(image) is { } slot)
        {
            texture.Slot = slot;
            texture.Atlas = _atlas;
            texture.Texture = slot.Page.Texture;
        }
        else texture.Texture = Upload(image, mipmaps: !family.IsVector);
        if (texture.RefCount == 0) MarkZero(texture);
    }

    static unsafe Texture2D Upload(PremultipliedImage image, bool mipmaps)
    {
        Texture2D texture;
        fixed (byte* p = image.Pixels)
        {
            var raw = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(raw);
        }
        if (mipmaps)
        {
            // Bitmaps have one size; mipmaps keep them smooth when drawn smaller.
            Rl.GenTextureMipmaps(ref texture);
            Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeat (the default) would bleed the opposite edge into the border pixels.
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A PNG as premultiplied RGBA, top row first; runs on a worker.</summary>
    static PremultipliedImage DecodeBitmap(IResourceStore resources, string file)
    {
        var bytes = resources.ReadBytes(file);
        var pixels = PngDecoder.DecodeTopDown(bytes, out var width, out var height);
        Premultiply.InPlace(pixels);
        return new PremultipliedImage(width, height, pixels);
    }
}

using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Textures;

// Runtime pixel buffers: straight alpha on the processor, premultiplied on the way up, rows kept
// bottom-up (drawn with flipped texture coordinates) so a dirty rectangle maps straight to texture rows.
public sealed partial class TextureCache
{
    readonly Dictionary<PixelBuffer, RuntimeTexture> _runtime = new(ReferenceEqualityComparer.Instance);
    byte[] _uploadScratch = [];

    /// <summary>Uploads of changed pixel buffers so far: a picture can change with no quad moving.</summary>
    public long RuntimeUploads { get; private set; }

    /// <summary>The GPU copy of a pixel buffer, brought up to date first (once per change, only its dirty rectangle).</summary>
    public TextureView GetRuntime(PixelBuffer buffer, Node owner, int slot)
    {
        if (!_runtime.TryGetValue(buffer, out var texture))
        {
            texture = new RuntimeTexture(buffer);
            _runtime[buffer] = texture;
        }
        if (texture.Released)
        {
            texture = new RuntimeTexture(buffer);
            _runtime[buffer] = texture;
        }
        Refresh(texture);
        Bind(owner, slot, texture);
        return texture.View;
    }

    unsafe void Refresh(RuntimeTexture t)
    {
        var b = t.Buffer;
        if (t.IsReady && t.UploadedVersion == b.Version) return;
        if (!t.IsReady)
        {
            EnsureScratch(b.Width * b.Height * 4);
            Premultiply.Row(b.Pixels, _uploadScratch, b.Width * b.Height);
            fixed (byte* p = _uploadScratch)
            {
                var raw = new Image { Data = p, Width = b.Width, Height = b.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t.Texture = Rl.LoadTextureFromImage(raw);
            }
            Rl.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
            Rl.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        }
        else
        {
            var (x, y, w, h) = b.Dirty ?? (0, 0, b.Width, b.Height);
            EnsureScratch(w * h * 4);
            for (var row = 0; row < h; row++)
            {
                var src = b.Pixels.AsSpan(((y + row) * b.Width + x) * 4, w * 4);
                Premultiply.Row(src, _uploadScratch.AsSpan(row * w * 4, w * 4), w);
            }
            Rl.UpdateTextureRec(t.Texture, new Rectangle(x, y, w, h), new ReadOnlySpan<byte>(_uploadScratch, 0, w * h * 4));
        }
        t.UploadedVersion = b.Version;
        b.ClearDirty();
        RuntimeUploads++;
    }

    void EnsureScratch(int bytes)
    {
        if (_uploadScratch.Length < bytes) _uploadScratch = new byte[Math.Max(bytes, _uploadScratch.Length * 2)];
    }
}

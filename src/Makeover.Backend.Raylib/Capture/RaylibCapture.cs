using Makeover.Backend.Raylib.Rendering;
using Makeover.Backend.Raylib.Textures;
using Makeover.Engine;
using Makeover.Engine.Graphics;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Capture;

/// <summary>
/// Reads the scene as a picture: draws it into an off-screen target of the screen's size (with or
/// without the UI roots) and reads the pixels back. Art not rasterised yet is finished first, since
/// a saved picture with holes would be worse than a short wait.
/// </summary>
public sealed class RaylibCapture : ICaptureSource, IDisposable
{
    readonly GameHost _host;
    readonly SceneRenderer _renderer;
    readonly TextureCache _textures;
    RenderTexture2D _target;

    public RaylibCapture(GameHost host, SceneRenderer renderer, TextureCache textures)
    {
        _host = host;
        _renderer = renderer;
        _textures = textures;
    }

    /// <summary>The colour behind the scene, as the window clears to.</summary>
    public Engine.Core.Color Background { get; set; } = Engine.Core.Color.Black;

    public unsafe PixelBuffer Capture(bool hideUi)
    {
        var w = Math.Max(1, _host.ScreenWidth);
        var h = Math.Max(1, _host.ScreenHeight);
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
            _target = Rl.LoadRenderTexture(w, h);
            if (_target.Id == 0) throw new InvalidOperationException($"No off-screen target of {w}x{h} for the capture.");
        }

        _textures.FinishPending(TimeSpan.FromSeconds(5));
        _textures.Synchronous = true;
        try
        {
            Rl.BeginTextureMode(_target);
            var (r, g, b, a) = Background.ToBytes();
            Rl.ClearBackground(new Raylib_cs.Color(r, g, b, a));
            _renderer.Draw(w, h, hideUi);
            Rl.EndTextureMode();
        }
        finally { _textures.Synchronous = false; }

        var image = Rl.LoadImageFromTexture(_target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var picture = new PixelBuffer(w, h);
            // The target's rows come back in GL order, bottom row first: the scene's order already.
            var src = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            src.CopyTo(picture.Pixels);
            Unpremultiply(picture.Pixels);
            picture.MarkAllDirty();
            return picture;
        }
        finally { Rl.UnloadImage(image); }
    }

    /// <summary>The target holds premultiplied colour; buffers hold straight alpha.</summary>
    static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 255 or 0) continue;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }

    public void Dispose()
    {
        if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
        _target = default;
    }
}

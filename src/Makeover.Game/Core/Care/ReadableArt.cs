using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Engine.Platform;

namespace Makeover.Game.Core.Care;

/// <summary>
/// The pixels of a sprite as the processor sees them. Vector art is rasterised by the window backend
/// only, so an SVG sprite whose pixels the game must read ships a PNG of itself beside it, drawn by the
/// art tool at the SVG's own size ("…/img/141.svg" and "…/img/141.png"). Decoded files are kept per
/// game, read-only: callers copy what they change.
/// </summary>
public sealed class ReadableArt
{
    readonly Dictionary<string, PixelBuffer?> _byFile = new(StringComparer.Ordinal);

    /// <summary>The readable art of the current game.</summary>
    public static ReadableArt Of(GameHost host) => host.GetService<ReadableArt>();

    /// <summary>
    /// The sprite's pixels: its own runtime texture, or the PNG that ships for it. Null (logged once)
    /// when the sprite has no readable copy.
    /// </summary>
    public PixelBuffer? Pixels(GameHost host, Sprite? sprite)
    {
        if (sprite == null) return null;
        if (sprite.Texture != null) return sprite.Texture;
        if (sprite.Path == null) return null;
        var file = sprite.Path + ".png";
        if (_byFile.TryGetValue(file, out var known)) return known;
        var pixels = Load(host, file);
        _byFile[file] = pixels;
        return pixels;
    }

    static PixelBuffer? Load(GameHost host, string file)
    {
        if (!host.Resources.Exists(file))
        {
            host.Log.Warn($"'{file}' is missing: the sprite has no readable copy, so it cannot be rubbed on.");
            return null;
        }
        try
        {
            return PngDecoder.Decode(host.Resources.ReadBytes(file));
        }
        catch (Exception e) when (e is PngFormatException or IOException or UnauthorizedAccessException)
        {
            host.Log.Warn($"'{file}' cannot be read: {e.Message}");
            return null;
        }
    }
}

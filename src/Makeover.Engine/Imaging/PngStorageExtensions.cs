using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Storage;

namespace Makeover.Engine.Imaging;

/// <summary>Pictures as PNG files in the player's private storage.</summary>
public static class PngStorageExtensions
{
    /// <summary>Encodes <paramref name="picture"/> and writes it atomically; false (logged by the storage) on failure.</summary>
    public static bool WritePng(this ISaveStorage storage, string relativePath, PixelBuffer picture) =>
        storage.WriteAllBytes(relativePath, PngEncoder.Encode(picture));

    /// <summary>
    /// Reads a PNG file; null when it is missing, and null with a logged warning when it is not a picture
    /// we can read (the file itself is left alone).
    /// </summary>
    public static PixelBuffer? ReadPng(this ISaveStorage storage, string relativePath, ILog? log = null)
    {
        var bytes = storage.ReadAllBytes(relativePath);
        if (bytes == null) return null;
        try { return PngDecoder.Decode(bytes); }
        catch (PngFormatException e)
        {
            log?.Warn($"Picture '{relativePath}' cannot be read: {e.Message}");
            return null;
        }
    }
}

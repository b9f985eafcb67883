using System.Numerics;

namespace Makeover.Engine.Graphics;

/// <summary>
/// What an image shows: art loaded by resource path (an SVG or PNG under the content folder, the path
/// given without extension) or a pixel buffer made at run time (masks, screenshots).
/// Sprites of one path are shared through the host's <see cref="SpriteCatalog"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>Reference pixels per world unit, for images placed in the world.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    internal Sprite(string? path, string? file, PixelBuffer? texture, Vector2 nativeSize, Vector4 border, float pixelsPerUnit, bool isMissing)
    {
        Path = path;
        File = file;
        Texture = texture;
        NativeSize = nativeSize;
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
        IsMissing = isMissing;
    }

    /// <summary>Resource path without extension ("MakeUp/UI/Common/btn_close"); null for a runtime texture.</summary>
    public string? Path { get; }

    /// <summary>The content file the art comes from ("MakeUp/UI/Common/btn_close.svg"); null when missing or runtime.</summary>
    public string? File { get; }

    /// <summary>True when <see cref="File"/> is an SVG (rasterised by the backend at the scale it needs).</summary>
    public bool IsVector => File != null && File.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>The runtime pixels; null for art loaded by path.</summary>
    public PixelBuffer? Texture { get; }

    /// <summary>Size in reference pixels at which the art was drawn.</summary>
    public Vector2 NativeSize { get; }

    /// <summary>Nine-slice insets in reference pixels: X left, Y bottom, Z right, W top. Zero means no slicing.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Reference pixels per world unit (used by <c>SetNativeSize</c> on world nodes).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>True when the file was not found; such a sprite has a 100 x 100 native size and draws nothing.</summary>
    public bool IsMissing { get; }

    /// <summary>Last step of the path, or "texture" for a runtime buffer.</summary>
    public string Name => Path == null ? "texture" : Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The shared sprite for a resource path (cached on the host). Never throws; a missing file is logged once.</summary>
    public static Sprite FromPath(GameHost host, string path) => host.Sprites.Get(path);

    /// <summary>A sprite showing a runtime pixel buffer at its pixel size.</summary>
    public static Sprite FromTexture(PixelBuffer texture, Vector4 border = default, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(null, null, texture, new Vector2(texture.Width, texture.Height), border, pixelsPerUnit, false);
    }

    /// <summary>The same art with other nine-slice insets (left, bottom, right, top).</summary>
    public Sprite WithBorder(Vector4 border) =>
        border == Border ? this : new Sprite(Path, File, Texture, NativeSize, border, PixelsPerUnit, IsMissing);

    public override string ToString() => Path ?? $"texture {NativeSize.X}x{NativeSize.Y}";
}

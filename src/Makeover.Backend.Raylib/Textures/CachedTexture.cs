using Raylib_cs;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// One texture on the GPU and how many live nodes draw it. When the count falls to zero the texture
/// lingers a short while (a screen closed and opened again keeps its art) before it is released.
/// </summary>
internal abstract class CachedTexture
{
    public Texture2D Texture;
    public int RefCount;
    public long ZeroSince;
    public bool OnZeroList;
    public bool Released;

    public bool IsReady => Texture.Id != 0;

    public abstract bool FlipV { get; }

    public virtual TextureView View => new(Texture.Id, Texture.Width, Texture.Height, FlipV);

    /// <summary>Frees the GPU texture; the cache forgets the entry.</summary>
    public virtual void Release()
    {
        if (Texture.Id != 0) Rl.UnloadTexture(Texture);
        Texture = default;
        Released = true;
    }
}

/// <summary>Art from a content file at one raster size.</summary>
internal sealed class ArtTexture(ArtFamily family, int bucket) : CachedTexture
{
    public ArtFamily Family { get; } = family;
    /// <summary>Size-bucket index; 0 for bitmaps, which load at their own size.</summary>
    public int Bucket { get; } = bucket;
    public bool Pending;
    public override bool FlipV => false;

    /// <summary>Where the picture sits when it is packed in a shared page (then <see cref="CachedTexture.Texture"/> is the page's).</summary>
    public AtlasSlot? Slot;
    public ArtAtlas? Atlas;

    public override TextureView View => Slot?.View ?? base.View;

    public override void Release()
    {
        if (Slot is { } slot && Atlas is { } atlas)
        {
            atlas.Free(slot);
            Slot = null;
            Texture = default;
            Released = true;
            return;
        }
        base.Release();
    }
}

/// <summary>All raster sizes of one content file.</summary>
internal sealed class ArtFamily(string file, bool isVector)
{
    public string File { get; } = file;
    public bool IsVector { get; } = isVector;
    /// <summary>Sorted by bucket.</summary>
    public List<ArtTexture> Sizes { get; } = new();
    /// <summary>Set when the file could not be decoded; nothing is drawn and nothing retried.</summary>
    public string? Error;
}

/// <summary>A runtime pixel buffer mirrored on the GPU, refreshed from its dirty rectangle.</summary>
internal sealed class RuntimeTexture(Makeover.Engine.Graphics.PixelBuffer buffer) : CachedTexture
{
    public Makeover.Engine.Graphics.PixelBuffer Buffer { get; } = buffer;
    public int UploadedVersion = -1;
    public override bool FlipV => true;
}

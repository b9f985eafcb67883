using Raylib_cs;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>One shared texture of the art atlas and what is packed in it.</summary>
internal sealed class AtlasPage(Texture2D texture, RectPacker packer)
{
    public Texture2D Texture { get; } = texture;
    public RectPacker Packer { get; } = packer;

    /// <summary>The white block every page keeps, for images without a sprite drawn in the same run.</summary>
    public PackedRect White { get; init; }
}

/// <summary>A picture's place in a page: its pixels lie inside <see cref="Rect"/> by the gutter.</summary>
internal sealed record AtlasSlot(AtlasPage Page, PackedRect Rect)
{
    public TextureView View
    {
        get
        {
            var size = (float)Page.Packer.Size;
            var g = ArtAtlas.Gutter;
            var (x, y, w, h) = (Rect.X + g, Rect.Y + g, Rect.Width - 2 * g, Rect.Height - 2 * g);
            return new TextureView(Page.Texture.Id, w, h, false, x / size, y / size, (x + w) / size, (y + h) / size);
        }
    }
}

/// <summary>
/// Packs the game's small art into a few shared textures, so that a screen's sprites draw from one
/// texture and the quads between them batch into one draw. Each picture is stored with a gutter of its
/// own edge pixels around it, so smooth sampling at its border never reads a neighbour. Big pictures
/// (see <see cref="Fits"/>) and bitmaps (which carry mipmaps) keep textures of their own. Pages are created as they fill and
/// unloaded when emptied (one empty page is kept for the next screen).
/// </summary>
internal sealed class ArtAtlas : IDisposable
{
    /// <summary>Side of a page in pixels.</summary>
    public const int PageSize = 2048;


    /// <summary>Pixels of repeated edge around each packed picture.</summary>
    public const int Gutter = 2;

    const int WhiteSide = 4;

    readonly List<AtlasPage> _pages = new();
    byte[] _scratch = [];

    public int PageCount => _pages.Count;

    /// <summary>
    /// Whether a picture is packed: at most half a page tall and a third of its area (a full-screen
    /// backdrop keeps a texture of its own, while a wide strip of glyphs fits).
    /// </summary>
    public static bool Fits(int width, int height) =>
        width > 0 && height > 0 && width + 2 * Gutter <= PageSize && height + 2 * Gutter <= PageSize / 2
        && (long)(width + 2 * Gutter) * (height + 2 * Gutter) <= (long)PageSize * PageSize / 3;

    /// <summary>Places a premultiplied picture (top row first) in a page; null when it does not fit one.</summary>
    public AtlasSlot? Place(PremultipliedImage image)
    {
        if (!Fits(image.Width, image.Height)) return null;
        var w = image.Width + 2 * Gutter;
        var h = image.Height + 2 * Gutter;
        foreach (var page in _pages)
            if (page.Packer.TryPack(w, h, out var rect)) return Upload(page, rect, image);
        var fresh = NewPage();
        if (fresh == null || !fresh.Packer.TryPack(w, h, out var r)) return null;
        return Upload(fresh, r, image);
    }

    public void Free(AtlasSlot slot)
    {
        var page = slot.Page;
        page.Packer.Free(slot.Rect);
        // Only the white block left: the page is empty. Keep one such page, unload the rest.
        if (page.Packer.UsedArea > WhiteSide * WhiteSide) return;
        var empty = 0;
        foreach (var p in _pages) if (p.Packer.UsedArea <= WhiteSide * WhiteSide) empty++;
        if (empty <= 1) return;
        _pages.Remove(page);
        Rl.UnloadTexture(page.Texture);
    }

    /// <summary>The white block of the page behind <paramref name="textureId"/>, or of the first page; false without pages.</summary>
    public bool TryWhite(uint textureId, out TextureView view)
    {
        view = default;
        if (_pages.Count == 0) return false;
        var page = _pages[0];
        foreach (var p in _pages)
            if (p.Texture.Id == textureId) { page = p; break; }
        var size = (float)PageSize;
        var c = (page.White.X + WhiteSide / 2f) / size;
        var d = (page.White.Y + WhiteSide / 2f) / size;
        // A single texel's middle: every sample is pure white.
        view = new TextureView(page.Texture.Id, 1, 1, false, c, d, c, d);
        return true;
    }

    unsafe AtlasPage? NewPage()
    {
        // Left undefined: only packed pictures and their gutters are ever sampled.
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        var packer = new RectPacker(PageSize);
        packer.TryPack(WhiteSide, WhiteSide, out var white);
        var whitePixels = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(whitePixels, (byte)255);
        Rl.UpdateTextureRec(texture, new Rectangle(white.X, white.Y, white.Width, white.Height), whitePixels);
        var page = new AtlasPage(texture, packer) { White = white };
        _pages.Add(page);
        return page;
    }

    AtlasSlot Upload(AtlasPage page, PackedRect rect, PremultipliedImage image)
    {
        var bytes = rect.Width * rect.Height * 4;
        if (_scratch.Length < bytes) _scratch = new byte[Math.Max(bytes, _scratch.Length * 2)];
        Extrude(image, _scratch, rect.Width, rect.Height);
        Rl.UpdateTextureRec(page.Texture, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), new ReadOnlySpan<byte>(_scratch, 0, bytes));
        return new AtlasSlot(page, rect);
    }

    /// <summary>The picture in the middle of a <paramref name="width"/> x <paramref name="height"/> block, its edge rows and columns repeated into the gutter.</summary>
    internal static void Extrude(PremultipliedImage image, Span<byte> block, int width, int height)
    {
        var src = image.Pixels;
        for (var y = 0; y < height; y++)
        {
            var sy = Math.Clamp(y - Gutter, 0, image.Height - 1);
            var srcRow = src.AsSpan(sy * image.Width * 4, image.Width * 4);
            var dst = block.Slice(y * width * 4, width * 4);
            srcRow.CopyTo(dst.Slice(Gutter * 4));
            for (var x = 0; x < Gutter; x++)
            {
                srcRow[..4].CopyTo(dst.Slice(x * 4, 4));
                srcRow[^4..].CopyTo(dst.Slice((Gutter + image.Width + x) * 4, 4));
            }
        }
    }

    public void Dispose()
    {
        foreach (var p in _pages) Rl.UnloadTexture(p.Texture);
        _pages.Clear();
    }
}

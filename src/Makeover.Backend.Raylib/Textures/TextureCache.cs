using System.Diagnostics;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Scene;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// The GPU textures of one game: art by (file, size bucket), rasterised lazily on worker threads, and
/// runtime pixel buffers. Each node that draws a texture holds a reference; references go when the
/// node is destroyed or draws something else, and a texture without references is released after
/// <see cref="ReleaseDelay"/>. Main thread only, apart from the raster jobs it starts.
/// </summary>
public sealed partial class TextureCache : IDisposable
{
    /// <summary>Slots a node can hold: its image and its mask.</summary>
    public const int MainSlot = 0, MaskSlot = 1;

    readonly ILog _log;
    readonly IResourceStore _resources;
    readonly SvgRasterizer _svg;
    readonly RasterWorkQueue _queue;
    readonly Dictionary<Node, CachedTexture?[]> _bindings = new(ReferenceEqualityComparer.Instance);
    readonly List<CachedTexture> _zeroRefs = new();
    readonly List<CachedTexture> _releaseScratch = new();
    readonly ArtAtlas _atlas;
    readonly bool _ownsAtlas;
    bool _disposed;

    /// <param name="resources">Where art files are read.</param>
    /// <param name="log">Where problems with art are told.</param>
    /// <param name="workers">Raster threads (default: one per core, within limits).</param>
    /// <param name="atlas">The shared pages small art is packed into (the fonts' pages, so text and art batch together); a cache of its own when null.</param>
    /// <param name="queue">Raster threads already started (their count then stands for <paramref name="workers"/>); the cache owns them.</param>
    internal TextureCache(IResourceStore resources, ILog log, int? workers, ArtAtlas? atlas, RasterWorkQueue? queue = null)
    {
        _ownsAtlas = atlas == null;
        _atlas = atlas ?? new ArtAtlas();
        _resources = resources;
        _log = log;
        _svg = new SvgRasterizer(resources, log);
        _queue = queue ?? new RasterWorkQueue(workers);
    }

    /// <summary>How long a texture nothing draws stays loaded.</summary>
    public TimeSpan ReleaseDelay { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// When true, art that is not ready yet is rasterised before it is drawn instead of being skipped
    /// (screen captures must show the whole picture).
    /// </summary>
    public bool Synchronous { get; set; }

    /// <summary>Textures on the GPU now (art of every size plus runtime buffers).</summary>
    public int LoadedCount => CountLoaded();

    /// <summary>Shared pages of packed art now loaded.</summary>
    public int AtlasPageCount => _atlas.PageCount;

    /// <summary>A pure white spot in the art page behind <paramref name="textureId"/> (or the first page): false without pages.</summary>
    public bool TryWhite(uint textureId, out TextureView view) => _atlas.TryWhite(textureId, out view);

    /// <summary>Raster jobs not collected yet.</summary>
    public int PendingCount => _queue.Pending;

    public SvgRasterizer Rasterizer => _svg;

    /// <summary>Drops every reference held by a destroyed node.</summary>
    public void OnNodeDestroyed(Node node)
    {
        if (!_bindings.Remove(node, out var slots)) return;
        foreach (var t in slots) if (t != null) Unref(t);
    }

    void Bind(Node node, int slot, CachedTexture texture)
    {
        if (!_bindings.TryGetValue(node, out var slots))
        {
            slots = new CachedTexture?[2];
            _bindings[node] = slots;
        }
        var old = slots[slot];
        if (ReferenceEquals(old, texture)) return;
        texture.RefCount++;
        slots[slot] = texture;
        if (old != null) Unref(old);
    }

    /// <summary>Forgets what a node drew in a slot (its image lost its sprite, say).</summary>
    public void Unbind(Node node, int slot)
    {
        if (!_bindings.TryGetValue(node, out var slots) || slots[slot] is not { } old) return;
        slots[slot] = null;
        Unref(old);
    }

    void Unref(CachedTexture t)
    {
        t.RefCount--;
        if (t.RefCount > 0) return;
        t.RefCount = 0;
        MarkZero(t);
    }

    void MarkZero(CachedTexture t)
    {
        t.ZeroSince = Stopwatch.GetTimestamp();
        if (t.OnZeroList) return;
        t.OnZeroList = true;
        _zeroRefs.Add(t);
    }

    /// <summary>
    /// Once a frame, after drawing: uploads finished rasterisations and releases textures unused for
    /// longer than <see cref="ReleaseDelay"/>.
    /// </summary>
    public void EndFrame()
    {
        CollectFinished();
        Sweep(ReleaseDelay);
    }

    /// <summary>Releases every texture no live node draws, now (a screen was torn down).</summary>
    public void ReleaseUnused() => Sweep(TimeSpan.Zero);

    void Sweep(TimeSpan olderThan)
    {
        if (_zeroRefs.Count == 0) return;
        var now = Stopwatch.GetTimestamp();
        var limit = (long)(olderThan.TotalSeconds * Stopwatch.Frequency);
        _releaseScratch.Clear();
        for (var i = _zeroRefs.Count - 1; i >= 0; i--)
        {
            var t = _zeroRefs[i];
            if (t.RefCount > 0 || t.Released)
            {
                t.OnZeroList = false;
                _zeroRefs.RemoveAt(i);
                continue;
            }
            if (t is ArtTexture { Pending: true }) continue;
            if (now - t.ZeroSince < limit) continue;
            t.OnZeroList = false;
            _zeroRefs.RemoveAt(i);
            _releaseScratch.Add(t);
        }
        foreach (var t in _releaseScratch) Forget(t);
        _releaseScratch.Clear();
    }

    void Forget(CachedTexture t)
    {
        t.Release();
        switch (t)
        {
            case ArtTexture art:
                art.Family.Sizes.Remove(art);
                if (art.Family.Sizes.Count == 0 && art.Family.Error == null)
                {
                    _families.Remove(art.Family.File);
                    if (art.Family.IsVector) _svg.Forget(art.Family.File);
                }
                break;
            case RuntimeTexture rt:
                _runtime.Remove(rt.Buffer);
                break;
        }
    }

    /// <summary>
    /// Memory the textures take on the GPU (system memory under a software driver), in bytes: every
    /// shared page whole, and each texture of its own with its mipmaps. For measuring only: it walks
    /// every entry.
    /// </summary>
    public long TextureBytes()
    {
        long bytes = (long)_atlas.PageCount * ArtAtlas.PageSize * ArtAtlas.PageSize * 4;
        foreach (var r in _runtime.Values) bytes += OwnBytes(r);
        foreach (var f in _families.Values)
            foreach (var s in f.Sizes) bytes += OwnBytes(s);
        return bytes;
    }

    static long OwnBytes(CachedTexture t)
    {
        if (!t.IsReady || t is ArtTexture { Slot: not null }) return 0;
        var texels = (long)t.Texture.Width * t.Texture.Height;
        // A full mip chain adds a third.
        return (t.Texture.Mipmaps > 1 ? texels * 4 / 3 : texels) * 4;
    }

    int CountLoaded()
    {
        var n = _runtime.Count;
        foreach (var f in _families.Values)
            foreach (var s in f.Sizes) if (s.IsReady) n++;
        return n;
    }

    /// <summary>
    /// For a process that is about to end: the raster workers stop (queued jobs dropped, none
    /// waited for) and the textures stay, to go with the GL context when the window closes;
    /// unloading them one by one first is work nobody sees. The cache is unusable afterwards.
    /// </summary>
    public void AbandonForExit()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.Stop();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.Dispose();
        foreach (var f in _families.Values)
            foreach (var s in f.Sizes) s.Release();
        foreach (var r in _runtime.Values) r.Release();
        _families.Clear();
        _runtime.Clear();
        _bindings.Clear();
        _zeroRefs.Clear();
        if (_ownsAtlas) _atlas.Dispose();
        _svg.Dispose();
    }
}

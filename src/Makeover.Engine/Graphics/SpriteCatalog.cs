/*
 * Turns a resource path into a shared Sprite that knows its size, without decoding any pixels. Get
 * normalises the path to a key and looks it up in a dictionary guarded by a lock; on a miss, Load
 * probes the store for an SVG, then a PNG, and reads the size from the file's opening part. Load
 * hands problems back as text instead of logging them, so that Get logs only for the sprite it
 * stores. Failed lookups are stored too, so a file that appears later under the same key is not
 * picked up. Exists asks the store each time and leaves the dictionary alone.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Xml;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;

namespace Makeover.Engine.Graphics;

/// <summary>
/// Sprites by resource path, one shared instance per path. Only the size is read here (the SVG root
/// element or the PNG header); pixels are the backend's business. Safe to call from worker threads.
/// </summary>
public sealed class SpriteCatalog
{
    static readonly Vector2 MissingSize = new(100, 100);

    readonly IResourceStore _resources;
    readonly ILog _log;
    /// <summary>
    /// Keyed by the normalised path, case-sensitively; read and written only while holding _lock.
    /// </summary>
    readonly Dictionary<string, Sprite> _byPath = new(StringComparer.Ordinal);
    readonly object _lock = new();

    public SpriteCatalog(IResourceStore resources, ILog log)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>Number of paths looked up so far (missing ones included).</summary>
    public int Count { get { lock (_lock) return _byPath.Count; } }

    /// <summary>The sprite at a resource path without extension; a missing one is logged once and has a 100 x 100 size.</summary>
    public Sprite Get(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var key = Normalise(path);
        lock (_lock)
        {
            if (_byPath.TryGetValue(key, out var cached)) return cached;
        }
        // Runs outside the lock so that slow file reads don't hold up other lookups. Two threads
        // may therefore load the same key at once.
        var (sprite, problem) = Load(key);
        lock (_lock)
        {
            // The thread that stored first wins; a later one drops its own sprite and its warning,
            // which keeps one instance and at most one log line per path.
            if (_byPath.TryGetValue(key, out var raced)) return raced;
            _byPath[key] = sprite;
        }
        if (problem != null) _log.Warn(problem);
        return sprite;
    }

    /// <summary>True when art exists at the path (either extension).</summary>
    public bool Exists(string path)
    {
        var key = Normalise(path);
        return SafeExists(key + ".svg") || SafeExists(key + ".png");
    }

    /// <summary>
    /// Gives different spellings of a path one key: "/UI\btn.png" becomes "UI/btn". Trimming comes
    /// before the extension check, since a trailing space would hide the extension.
    /// </summary>
    static string Normalise(string path)
    {
        var p = path.Replace('\\', '/').Trim();
        if (p.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || p.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            p = p[..^4];
        return p.TrimStart('/');
    }

    /// <summary>
    /// A store that throws counts as not having the file, so the search moves on to the next
    /// extension.
    /// </summary>
    bool SafeExists(string file)
    {
        try { return _resources.Exists(file); }
        catch (Exception) { return false; }
    }

    (Sprite, string? Problem) Load(string path)
    {
        // The order matters: when both files exist, the SVG is used.
        foreach (var ext in new[] { ".svg", ".png" })
        {
            var file = path + ext;
            if (!SafeExists(file)) continue;
            try
            {
                using var stream = _resources.Open(file);
                var (size, border) = ext == ".svg" ? ReadSvgSize(stream) : (ReadPngSize(stream), Vector4.Zero);
                if (size is { } s && s.X > 0 && s.Y > 0)
                    return (new Sprite(path, file, null, s, border, Sprite.DefaultPixelsPerUnit, false), null);
                // The file exists, so the sprite keeps its File and is not marked missing; only
                // its size is a fallback.
                return (new Sprite(path, file, null, MissingSize, border, Sprite.DefaultPixelsPerUnit, false),
                    $"Sprite '{file}' has no readable size; using 100 x 100.");
            }
            catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException or FormatException)
            {
                // A read failure ends the search: a broken SVG does not fall back to a PNG beside
                // it. Exception types outside the filter leave Get with nothing stored.
                return (new Sprite(path, null, null, MissingSize, Vector4.Zero, Sprite.DefaultPixelsPerUnit, true),
                    $"Sprite '{file}' could not be read: {e.Message}");
            }
        }
        return (new Sprite(path, null, null, MissingSize, Vector4.Zero, Sprite.DefaultPixelsPerUnit, true),
            $"Sprite '{path}' not found (looked for .svg and .png).");
    }

    /// <summary>
    /// Size from the root element's width/height, else its viewBox. An optional
    /// <c>data-border="left bottom right top"</c> attribute gives nine-slice insets.
    /// </summary>
    internal static (Vector2? Size, Vector4 Border) ReadSvgSize(Stream stream)
    {
        // The reader's default setting throws on a DOCTYPE, which SVG files often carry. The null
        // resolver keeps external resources from being fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        using var reader = XmlReader.Create(stream, settings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            var w = ParseLength(reader.GetAttribute("width"));
            var h = ParseLength(reader.GetAttribute("height"));
            var border = ParseNumbers(reader.GetAttribute("data-border")) is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
            if (w is > 0 && h is > 0) return (new Vector2(w.Value, h.Value), border);
            if (ParseNumbers(reader.GetAttribute("viewBox")) is { Length: 4 } vb && vb[2] > 0 && vb[3] > 0)
            {
                // One given side keeps the viewBox's aspect.
                if (w is > 0) return (new Vector2(w.Value, w.Value * vb[3] / vb[2]), border);
                // With height 50 and viewBox "0 0 200 100", the width is 50 * 200 / 100 = 100.
                if (h is > 0) return (new Vector2(h.Value * vb[2] / vb[3], h.Value), border);
                return (new Vector2(vb[2], vb[3]), border);
            }
            return (null, border);
        }
        return (null, Vector4.Zero);
    }

    static float? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var t = text.Trim();
        // A percentage has no size of its own, so null sends the caller to the viewBox. Units
        // other than px end the same way, because the number fails to parse.
        if (t.EndsWith('%')) return null;
        if (t.EndsWith("px", StringComparison.OrdinalIgnoreCase)) t = t[..^2];
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    /// <summary>
    /// All or nothing: one bad entry gives null, so callers need only check the length.
    /// </summary>
    static float[]? ParseNumbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var result = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i])) return null;
        return result;
    }

    /// <summary>Width and height from the IHDR chunk that follows the 8-byte PNG signature.</summary>
    internal static Vector2? ReadPngSize(Stream stream)
    {
        // 8 signature bytes, 4 for the chunk length, 4 for its type, then 4 each for width and
        // height.
        Span<byte> head = stackalloc byte[24];
        var read = 0;
        while (read < head.Length)
        {
            // A stream may return fewer bytes than asked, hence the loop; 0 means the file ended
            // before the header was complete.
            var n = stream.Read(head[read..]);
            if (n == 0) return null;
            read += n;
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature) || head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R') return null;
        var w = BinaryPrimitives.ReadUInt32BigEndian(head[16..20]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(head[20..24]);
        // Sides up to 65536 are accepted; null makes Load use the fallback size.
        return w == 0 || h == 0 || w > 1 << 16 || h > 1 << 16 ? null : new Vector2(w, h);
    }
}

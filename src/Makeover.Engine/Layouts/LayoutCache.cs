/*
 * Maps layout resource paths to file names, reads them from the resource store and keeps the
 * parsed documents. Load goes through FileFor, the dictionary, Exists and Parse in that order, and
 * stores only successes, so a failed file is tried again next time. Cached documents belong to the
 * cache: callers must not dispose them or use their elements after Clear.
 */
using System.Text.Json;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;

namespace Makeover.Engine.Layouts;

/// <summary>Layout files of one game, each parsed once and kept (they are small and read again for every copy).</summary>
public sealed class LayoutCache
{
    readonly IResourceStore _resources;
    readonly ILog _log;
    readonly Dictionary<string, JsonDocument> _documents = new(StringComparer.Ordinal);
    /// <summary>
    /// Survives Clear, so a message already logged stays silent after a reload.
    /// </summary>
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public LayoutCache(IResourceStore resources, ILog log)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>The file of a layout resource path ("MakeUp/Prefabs/Panels/MainPanel" → "….json").</summary>
    public static string FileFor(string resourcePath)
    {
        // Trimming spaces comes before trimming slashes, so " \UI\Main " becomes "UI/Main" and
        // then "UI/Main.json". An existing extension is kept in whatever case it has.
        var p = resourcePath.Replace('\\', '/').Trim().TrimStart('/');
        return p.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? p : p + ".json";
    }

    public bool Exists(string resourcePath)
    {
        // A store that throws counts as not having the file, so Load then reports it as missing.
        try { return _resources.Exists(FileFor(resourcePath)); }
        catch (Exception) { return false; }
    }

    /// <summary>The parsed file; throws <see cref="LayoutException"/> when it is missing or not JSON.</summary>
    public JsonDocument Load(string resourcePath)
    {
        var file = FileFor(resourcePath);
        if (_documents.TryGetValue(file, out var cached)) return cached;
        if (!Exists(resourcePath)) throw new LayoutException(file, null, "no such layout file.");
        string text;
        try { text = _resources.ReadText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LayoutException(file, null, $"cannot be read: {e.Message}", e);
        }
        var doc = Parse(text, file);
        _documents[file] = doc;
        return doc;
    }

    /// <summary>
    /// The caller owns the result: Load caches it, while LayoutLoader.BuildFromJson disposes it
    /// once the build ends.
    /// </summary>
    internal static JsonDocument Parse(string text, string source)
    {
        try
        {
            var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                // Nobody else receives this document, so it is released before the throw.
                doc.Dispose();
                throw new LayoutException(source, null, "the file must hold one node object.");
            }
            return doc;
        }
        catch (JsonException e)
        {
            throw new LayoutException(source, null, $"not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }

    /// <summary>Forgets parsed files (content reloaded during development).</summary>
    public void Clear()
    {
        foreach (var d in _documents.Values) d.Dispose();
        _documents.Clear();
    }

    internal void WarnOnce(string message)
    {
        if (_warned.Add(message)) _log.Warn(message);
    }
}

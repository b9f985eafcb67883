using Makeover.Engine.Platform;

namespace Makeover.Engine.Skeletons;

/// <summary>The skeleton files of one game, each parsed once; a file that fails is not kept, so a fixed file loads next time.</summary>
public sealed class SkeletonDataCache
{
    readonly IResourceStore _resources;
    readonly Dictionary<string, SkeletonData> _loaded = new(StringComparer.Ordinal);
    readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    public SkeletonDataCache(IResourceStore resources) => _resources = resources;

    /// <summary>The cache of a host (made on first use).</summary>
    public static SkeletonDataCache Of(GameHost host) => host.GetService(() => new SkeletonDataCache(host.Resources));

    /// <summary>Number of files held.</summary>
    public int Count => _loaded.Count;

    /// <summary>The resource path without extension: "PlotDressUp/Spine/Body/body.json" and "/PlotDressUp/Spine/Body/body" give "PlotDressUp/Spine/Body/body".</summary>
    public static string Normalise(string resourcePath)
    {
        var p = resourcePath.Replace('\\', '/').Trim().TrimStart('/');
        return p.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? p[..^5] : p;
    }

    public SkeletonData Load(string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        var key = Normalise(resourcePath);
        if (_loaded.TryGetValue(key, out var cached)) return cached;
        var file = key + ".json";
        if (key.Length == 0) throw new SkeletonDataException(resourcePath, null, "no resource path given.");
        if (!_loading.Add(key)) throw new SkeletonDataException(file, "base", "the skeleton is its own base (a loop of \"base\" references).");
        try
        {
            bool exists;
            try { exists = _resources.Exists(file); }
            catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException) { exists = false; }
            if (!exists) throw new SkeletonDataException(file, null, "no such file.");
            string text;
            try { text = _resources.ReadText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                throw new SkeletonDataException(file, null, $"cannot be read: {e.Message}", e);
            }
            var data = SkeletonJson.Read(text, key, _resources, Load);
            _loaded[key] = data;
            return data;
        }
        finally { _loading.Remove(key); }
    }

    /// <summary>Reads JSON text as if it were the file at <paramref name="resourcePath"/> (not kept).</summary>
    public SkeletonData Parse(string json, string resourcePath) => SkeletonJson.Read(json, Normalise(resourcePath), _resources, Load);

    /// <summary>Forgets every file (content reloaded during development).</summary>
    public void Clear() => _loaded.Clear();
}

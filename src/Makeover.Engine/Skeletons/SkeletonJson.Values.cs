/*
 * Converts single JSON elements into checked strings, numbers, colours, curves and paths for the
 * rest of the reader. A value of the wrong kind throws through Fail with the element's dotted
 * position, while a missing key gives null or the caller's fallback. The path methods all end in
 * ResolvePath, which joins a path to _folder or _images and refuses to climb above the content
 * root. ResolveSprite uses _images as it stands at the call, so the header must have been read
 * first.
 */
using System.Globalization;
using System.Text.Json;
using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

// Typed readers that name the element when a value is wrong.
internal sealed partial class SkeletonJson
{
    /// <summary>
    /// A null position stands for the root object, so a key there is reported as "base" and not
    /// ".base".
    /// </summary>
    static string Join(string? at, string key) => at == null ? key : $"{at}.{key}";

    /// <summary>
    /// Call this before enumerating or looking up keys, since JsonElement throws
    /// InvalidOperationException for those on other kinds, and that error would not name the file.
    /// </summary>
    void Object(JsonElement e, string at)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Fail(at, "must be an object.");
    }

    /// <summary>
    /// The comparison is case-sensitive. Each reader passes the full list of keys it understands,
    /// so a new key must be added to that list too.
    /// </summary>
    void Keys(JsonElement obj, string? at, params string[] allowed)
    {
        foreach (var p in obj.EnumerateObject())
            if (Array.IndexOf(allowed, p.Name) < 0)
                throw Fail(Join(at, p.Name), $"unknown key (known here: {string.Join(", ", allowed)}).");
    }

    /// <summary>
    /// An explicit null counts as missing, but an empty string is returned as it is, so callers
    /// that need text must check for it.
    /// </summary>
    string? Str(JsonElement obj, string key, string? at)
    {
        if (!obj.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw Fail(Join(at, key), "must be a string.");
    }

    /// <summary>
    /// Only an absent key takes the fallback; an explicit null goes on to the other overload and
    /// fails.
    /// </summary>
    float Num(JsonElement obj, string key, string? at, float fallback)
    {
        if (!obj.TryGetProperty(key, out var v)) return fallback;
        return Num(v, Join(at, key));
    }

    /// <summary>
    /// The finite check keeps a number too large for a float, such as 1e50, from getting through as
    /// infinity.
    /// </summary>
    float Num(JsonElement v, string at) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Fail(at, "must be a number.");

    bool Bool(JsonElement obj, string key, string? at, bool fallback)
    {
        if (!obj.TryGetProperty(key, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(Join(at, key), "must be true or false."),
        };
    }

    float[] Numbers(JsonElement v, string at, int count)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count) throw Fail(at, $"must be a list of {count} numbers.");
        var result = new float[count];
        var i = 0;
        // C# evaluates the index on the left before the right side runs, so result[i] and the text
        // both use the old i, and i++ takes effect afterwards.
        foreach (var e in v.EnumerateArray()) result[i] = Num(e, $"{at}[{i++}]");
        return result;
    }

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    Color ColorValue(JsonElement v, string at)
    {
        if (v.ValueKind == JsonValueKind.String && Color.TryParseHex(v.GetString(), out var c)) return c;
        throw Fail(at, $"must be a colour \"#RRGGBB\" or \"#RRGGBBAA\"{(v.ValueKind == JsonValueKind.String ? $", not \"{v.GetString()}\"" : "")}.");
    }

    /// <summary>The "curve" of a key: "linear" (the default), "stepped", a named ease or [x1, y1, x2, y2].</summary>
    KeyCurve Curve(JsonElement key, string at)
    {
        if (!key.TryGetProperty("curve", out var v)) return KeyCurve.Linear;
        var where = $"{at}.curve";
        if (v.ValueKind == JsonValueKind.String)
        {
            return v.GetString() switch
            {
                "linear" => KeyCurve.Linear,
                "stepped" => KeyCurve.Stepped,
                "easeIn" => KeyCurve.EaseIn,
                "easeOut" => KeyCurve.EaseOut,
                "easeInOut" => KeyCurve.EaseInOut,
                var s => throw Fail(where, $"\"{s}\" is not a curve (linear, stepped, easeIn, easeOut, easeInOut or [x1, y1, x2, y2])."),
            };
        }
        var n = Numbers(v, where, 4);
        // With both x values in 0..1 the curve never runs back in time, so each moment has one
        // value. The y values are free, so [0.3, 1.5, 0.7, 1] is accepted and may overshoot.
        if (n[0] is < 0 or > 1 || n[2] is < 0 or > 1) throw Fail(where, "the control points' x values must lie in 0..1.");
        return new KeyCurve(CurveKind.Bezier, n[0], n[1], n[2], n[3]);
    }

    /// <summary>A folder for sprites: relative to this file's folder, or from the content root when it starts with '/'.</summary>
    string ResolveFolder(string path, string at) => ResolvePath(path, _folder, at);

    /// <summary>A sprite's resource path without extension, from the "images" folder or the content root.</summary>
    string ResolveSprite(string path, string at)
    {
        var p = path;
        // The extension is dropped because ReadViewBox and ArtSize append their own; "arm.PNG" and
        // "arm" give the same sprite.
        if (p.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || p.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) p = p[..^4];
        var resolved = ResolvePath(p, _images, at);
        if (resolved.Length == 0) throw Fail(at, "the sprite path is empty.");
        return resolved;
    }

    /// <summary>
    /// Works on a list of segments. From the base "PlotDressUp/Spine/Body", "../Art/arm" removes
    /// "Body" and gives "PlotDressUp/Spine/Art/arm", while "/Art/arm" ignores the base and gives
    /// "Art/arm".
    /// </summary>
    string ResolvePath(string path, string baseFolder, string at)
    {
        var p = path.Replace('\\', '/');
        if (p.Contains('\0')) throw Fail(at, "the path contains a NUL character.");
        var parts = new List<string>();
        if (!p.StartsWith('/') && baseFolder.Length > 0) parts.AddRange(baseFolder.Split('/', StringSplitOptions.RemoveEmptyEntries));
        foreach (var part in p.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                // With no segment left to remove, ".." is a fault and is not dropped, so "/../arm"
                // fails.
                if (parts.Count == 0) throw Fail(at, $"\"{path}\" leads outside the content folder.");
                parts.RemoveAt(parts.Count - 1);
                continue;
            }
            parts.Add(part);
        }
        return string.Join('/', parts);
    }

    /// <summary>
    /// The invariant culture keeps a dot as decimal sign in messages on every system; 1.25 stays
    /// "1.25" and 0.0004 shows as "0".
    /// </summary>
    static string Text(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}

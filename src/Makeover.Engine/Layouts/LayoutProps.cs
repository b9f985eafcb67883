using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Layouts;

/// <summary>
/// The properties of one component object of a layout file, with typed readers. A wrong type raises a
/// <see cref="LayoutException"/> naming the file, the node and the key; keys nobody read are reported
/// as warnings. References to other nodes are paths relative to the component's node ("Fill",
/// "Viewport/Content", ".." for the parent) and are resolved once the whole tree exists.
/// </summary>
public sealed class LayoutProps
{
    readonly HashSet<string> _read = new(StringComparer.Ordinal) { "type", "enabled" };
    readonly LayoutBuild _build;

    internal LayoutProps(LayoutBuild build, Node node, string nodePath, string typeName, JsonElement json)
    {
        _build = build;
        Node = node;
        NodePath = nodePath;
        TypeName = typeName;
        Json = json;
    }

    public Node Node { get; }
    public GameHost Host => _build.Host;
    public string Source => _build.Source;
    public string NodePath { get; }
    public string TypeName { get; }

    /// <summary>The raw component object, for readers that need more than the helpers give.</summary>
    public JsonElement Json { get; }

    public bool Has(string key) => Json.TryGetProperty(key, out _);

    public LayoutException Error(string message, Exception? inner = null) =>
        new(Source, NodePath, $"{TypeName}: {message}", inner);

    bool TryGet(string key, out JsonElement value)
    {
        _read.Add(key);
        if (Json.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null) return true;
        value = default;
        return false;
    }

    public string? String(string key)
    {
        if (!TryGet(key, out var v)) return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw Error($"'{key}' must be a string.");
    }

    public float? Float(string key)
    {
        if (!TryGet(key, out var v)) return null;
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Error($"'{key}' must be a number.");
    }

    public float Float(string key, float fallback) => Float(key) ?? fallback;

    public int? Int(string key)
    {
        if (!TryGet(key, out var v)) return null;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw Error($"'{key}' must be a whole number.");
    }

    public bool? Bool(string key)
    {
        if (!TryGet(key, out var v)) return null;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error($"'{key}' must be true or false."),
        };
    }

    public bool Bool(string key, bool fallback) => Bool(key) ?? fallback;

    /// <summary>"#RGB", "#RRGGBB", "#RRGGBBAA", or [r, g, b(, a)] in 0..1.</summary>
    public Color? Color(string key)
    {
        if (!TryGet(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.String)
            return Core.Color.TryParseHex(v.GetString(), out var c) ? c : throw Error($"'{key}' is not a colour: \"{v.GetString()}\".");
        if (v.ValueKind == JsonValueKind.Array && Numbers(v, key) is { Length: 3 or 4 } n)
            return new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1);
        throw Error($"'{key}' must be \"#RRGGBBAA\" or [r, g, b, a].");
    }

    public Vector2? Vector2(string key)
    {
        if (!TryGet(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var s)) return new Vector2(s, s);
        return Numbers(v, key) is { Length: 2 } n ? new Vector2(n[0], n[1]) : throw Error($"'{key}' must be [x, y].");
    }

    public float[]? Floats(string key, int count)
    {
        if (!TryGet(key, out var v)) return null;
        var n = Numbers(v, key);
        return n.Length == count ? n : throw Error($"'{key}' must be a list of {count} numbers.");
    }

    float[] Numbers(JsonElement v, string key)
    {
        if (v.ValueKind != JsonValueKind.Array) throw Error($"'{key}' must be a list of numbers.");
        var list = new List<float>();
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var f) || !float.IsFinite(f))
                throw Error($"'{key}' must be a list of numbers.");
            list.Add(f);
        }
        return list.ToArray();
    }

    /// <summary>An enum value by its name, case-insensitive.</summary>
    public T? Enum<T>(string key) where T : struct, Enum
    {
        var s = String(key);
        if (s == null) return null;
        if (System.Enum.TryParse<T>(s, ignoreCase: true, out var value) && System.Enum.IsDefined(value)) return value;
        throw Error($"'{key}' must be one of {string.Join(", ", System.Enum.GetNames<T>())}; got \"{s}\".");
    }

    /// <summary>The sprite at a resource path (a missing file is logged by the sprite catalog and shows nothing).</summary>
    public Sprite? Sprite(string key)
    {
        var path = String(key);
        return string.IsNullOrWhiteSpace(path) ? null : Host.Sprites.Get(path);
    }

    /// <summary>Resolves a node reference once the tree is built, then calls <paramref name="assign"/>.</summary>
    public void Reference(string key, Action<Node> assign)
    {
        var path = String(key);
        if (path == null) return;
        _build.Defer(() =>
        {
            var target = LayoutBuild.ResolveRelative(Node, path) ?? throw Error($"'{key}' points at \"{path}\", which is not in the layout.");
            assign(target);
        });
    }

    /// <summary>Resolves a reference to a component of type T on the node at the path.</summary>
    public void Reference<T>(string key, Action<T> assign) where T : class
    {
        Reference(key, target =>
        {
            var c = target.GetComponent<T>() ?? throw Error($"'{key}' points at '{target.Path}', which has no {typeof(T).Name}.");
            assign(c);
        });
    }

    /// <summary>Runs <paramref name="action"/> after the tree is built and attached (for values that depend on the parent).</summary>
    public void AfterAttach(Action action) => _build.AfterAttach(action);

    internal IEnumerable<string> UnreadKeys()
    {
        foreach (var p in Json.EnumerateObject())
            if (!_read.Contains(p.Name)) yield return p.Name;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{TypeName} at {NodePath} ({Source})");
}

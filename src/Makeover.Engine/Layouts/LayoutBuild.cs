/*
 * Turns one parsed JSON node object into a live node tree. Build calls BuildNode, which recurses
 * through children and through BuildInclude for nested files and only queues the component lists
 * it meets. AddComponents then runs each queued list through the host's factories, handing every
 * factory a LayoutProps that can call back into Defer and AfterAttach. Source is shared, mutable
 * state that errors and warnings read, so code that switches files must restore it. The queues are
 * not emptied after a build, so each build needs a new instance.
 */
using System.Numerics;
using System.Text.Json;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Layouts;

/// <summary>
/// One build of a layout tree: nodes first, then their components in tree order, then the
/// references between them; the tree is attached to its parent only when all of that worked, so
/// OnEnable sees finished widgets and a bad file leaves nothing behind.
/// </summary>
internal sealed class LayoutBuild
{
    /// <summary>
    /// Keys are case-sensitive, so "Name" counts as unknown. The set only decides which keys draw a
    /// warning; a new key read in BuildNode or ApplyRect must be added here too, or it works but is
    /// reported as ignored.
    /// </summary>
    static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "tag", "active", "anchorMin", "anchorMax", "pivot", "pos", "size", "scale", "rot",
        "stretch", "offsetMin", "offsetMax", "components", "children", "layout",
    };

    /// <summary>
    /// Reference assignments, run once every component in the tree exists, so a widget may point at
    /// one that is created later.
    /// </summary>
    readonly List<Action> _deferred = new();
    readonly List<Action> _afterAttach = new();
    /// <summary>
    /// Children queue before their own node, because BuildNode recurses first. The source is stored
    /// with each entry since Source has already returned to the outer file when the entry is used.
    /// </summary>
    readonly List<(Node Node, string Path, JsonElement Json, string Source)> _pendingComponents = new();
    /// <summary>
    /// Files open on the current path from the root, not all files seen: each is popped when done,
    /// so two siblings may include the same layout.
    /// </summary>
    readonly Stack<string> _includes = new();

    public LayoutBuild(GameHost host, string source)
    {
        Host = host;
        Source = source;
    }

    public GameHost Host { get; }

    /// <summary>The file being read (changes while an included layout is built).</summary>
    public string Source { get; private set; }

    /// <summary>
    /// Call this while components are being read. Adding an action while the deferred list is being
    /// run would break its enumeration and fail the build.
    /// </summary>
    public void Defer(Action a) => _deferred.Add(a);
    public void AfterAttach(Action a) => _afterAttach.Add(a);

    public Node Build(JsonElement root, Node? parent, string? name)
    {
        // The starting file counts as open too, so a nested layout that leads back to it is
        // caught, provided Source has the form FileFor returns.
        _includes.Push(Source);
        // The fallback root name is the last path part without its extension:
        // "UI/Panels/Main.json" gives "Main".
        var defaultName = Source.Contains('/') ? Source[(Source.LastIndexOf('/') + 1)..] : Source;
        if (defaultName.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) defaultName = defaultName[..^5];
        // Outside the try block because BuildNode destroys its own node when it fails.
        var node = BuildNode(root, null, defaultName);
        try
        {
            foreach (var (n, path, json, source) in _pendingComponents) AddComponents(n, path, json, source);
            // Runs while the root is still detached, so a ".." path cannot climb out of the layout
            // into the future parent.
            foreach (var d in _deferred) d();
        }
        catch
        {
            node.Destroy();
            throw;
        }

        if (name != null) node.Name = name;
        if (parent != null)
        {
            // The node is not yet a child of the parent, so the search cannot find the node itself
            // and rename it needlessly.
            node.Name = UniqueName(parent, node.Name);
            node.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            if (Host.FindRoot(node.Name) != null) node.Name = UniqueRootName(node.Name);
            Host.AddRoot(node);
        }
        foreach (var a in _afterAttach)
        {
            // The tree is already in place here, so a failing action is logged and the remaining
            // ones still run, instead of the build being undone.
            try { a(); }
            catch (Exception e) { Host.Log.Error($"Layout '{Source}' after attach", e); }
        }
        return node;
    }

    /// <summary>
    /// Tries the plain name, then numbered ones: with "Row" and "Row (1)" taken, the result is "Row
    /// (2)".
    /// </summary>
    static string UniqueName(Node parent, string name)
    {
        if (parent.FindChild(name) == null) return name;
        for (var i = 1; ; i++)
            if (parent.FindChild($"{name} ({i})") == null) return $"{name} ({i})";
    }

    /// <summary>
    /// Called only when the plain name is known to be taken, so counting starts directly at "(1)".
    /// </summary>
    string UniqueRootName(string name)
    {
        for (var i = 1; ; i++)
            if (Host.FindRoot($"{name} ({i})") == null) return $"{name} ({i})";
    }

    // A file instantiated many times (list rows) warns once.
    void Warn(string message) => Host.Layouts.WarnOnce(message);

    LayoutException Error(string? path, string message, Exception? inner = null) => new(Source, path, message, inner);

    /// <summary>
    /// Returns a node without a parent; the caller attaches it. A null parentPath marks the root of
    /// a file, the only case where defaultName may stand in for a missing "name".
    /// </summary>
    Node BuildNode(JsonElement json, string? parentPath, string? defaultName)
    {
        // Names the spot in errors raised before the node's own name is known, for example
        // "MainPanel/?".
        var here = parentPath == null ? defaultName ?? "?" : $"{parentPath}/?";
        if (json.ValueKind != JsonValueKind.Object) throw Error(parentPath, "a node must be a JSON object.");

        string? name = null;
        if (json.TryGetProperty("name", out var nameJson))
        {
            // A slash is refused because ResolveRelative splits reference paths on it, so such a
            // node could not be reached.
            if (nameJson.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(nameJson.GetString()) || nameJson.GetString()!.Contains('/'))
                throw Error(here, "\"name\" must be a non-empty string without '/'.");
            name = nameJson.GetString();
        }
        name ??= defaultName ?? throw Error(here, "a child node needs a \"name\".");
        var path = parentPath == null ? name : $"{parentPath}/{name}";

        var node = json.TryGetProperty("layout", out var include) ? BuildInclude(include, path) : new Node(name, Host);
        // For an include, this replaces the name from the included file, so siblings and
        // references see the name given where it is used.
        node.Name = name;

        try
        {
            foreach (var p in json.EnumerateObject())
                if (!NodeKeys.Contains(p.Name)) Warn($"Layout '{Source}', node '{path}': unknown key \"{p.Name}\" ignored.");
            // Comes after the include is built, so values here override those of the included
            // root, and absent keys leave them alone.
            ApplyRect(node, json, path);
            if (json.TryGetProperty("tag", out var tag) && tag.ValueKind == JsonValueKind.String) node.Tag = tag.GetString();

            if (json.TryGetProperty("children", out var children))
            {
                if (children.ValueKind != JsonValueKind.Array) throw Error(path, "\"children\" must be a list of nodes.");
                foreach (var c in children.EnumerateArray())
                {
                    var child = BuildNode(c, path, null);
                    // The check also covers children brought in by an include, to which this
                    // object may add its own.
                    if (node.FindChild(child.Name) != null)
                        throw Error($"{path}/{child.Name}", $"'{path}' already has a child named '{child.Name}'; sibling names must be unique.");
                    child.SetParent(node, worldPositionStays: false);
                }
            }
            if (json.TryGetProperty("components", out var comps))
            {
                if (comps.ValueKind != JsonValueKind.Array) throw Error(path, "\"components\" must be a list.");
                _pendingComponents.Add((node, path, comps, Source));
            }
            if (json.TryGetProperty("active", out var active))
            {
                if (active.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Error(path, "\"active\" must be true or false.");
                node.SetActive(active.GetBoolean());
            }
        }
        catch
        {
            node.Destroy();
            throw;
        }
        return node;
    }

    /// <summary>
    /// Builds another file's root in place of the current node. Paths inside it start afresh, so
    /// its errors name the included file and a path within that file.
    /// </summary>
    Node BuildInclude(JsonElement include, string path)
    {
        if (include.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(include.GetString()))
            throw Error(path, "\"layout\" must be a resource path.");
        var resource = include.GetString()!;
        var file = LayoutCache.FileFor(resource);
        // If A includes B and B includes A, the stack holds both A and B when A comes up again,
        // and the build stops here instead of recursing forever.
        if (_includes.Contains(file)) throw Error(path, $"layout '{file}' includes itself.");
        var doc = Host.Layouts.Load(resource);
        var outer = Source;
        Source = file;
        _includes.Push(file);
        // The file name serves as root name in error paths when the included root has none, as in
        // "UI/Row.json/Label".
        try { return BuildNode(doc.RootElement, null, file); }
        finally
        {
            _includes.Pop();
            Source = outer;
        }
    }

    /// <summary>
    /// Absent keys keep the node's current values. Anchors and pivot are set before size and
    /// position, then the offsets, and "stretch" last of the placement keys, so it is applied on
    /// top of the others.
    /// </summary>
    void ApplyRect(Node node, JsonElement json, string path)
    {
        if (ReadVector(json, "anchorMin", path) is { } amin) node.AnchorMin = amin;
        if (ReadVector(json, "anchorMax", path) is { } amax) node.AnchorMax = amax;
        if (ReadVector(json, "pivot", path) is { } pivot) node.Pivot = pivot;
        if (ReadVector(json, "size", path) is { } size) node.SizeDelta = size;
        if (ReadVector(json, "pos", path) is { } pos) node.AnchoredPosition = pos;
        if (ReadVector(json, "offsetMin", path) is { } omin) node.OffsetMin = omin;
        if (ReadVector(json, "offsetMax", path) is { } omax) node.OffsetMax = omax;
        if (json.TryGetProperty("stretch", out var st))
        {
            var s = Numbers(st, "stretch", path);
            if (s.Length != 4) throw Error(path, "\"stretch\" must be [left, bottom, right, top].");
            node.Stretch(s[0], s[1], s[2], s[3]);
        }
        if (ReadVector(json, "scale", path) is { } scale) node.LocalScale = scale;
        if (json.TryGetProperty("rot", out var rot))
        {
            // The finite check is needed because a number too large for a float, such as 1e40, can
            // be read as infinity without the read failing.
            if (rot.ValueKind != JsonValueKind.Number || !rot.TryGetSingle(out var deg) || !float.IsFinite(deg)) throw Error(path, "\"rot\" must be a number of degrees.");
            node.LocalRotation = deg;
        }
    }

    /// <summary>
    /// A missing key or JSON null gives null, meaning leave the value unchanged. A single number
    /// fills both axes: "scale": 2 becomes (2, 2).
    /// </summary>
    Vector2? ReadVector(JsonElement json, string key, string path)
    {
        if (!json.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var one) && float.IsFinite(one)) return new Vector2(one, one);
        var n = Numbers(v, key, path);
        return n.Length == 2 ? new Vector2(n[0], n[1]) : throw Error(path, $"\"{key}\" must be [x, y].");
    }

    /// <summary>
    /// One bad element rejects the whole list. An empty list passes, so callers check the length
    /// they need.
    /// </summary>
    float[] Numbers(JsonElement v, string key, string path)
    {
        if (v.ValueKind != JsonValueKind.Array) throw Error(path, $"\"{key}\" must be a list of numbers.");
        var list = new List<float>();
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var f) || !float.IsFinite(f))
                throw Error(path, $"\"{key}\" must be a list of numbers.");
            list.Add(f);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Switches Source to the file that declared the list, because these lists run after the whole
    /// node tree has been read.
    /// </summary>
    void AddComponents(Node node, string path, JsonElement comps, string source)
    {
        var outer = Source;
        Source = source;
        try
        {
            foreach (var c in comps.EnumerateArray())
            {
                if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String)
                    throw Error(path, "each component must be an object with a \"type\".");
                var type = t.GetString()!;
                var factory = Host.LayoutComponents.FactoryFor(type) ?? throw Error(path, $"unknown component type \"{type}\".");
                var props = new LayoutProps(this, node, path, type, c);
                Component component;
                // A LayoutException from a reader already carries file, node and key, so it passes
                // unchanged; other exceptions are wrapped to gain that context.
                try { component = factory(node, props); }
                catch (LayoutException) { throw; }
                catch (Exception e) { throw Error(path, $"{type}: {e.Message}", e); }
                if (c.TryGetProperty("enabled", out var en) && en.ValueKind == JsonValueKind.False) component.Enabled = false;
                // Must follow the factory call, since props learns which keys are known only as
                // the factory reads them.
                foreach (var key in props.UnreadKeys())
                    Warn($"Layout '{Source}', node '{path}': {type} has no property \"{key}\"; ignored.");
            }
        }
        finally { Source = outer; }
    }

    /// <summary>Finds a node by a path relative to <paramref name="from"/>: "A/B", "." for itself, ".." for the parent.</summary>
    public static Node? ResolveRelative(Node from, string path)
    {
        // Empty parts are dropped, so "A//B" equals "A/B" and a path without parts gives the
        // starting node. "../Label" finds a sibling; the first step that fails gives null.
        var node = from;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = part switch
            {
                "." => node,
                ".." => node.Parent,
                _ => node.FindChild(part),
            };
            if (node == null) return null;
        }
        return node;
    }
}

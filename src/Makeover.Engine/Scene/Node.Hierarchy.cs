using System.Numerics;
using Makeover.Engine.Core;

namespace Makeover.Engine.Scene;

public sealed partial class Node
{
    readonly List<Node> _children = new();

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? (SceneHost?.RootIndex(this) ?? 0);

    /// <summary>Creates a child node with the given name at the end of the children.</summary>
    public Node CreateChild(string name)
    {
        var n = new Node(name, Host);
        n.SetParent(this, worldPositionStays: false);
        return n;
    }

    public Node? FindChild(string name)
    {
        foreach (var c in _children) if (c.Name == name && !c.DestroyPending) return c;
        return null;
    }

    /// <summary>Finds a descendant by a relative path "A/B/C"; null when any step is missing.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(part);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>Like <see cref="Find"/> but throws with the missing path, for layouts that must have it.</summary>
    public Node Require(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"'{Path}' has no child at '{path}'.");

    public T Require<T>(string path) where T : class => Require(path).RequireComponent<T>();

    public Node GetChild(int index) => _children[index];

    public bool IsDescendantOf(Node other)
    {
        for (var n = Parent; n != null; n = n.Parent) if (n == other) return true;
        return false;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null detaches it). With
    /// <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local values.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Cannot put '{Path}' under its own subtree '{parent!.Path}'.");
        if (parent != null && !parent.IsAlive) throw new InvalidOperationException($"'{parent.Name}' was destroyed.");
        if (parent?.FindChild(Name) is { } clash && clash != this)
            throw new InvalidOperationException($"'{parent.Path}' already has a child named '{Name}'.");

        Vector2 worldPos = default; float worldRot = 0; Vector2 worldScale = default;
        if (worldPositionStays) { worldPos = WorldPosition; worldRot = WorldRotation; worldScale = LossyScale; }

        var wasActive = ActiveInHierarchy;
        Parent?.DetachChild(this);
        if (IsRoot) SceneHost?.RemoveRoot(this);
        Parent = parent;
        parent?._children.Add(this);
        SetHostRecursive(parent?.SceneHost);
        // A child of a detached node built for a host belongs to that host too.
        if (parent?.Host is { } world) SetWorldRecursive(world);

        // The cached placement was worked out in the old parent's space; the new one must be computed
        // before the world position is put back, even when scale and rotation stay as they were.
        MarkLayoutDirty();
        if (worldPositionStays && parent != null)
        {
            var ps = parent.LossyScale;
            LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
            LocalRotation = worldRot - parent.WorldRotation;
            WorldPosition = worldPos;
        }
        MarkLayoutDirty();
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) NotifyActiveChanged(nowActive);
    }

    internal void DetachChild(Node child)
    {
        _children.Remove(child);
        MarkLayoutDirty();
    }

    internal void SetHostRecursive(GameHost? host)
    {
        if (SceneHost == host) return;
        SceneHost = host;
        if (host != null) _world = host;
        if (host is { InFrame: true }) JoinFrame = host.Time.FrameCount;
        foreach (var c in _children) c.SetHostRecursive(host);
    }

    void SetWorldRecursive(GameHost world)
    {
        if (_world == world) return;
        _world = world;
        foreach (var c in _children) c.SetWorldRecursive(world);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { SceneHost?.SetRootIndex(this, index); return; }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.MarkLayoutDirty();
    }

    /// <summary>
    /// Deep copy of this node and its subtree, with every component cloned. The copy is detached
    /// unless a parent is given.
    /// </summary>
    public Node Clone(Node? parent = null, string? name = null)
    {
        var map = new CloneMap();
        var copy = CloneTree(this, name ?? Name, map);
        // Widgets point at nodes of their own subtree (a slider's fill, a button's graphic): move those to the copy.
        foreach (var n in copy.GetComponentsInChildren<IRemapClonedReferences>(includeInactive: true))
        {
            try { n.RemapClonedReferences(map); }
            catch (Exception e) { Host?.Log.Error($"{n.GetType().Name}.RemapClonedReferences", e); }
        }
        if (parent != null) copy.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    static Node CloneTree(Node src, string name, CloneMap map)
    {
        var n = new Node(name, src.Host)
        {
            _active = src._active,
            Tag = src.Tag,
            _anchorMin = src._anchorMin,
            _anchorMax = src._anchorMax,
            _pivot = src._pivot,
            _anchoredPosition = src._anchoredPosition,
            _sizeDelta = src._sizeDelta,
            _localScale = src._localScale,
            _localRotation = src._localRotation,
        };
        foreach (var child in src._children)
            if (!child.DestroyPending) CloneTree(child, child.Name, map).SetParentUnchecked(n);
        foreach (var c in src._components)
            if (c.IsAlive && !c.DestroyPending) n.AddComponent(c.CloneComponent());
        map.Add(src, n);
        return n;
    }

    void SetParentUnchecked(Node parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }
}

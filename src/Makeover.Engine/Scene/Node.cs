using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;

namespace Makeover.Engine.Scene;

/// <summary>
/// A named object of the scene tree with a rectangle placement. Sibling order is draw order; child
/// names are unique among siblings so that paths "A/B/C" find one node.
/// </summary>
public sealed partial class Node
{
    readonly List<Component> _components = new();
    bool _active = true;
    string _name;

    public Node(string name = "Node") : this(name, null) { }

    /// <summary>
    /// A node built for <paramref name="host"/>: it knows its world from the start, so components added
    /// before the node is attached (a layout's, in Awake) already read <see cref="Host"/>.
    /// </summary>
    public Node(string name, GameHost? host)
    {
        ValidateName(name);
        _name = name;
        _world = host;
    }

    public string Name
    {
        get => _name;
        set
        {
            if (value == _name) return;
            ValidateName(value);
            if (Parent != null && Parent.FindChild(value) != null)
                throw new InvalidOperationException($"'{Parent.Path}' already has a child named '{value}'.");
            _name = value;
        }
    }

    GameHost? _world;

    /// <summary>
    /// The host this node belongs to: the one whose tree holds it, or, while it is detached, the one it
    /// was built for or last attached to. Null only for a node made without a host and never attached.
    /// </summary>
    public GameHost? Host => SceneHost ?? _world;

    /// <summary>The host whose tree holds this node now; null while it is detached.</summary>
    internal GameHost? SceneHost { get; private set; }

    /// <summary>False once the node was destroyed (after the end-of-frame flush).</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool DestroyPending;

    /// <summary>The frame in which the node entered a running frame's tree; it gets updates from the next one.</summary>
    internal long JoinFrame = -1;

    /// <summary>Free-form tag for game code (layouts may set it).</summary>
    public string? Tag { get; set; }

    public bool ActiveSelf => _active;

    public bool ActiveInHierarchy => _active && IsAlive && (Parent == null ? IsRoot : Parent.ActiveInHierarchy);

    /// <summary>Set by the host for its top-level nodes.</summary>
    internal bool IsRoot;

    public void SetActive(bool active)
    {
        if (_active == active) return;
        var was = ActiveInHierarchy;
        _active = active;
        var now = ActiveInHierarchy;
        if (was != now) NotifyActiveChanged(now);
        MarkLayoutDirty();
    }

    internal void NotifyActiveChanged(bool now)
    {
        foreach (var c in _components.ToArray())
        {
            if (!c.IsAlive || !c.Enabled) continue;
            try { if (now) c.OnEnable(); else c.OnDisable(); }
            catch (Exception e) { Host?.Log.Error($"{c.GetType().Name} on '{Path}'", e); }
        }
        foreach (var child in _children.ToArray())
            if (child._active) child.NotifyActiveChanged(now);
    }

    // ---- components ----

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("The component already belongs to a node.");
        component.Node = this;
        if (SceneHost is { InFrame: true } h) component.JoinFrame = h.Time.FrameCount;
        _components.Add(component);
        try { component.Awake(); }
        catch (Exception e) { Host?.Log.Error($"{component.GetType().Name}.Awake on '{Path}'", e); }
        if (ActiveInHierarchy && component.Enabled)
        {
            try { component.OnEnable(); }
            catch (Exception e) { Host?.Log.Error($"{component.GetType().Name}.OnEnable on '{Path}'", e); }
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && c.IsAlive && !c.DestroyPending) return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && c.IsAlive && !c.DestroyPending) yield return t;
    }

    /// <summary>Components of type T on this node and all descendants, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(Node n, List<T> list, bool inactive)
        {
            if (!inactive && !n._active) return;
            list.AddRange(n.GetComponents<T>());
            foreach (var c in n._children) Collect(c, list, inactive);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_active) return null;
        if (GetComponent<T>() is { } t) return t;
        foreach (var c in _children)
            if (c.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } t) return t;
        return null;
    }

    internal void RemoveComponentNow(Component c) => _components.Remove(c);

    // ---- routines ----

    /// <summary>Starts a routine hosted on this node; it stops when the node is destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait?> routine) => RequireHost().Scheduler.Start(this, routine);

    public GameHost RequireHost() =>
        Host ?? throw new InvalidOperationException($"'{Name}' belongs to no game: build it for a host or attach it under a root of one first.");

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive || DestroyPending) return;
        DestroyPending = true;
        if (SceneHost is { } h) h.QueueDestroy(this);
        else DestroyNow();
    }

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        foreach (var child in _children.ToArray()) child.DestroyNow();
        foreach (var c in _components.ToArray())
        {
            if (!c.IsAlive) continue;
            try { c.OnDestroy(); }
            catch (Exception e) { Host?.Log.Error($"{c.GetType().Name}.OnDestroy on '{Path}'", e); }
            c.IsAlive = false;
        }
        SceneHost?.OnNodeDestroyed(this);
        IsAlive = false;
        Parent?.DetachChild(this);
        Parent = null;
        SceneHost = null;
    }

    static void ValidateName(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A node needs a name.");
        if (name.Contains('/')) throw new ArgumentException($"A node name cannot contain '/': '{name}'.");
    }

    public override string ToString() => Path;
}

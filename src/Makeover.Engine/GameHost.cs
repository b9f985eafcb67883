using Makeover.Engine.Audio;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Physics;
using Makeover.Engine.Platform;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Storage;
using Makeover.Engine.Tweening;

namespace Makeover.Engine;

/// <summary>What a host is given from outside: logging, clocks, content, storage and the machine.</summary>
public sealed record HostServices(ILog Log, IClock Clock, IResourceStore Resources, IPlatform Platform)
{
    /// <summary>Root folder of the player's private storage.</summary>
    public string? DataRoot { get; init; }

    /// <summary>The player's saved settings; set by whoever creates the host.</summary>
    public IKeyValueStore? KeyValues { get; init; }

    /// <summary>Files of the private storage.</summary>
    public ISaveStorage? Saves { get; init; }

    /// <summary>Sound output; silent when absent.</summary>
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
}

/// <summary>
/// One running game: the scene tree, its clocks and systems. The frame order is fixed:
/// clocks, input and pointer events, due delayed calls, routines, update, trigger tests, tweens,
/// late update, layout, end-of-frame routines and capture, destroy flush; then the backend draws.
/// </summary>
public sealed partial class GameHost
{
    [ThreadStatic] static GameHost? _current;

    readonly List<Node> _roots = new();
    readonly List<object> _destroyQueue = new();
    readonly Dictionary<Type, object> _services = new();
    readonly List<ILayoutController> _layoutControllers = new();
    bool _layoutChanged = true;
    bool _inFrame;

    public GameHost(HostServices services, int screenWidth = 720, int screenHeight = 1280)
    {
        Services = services;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Time = new GameTime();
        Scheduler = new Scheduler(Time, services.Log);
        Pointer = new PointerSystem(this);
        Tweens = new TweenRunner(this);
        Triggers = new TriggerWorld(this);
        _current = this;
    }

    /// <summary>
    /// The host whose world this thread is in: the one last created, stepped or handed focus, resize or
    /// quit on this thread. Only the game's static singleton shapes read it, for callers that name no
    /// host; everything else is given its host (a node's or component's <c>Host</c>, a constructor's).
    /// </summary>
    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    /// <summary>Like <see cref="Current"/>, null when no host runs on this thread.</summary>
    public static GameHost? CurrentOrNull => _current;

    /// <summary>Enters this host's world between frames (start-up code, or a test that drives several hosts on one thread).</summary>
    public void MakeCurrent() => _current = this;

    public HostServices Services { get; }
    public ILog Log => Services.Log;
    public IClock Clock => Services.Clock;
    public IResourceStore Resources => Services.Resources;
    public IPlatform Platform => Services.Platform;
    public IAudioDevice Audio => Services.Audio;
    public IKeyValueStore KeyValues => Services.KeyValues ?? throw new InvalidOperationException("This host has no key-value store.");
    public ISaveStorage Saves => Services.Saves ?? throw new InvalidOperationException("This host has no save storage.");
    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public PointerSystem Pointer { get; }
    public TweenRunner Tweens { get; }
    public TriggerWorld Triggers { get; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public RectF ScreenRect => new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>Raised after the screen size changes.</summary>
    public event Action? ScreenResized;

    /// <summary>Raised with true when the window gains focus, false when it loses it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once before the process ends, so state can be flushed.</summary>
    public event Action? Quitting;

    /// <summary>Raised at the end of each frame after the destroy flush (backends upload textures here).</summary>
    public event Action? FrameEnded;

    public bool HasFocus { get; private set; } = true;

    public void Resize(int width, int height)
    {
        if (width == ScreenWidth && height == ScreenHeight) return;
        _current = this;
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        foreach (var r in _roots) r.MarkLayoutDirty();
        ScreenResized?.Invoke();
    }

    public void SetFocus(bool focus)
    {
        if (focus == HasFocus) return;
        HasFocus = focus;
        _current = this;
        Invoke("focus", () => FocusChanged?.Invoke(focus));
    }

    public void Quit()
    {
        _current = this;
        Invoke("quit", () => Quitting?.Invoke());
    }

    // ---------- services owned by this game instance ----------

    /// <summary>The single instance of T in this game, created on first use.</summary>
    public T GetService<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        _services[typeof(T)] = created;
        return created;
    }

    public T GetService<T>(Func<T> create, Action<T>? afterStore = null) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = create();
        _services[typeof(T)] = created;
        afterStore?.Invoke(created);
        return created;
    }

    public T? TryGetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public void SetService<T>(T? value) where T : class
    {
        if (value == null) _services.Remove(typeof(T)); else _services[typeof(T)] = value;
    }

    // ---------- roots ----------

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Adds a new top-level node; top-level nodes draw in the order they were added.</summary>
    public Node CreateRoot(string name)
    {
        var node = new Node(name, this);
        AddRoot(node);
        return node;
    }

    public void AddRoot(Node node)
    {
        if (node.Parent != null) node.SetParent(null, worldPositionStays: true);
        if (_roots.Contains(node)) return;
        var wasActive = node.ActiveInHierarchy;
        node.IsRoot = true;
        node.SetHostRecursive(this);
        _roots.Add(node);
        node.MarkLayoutDirty();
        // A tree built detached (a layout) comes alive here: its components hear OnEnable as under a parent.
        if (!wasActive && node.ActiveInHierarchy) node.NotifyActiveChanged(true);
    }

    internal void RemoveRoot(Node node)
    {
        node.IsRoot = false;
        _roots.Remove(node);
    }

    internal int RootIndex(Node node) => _roots.IndexOf(node);

    internal void SetRootIndex(Node node, int index)
    {
        if (!_roots.Remove(node)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), node);
    }

    public Node? FindRoot(string name) => _roots.FirstOrDefault(r => r.Name == name && !r.DestroyPending);

    /// <summary>Finds a node by a path whose first step names a top-level node ("Env/Canvas/MainPanel").</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var root = FindRoot(slash < 0 ? path : path[..slash]);
        if (root == null || slash < 0) return root;
        return root.Find(path[(slash + 1)..]);
    }

    /// <summary>First live component of type T anywhere in the tree.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in _roots)
            if (r.GetComponentInChildren<T>(includeInactive) is { } t) return t;
        return null;
    }

    // ---------- the frame ----------

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> (real time <paramref name="realDelta"/>, defaulting to the same).</summary>
    public void Step(float deltaSeconds, float? realDelta = null)
    {
        if (_inFrame) throw new InvalidOperationException("Step was called from inside a frame.");
        _inFrame = true;
        _current = this;
        try
        {
            Time.Advance(Math.Max(0, deltaSeconds), realDelta ?? Math.Max(0, deltaSeconds));
            Scheduler.BeginFrame(Time.FrameCount);
            Guard("pointer", Pointer.Process);
            Scheduler.RunDelayedCalls();
            Scheduler.RunRoutines();
            foreach (var r in _roots.ToArray()) UpdateTree(r, late: false);
            Guard("triggers", Triggers.Step);
            Guard("tweens", Tweens.Update);
            foreach (var r in _roots.ToArray()) UpdateTree(r, late: true);
            RunLayout();
            Scheduler.RunEndOfFrame();
            EndOfFrameCapture?.Invoke();
            FlushDestroyed();
            FrameEnded?.Invoke();
            UpdateDemand();
        }
        finally { _inFrame = false; }
    }

    /// <summary>Backends hook screen capture here; it runs after end-of-frame routines.</summary>
    internal event Action? EndOfFrameCapture;

    void Guard(string what, Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"Frame step '{what}'", e); }
    }

    void Invoke(string what, Action a) => Guard(what, a);

    void UpdateTree(Node node, bool late)
    {
        if (!node.ActiveSelf || !node.IsAlive || node.DestroyPending) return;
        if (node.JoinFrame == Time.FrameCount) return; // added during this frame: joins the next pass
        var comps = node.Components;
        var count = comps.Count;
        for (var i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsAlive || !c.Enabled || c.DestroyPending || c.JoinFrame == Time.FrameCount) continue;
            try
            {
                if (!c.Started) { c.Started = true; c.Start(); }
                if (late) c.LateUpdate(); else c.Update();
            }
            catch (Exception e) { Log.Error($"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} on '{node.Path}'", e); }
        }
        var children = node.Children;
        var n = children.Count;
        for (var i = 0; i < n && i < children.Count; i++) UpdateTree(children[i], late);
    }

    // ---------- layout ----------

    internal void NotifyLayoutChanged() => _layoutChanged = true;

    internal void RegisterLayoutController(ILayoutController c) { if (!_layoutControllers.Contains(c)) _layoutControllers.Add(c); }
    internal void UnregisterLayoutController(ILayoutController c) => _layoutControllers.Remove(c);

    /// <summary>Runs the layout controllers (parents before children) until nothing moves; cheap when nothing changed.</summary>
    public void RunLayout()
    {
        if (!_layoutChanged) return;
        for (var pass = 0; pass < 4 && _layoutChanged; pass++)
        {
            _layoutChanged = false;
            foreach (var c in _layoutControllers.OrderBy(c => Depth(c.Node)).ToArray())
            {
                if (!c.Node.ActiveInHierarchy) continue;
                try { c.ApplyLayout(); }
                catch (Exception e) { Log.Error($"Layout of '{c.Node.Path}'", e); }
            }
        }
        _layoutChanged = false;

        static int Depth(Node n) { var d = 0; for (var p = n.Parent; p != null; p = p.Parent) d++; return d; }
    }

    // ---------- destroy ----------

    // Outside a frame (between steps, in tests or start-up code) the request waits for the next
    // frame's flush too, so destroy timing never depends on who called it.
    internal void QueueDestroy(object nodeOrComponent) => _destroyQueue.Add(nodeOrComponent);

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame => _inFrame;

    void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                switch (item)
                {
                    case Node n:
                        if (!n.IsAlive) break;
                        if (n.IsRoot) RemoveRoot(n);
                        n.DestroyNow();
                        break;
                    case Component c:
                        if (!c.IsAlive) break;
                        try { c.OnDestroy(); }
                        catch (Exception e) { Log.Error($"{c.GetType().Name}.OnDestroy", e); }
                        c.IsAlive = false;
                        Scheduler.DropOwnedBy(c);
                        c.Node.RemoveComponentNow(c);
                        break;
                }
            }
        }
    }

    internal void OnNodeDestroyed(Node node)
    {
        Scheduler.DropOwnedBy(node);
        Tweens.DropOwnedBy(node);
        NodeDestroyed?.Invoke(node);
    }

    /// <summary>Raised for every node removed by the destroy flush (textures are released here).</summary>
    public event Action<Node>? NodeDestroyed;
}

/// <summary>A component that places its node's children (layout groups, canvas scalers).</summary>
public interface ILayoutController
{
    Node Node { get; }
    void ApplyLayout();
}

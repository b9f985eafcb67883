using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;

namespace Makeover.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The frame loop calls Awake when the component is added,
/// Start before its first update, then Update and LateUpdate each frame while it is enabled and its
/// node is active in the hierarchy; OnDestroy at the end-of-frame flush after Destroy.
/// </summary>
public abstract class Component
{
    bool _enabled = true;
    internal bool Started;
    internal bool DestroyPending;
    internal long JoinFrame = -1;

    public Node Node { get; internal set; } = null!;
    /// <summary>The host of this component's node (see <see cref="Scene.Node.Host"/>): set already in Awake for a node built for a host.</summary>
    public GameHost? Host => Node?.Host;

    /// <summary>False after the destroy flush, or once its node is gone.</summary>
    public bool IsAlive { get; internal set; } = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node is { ActiveInHierarchy: true }) { if (value) OnEnable(); else OnDisable(); }
        }
    }

    /// <summary>True when this component gets frame callbacks.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && Node.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive || DestroyPending) return;
        DestroyPending = true;
        if (Node?.SceneHost is { } h) h.QueueDestroy(this);
        else { IsAlive = false; Node?.RemoveComponentNow(this); }
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    // Routines and delayed calls hosted on this component's node (dropped when the node is destroyed).
    public RoutineHandle StartRoutine(IEnumerator<Wait?> routine) => Node.StartRoutine(routine);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds. <paramref name="name"/> lets it be cancelled.</summary>
    public void Invoke(string name, Action action, float delay) => Node.RequireHost().Scheduler.Invoke(this, name, action, delay, -1);

    public void InvokeRepeating(string name, Action action, float delay, float rate) => Node.RequireHost().Scheduler.Invoke(this, name, action, delay, rate);

    public void CancelInvoke(string name) => Host?.Scheduler.CancelInvoke(this, name);
    public void CancelInvoke() => Host?.Scheduler.CancelInvoke(this, null);
    public bool IsInvoking(string name) => Host?.Scheduler.IsInvoking(this, name) ?? false;

    /// <summary>
    /// Copy used by <see cref="Node.Clone"/>: a member-wise copy, detached. Components holding lists
    /// or references into their own subtree override <see cref="OnCloned"/> to fix them up.
    /// </summary>
    internal Component CloneComponent()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.Started = false;
        copy.DestroyPending = false;
        copy.IsAlive = true;
        copy.OnCloned(this);
        return copy;
    }

    /// <summary>Called on a fresh copy before it is attached; deep-copy mutable state here.</summary>
    protected virtual void OnCloned(Component source) { }

    protected ILog Log => Node.RequireHost().Log;
    protected GameTime Time => Node.RequireHost().Time;
}

using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Pool;

/// <summary>
/// Keeps the short-lived effects that come back again and again (the star, the screenshot flash, the
/// toast). Objects are listed under a key (by convention the layout's resource path); an inactive one
/// is handed out again, and giving one back only deactivates it. Objects destroyed with their parent
/// are dropped from the lists when met, never handed out.
/// </summary>
public sealed class GamePool : MonoSingleton<GamePool>
{
    /// <summary>The objects made under each key, in creation order.</summary>
    public readonly Dictionary<string, List<Node>> Dic_Pool = new(StringComparer.Ordinal);

    // A delayed give-back waiting per object, so handing the object out again can call it off.
    readonly Dictionary<Node, RoutineHandle> _pendingRecycle = new();

    /// <summary>
    /// An object for <paramref name="key"/>: a free one (placed at <paramref name="worldPosition"/>, in
    /// screen pixels, with <paramref name="rotation"/> degrees, and activated; it keeps the parent it was
    /// made under), or a new one built from <paramref name="template"/> under <paramref name="parent"/>
    /// and listed. Null, logged, when a new one is needed and there is no template or it cannot be built.
    /// </summary>
    public Node? CreateObject(string key, LayoutAsset? template, Vector2 worldPosition, float rotation, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (FindUsable(key) is { } free)
        {
            CancelPendingRecycle(free);
            Place(free, worldPosition, rotation);
            free.SetActive(true);
            return free;
        }
        var host = Node.RequireHost();
        if (template == null)
        {
            host.Log.Error($"GamePool: no layout to make a '{key}' from.");
            return null;
        }
        Node made;
        try { made = template.Instantiate(parent); }
        catch (Exception e)
        {
            host.Log.Error($"GamePool: cannot build '{template.Path}' for '{key}'", e);
            return null;
        }
        Place(made, worldPosition, rotation);
        Add(key, made);
        return made;
    }

    static void Place(Node node, Vector2 worldPosition, float rotation)
    {
        node.WorldPosition = worldPosition;
        node.LocalRotation = rotation - (node.Parent?.WorldRotation ?? 0);
    }

    /// <summary>The first object listed under <paramref name="key"/> that is not active itself; null when none is free.</summary>
    public Node? FindUsable(string key)
    {
        if (!Dic_Pool.TryGetValue(key, out var list)) return null;
        list.RemoveAll(static n => !n.IsAlive);
        foreach (var node in list)
            if (!node.ActiveSelf) return node;
        return null;
    }

    /// <summary>Lists <paramref name="node"/> under <paramref name="key"/>.</summary>
    public void Add(string key, Node node)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(node);
        if (!Dic_Pool.TryGetValue(key, out var list)) Dic_Pool[key] = list = new List<Node>();
        list.Add(node);
    }

    /// <summary>Gives <paramref name="node"/> back at once (deactivates it).</summary>
    public void Recycle(Node? node)
    {
        if (node == null) return;
        CancelPendingRecycle(node);
        if (node.IsAlive) node.SetActive(false);
    }

    /// <summary>Gives <paramref name="node"/> back after <paramref name="delay"/> seconds of game time; it stays in use until then.</summary>
    public void Recycle(Node? node, float delay)
    {
        if (node == null) return;
        CancelPendingRecycle(node);
        _pendingRecycle[node] = StartRoutine(DeactivateLater(node, delay));
    }

    IEnumerator<Wait?> DeactivateLater(Node node, float delay)
    {
        yield return Wait.Seconds(delay);
        _pendingRecycle.Remove(node);
        if (node.IsAlive) node.SetActive(false);
    }

    // A give-back still waiting from an earlier use must not switch the object off in its next use.
    void CancelPendingRecycle(Node node)
    {
        if (_pendingRecycle.Remove(node, out var pending)) pending.Stop();
    }

    /// <summary>Forgets the objects of <paramref name="key"/> (they are left as they are).</summary>
    public void Clear(string key) => Dic_Pool.Remove(key);

    /// <summary>Forgets every list.</summary>
    public void ClearAll() => Dic_Pool.Clear();

    /// <summary>Shrinks every object of <paramref name="key"/> to nothing; they stay active, so they are not handed out.</summary>
    public void HideAll(string key)
    {
        if (!Dic_Pool.TryGetValue(key, out var list)) return;
        foreach (var node in list)
            if (node.IsAlive) node.LocalScale = Vector2.Zero;
    }
}

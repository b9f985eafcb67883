using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Input;

// Hit testing: a walk over the draw order backwards (top-most first). A node is hit through a live
// graphic that is a raycast target and contains the point; inactive nodes, subtrees outside a
// RectMask and subtrees under a canvas group that lets hits through are skipped.
public sealed partial class PointerSystem
{
    /// <summary>The top-most node hit at a screen point, or null.</summary>
    public Node? Raycast(Vector2 screenPoint)
    {
        var roots = WorldCamera.RootsInDrawOrder(Host);
        for (var i = roots.Count - 1; i >= 0; i--)
            if (HitTree(roots[i], screenPoint, blocking: true, all: null) is { } hit) return hit;
        return null;
    }

    /// <summary>Every node hit at a screen point, top-most first.</summary>
    public List<Node> RaycastAll(Vector2 screenPoint)
    {
        var list = new List<Node>();
        var roots = WorldCamera.RootsInDrawOrder(Host);
        for (var i = roots.Count - 1; i >= 0; i--) HitTree(roots[i], screenPoint, blocking: true, all: list);
        return list;
    }

    static Node? HitTree(Node node, Vector2 p, bool blocking, List<Node>? all)
    {
        if (!node.ActiveSelf || !node.IsAlive || node.DestroyPending) return null;
        if (node.GetComponent<CanvasGroup>() is { IsAlive: true, Enabled: true } group)
            blocking = group.IgnoreParentGroups ? group.BlocksRaycasts : blocking && group.BlocksRaycasts;
        if (node.GetComponent<RectMask>() is { Enabled: true } mask && !mask.ScreenRect.Contains(p)) return null;

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (HitTree(children[i], p, blocking, all) is { } hit) return hit;

        if (!blocking || !HitsOwnGraphic(node, p)) return null;
        if (all == null) return node;
        all.Add(node);
        return null;
    }

    static bool HitsOwnGraphic(Node node, Vector2 p)
    {
        foreach (var c in node.Components)
            if (c is Graphic { IsAlive: true, Enabled: true, RaycastTarget: true } g && g.HitTest(p)) return true;
        return false;
    }

    /// <summary>The first live, enabled component implementing T on the node or its nearest ancestor.</summary>
    public static T? FindHandler<T>(Node? start) where T : class
    {
        var node = FindHandlerNode<T>(start);
        if (node == null) return null;
        foreach (var c in node.Components)
            if (c is T t && Listens(c)) return t;
        return null;
    }

    /// <summary>
    /// The node or nearest ancestor with a live, enabled component implementing T: where an event of
    /// that kind goes. Every such component on it hears the event, in component order.
    /// </summary>
    public static Node? FindHandlerNode<T>(Node? start) where T : class
    {
        for (var n = start; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
                if (c is T && Listens(c)) return n;
        }
        return null;
    }

    static bool Listens(Component c) => c.IsAlive && c.Enabled && !c.DestroyPending;
}

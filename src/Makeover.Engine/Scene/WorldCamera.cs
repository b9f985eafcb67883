using System.Numerics;

namespace Makeover.Engine.Scene;

/// <summary>
/// The orthographic view of the world: <see cref="ViewHeight"/> (10) world units tall, centred on
/// <see cref="Center"/> at the middle of the screen, y up. It sits on a top-level node whose transform
/// maps world units to screen pixels, so nodes under it are placed in world units and their screen
/// rects (hit testing, drawing) come out of the ordinary transform chain. World roots draw before the
/// UI canvases, which are overlays.
/// </summary>
public sealed class WorldCamera : Component
{
    /// <summary>World units shown from the bottom of the screen to the top.</summary>
    public const float ViewHeight = 10f;

    Vector2 _center;
    GameHost? _subscribed;

    /// <summary>The world point shown at the centre of the screen.</summary>
    public Vector2 Center { get => _center; set { _center = value; Apply(); } }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => (Host?.ScreenHeight ?? 1280) / ViewHeight;

    Vector2 ScreenCenter => Host is { } h ? new Vector2(h.ScreenWidth, h.ScreenHeight) * 0.5f : Vector2.Zero;

    public Vector2 WorldToScreen(Vector2 world) => ScreenCenter + (world - _center) * PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 screen) => _center + (screen - ScreenCenter) / PixelsPerUnit;

    /// <summary>The world rectangle the screen shows, as (min, size).</summary>
    public Core.RectF VisibleWorldRect
    {
        get
        {
            var h = Host;
            var size = h == null ? new Vector2(ViewHeight, ViewHeight) : new Vector2(h.ScreenWidth / PixelsPerUnit, ViewHeight);
            return new Core.RectF(_center.X - size.X / 2, _center.Y - size.Y / 2, size.X, size.Y);
        }
    }

    /// <summary>
    /// Makes a top-level node named <paramref name="name"/> carrying a world camera, drawn before the
    /// UI canvases. A host has one world; asking again returns the existing camera.
    /// </summary>
    public static WorldCamera CreateWorldRoot(GameHost host, string name = "World")
    {
        if (Find(host) is { } existing) return existing;
        var root = host.CreateRoot(name);
        return root.AddComponent<WorldCamera>();
    }

    /// <summary>The host's world camera, or null when it has none.</summary>
    public static WorldCamera? Find(GameHost host)
    {
        foreach (var r in host.Roots)
            if (r.IsAlive && r.GetComponent<WorldCamera>() is { } c) return c;
        return null;
    }

    /// <summary>Top-level nodes in the order they draw: world roots first, then the others, each in root order.</summary>
    public static List<Node> RootsInDrawOrder(GameHost host)
    {
        var roots = host.Roots;
        var list = new List<Node>(roots.Count);
        foreach (var r in roots) if (r.GetComponent<WorldCamera>() != null) list.Add(r);
        foreach (var r in roots) if (r.GetComponent<WorldCamera>() == null) list.Add(r);
        return list;
    }

    protected internal override void OnEnable()
    {
        if (Host is { } h && _subscribed == null)
        {
            h.ScreenResized += Apply;
            _subscribed = h;
        }
        Apply();
    }

    protected internal override void OnDisable() => Unsubscribe();

    protected internal override void OnDestroy() => Unsubscribe();

    protected override void OnCloned(Component source) => _subscribed = null;

    void Unsubscribe()
    {
        if (_subscribed == null) return;
        _subscribed.ScreenResized -= Apply;
        _subscribed = null;
    }

    void Apply()
    {
        if (Node?.Host is not { } host || Node.Parent != null) return;
        var ppu = host.ScreenHeight / ViewHeight;
        var n = Node;
        // The node's local origin is the world origin; its rect is the visible world area.
        n.AnchorMin = Vector2.Zero;
        n.AnchorMax = Vector2.Zero;
        n.Pivot = new Vector2(0.5f, 0.5f);
        n.LocalRotation = 0;
        n.LocalScale = new Vector2(ppu, ppu);
        n.SizeDelta = new Vector2(host.ScreenWidth / ppu, ViewHeight);
        n.AnchoredPosition = new Vector2(host.ScreenWidth, host.ScreenHeight) * 0.5f - _center * ppu;
    }
}

using System.Diagnostics;
using System.Numerics;
using Makeover.Backend.Raylib.Text;
using Makeover.Backend.Raylib.Textures;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using UiText = Makeover.Engine.UI.Text;

namespace Makeover.Backend.Raylib.Rendering;

/// <summary>
/// Draws a host's scene: world roots first, then the other top-level nodes in order, children in
/// sibling order. Inactive nodes, fully transparent canvas groups and subtrees clipped away are
/// skipped; a node without area draws nothing itself but its children still draw. Canvas-group
/// alpha multiplies down the tree and rect masks become nested scissor boxes. The walk allocates
/// nothing per frame.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    readonly GameHost _host;
    readonly TextureCache _textures;
    readonly FontLibrary _fonts;
    readonly QuadBatch _batch;
    readonly MaterialShaders _shaders;
    readonly List<RectF> _clipStack = new();
    readonly uint _whiteTexture;
    bool _hideUi;

    public SceneRenderer(GameHost host, TextureCache textures, FontLibrary fonts)
    {
        _host = host;
        _textures = textures;
        _fonts = fonts;
        _shaders = new MaterialShaders();
        _batch = new QuadBatch(_shaders);
        if (!_shaders.GreyReady) host.Log.Warn("The grey material's shader did not compile; locked images draw in colour.");
        if (!_shaders.MaskReady) host.Log.Warn("The mask material's shader did not compile; masked images draw unmasked.");
        _whiteTexture = Raylib_cs.Rlgl.GetTextureIdDefault();
    }

    /// <summary>Quads sent in the last frame (for benchmarks and tests).</summary>
    public int QuadCount => _batch.QuadsThisFrame;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCallCount => _batch.DrawCallsThisFrame;

    /// <summary>Nodes visited in the last frame.</summary>
    public int NodeCount { get; private set; }

    /// <summary>Seconds the last frame spent walking the tree and writing vertices (the processor's share).</summary>
    public double BuildSeconds { get; private set; }

    /// <summary>Seconds the last frame spent handing vertices and draw calls to the driver.</summary>
    public double SubmitSeconds { get; private set; }

    /// <summary>The fingerprint of the last frame built: equal fingerprints, equal pictures from the same textures.</summary>
    public int Fingerprint => _batch.Fingerprint;

    /// <summary>
    /// Draws the scene into the current target (the window or a render texture) of
    /// <paramref name="width"/> x <paramref name="height"/> pixels. With <paramref name="hideUi"/> the host's UI roots and their
    /// subtrees are left out (a capture without the interface).
    /// </summary>
    public void Draw(int width, int height, bool hideUi = false)
    {
        Build(width, height, hideUi);
        Submit();
    }

    /// <summary>
    /// Walks the scene and writes the frame's quads without sending anything to the GPU draw (textures
    /// that must change are brought up to date): afterwards <see cref="Fingerprint"/> tells whether it
    /// differs from the frame on screen, and <see cref="Submit"/> draws it.
    /// </summary>
    public void Build(int width, int height, bool hideUi = false)
    {
        NodeCount = 0;
        _clipStack.Clear();
        _hideUi = hideUi && _host.UiRoots.Count > 0;
        var start = Stopwatch.GetTimestamp();
        _batch.Begin(Math.Max(1, width), Math.Max(1, height));
        var roots = _host.Roots;
        // World roots draw under the canvases, which are overlays.
        for (var i = 0; i < roots.Count; i++)
            if (IsWorldRoot(roots[i])) DrawNode(roots[i], 1f);
        for (var i = 0; i < roots.Count; i++)
            if (!IsWorldRoot(roots[i])) DrawNode(roots[i], 1f);
        _batch.End();
        _hideUi = false;
        BuildSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>
    /// Walks the scene as <see cref="Build"/> does but only asks for the art it shows, which then
    /// rasterises on the workers while the caller goes on; nothing is drawn and no font is uploaded.
    /// </summary>
    public void RequestArt(int width, int height)
    {
        _requestOnly = true;
        try { Build(width, height); }
        finally { _requestOnly = false; }
    }

    /// <summary>Draws the frame last built into the current target.</summary>
    public void Submit()
    {
        var start = Stopwatch.GetTimestamp();
        _batch.Submit();
        SubmitSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static bool IsWorldRoot(Node n) => n.GetComponent<WorldCamera>() != null;

    bool _requestOnly;

    void DrawNode(Node node, float alpha)
    {
        if (!node.ActiveSelf || !node.IsAlive) return;
        if (_hideUi && _host.IsUiRoot(node)) return;
        NodeCount++;
        var comps = node.Components;
        RectMask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsAlive || !c.Enabled) continue;
            if (c is CanvasGroup g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            else if (c is RectMask m) mask = m;
        }
        if (alpha <= 0f) return;

        if (mask != null && !PushClip(ScreenBox(node))) return;

        var rect = node.Rect;
        if (rect.Width != 0 && rect.Height != 0)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsAlive || !c.Enabled) continue;
                if (c is Image image) DrawImage(image, node, alpha);
                else if (c is UiText text) DrawText(text, node, alpha);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], alpha);

        if (mask != null) PopClip();
    }

    /// <summary>Intersects the clip with a box; false (and nothing pushed) when nothing is left to draw.</summary>
    bool PushClip(RectF box)
    {
        var clip = _clipStack.Count > 0 ? _clipStack[^1].Intersect(box) : box;
        if (clip.Width <= 0 || clip.Height <= 0) return false;
        _clipStack.Add(clip);
        _batch.SetClip(clip);
        return true;
    }

    void PopClip()
    {
        _clipStack.RemoveAt(_clipStack.Count - 1);
        _batch.SetClip(_clipStack.Count > 0 ? _clipStack[^1] : null);
    }

    /// <summary>The screen-aligned box around a node's rect (what a rect mask clips to), without allocating.</summary>
    static RectF ScreenBox(Node node)
    {
        var r = node.Rect;
        var m = node.LocalToWorld;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Screen pixels per local unit along x and y.</summary>
    static Vector2 AxisScale(in Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public void Dispose()
    {
        _batch.Dispose();
        _shaders.Dispose();
    }
}

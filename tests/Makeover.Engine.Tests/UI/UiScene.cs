/*
 * Gives the UI tests a host and a screen-filling root node, with helpers that place widgets by
 * screen point. The constructor starts the host and Dispose stops it before deleting the scratch
 * folder.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

/// <summary>A headless host with a 720 x 1280 screen and a top-level "Canvas" placed in screen pixels.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 720, int height = 1280, string? contentRoot = null)
    {
        // _emptyContent is set only when the caller gives no content folder, so Dispose leaves a
        // caller's own folder in place.
        if (contentRoot == null) Directory.CreateDirectory(_emptyContent = HeadlessHost.NewScratchFolder("empty-content"));
        Headless = new HeadlessHost(contentRoot ?? _emptyContent, width, height);
        Canvas = Host.CreateRoot("Canvas");
        Canvas.AnchorMin = Vector2.Zero;
        Canvas.AnchorMax = Vector2.One;
        Canvas.SizeDelta = Vector2.Zero;
    }

    readonly string? _emptyContent;

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public Node Canvas { get; }
    public MemoryLog Log => Headless.Log;
    public int Errors => Log.Count(LogLevel.Error);

    /// <summary>An image of <paramref name="size"/> whose centre is at the screen point <paramref name="center"/>.</summary>
    public Image Image(string name, Vector2 center, Vector2 size, Node? parent = null)
    {
        var n = (parent ?? Canvas).CreateChild(name);
        // Joining both anchors in one point makes SizeDelta the full size, whatever the parent's.
        // They are set before WorldPosition, since the position is worked out relative to them.
        n.AnchorMin = n.AnchorMax = Vector2.Zero;
        n.SizeDelta = size;
        n.WorldPosition = center;
        return n.AddComponent<Image>();
    }

    public Button Button(string name, Vector2 center, Vector2 size, Node? parent = null)
    {
        var img = Image(name, center, size, parent);
        return img.Node.AddComponent<Button>();
    }

    public void Dispose()
    {
        Headless.Dispose();
        HeadlessHost.DeleteFolder(_emptyContent);
    }
}

using System.Numerics;
using Makeover.Backend.Raylib;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Backend.Tests.Display;

/// <summary>
/// A small scene on a headless host with the real backend attached, over a temporary content folder
/// that tests fill with SVG files. Create and use it only inside <see cref="WindowSession.Run"/>.
/// </summary>
public sealed class SceneHarness : IDisposable
{
    public SceneHarness(int width = 200, int height = 200, IReadOnlyDictionary<string, string>? files = null)
    {
        ContentRoot = HeadlessHost.NewScratchFolder("backend-content");
        Directory.CreateDirectory(ContentRoot);
        if (files != null)
            foreach (var (path, text) in files)
            {
                var full = Path.Combine(ContentRoot, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, text);
            }
        Headless = new HeadlessHost(ContentRoot, width, height);
        Backend = new RaylibBackend(Host, ContentRoot, rasterWorkers: 2, fonts: WindowSession.Shared.Fonts);
        Root = Host.CreateRoot("Root");
        Root.AnchorMin = Vector2.Zero;
        Root.AnchorMax = Vector2.Zero;
        Root.Pivot = Vector2.Zero;
        Root.SizeDelta = new Vector2(width, height);
    }

    public string ContentRoot { get; }
    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public RaylibBackend Backend { get; }

    /// <summary>A screen-sized top-level node with its origin at the bottom-left, so child positions are pixels.</summary>
    public Node Root { get; }

    /// <summary>A child placed by its bottom-left corner and size in screen pixels.</summary>
    public Node AddNode(string name, float x, float y, float w, float h, Node? parent = null)
    {
        var n = (parent ?? Root).CreateChild(name);
        n.AnchorMin = Vector2.Zero;
        n.AnchorMax = Vector2.Zero;
        n.Pivot = Vector2.Zero;
        n.AnchoredPosition = new Vector2(x, y);
        n.SizeDelta = new Vector2(w, h);
        return n;
    }

    public Image AddImage(string name, float x, float y, float w, float h, Color color, string? sprite = null, Node? parent = null)
    {
        var image = AddNode(name, x, y, w, h, parent).AddComponent<Image>();
        image.Color = color;
        if (sprite != null) image.Sprite = Sprite.FromPath(Host, sprite);
        return image;
    }

    /// <summary>The scene as the capture source reads it (it finishes pending art first).</summary>
    public PixelBuffer Capture(bool hideUi = false) => Host.CaptureSource!.Capture(hideUi);

    /// <summary>One pixel as bytes; (0, 0) is the bottom-left.</summary>
    public static (byte R, byte G, byte B, byte A) At(PixelBuffer p, int x, int y)
    {
        var i = (y * p.Width + x) * 4;
        return (p.Pixels[i], p.Pixels[i + 1], p.Pixels[i + 2], p.Pixels[i + 3]);
    }

    /// <summary>Asserts a pixel is within <paramref name="tolerance"/> of a colour on every channel.</summary>
    public static void AssertColor(PixelBuffer p, int x, int y, (int R, int G, int B) expected, int tolerance = 6, string? what = null)
    {
        var (r, g, b, _) = At(p, x, y);
        var ok = Math.Abs(r - expected.R) <= tolerance && Math.Abs(g - expected.G) <= tolerance && Math.Abs(b - expected.B) <= tolerance;
        Assert.True(ok, $"{what ?? "pixel"} at ({x}, {y}) is ({r}, {g}, {b}), expected about ({expected.R}, {expected.G}, {expected.B}).");
    }

    /// <summary>
    /// Saves a capture for a human look into the folder MAKEOVER_TEST_SHOTS names, and says where; without
    /// it nothing is written (a run leaves no files behind) and the note says how to keep captures.
    /// </summary>
    public static string Save(PixelBuffer p, string name)
    {
        if (Environment.GetEnvironmentVariable("MAKEOVER_TEST_SHOTS") is not { Length: > 0 } folder)
            return $"(not kept; set MAKEOVER_TEST_SHOTS to a folder to keep {name}.png)";
        var path = Path.Combine(folder, name + ".png");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Makeover.Engine.Imaging.PngEncoder.Encode(p));
        return path;
    }

    public void Dispose()
    {
        Backend.Dispose();
        Headless.Dispose();
        HeadlessHost.DeleteFolder(ContentRoot);
    }
}

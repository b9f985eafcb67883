/*
 * Writes a small throwaway content folder to disk, starts a headless host on it and offers a
 * canvas root to hang views on. The constructor writes the content before it creates the host, and
 * Dispose goes the other way, host first and folder second. BodyData and ItemData call
 * SkeletonData.Load on each read, while View puts a live view on the canvas at a known screen
 * point. The numbers in the JSON and SVG constants are tied to the expected values in the skeleton
 * tests, so changing one here moves results there.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Skeletons;

namespace Makeover.Engine.Tests.Skeletons;

/// <summary>
/// A headless host over a small content folder: a character "Test/body" (root → body → arm), an item
/// skeleton "Test/Items/1203/skeleton_SkeletonData" built on it, one SVG in figure coordinates and a
/// canvas to put views on.
/// </summary>
internal sealed class SkeletonFixture : IDisposable
{
    /// <summary>
    /// The bone offsets add up to an arm at (0 + 20, 100 + 50) = (20, 150), turned 90 degrees, so
    /// the hand's x of 30 runs upwards and ends at (20, 180). "red" and "blue" both call their hair
    /// "hair", which lets a skin change swap it by name. The slot "back" has no attachment on
    /// purpose: tests use it as the empty slot.
    /// </summary>
    public const string Body = """
    {
      "skeleton": { "skin": "red", "bounds": [-50, 0, 100, 200], "images": "parts" },
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 100 },
        { "name": "arm", "parent": "body", "x": 20, "y": 50, "rotation": 90 }
      ],
      "slots": [
        { "name": "back", "bone": "body" },
        { "name": "torso", "bone": "body", "attachment": "torso" },
        { "name": "hand", "bone": "arm", "color": "#FF000080", "attachment": "hand" },
        { "name": "eyes", "bone": "body", "attachment": "eyes" },
        { "name": "TF_F", "bone": "body", "attachment": "hair" }
      ],
      "skins": {
        "default": {
          "torso": { "torso": { "frame": "svg" } },
          "hand": { "hand": { "path": "dot", "x": 30, "width": 10, "height": 10, "color": "#FFFFFF80" } },
          "eyes": { "eyes": { "path": "dot", "width": 8, "height": 4 }, "eyes_closed": { "path": "dot", "width": 8, "height": 1 } }
        },
        "red": { "TF_F": { "hair": { "path": "hair_red", "width": 50, "height": 20 } } },
        "blue": { "TF_F": { "hair": { "path": "hair_blue", "width": 50, "height": 20 } } }
      },
      "animations": {
        "wave": { "duration": 1, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } },
        "raise": { "duration": 1, "bones": { "arm": { "rotate": [ { "time": 0, "angle": -90 } ] } } },
        "hop": {
          "bones": {
            "root": { "translate": [ { "time": 0, "y": 0, "curve": "easeInOut" }, { "time": 0.5, "y": 40, "curve": "stepped" }, { "time": 1, "y": 0 } ] },
            "body": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 2, "y": 0.5 } ] }
          }
        },
        "blink": {
          "duration": 1,
          "slots": {
            "eyes": { "attachment": [ { "time": 0.5, "name": "eyes_closed" }, { "time": 0.6, "name": "eyes" } ] },
            "torso": { "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 1, "color": "#00000000" } ] }
          }
        }
      }
    }
    """;

    /// <summary>
    /// Has no bones or slots of its own; the slot names under "skins" are those of the base
    /// skeleton. Its attachment names start with 1203, so they differ from the body's "hair" and
    /// "hand".
    /// </summary>
    public const string Item = """
    {
      "base": "Test/body",
      "skins": {
        "default": {
          "TF_F": { "1203_TF_F": { "frame": "svg" } },
          "hand": { "1203_hand": { "frame": "svg", "flipX": true } }
        }
      }
    }
    """;

    // Drawn in figure coordinates: x right, y down from the figure's origin, so this box spans
    // figure y 110 to 150 and x -10 to 10.
    const string TorsoSvg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -150 20 40" width="20" height="40"><rect x="-10" y="-150" width="20" height="40" fill="#fff"/></svg>""";
    /// <summary>
    /// Spans figure y 170 to 190 and x -25 to 25, so its centre is (0, 180), the point a view test
    /// expects.
    /// </summary>
    const string HairSvg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-25 -190 50 20" width="50" height="20"><rect x="-25" y="-190" width="50" height="20"/></svg>""";
    /// <summary>
    /// Spans figure x -60 to -40 and y 150 to 160; unlike the other drawings it gives its size
    /// through the viewBox alone.
    /// </summary>
    const string HandSvg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-60 -160 20 10"><rect x="-60" y="-160" width="20" height="10"/></svg>""";

    public SkeletonFixture(IDictionary<string, string>? extraFiles = null)
    {
        ContentRoot = HeadlessHost.NewScratchFolder("skeleton-content");
        Write("Test/body.json", Body);
        Write("Test/parts/torso.svg", TorsoSvg);
        Write("Test/parts/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"/>""");
        Write("Test/Items/1203/skeleton_SkeletonData.json", Item);
        Write("Test/Items/1203/1203_TF_F.svg", HairSvg);
        Write("Test/Items/1203/1203_hand.svg", HandSvg);
        // Extra entries are written last, so one with the path of a standard file replaces it;
        // null adds nothing.
        foreach (var (path, text) in extraFiles ?? new Dictionary<string, string>()) Write(path, text);
        Headless = new HeadlessHost(ContentRoot);
        Canvas = Host.CreateRoot("Canvas");
        // Anchors on opposite corners with a zero size delta make the canvas fill its parent.
        Canvas.AnchorMin = Vector2.Zero;
        Canvas.AnchorMax = Vector2.One;
        Canvas.SizeDelta = Vector2.Zero;
    }

    public string ContentRoot { get; }
    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public Node Canvas { get; }

    public SkeletonData BodyData => SkeletonData.Load(Host, "Test/body");
    /// <summary>The body's data, read from a fixture that is gone again (for tests of the data alone).</summary>
    public static SkeletonData LoadBodyData()
    {
        // The data is loaded before the using disposes the fixture, so the caller gets it after
        // the folder has been deleted.
        using var f = new SkeletonFixture();
        return f.BodyData;
    }

    public SkeletonData ItemData => SkeletonData.Load(Host, "Test/Items/1203/skeleton_SkeletonData");

    /// <summary>A view of the body whose origin sits at the screen point (360, 200).</summary>
    public SkeletonView View(float scale = 1f)
    {
        var view = SkeletonView.Create(Host, Canvas, "Test/body", scale);
        // With both anchors at zero the position below counts from the canvas's zero corner, which
        // makes (360, 200) a screen point whatever the canvas size.
        view.Node.AnchorMin = view.Node.AnchorMax = Vector2.Zero;
        view.Node.AnchoredPosition = new Vector2(360, 200);
        return view;
    }

    public void Dispose()
    {
        Headless.Dispose();
        HeadlessHost.DeleteFolder(ContentRoot);
    }

    void Write(string path, string text)
    {
        var full = Path.Combine(ContentRoot, path);
        // Paths such as "Test/Items/1203/x.svg" need their folders first, as WriteAllText creates
        // none.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}

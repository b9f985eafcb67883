/*
 * Builds a crowded interface of about 330 active nodes, saves a picture of it and measures what
 * repeated draws of the unchanged scene allocate. The test makes a canvas, lets Build fill it,
 * captures it once, draws it 50 times to settle and then 200 times between two readings of the
 * thread's allocation counter. Build lays everything out in 720 by 1280 reference units and uses
 * ActiveNodes to top the tree up with confetti. The capture comes before the measured loop, so its
 * own allocations are not counted.
 */
using System.Numerics;
using Makeover.Backend.Tests.Display;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.UI;
using Xunit.Abstractions;

namespace Makeover.Backend.Tests.Rendering;

/// <summary>
/// A screen like the game's busiest: art, nine-slices, fills, masks, outlined texts. It is drawn for
/// a human look (the capture is saved) and to check that a steady frame allocates nothing. The draw
/// time is printed, never asserted: speed is measured in benchmarks.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class BusyScreenTests(ITestOutputHelper output)
{
    const string Backdrop = """
        <svg xmlns="http://www.w3.org/2000/svg" width="720" height="1280">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="#ffd6e7"/><stop offset="1" stop-color="#c9b6ff"/></linearGradient></defs>
          <rect width="720" height="1280" fill="url(#g)"/>
          <circle cx="600" cy="180" r="140" fill="#ffffff" fill-opacity="0.35"/>
          <circle cx="120" cy="1050" r="200" fill="#ffffff" fill-opacity="0.25"/>
        </svg>
        """;

    /// <summary>
    /// The 28-pixel border equals the corner radius, so slicing keeps the round ends whole and
    /// stretches just the middle, 64 by 4 pixels of this 120 by 60 picture.
    /// </summary>
    const string Button = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="60" data-border="28 28 28 28">
          <defs><linearGradient id="b" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="#ff7eb3"/><stop offset="1" stop-color="#e0457b"/></linearGradient></defs>
          <rect x="1" y="1" width="118" height="58" rx="28" fill="url(#b)" stroke="#ffffff" stroke-width="2"/>
        </svg>
        """;

    const string Star = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <polygon points="50,5 61,38 96,38 68,59 79,93 50,72 21,93 32,59 4,38 39,38" fill="#ffcc33" stroke="#ff9900" stroke-width="3"/>
        </svg>
        """;

    /// <summary>
    /// At 60 by 120 it has the same 1:2 shape as the 30 by 60 icon nodes, so preserving the aspect
    /// leaves no gap around it.
    /// </summary>
    const string Lipstick = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="120">
          <rect x="10" y="60" width="40" height="58" rx="6" fill="#333344"/>
          <rect x="14" y="40" width="32" height="24" rx="3" fill="#d4af37"/>
          <path d="M16 40 L16 12 Q30 0 44 8 L44 40 Z" fill="#d62f5a"/>
        </svg>
        """;

    /// <summary>
    /// The keys carry the .svg extension, while Build asks Sprite.FromPath for the same paths
    /// without it.
    /// </summary>
    static readonly Dictionary<string, string> Art = new()
    {
        ["UI/backdrop.svg"] = Backdrop,
        ["UI/button.svg"] = Button,
        ["UI/star.svg"] = Star,
        ["UI/lipstick.svg"] = Lipstick,
    };

    [DisplayFact]
    public void A_busy_screen_draws_without_allocating_and_its_capture_is_saved()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            // The screen is half the reference resolution set on the scaler below, so a cell of
            // 100 by 70 units covers 50 by 35 pixels.
            using var s = new SceneHarness(360, 640, Art);
            var canvas = s.Host.CreateRoot("Canvas");
            var scaler = canvas.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(720, 1280);
            // Removes the harness's own root, so that what is drawn hangs under the scaled canvas.
            s.Root.Destroy();
            s.Headless.Step();
            var nodes = Build(s, canvas);
            s.Headless.Step();

            var picture = s.Capture();
            output.WriteLine($"{nodes} nodes; capture saved to {SceneHarness.Save(picture, "showcase")}");

            var renderer = s.Backend.Renderer;
            // Past the first frames, so one-off work (first calls, list growth) is behind us.
            for (var i = 0; i < 50; i++) renderer.Draw(360, 640);
            const int frames = 200;
            double build = 0, submit = 0;
            // This counter covers the current thread alone: work on other threads does not disturb
            // it, and the draws must run on this thread to be counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                renderer.Draw(360, 640);
                // The renderer's timings are read after each draw and summed. A total of 0.1
                // seconds over 200 frames prints as 0.500 ms a frame.
                build += renderer.BuildSeconds;
                submit += renderer.SubmitSeconds;
            }
            // Read before the report below, since formatting those strings allocates.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            output.WriteLine($"{renderer.NodeCount} nodes, {renderer.QuadCount} quads, {renderer.DrawCallCount} draw calls: " +
                             $"{build * 1000 / frames:0.000} ms building, {submit * 1000 / frames:0.000} ms in the driver a frame");
            // Guards the measurement itself: a scene that lost most of its nodes could pass the
            // allocation check without being busy. Build aims for 330, which leaves some slack.
            Assert.True(renderer.NodeCount >= 300, $"only {renderer.NodeCount} nodes drawn");
            // Any allocation per frame would add up to kilobytes over these frames.
            Assert.True(allocated < 1024, $"{allocated} bytes allocated over {frames} frames");
        });
    }

    /// <summary>
    /// Fills the canvas and returns its count of active nodes, the canvas included. Later siblings
    /// are meant to lie over earlier ones, so the backdrop comes first and the confetti last.
    /// </summary>
    static int Build(SceneHarness s, Makeover.Engine.Scene.Node canvas)
    {
        var host = s.Host;
        var back = canvas.CreateChild("Backdrop");
        back.Stretch();
        back.AddComponent<Image>().Sprite = Sprite.FromPath(host, "UI/backdrop");

        var title = canvas.CreateChild("Title");
        // The anchors span the top edge, so SizeDelta.X is relative to the canvas width: 720 - 80
        // leaves 640 units. The pivot at the top puts the title's upper edge 40 units below the
        // canvas edge.
        title.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        title.Pivot = new Vector2(0.5f, 1);
        title.AnchoredPosition = new Vector2(0, -40);
        title.SizeDelta = new Vector2(-80, 110);
        var t = title.AddComponent<Text>();
        t.Value = "Makeover Studio";
        t.FontSize = 72;
        t.Bold = true;
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = Color.White;
        t.OutlineColor = new Color(0.85f, 0.25f, 0.5f);
        t.OutlineWidth = 3;

        // A grid of lipstick items: the busy part.
        var grid = canvas.CreateChild("Grid");
        grid.SetAnchors(new Vector2(0, 0), new Vector2(1, 1));
        // The offsets leave an area of 640 by 760 units. Six columns at a step of 108 with cells
        // 100 wide take exactly 640, and ten rows at a step of 76 take 760.
        grid.OffsetMin = new Vector2(40, 300);
        grid.OffsetMax = new Vector2(-40, -220);
        var mask = new PixelBuffer(32, 32);
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
            {
                // Alpha falls from 1 to 0 over the last pixel of a 16-pixel radius, which gives a
                // soft-edged disc: a distance of 15.5 gives 0.5, and the corners, about 22 away,
                // are clear.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(16, 16));
                mask.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(16 - d, 0, 1)));
            }
        for (var i = 0; i < 60; i++)
        {
            var col = i % 6; var row = i / 6;
            var cell = grid.CreateChild($"Item{i}");
            cell.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
            cell.Pivot = new Vector2(0, 1);
            // Cells hang from the grid's top-left corner, so rows go down as negative Y. Item 13
            // is column 1, row 2, at (108, -152).
            cell.AnchoredPosition = new Vector2(col * 108, -row * 76);
            cell.SizeDelta = new Vector2(100, 70);
            var frame = cell.AddComponent<Image>();
            frame.Sprite = Sprite.FromPath(host, "UI/button");
            frame.Type = ImageType.Sliced;
            frame.Color = new Color(1, 1, 1, 0.9f);
            // Picks items 3, 10, 17 and so on up to 59, nine in all, so grey and normal frames are
            // mixed within the grid.
            if (i % 7 == 3) frame.Material = UiMaterial.Grey;
            var icon = cell.CreateChild("Icon");
            icon.SizeDelta = new Vector2(30, 60);
            // Cycles through -20, -10, 0, 10 and 20 degrees, so four icons in five are drawn
            // rotated.
            icon.LocalRotation = (i % 5 - 2) * 10;
            var iconImage = icon.AddComponent<Image>();
            iconImage.Sprite = Sprite.FromPath(host, "UI/lipstick");
            iconImage.PreserveAspect = true;
            // Fifteen icons are masked, and they share one mask buffer.
            if (i % 4 == 0) iconImage.Material = UiMaterial.Mask(mask);
            var label = cell.CreateChild("Label");
            label.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
            label.Pivot = new Vector2(0.5f, 0);
            label.SizeDelta = new Vector2(0, 20);
            var lt = label.AddComponent<Text>();
            lt.Value = $"No. {i + 1}";
            lt.FontSize = 16;
            lt.Alignment = TextAnchor.LowerRight;
            lt.Color = Color.White;
            var badge = cell.CreateChild("Badge");
            badge.SetAnchors(new Vector2(1, 1), new Vector2(1, 1));
            badge.SizeDelta = new Vector2(24, 24);
            badge.AddComponent<Image>().Sprite = Sprite.FromPath(host, "UI/star");
            // Leaves 20 of the 60 badges active. The others stay in the tree, where ActiveNodes
            // does not count them.
            badge.SetActive(i % 3 == 0);
        }

        // A progress bar, a radial timer and a scroll-clipped strip.
        var bar = canvas.CreateChild("Bar");
        bar.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        bar.AnchoredPosition = new Vector2(0, 220);
        bar.SizeDelta = new Vector2(560, 48);
        var barBack = bar.AddComponent<Image>();
        barBack.Sprite = Sprite.FromPath(host, "UI/button");
        barBack.Type = ImageType.Sliced;
        barBack.Color = new Color(1, 1, 1, 0.4f);
        var fill = bar.CreateChild("Fill");
        // An inset of 4 on each side leaves 552 by 40 units inside the 560 by 48 bar. The fill
        // amount and the caption's 65% are set separately and have to be kept in step by hand.
        fill.Stretch(4, 4, 4, 4);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = new Color(1f, 0.45f, 0.7f);
        fillImage.Type = ImageType.Filled;
        fillImage.FillAmount = 0.65f;
        var caption = bar.CreateChild("Caption");
        caption.Stretch();
        var ct = caption.AddComponent<Text>();
        ct.Value = "Loading... 65%";
        ct.FontSize = 26;
        ct.Alignment = TextAnchor.MiddleCenter;
        ct.Color = Color.White;

        var timer = canvas.CreateChild("Timer");
        timer.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
        timer.AnchoredPosition = new Vector2(-90, 90);
        timer.SizeDelta = new Vector2(110, 110);
        var timerImage = timer.AddComponent<Image>();
        timerImage.Sprite = Sprite.FromPath(host, "UI/star");
        timerImage.Type = ImageType.Filled;
        timerImage.FillMethod = FillMethod.Radial360;
        // Origin 2 starts the sweep at the top, and 0.7 of a turn covers 252 degrees.
        timerImage.FillOrigin = 2;
        timerImage.FillAmount = 0.7f;

        var strip = canvas.CreateChild("Strip");
        strip.SetAnchors(new Vector2(0, 0), new Vector2(0, 0));
        strip.Pivot = Vector2.Zero;
        strip.AnchoredPosition = new Vector2(40, 40);
        strip.SizeDelta = new Vector2(480, 100);
        strip.AddComponent<RectMask>();
        strip.AddComponent<Image>().Color = new Color(1, 1, 1, 0.3f);
        for (var i = 0; i < 12; i++)
        {
            var star = strip.CreateChild($"Star{i}");
            star.SetAnchors(Vector2.Zero, Vector2.Zero);
            star.Pivot = Vector2.Zero;
            // The stars overlap and run past both ends of the 480-unit strip, to exercise
            // clipping: the first starts at -30, the eleventh spans 470 to 550 and is cut, and the
            // twelfth starts at 520, wholly outside.
            star.AnchoredPosition = new Vector2(-30 + i * 50, 10);
            star.SizeDelta = new Vector2(80, 80);
            star.AddComponent<Image>().Sprite = Sprite.FromPath(host, "UI/star");
        }

        // Fill up to a busy screen's node count with small decorations.
        var confetti = canvas.CreateChild("Confetti");
        confetti.Stretch();
        // The fixed seed gives the same confetti in repeated runs, so saved captures can be
        // compared.
        var random = new Random(7);
        var group = confetti.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        // The nodes so far, with the confetti parent, come to 222, so 108 dots are added. Adding
        // active nodes above lowers this number by itself, and at 330 or more the loop adds none.
        var target = 330 - ActiveNodes(canvas);
        for (var k = 0; k < target; k++)
        {
            var dot = confetti.CreateChild($"Dot{k}");
            dot.SetAnchors(Vector2.Zero, Vector2.Zero);
            dot.AnchoredPosition = new Vector2(random.Next(20, 700), random.Next(150, 300));
            dot.SizeDelta = new Vector2(10, 10);
            dot.LocalRotation = random.Next(0, 90);
            dot.AddComponent<Image>().Color = new Color((float)random.NextDouble(), 0.6f, 1f);
        }
        return ActiveNodes(canvas);
    }

    /// <summary>
    /// Counts a node and its active descendants. An inactive node returns 0 without visiting its
    /// children, which hides the whole subtree even where a child's own flag is set.
    /// </summary>
    static int ActiveNodes(Makeover.Engine.Scene.Node n)
    {
        if (!n.ActiveSelf) return 0;
        var c = 1;
        foreach (var child in n.Children) c += ActiveNodes(child);
        return c;
    }
}

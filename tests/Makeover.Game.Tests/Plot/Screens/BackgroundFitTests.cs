/*
 * Brings up each screen listed in Backgrounds, resizes the window through several shapes and
 * compares the rectangle in which the background is really drawn with the art and the window. The
 * theory gets only the screen names; the matching function opens the screen in a freshly booted
 * game and returns the background's node. One open screen goes through all the sizes in turn, so
 * the fit has to follow a resize and not just the first layout.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Loading;
using Makeover.Game.Core.Panels;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Services;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>
/// Every full-screen background keeps its art's aspect and covers the whole window, whatever the
/// window's shape: nothing is stretched sideways on a wide window or lengthways on a tall one.
/// </summary>
public class BackgroundFitTests
{
    /// <summary>
    /// Ends in a slash, since panel names are appended to it directly; the face spa entry trims the
    /// slash to get the canvas node itself.
    /// </summary>
    const string Canvas = PlotScreenSteps.Canvas;

    /// <summary>Window sizes from wide to tall, the default portrait one among them.</summary>
    static readonly (int W, int H)[] Windows = [(1280, 720), (800, 600), (400, 400), (540, 960), (360, 800), (300, 1000)];

    /// <summary>Each screen with a full-screen background: how to bring it up, and the background's node.</summary>
    public static TheoryData<string> Screens => new(Backgrounds.Keys);

    /// <summary>
    /// Each function has to leave the background active, which is why the second room and the
    /// advert are switched on by hand. A new entry here becomes a test case by itself.
    /// </summary>
    static readonly Dictionary<string, Func<BootedGame, Node>> Backgrounds = new()
    {
        ["title"] = w => w.Node(PlotScreenSteps.Title + "Background"),
        ["hub"] = w => { w.OpenHub(); return w.Node(PlotScreenSteps.Hub + "BG"); },
        ["hub, second room"] = w => { w.OpenHub(); var bg = w.Node(PlotScreenSteps.Hub + "BG2"); bg.SetActive(true); return bg; },
        ["dialogue"] = w => { w.OpenDialogue(1); return w.Node(PlotScreenSteps.Dialogue + "Mask/BG"); },
        ["plot end"] = w => { w.Panels.Open<PlotEndPanel>(); w.Headless.Step(2); return w.Node(Canvas + "PlotEndPanel/Background"); },
        ["makeup studio"] = w =>
        {
            // The level is set before MainPanel opens, so the panel already finds it when it comes
            // up.
            GameDataManager.Instance._GameData.PlotLevel = 1000;
            PanelController.Instance.Open<MainPanel>();
            w.Headless.Step(2);
            return w.Node(Canvas + "MainPanel/BG");
        },
        ["loading"] = w => Loading.Create(w.Host)!.Node.Require("Background"),
        ["video advert"] = w => { var bg = w.View.Node.Require("FullScreen/Backdrop"); bg.Parent!.SetActive(true); return bg; },
        ["face spa"] = w => w.Host.Instantiate("Spa/Prefabs/Panels/SpaMianPanel", w.Node(Canvas.TrimEnd('/'))).Require("BG"),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_background_keeps_its_aspect_and_covers_the_window_at_every_window_shape(string screen)
    {
        using var w = PlotScreenSteps.Boot();
        var bg = Backgrounds[screen](w);
        var image = bg.RequireComponent<Image>();
        Assert.NotNull(image.Sprite);
        var art = image.Sprite!.NativeSize;

        foreach (var (width, height) in Windows)
        {
            w.Host.Resize(width, height);
            // One frame has to pass after the resize for the layout to follow; the rectangle read
            // before it could belong to the previous window.
            w.Headless.Step();
            // DrawRect is the area the sprite fills, in the node's own coordinates, so it is
            // brought to world space before it is compared with the window.
            var drawn = WorldBounds(bg, image.DrawRect);
            var window = new RectF(0, 0, width, height);
            var at = $"{screen} at {width}x{height}: drawn {drawn}, window {window}";
            // The tolerance is relative, half a percent of the art's own ratio, and so equally
            // strict for wide and tall art. Square art in a 1280x720 window, for instance, has to
            // be drawn at least 1280x1280. The edge checks below allow half a unit for rounding.
            Assert.True(MathF.Abs(drawn.Width / drawn.Height - art.X / art.Y) < 0.005f * art.X / art.Y, "aspect, " + at);
            Assert.True(drawn.X <= window.X + 0.5f && drawn.Y <= window.Y + 0.5f, "lower left, " + at);
            Assert.True(drawn.XMax >= window.XMax - 0.5f && drawn.YMax >= window.YMax - 0.5f, "upper right, " + at);
        }
    }

    static RectF WorldBounds(Node node, RectF local)
    {
        var a = node.LocalToWorldPoint(new Vector2(local.X, local.Y));
        var b = node.LocalToWorldPoint(new Vector2(local.XMax, local.YMax));
        // Taking the minimum and maximum of both corners keeps width and height positive even if a
        // transform swaps them.
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

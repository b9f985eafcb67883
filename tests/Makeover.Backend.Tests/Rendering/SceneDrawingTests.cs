/*
 * Draws small scenes on a 200 by 200 screen and compares single pixels or counts of lit pixels
 * with what the layout predicts. Most tests go through Draw, which builds a fresh scene, captures
 * it, saves the picture and hands it to the checks. The last two manage the session themselves
 * because they capture one scene twice. Coordinates start at the bottom left with Y going up, in
 * the scene as in the captured buffer. Sample points are kept away from edges, where blending
 * would blur the result.
 */
using System.Numerics;
using Makeover.Backend.Tests.Display;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.UI;
using Xunit.Abstractions;
using static Makeover.Backend.Tests.Display.SceneHarness;

namespace Makeover.Backend.Tests.Rendering;

/// <summary>Draws small scenes into the capture target and reads pixels at known points.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SceneDrawingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Expected colours are bytes from 0 to 255, unlike the engine's Color, whose channels run from
    /// 0 to 1.
    /// </summary>
    static readonly (int, int, int) Red = (255, 0, 0), Black = (0, 0, 0), White = (255, 255, 255),
        Blue = (0, 0, 255), Green = (0, 255, 0);

    static readonly Dictionary<string, string> Art = new()
    {
        ["Art/red.svg"] = Svgs.RedSquare,
        ["Art/updown.svg"] = Svgs.TopBlueBottomGreen,
        ["Art/frame.svg"] = Svgs.Frame,
        ["Art/circle.svg"] = Svgs.RedCircle,
    };

    /// <summary>
    /// Runs one test inside the window session with a scene of its own, so no nodes carry over
    /// between tests. The capture is saved before check runs, which leaves a picture behind when an
    /// assertion fails.
    /// </summary>
    void Draw(Action<SceneHarness> build, Action<PixelBuffer> check, string shot)
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var scene = new SceneHarness(files: Art);
            build(scene);
            var picture = scene.Capture();
            output.WriteLine($"capture: {Save(picture, shot)}");
            check(picture);
        });
    }

    [DisplayFact]
    public void Flat_and_svg_images_land_where_their_rects_are_and_the_right_way_up()
    {
        Draw(s =>
        {
            s.AddImage("Flat", 10, 10, 40, 40, new Color(1, 0, 0));
            // The art covers 100 to 180 on both axes and changes colour halfway. The samples at
            // heights 170 and 110 sit in the upper and lower halves, so a flipped texture would
            // swap them.
            s.AddImage("Art", 100, 100, 80, 80, Color.White, "Art/updown");
        }, p =>
        {
            AssertColor(p, 30, 30, Red, what: "flat image");
            AssertColor(p, 5, 5, Black, what: "background");
            AssertColor(p, 55, 30, Black, what: "right of the flat image");
            AssertColor(p, 140, 170, Blue, what: "top of the art");
            AssertColor(p, 140, 110, Green, what: "bottom of the art");
        }, "placement");
    }

    [DisplayFact]
    public void A_rotated_and_scaled_image_uses_its_full_transform()
    {
        Draw(s =>
        {
            var image = s.AddImage("Diamond", 100, 100, 60, 60, new Color(1, 0, 0));
            // Moves the pivot to the image's middle, so it turns and scales around (100, 100) and
            // the sample points can be measured from there.
            image.Node.Pivot = new Vector2(0.5f, 0.5f);
            image.Node.LocalRotation = 45;
            image.Node.LocalScale = new Vector2(1.5f, 1.5f);
        }, p =>
        {
            // A 90-pixel square turned 45 degrees reaches 63 pixels from its centre along the axes.
            AssertColor(p, 100, 100, Red, what: "centre");
            AssertColor(p, 100, 158, Red, what: "near the top point");
            AssertColor(p, 158, 100, Red, what: "near the right point");
            // An unturned 90-pixel square would reach 145 on both axes and cover this point.
            // Turned, its edge is where the two distances from the centre add up to about 64, and
            // here they add up to 80.
            AssertColor(p, 140, 140, Black, what: "where the unturned square's corner would be");
        }, "rotated");
    }

    [DisplayFact]
    public void A_sliced_image_keeps_its_border_width_and_stretches_the_middle()
    {
        Draw(s =>
        {
            var image = s.AddImage("Frame", 20, 20, 160, 120, Color.White, "Art/frame");
            image.Type = ImageType.Sliced;
        }, p =>
        {
            // The frame covers 20 to 180 across and 20 to 140 up, so the border samples lie 4 and
            // 5 pixels inside its edges. The point at X 40 is 20 pixels in, where a border widened
            // by stretching could show.
            AssertColor(p, 24, 80, Blue, what: "left border");
            AssertColor(p, 100, 135, Blue, what: "top border");
            AssertColor(p, 40, 80, White, what: "just inside the border");
            AssertColor(p, 100, 80, White, what: "middle");
        }, "sliced");
    }

    /// <summary>
    /// The image covers 20 to 180, so half of it horizontally is 20 to 100 from origin 0 and 100 to
    /// 180 from origin 1. A vertical quarter is 40 pixels: 20 to 60 from origin 0, and 140 to 180
    /// from origin 1.
    /// </summary>
    [DisplayTheory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 60, 100, 140, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 140, 100, 60, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 100, 40, 100, 100)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 100, 160, 100, 100)]
    // From the top, clockwise, a quarter covers the upper-right quadrant only.
    [InlineData(FillMethod.Radial360, 2, 0.25f, 150, 150, 50, 150)]
    public void A_filled_image_draws_only_its_part(FillMethod method, int origin, float amount, int inX, int inY, int outX, int outY)
    {
        Draw(s =>
        {
            var image = s.AddImage("Bar", 20, 20, 160, 160, new Color(1, 0, 0));
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = amount;
        }, p =>
        {
            AssertColor(p, inX, inY, Red, what: "filled part");
            AssertColor(p, outX, outY, Black, what: "unfilled part");
        }, $"filled-{method}-{origin}");
    }

    [DisplayFact]
    public void A_mask_material_multiplies_alpha_over_the_image_rect()
    {
        Draw(s =>
        {
            var mask = new PixelBuffer(4, 4);
            // Only columns 0 and 1 are painted, and the rest stay clear. Spread over the image,
            // each column is 40 pixels wide, so the mask changes at X 100, and the samples at 50
            // and 150 keep well away from the blend there.
            for (var y = 0; y < 4; y++)
                for (var x = 0; x < 2; x++) mask.SetPixel(x, y, Color.White);
            var image = s.AddImage("Masked", 20, 20, 160, 160, new Color(1, 0, 0));
            image.Material = UiMaterial.Mask(mask);
        }, p =>
        {
            AssertColor(p, 50, 100, Red, what: "under the opaque half of the mask");
            AssertColor(p, 150, 100, Black, what: "under the clear half of the mask");
        }, "masked");
    }

    [DisplayFact]
    public void The_grey_material_keeps_luminance()
    {
        Draw(s =>
        {
            var image = s.AddImage("Locked", 20, 20, 160, 160, new Color(1, 0, 0));
            // Pure red has a luminance of 0.299 × 255, about 76. A plain average of the channels
            // would give 85 and fail.
            image.Material = UiMaterial.Grey;
        }, p => AssertColor(p, 100, 100, (76, 76, 76), what: "greyed red"), "grey");
    }

    [DisplayFact]
    public void Canvas_group_alpha_multiplies_down_and_rect_masks_clip_nested()
    {
        Draw(s =>
        {
            var group = s.AddNode("Group", 0, 0, 200, 200);
            group.AddComponent<CanvasGroup>().Alpha = 0.5f;
            s.AddImage("Half", 10, 10, 50, 50, Color.White, parent: group);

            var outer = s.AddNode("Outer", 100, 100, 80, 80);
            outer.AddComponent<RectMask>();
            // Positions are relative to the parent, so the inner mask covers 120 to 200 on the
            // screen and the outer one 100 to 180.
            var inner = s.AddNode("Inner", 20, 20, 80, 80, outer);
            inner.AddComponent<RectMask>();
            // Far larger than both masks: only their overlap (120..180) may show.
            s.AddImage("Big", -200, -200, 600, 600, new Color(0, 1, 0), parent: inner);
        }, p =>
        {
            // White at half alpha over black is 127.5, and the tolerance leaves room for rounding
            // on the way.
            AssertColor(p, 30, 30, (128, 128, 128), tolerance: 3, what: "white at half alpha");
            AssertColor(p, 150, 150, Green, what: "inside both masks");
            // Each of these two points is inside one mask's own rectangle: 110 is in the outer
            // one, and 190 is in the inner one but past the outer edge at 180. Both stay black
            // only if the masks are intersected.
            AssertColor(p, 110, 110, Black, what: "inside the outer mask only");
            AssertColor(p, 190, 190, Black, what: "outside both masks");
        }, "groups-masks");
    }

    [DisplayFact]
    public void Inactive_nodes_and_transparent_groups_draw_nothing_but_children_of_empty_rects_do()
    {
        Draw(s =>
        {
            s.AddImage("Hidden", 0, 0, 100, 100, new Color(1, 0, 0)).Node.SetActive(false);
            var clear = s.AddNode("Clear", 100, 0, 100, 100);
            clear.AddComponent<CanvasGroup>().Alpha = 0;
            s.AddImage("UnderClear", 0, 0, 100, 100, new Color(1, 0, 0), parent: clear);
            // The node has no area, but its child covers 10 to 60 across and 110 to 160 up.
            // Skipping a whole subtree because its parent's rect is empty would lose it.
            var empty = s.AddNode("Empty", 0, 100, 0, 0);
            s.AddImage("UnderEmpty", 10, 10, 50, 50, new Color(0, 1, 0), parent: empty);
        }, p =>
        {
            AssertColor(p, 50, 50, Black, what: "inactive image");
            AssertColor(p, 150, 50, Black, what: "image under an alpha-0 group");
            AssertColor(p, 30, 130, Green, what: "child of a zero-size node");
        }, "skips");
    }

    [DisplayFact]
    public void Text_draws_inside_its_rect_with_its_alignment()
    {
        Draw(s =>
        {
            var node = s.AddNode("Label", 10, 120, 180, 60);
            var text = node.AddComponent<Text>();
            text.Value = "HHHH";
            text.FontSize = 40;
            text.Color = Color.White;
            text.Alignment = TextAnchor.MiddleCenter;
            var left = s.AddNode("Left", 10, 20, 180, 60).AddComponent<Text>();
            left.Value = "II";
            left.FontSize = 40;
            left.Color = new Color(0, 1, 0);
            left.Alignment = TextAnchor.MiddleLeft;
        }, p =>
        {
            Assert.True(CountLit(p, 10, 120, 190, 180) > 300, "the centred text has lit pixels in its rect");
            // Looks at the band just above the label's rect, which ends at 180, for text that has
            // slipped upwards.
            Assert.Equal(0, CountLit(p, 0, 185, 200, 200));
            // Centred: as many lit pixels on each side of the middle, give or take a glyph's stem.
            var l = CountLit(p, 10, 120, 100, 180); var r = CountLit(p, 100, 120, 190, 180);
            // The limits are 4/5 and 5/4, so neither side is favoured. Math.Max keeps an empty
            // right half from dividing by zero.
            Assert.InRange(l / (float)Math.Max(1, r), 0.8f, 1.25f);
            Assert.True(CountLit(p, 10, 20, 60, 80) > 50, "left-aligned text starts at the left");
            // Two narrow letters aligned left must leave the right half of the row empty; centred
            // text would put pixels on both sides of 100.
            Assert.Equal(0, CountLit(p, 100, 20, 200, 80));
        }, "text");
    }

    [DisplayFact]
    public void Rotated_text_rotates_with_its_node()
    {
        Draw(s =>
        {
            var node = s.AddNode("Label", 100, 100, 160, 40);
            // Puts the rect's centre at (100, 100). Turned by 90 degrees, the 160 by 40 rect then
            // covers 80 to 120 across and 20 to 180 up.
            node.Pivot = new Vector2(0.5f, 0.5f);
            node.LocalRotation = 90;
            var text = node.AddComponent<Text>();
            text.Value = "HHHHHH";
            text.FontSize = 30;
            text.Color = Color.White;
            text.Alignment = TextAnchor.MiddleCenter;
        }, p =>
        {
            // Turned upright, the line runs up the middle column instead of across it.
            Assert.True(CountLit(p, 85, 40, 115, 160) > 200, "lit pixels along the vertical line");
            // Unturned, the line would run across the middle and light these strips at both ends,
            // so they tell a rotated text from one that ignored its node.
            Assert.Equal(0, CountLit(p, 0, 90, 60, 110));
            Assert.Equal(0, CountLit(p, 140, 90, 200, 110));
        }, "text-rotated");
    }

    [DisplayFact]
    public void A_capture_without_ui_leaves_out_the_ui_roots()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: Art);
            s.AddImage("World", 0, 0, 200, 200, new Color(0, 0, 1));
            var ui = s.Host.CreateRoot("Ui");
            // With anchors and pivot at the bottom left, the second root covers the same 200 by
            // 200 area as the world, and its children use the same coordinates.
            ui.AnchorMin = ui.AnchorMax = ui.Pivot = Vector2.Zero;
            ui.SizeDelta = new Vector2(200, 200);
            s.AddImage("Button", 50, 50, 100, 100, new Color(1, 0, 0), parent: ui);
            s.Host.SetUiRoot(ui);

            // The red button lies over the blue world at this point. Blue in the second capture
            // shows both that the button is left out and that the world behind it is still drawn.
            AssertColor(s.Capture(hideUi: false), 100, 100, Red, what: "with the UI");
            AssertColor(s.Capture(hideUi: true), 100, 100, Blue, what: "without the UI");
        });
    }

    [DisplayFact]
    public void A_runtime_buffer_shows_its_changes_after_each_frame()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            using var s = new SceneHarness(files: Art);
            var buffer = new PixelBuffer(10, 10);
            buffer.Fill(new Color(1, 0, 0));
            var image = s.AddImage("Canvas", 0, 0, 200, 200, Color.White);
            // Ten buffer pixels stretch over 200, so each covers a 20-pixel square, and a sample 5
            // pixels from a corner falls inside the corner pixel.
            image.Sprite = Sprite.FromTexture(buffer);
            // Row 0 is the bottom: the buffer's bottom-left pixel shows at the screen's bottom-left.
            buffer.SetPixel(0, 0, new Color(0, 1, 0));
            var first = s.Capture();
            AssertColor(first, 5, 5, Green, what: "bottom-left pixel of the buffer");
            AssertColor(first, 5, 195, Red, what: "top-left pixel of the buffer");

            // Changed after the first capture has already used the buffer, so blue appears only if
            // the buffer's contents reach the texture again.
            buffer.SetPixel(9, 9, new Color(0, 0, 1));
            var second = s.Capture();
            AssertColor(second, 195, 195, Blue, what: "pixel changed after the first upload");
            AssertColor(second, 5, 5, Green, what: "earlier change still there");
        });
    }

    /// <summary>
    /// Counts lit pixels from x0, y0 up to but not including x1, y1, so neighbouring areas such as
    /// 10 to 100 and 100 to 190 share no column. The bounds are clamped to the picture, so an area
    /// may reach past its edge.
    /// </summary>
    static int CountLit(PixelBuffer p, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(p.Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(p.Width, x1); x++)
            {
                var (r, g, b, _) = At(p, x, y);
                // The sum lets one threshold serve both text colours: full green gives 255 and
                // counts, and so does white dimmed to 67 a channel, at 201.
                if (r + g + b > 200) n++;
            }
        return n;
    }
}

/*
 * Checks the mask that lets a piece be rubbed on or off, by dragging the pointer along world
 * points over the face. A freshly worn piece starts with nothing painted and is filled in once its
 * threshold is reached; a restored one works the other way and is wiped out. Each test takes the
 * EraseMask from the piece's CurrentMask and steps the host once before using it, so that the mask
 * is built. The first dab also records the category in MakeupData.Instance._RateType, which feeds
 * the completion bar.
 */
using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>Rubbing eyeshadow, eyeliner and lipstick on (and restored ones off) with the pointer over the face.</summary>
public class RubMaskTests
{
    /// <summary>
    /// Each row is an item id and the threshold its mask must carry; lipstick needs far less
    /// rubbing than eyeshadow or eyeliner.
    /// </summary>
    [Theory]
    [InlineData(142, 70)]
    [InlineData(153, 70)]
    [InlineData(176, 20)]
    public void Rubbing_a_fresh_piece_to_its_threshold_completes_it(int id, int rate)
    {
        using var s = StudioSteps.Boot();
        s.Wear(id);
        var piece = StudioSteps.Piece(id)!;
        var mask = piece.CurrentMask!;
        s.Headless.Step();
        Assert.True(mask.IsBuilt);
        Assert.Equal(rate, mask.rate);
        Assert.Equal(0, mask.colorA);
        var category = (int)piece.dressObject!.BigEquipTypeID;
        // Wearing a rubbed piece does not count its category yet; that waits for the first dab.
        Assert.DoesNotContain(category, MakeupData.Instance._RateType);

        s.Headless.DragAlong(StudioSteps.RubPath(piece.Node));
        // Waits on the flag because completion may come some frames after the drag has ended.
        s.Headless.StepUntil(() => mask.isEndEraser, 2, "the rub mask completes");

        Assert.True(mask.fate >= rate);
        // Completion fills the whole piece: every pixel of its art shows, nothing outside it.
        var tex = mask.tex!;
        // Starts at 3 and steps by 4 to read only the alpha byte of each pixel. Faint art is
        // filled fully too: an alpha of 40 in the art expects 255 in the mask, and 0 expects 0.
        var target = mask.MyTex!;
        for (var i = 3; i < target.Pixels.Length; i += 4)
            Assert.Equal(tex.Pixels[i] != 0 ? 255 : 0, target.Pixels[i]);
        // The first dab counted the category as touched.
        Assert.Contains(category, MakeupData.Instance._RateType);
        Assert.Equal("", s.ErrorsSinceStartUp());
    }

    [Fact]
    public void A_press_that_never_moves_paints_nothing_and_starts_no_test()
    {
        using var s = StudioSteps.Boot();
        s.Wear(176);
        var piece = StudioSteps.Piece(176)!;
        var mask = piece.CurrentMask!;
        s.Headless.Step();
        var center = piece.Node.LocalToWorldPoint(Vector2.Zero);
        // Even the last points, one unit from the press, are too close to count as a stroke.
        s.Headless.DragAlong([center, center, center + new Vector2(1, 0), center + new Vector2(1, 0)]);
        Assert.Equal(0, mask.colorA);
        Assert.False(mask.isStartEraser);
        // 7 is the lipstick category.
        Assert.DoesNotContain(7, MakeupData.Instance._RateType);
    }

    [Fact]
    public void Rubbing_off_the_texture_changes_nothing_and_a_stroke_paints_only_inside()
    {
        using var s = StudioSteps.Boot();
        s.Wear(142);
        var piece = StudioSteps.Piece(142)!;
        var mask = piece.CurrentMask!;
        s.Headless.Step();
        var r = piece.Node.Rect;
        // Lies 200 units past the right edge, so the first drag really moves but never meets the
        // texture.
        var outside = piece.Node.LocalToWorldPoint(new Vector2(r.XMax + 200, 0));
        s.Headless.DragAlong([outside, outside + new Vector2(0, 30), outside + new Vector2(0, 60)]);
        Assert.Equal(0, mask.colorA);

        var inside = piece.Node.LocalToWorldPoint(new Vector2(r.Center.X, r.Center.Y));
        // Starts outside and ends at the centre, so only the part of the stroke within the texture
        // can add to colorA.
        s.Headless.DragAlong([outside, inside]);
        Assert.True(mask.colorA > 0);
        Assert.True(mask.colorA <= mask.maxColorA);
    }

    [Fact]
    public void Curve_points_run_from_start_to_end_with_count_minus_one_between()
    {
        // The control point comes first, then the start and the end. A count of 5 gives t = 0,
        // 0.2, 0.4, 0.6, 0.8 and 1, which is 6 points; points[3] has t = 0.6, so its X is 0 + 2.4
        // + 3.6 = 6.
        var points = EraseMask.Beizier(new Vector2(5, 5), new Vector2(0, 0), new Vector2(10, 0), 5);
        Assert.Equal(6, points.Count);
        Assert.Equal(new Vector2(0, 0), points[0]);
        Assert.Equal(new Vector2(10, 0), points[^1]);
        // With a count of 1 there is nothing in between, only the two ends.
        Assert.Equal(2, EraseMask.Beizier(default, Vector2.Zero, Vector2.One, 1).Count);
        // A midpoint of u² b + 2 t u a + t² c.
        Assert.Equal(0.4f * 0.4f * 0 + 2 * 0.6f * 0.4f * 5 + 0.36f * 10, points[3].X, 3);
    }

    [Fact]
    public void A_restored_lipstick_rubbed_over_its_threshold_comes_off_completely()
    {
        using var s = StudioSteps.Boot(beforeOpen: f => f.WritePrivateFace(1000, 128, 131, 161, 176));
        var piece = StudioSteps.Piece(176)!;
        var mask = piece.CurrentMask!;
        s.Headless.Step();
        // A restored lipstick has its own threshold, 17 where a fresh one has 20, and an aphValue
        // of 0 because rubbing now takes colour away.
        Assert.Equal(17, mask.rate);
        Assert.Equal(0f, mask.aphValue);
        // Restored rubbed pieces are disarmed until the Face tab arms every piece.
        Assert.False(piece._Image!.RaycastTarget);
        s.OpenTab(BigEquipType.Face);
        Assert.True(piece._Image!.RaycastTarget);

        s.Headless.DragAlong(StudioSteps.RubPath(piece.Node));
        s.Headless.StepUntil(() => mask.isEndEraser, 2, "the restored lipstick comes off");
        // Checks the alpha of every pixel: passing the threshold wipes the whole piece, including
        // spots the pointer never reached.
        Assert.All(Enumerable.Range(0, mask.MyTex!.Width * mask.MyTex.Height), i => Assert.Equal(0, mask.MyTex.Pixels[i * 4 + 3]));
    }

    [Fact]
    public void The_first_lipstick_of_a_level_shows_the_rub_hint_and_an_idle_one_shows_it_again()
    {
        using var s = StudioSteps.Boot();
        var fingers = StudioSteps.Data.FIngerParent!;
        // Counts are compared with this starting number, so other children of the parent do not
        // matter.
        var before = fingers.ChildCount;
        s.Wear(176);
        Assert.Equal(before + 1, fingers.ChildCount);
        s.Headless.Advance(4);
        Assert.Equal(before, fingers.ChildCount);

        // Untouched on its own tab, the piece asks for rubbing again after ten seconds.
        s.Headless.Advance(6.2);
        // 4 + 6.2 seconds since the item was worn, just past the ten.
        Assert.Equal(before + 1, fingers.ChildCount);

        // A second lipstick in the same level gets no first hint.
        s.Headless.Advance(3);
        s.Wear(172);
        Assert.Equal(before, fingers.ChildCount);
    }

    [Fact]
    public void Another_tab_disarms_the_masks_so_rubbing_there_leaves_a_piece_alone()
    {
        using var s = StudioSteps.Boot();
        s.Wear(176);
        var piece = StudioSteps.Piece(176)!;
        var mask = piece.CurrentMask!;
        s.OpenTab(BigEquipType.Eye);
        s.Headless.DragAlong(StudioSteps.RubPath(piece.Node));
        // The same path completes the piece while its own tab is open, so a colorA of 0 here comes
        // from the change of tab.
        Assert.Equal(0, mask.colorA);
    }
}

/*
 * Checks the nail shape buttons and the erasing of single nail masks in an open hand spa. Shape
 * taps go through the button handlers; mask tests either drag a tool with UseTool or call the
 * mask's own methods to reach edge cases a full drag would blur.
 */
using System.Numerics;
using Makeover.Game.Handspa;
using static Makeover.Game.Tests.Handspa.HandSpaSteps;

namespace Makeover.Game.Tests.Handspa;

public sealed class HandSpaShapeAndMaskTests : IDisposable
{
    readonly BootedGame _game = BootHandSpa();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts the recorded sound calls so far. Tests compare it before and after a tap, because
    /// earlier sounds stay in the list.
    /// </summary>
    int Stars => _game.Audio.Calls.Count(c => c.Contains("shine"));

    [Fact]
    public void Choosing_a_shape_raises_its_button_lowers_the_old_one_and_shapes_the_hands_nails()
    {
        var stars = Stars;
        // Tapping the shape that is already chosen must do nothing, so no star sound is added.
        NailTypeManager.Instance.OnClick(HandSpaGameMgr.DefaultNailTypeID);
        Assert.Equal(stars, Stars);

        Hand.Dic_NailTypeItem[5].OnClick();

        Assert.Equal(stars + 1, Stars);
        Assert.Equal(5, Hand.NailTypeID);
        Assert.Equal(NailTypeItem.IconY, Hand.Dic_NailTypeItem[2].iconRect.AnchoredPosition.Y);
        Assert.False(Hand.Dic_NailTypeItem[2].SelectBg.Enabled);
        Assert.Equal(-36f, Hand.Dic_NailTypeItem[5].iconRect.AnchoredPosition.Y);
        Assert.True(Hand.Dic_NailTypeItem[5].SelectBg.Enabled);
        Assert.All(_game.HandPanel.nailSelectType, i => Assert.EndsWith("/5", i.Sprite!.Path));
    }

    [Fact]
    public void The_shape_buttons_stand_in_one_row_in_table_order()
    {
        var items = Hand.Dic_NailType.Keys.Select(id => Hand.Dic_NailTypeItem[id]).ToList();
        Assert.Equal(Hand.Dic_NailType.Count, items.Count);
        // Items 0 and 2 stand 360 apart at the same height, one on each side of the middle.
        Assert.Equal(new Vector2(-180, 11), items[0].transform.AnchoredPosition);
        Assert.Equal(new Vector2(180, 11), items[2].transform.AnchoredPosition);
    }

    [Fact]
    public void A_nail_covered_just_before_the_finger_lifts_is_finished_at_the_lift()
    {
        // Marks hand care as done without playing it, since the remover is refused until the steps
        // before it are finished.
        foreach (var step in new[] { HandSpaType.xishou, HandSpaType.chashou, HandSpaType.hushoushuang }) Hand.SetStepDone(step, true);
        _game.HandPanel.Pages!.JumpTo(1);
        _game.Step();
        var mask = Hand.MasksOf(FingerNailType.Fingernails_stain)[0];

        // One quick stroke, shorter than the half second between two tests while it runs.
        _game.UseTool(HandSpaType.xiejiashui, Scribble(mask).ToList(), settleFrames: 0);

        // No settle frames were run, so the lift itself must have made the last coverage test.
        Assert.True(mask.isEndEraser);
        Assert.Equal(1, Hand.FingerCount);
        Assert.False(mask.M_Img!.Enabled);
    }

    [Fact]
    public void A_finger_move_of_a_pixel_or_less_only_records_the_point_and_a_tip_just_off_the_layer_paints_nothing()
    {
        var mask = Hand.MasksOf(FingerNailType.Fingernails_stain)[1];
        var centre = _game.CentreOf(mask.Node);

        // The first call has no earlier point to draw from and the second is exactly one pixel
        // away, so neither paints.
        mask.OnDrag(new Vector3(centre, 0));
        mask.OnDrag(new Vector3(centre + new Vector2(1, 0), 0));
        Assert.Equal(0, mask.colorA);

        // Two units above the layer's top edge: half the height reaches the edge, and the 2 goes
        // past it.
        mask.PaintAt(new Vector3(centre + new Vector2(0, mask.Node.Rect.Height / 2 + 2), 0));
        Assert.Equal(0, mask.colorA);

        // The same mask does paint at its centre, so the zeros above come from the rules and not
        // from a dead mask.
        mask.PaintAt(new Vector3(centre, 0));
        Assert.True(mask.colorA > 0);
    }
}

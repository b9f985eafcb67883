/*
 * Takes the face spa tools singly and checks when they can be picked up, how they look while held,
 * and what their work does to the masks and overlays. A test that needs a later tool first sets
 * the earlier ItemID flags in SpaState, which unlocks it without playing the steps before. The
 * tool is then moved by pointer input through the SpaSteps helpers, and the results are read from
 * the tool, its mask and the shared state. Waits are chosen around the tools' own timers, so
 * changing a duration in the game means changing them here.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Facespa;

namespace Makeover.Game.Tests.Facespa;

/// <summary>The face spa tools one by one: locked until the step before is done, held and put back, the faults of the masks.</summary>
public sealed class SpaToolTests
{
    /// <summary>
    /// No flag is set in a fresh spa, so these tools, taken from the first page to the last, all
    /// still have an unfinished step before them.
    /// </summary>
    [Theory]
    [InlineData(SPAItemID.itemID2)]
    [InlineData(SPAItemID.itemID3)]
    [InlineData(SPAItemID.itemID4)]
    [InlineData(SPAItemID.itemID7)]
    [InlineData(SPAItemID.itemID8)]
    [InlineData(SPAItemID.itemID13)]
    public void A_tool_whose_step_is_not_open_stays_in_its_slot(SPAItemID id)
    {
        using var game = SpaSteps.Boot();
        var tool = game.Tool(id);
        var at = tool.Node.WorldPosition;
        var sprite = tool.IconItem!.Sprite;
        // Drags far out of the slot in several moves, so a short drag cannot be the reason the
        // tool stays.
        game.Headless.DragAlong([at, at + new Vector2(0, 40), at + new Vector2(0, 200), at + new Vector2(0, 300)]);
        game.Advance(0.4);
        Assert.False(tool.Held);
        Assert.Equal(at, tool.Node.WorldPosition);
        Assert.Same(sprite, tool.IconItem.Sprite);
    }

    [Fact]
    public void The_shower_washes_from_a_fully_foamed_face_once_the_cleanser_is_done()
    {
        using var game = SpaSteps.Boot();
        var foam = game.Mask(StepOperation.泡沫);
        game.Rub(SPAItemID.itemID1, game.Overlay(StepOperation.泡沫).transform);
        game.Until(() => game.State.ItemID1, "the foam is on");
        // The whole shape of the foam shows, and the wash counts from zero.
        Assert.Equal(0, foam.colorA);
        // Pixels holds four bytes a pixel with alpha last, so the centre's alpha is at 3 + 4 ×
        // (width × row + column). For a mask of 200 × 100 that is 3 + 4 × (200 × 50 + 100) =
        // 40403. The expected value follows the art: 255 where the picture has shape, 0 where it
        // is empty.
        Assert.Equal(foam.tex!.Pixels[3 + 4 * (foam.mWidth * (foam.mHeight / 2) + foam.mWidth / 2)] != 0 ? 255 : 0,
            foam.MyTex!.GetAlpha(foam.mWidth / 2, foam.mHeight / 2));
        Assert.True(game.PickUp(SPAItemID.itemID2));
        Assert.Equal(new Vector2(0.9f), game.Tool(SPAItemID.itemID2).Node.LocalScale);
        game.LetGo();
        // LetGo advances 0.4 seconds, time enough for the tool to be back at its slot size.
        Assert.Equal(new Vector2(0.6f), game.Tool(SPAItemID.itemID2).Node.LocalScale);
    }

    [Fact]
    public void A_held_tool_shows_its_held_picture_and_goes_home_with_its_slot_picture_and_shadow()
    {
        using var game = SpaSteps.Boot();
        var tool = game.Tool(SPAItemID.itemID1);
        var rest = tool.IconItem!.Sprite;
        Assert.True(game.PickUp(SPAItemID.itemID1));
        Assert.NotSame(rest, tool.IconItem.Sprite);
        Assert.Equal("spa_item1_hold", tool.IconItem.Sprite!.Name);
        Assert.False(tool.Shadow!.ActiveSelf);
        // While the tool is held its slot node hangs under the panel's ItemParent.
        Assert.Same(game.Spa.ItemParent, tool.SlotNode!.Parent);
        game.LetGo();
        Assert.Same(rest, tool.IconItem.Sprite);
        Assert.True(tool.Shadow.ActiveSelf);
    }

    [Fact]
    public void The_first_hint_runs_from_the_cleanser_to_the_face_until_the_cleanser_is_pressed()
    {
        using var game = SpaSteps.Boot();
        game.Advance(0.6);
        var finger = game.Spa.tipFinger;
        Assert.NotNull(finger);
        Assert.True(finger!.IsAlive);
        var cleanser = game.Tool(SPAItemID.itemID1).Node.WorldPosition;
        // The press alone has to end the hint; the tool is not dragged anywhere, and a single
        // frame follows before the check.
        game.Headless.PressAt(cleanser);
        game.Headless.ReleaseAt(cleanser);
        game.Step();
        Assert.False(finger.IsAlive);
        Assert.Null(game.Spa.tipFinger);
    }

    [Fact]
    public void A_second_mask_for_an_overlay_kind_is_logged_and_the_first_stays()
    {
        using var game = SpaSteps.Boot();
        var first = game.Mask(StepOperation.斑);
        var extra = game.Spa.Role!.Node.CreateChild("Extra");
        extra.AddComponent(new Engine.UI.Image());
        var second = extra.AddComponent(new MaskSpa());
        // The role has already registered a mask for this kind, so this call meets a taken key. It
        // must log and leave the entry alone, since the other tools look the mask up there.
        second.OnInit(StepOperation.斑, 1);
        Assert.Same(first, game.State.Dic_MaskSpa[StepOperation.斑]);
        Assert.Contains(game.Errors, e => e.Contains("second coverage mask", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_acne_spot_goes_at_its_own_share_and_the_fourth_reports_acne_once()
    {
        using var game = SpaSteps.Boot();
        var state = game.State;
        // Opens the acne tool directly by marking the five steps before it as done.
        state.ItemID1 = state.ItemID2 = state.ItemID3 = state.ItemID4 = state.ItemID5 = true;
        var spots = new[] { StepOperation.dou1, StepOperation.dou2, StepOperation.dou3, StepOperation.dou4 };
        for (var i = 0; i < spots.Length; i++)
        {
            game.Rub(SPAItemID.itemID6, game.Overlay(spots[i]).transform, 5);
            game.Until(() => !game.Overlay(spots[i]).transform.ActiveSelf, $"spot {i + 1} goes");
            Assert.Equal(i + 1, state.DouCount);
            // True only in the last round: the step belongs to the four spots together, so three
            // cleared spots leave it open.
            Assert.Equal(i == 3, state.ItemID6);
            // Adding i to the enum value picks the line of the same spot, so i = 2 gives the
            // third. This relies on the four line members having consecutive values. The cleared
            // spot's line leaves one registry while its key is present in the other.
            Assert.DoesNotContain(StepOperation.douline1 + i, state.Dic_DouLine.Keys);
            Assert.Contains(StepOperation.douline1 + i, state.Dic_DouYinLine.Keys);
        }
        Assert.Single(game.Events("app", "spagame"), e => e.ToJsonString().Contains("\"acne\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_steamer_steams_for_five_seconds_and_goes_home_locked()
    {
        using var game = SpaSteps.Boot();
        var state = game.State;
        state.ItemID1 = state.ItemID2 = state.ItemID3 = true;
        var drops = game.Overlay(StepOperation.水滴).transform;
        Assert.True(game.PickUp(SPAItemID.itemID4));
        game.HoldAlong(SPAItemID.itemID4, [drops.WorldPosition]);
        game.LetGo();
        game.Advance(0.2);
        Assert.True(game.Spa.ZhengFace!.ActiveInHierarchy);
        // Since the release 0.4 seconds passed in LetGo, then 0.2 and now 4.3, together 4.9: just
        // short of the five, so the step must still be open. The next second takes it past the
        // end.
        game.Advance(4.3);
        Assert.False(state.ItemID4);
        game.Advance(1);
        Assert.True(state.ItemID4);
        Assert.False(game.Spa.ProgressPanel!.ActiveSelf);
        game.Advance(0.5);
        var tool = game.Tool(SPAItemID.itemID4);
        var home = tool.Node.WorldPosition;
        Assert.False(tool.IsCanMove);
        // PickUp makes the full press and move, and returns false because the tool is never held.
        // The position is compared afterwards to show that it did not shift either.
        Assert.False(game.PickUp(SPAItemID.itemID4));
        game.LetGo();
        Assert.Equal(home, tool.Node.WorldPosition);
    }

    [Fact]
    public void The_towel_counts_only_wipes_half_a_second_apart_and_far_enough()
    {
        using var game = SpaSteps.Boot();
        var state = game.State;
        state.ItemID1 = state.ItemID2 = true;
        var drops = game.Overlay(StepOperation.水滴);
        // Makes the drops fully visible, as the earlier steps that would lead up to them are
        // skipped here.
        drops.mImg.Color = Color.White;
        Assert.True(game.PickUp(SPAItemID.itemID3));
        // Held still over the face: nothing counts.
        game.HoldAlong(SPAItemID.itemID3, Enumerable.Repeat(drops.transform.WorldPosition, 120));
        // Still at its full value after 120 points on the same spot: time over the face alone does
        // not count, there has to be movement.
        Assert.Equal(1f, game.Tool(SPAItemID.itemID3).colorValue);
        var wipe = new List<Vector2>();
        for (var i = 0; i < 200; i++) wipe.Add(drops.transform.WorldPosition + new Vector2(MathF.Sin(i * 0.3f) * 120, 0));
        game.HoldAlong(SPAItemID.itemID3, wipe);
        game.LetGo();
        Assert.True(state.ItemID3);
        // The towel's flag was the last one missing on the first page, so finishing it must bring
        // up Next without any call from the test.
        Assert.True(game.Spa.NextBtn!.Node.ActiveSelf);
    }
}

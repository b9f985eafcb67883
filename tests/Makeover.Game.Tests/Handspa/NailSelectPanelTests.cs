/*
 * Covers the whole-hand screen, where five finger previews are drawn from their saved files. Tests
 * seed files with SaveFinger, open the screen, and then copy, clear or run the lamp, checking the
 * previews, the files and the shared count ComPleteFingerNail together. That count decides whether
 * the lamp button shows: all five fingers must be decorated. Drag tests set the pointer state by
 * hand and step frames, since a long press depends on time passing. The second class checks the
 * way in from the hub.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;
using Makeover.Game.Handspa;
using Makeover.Game.Tests.Plot.Screens;
using static Makeover.Game.Tests.Handspa.HandSpaSteps;
using static Makeover.Game.Tests.Handspa.NailSelectSteps;

namespace Makeover.Game.Tests.Handspa;

public sealed class NailSelectPanelTests
{
    static readonly NailEnumType[] Fingers = Enum.GetValues<NailEnumType>();

    [Fact]
    public void The_hand_spas_ok_opens_the_whole_hand_with_the_chosen_shape()
    {
        using var game = BootHandSpa();
        Hand.NailTypeID = 4;

        game.HandPanel.OnOkClick();
        game.Step(2);

        var panel = game.NailSelect;
        Assert.All(panel.nailSelectType, nail => Assert.EndsWith("4", nail.Sprite!.Name));
        // Shadow sprites carry the shape number twice: shape 4 gives a name ending in 44.
        Assert.All(panel.nailShadow, shadow => Assert.EndsWith("44", shadow.Sprite!.Name));
        // The hand is new, so no finger is decorated and the lamp cannot be offered yet.
        Assert.False(panel.GuangLiaoButton!.Node.ActiveSelf);
    }

    [Fact]
    public void Saved_fingers_show_their_designs_and_five_show_the_polish_button()
    {
        using var game = new BootedGame();
        SaveFinger(game, NailEnumType.MuZ, 201, 501);
        SaveFinger(game, NailEnumType.ShiZ, 302);
        SaveFinger(game, NailEnumType.ZhongZ, 401);
        var panel = game.OpenNailSelect();

        Assert.Equal(2, game.PreviewCount(NailEnumType.MuZ));
        Assert.Equal(0, game.PreviewCount(NailEnumType.XiaoZ));
        Assert.Equal(3, Hand.ComPleteFingerNail);
        Assert.False(panel.GuangLiaoButton!.Node.ActiveSelf);

        // CopyData is called on the target and takes the source finger. The two copies fill the
        // last two fingers, so the count goes from 3 to 5.
        Assert.True(panel.Previews[NailEnumType.WuMingZ].CopyData(NailEnumType.MuZ));
        Assert.True(panel.Previews[NailEnumType.XiaoZ].CopyData(NailEnumType.ShiZ));

        // Read without stepping a frame: the copy updates the count and the lamp button at once.
        Assert.Equal(5, Hand.ComPleteFingerNail);
        Assert.True(panel.GuangLiaoButton.Node.ActiveSelf);
        Assert.Equal(2, game.PreviewCount(NailEnumType.WuMingZ));
        // The copy is written to the target's own file, so it outlasts the screen.
        Assert.Equal(302, Assert.Single(FingerSave.Read(game.Host, NailEnumType.XiaoZ)!.list_FingerDataItem).id);
    }

    [Fact]
    public void A_saved_design_the_tables_no_longer_have_is_logged_and_left_out()
    {
        using var game = new BootedGame();
        SaveFinger(game, NailEnumType.MuZ, 99999, 201);

        game.OpenNailSelect();

        // Only 201 is drawn; the unknown id before it must not stop the rest of the finger from
        // loading.
        Assert.Equal(1, game.PreviewCount(NailEnumType.MuZ));
        Assert.Contains("99999 is not in the design tables", game.WarningsSinceStartUp());
    }

    [Fact]
    public void A_copy_from_an_unreadable_source_leaves_the_target_as_it_was()
    {
        using var game = new BootedGame();
        SaveFinger(game, NailEnumType.MuZ, 201);
        // Marks the source as decorated though it has no file, so the copy gets past the mark and
        // fails at the read.
        Hand.Dic_NailCompleteState[NailEnumType.ShiZ] = true;
        var panel = game.OpenNailSelect();

        Assert.False(panel.Previews[NailEnumType.MuZ].CopyData(NailEnumType.ShiZ));

        // Preview, file and mark are all checked, because a copy that cleared its target before
        // reading the source would lose the old designs.
        Assert.Equal(1, game.PreviewCount(NailEnumType.MuZ));
        Assert.Equal(201, Assert.Single(FingerSave.Read(game.Host, NailEnumType.MuZ)!.list_FingerDataItem).id);
        Assert.True(Hand.Dic_NailCompleteState[NailEnumType.MuZ]);
    }

    [Fact]
    public void Clearing_takes_every_design_off_and_the_count_never_drops_below_zero()
    {
        using var game = new BootedGame();
        SaveFinger(game, NailEnumType.MuZ, 201);
        var panel = game.OpenNailSelect();

        panel.ConfirmClear();
        game.Step();

        Assert.Equal(0, Hand.ComPleteFingerNail);
        Assert.All(Fingers, f => Assert.Equal(0, game.PreviewCount(f)));
        Assert.All(Fingers, f => Assert.False(Hand.Dic_NailCompleteState[f]));
        Assert.All(Fingers, f => Assert.True(Hand.Dic_NailCicleTip[f].m_Img!.Enabled));
        // The save stays on disk; it is no longer read.
        Assert.NotNull(FingerSave.Read(game.Host, NailEnumType.MuZ));

        // The setter holds the count at zero: 0 - 1 stays 0, so clearing an empty finger cannot
        // upset later counts.
        Hand.ComPleteFingerNail -= 1;
        Assert.Equal(0, Hand.ComPleteFingerNail);
    }

    [Fact]
    public void The_lamp_counts_down_one_step_a_second_and_then_offers_the_finish()
    {
        using var game = new BootedGame();
        // All five fingers are needed, or the lamp button would not be shown.
        foreach (var f in Fingers) SaveFinger(game, f, 201);
        var panel = game.OpenNailSelect();
        Assert.True(panel.GuangLiaoButton!.Node.ActiveSelf);

        panel.OpenLamp();
        Assert.Equal("05", panel.CountdownText!.Value);
        Assert.False(panel.BackButton!.Node.ActiveSelf);
        // The readings below fall 2.05 to 6.05 seconds after opening. The extra 0.05 keeps them
        // off the whole seconds, where a tick might land on either side.
        game.Advance(1.05);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            game.Advance(1.0);
            seen.Add(panel.CountdownText.Value);
        }
        Assert.Equal(["04", "03", "02", "01", "00"], seen);
        Assert.False(panel.lampRunning);
        // The finish is offered shortly after the last tick, so this wait is separate from the
        // countdown.
        game.Advance(0.5);
        Assert.True(panel.ToScreenShoot!.ActiveSelf);

        panel.OnLampDoneClick();
        Assert.False(panel.KaoDengpanel!.ActiveSelf);
        Assert.Equal(1, panel.FinishGroup!.Alpha);
    }

    [Fact]
    public void Closing_the_lamp_stops_the_ticks_and_reopening_starts_from_the_full_time()
    {
        using var game = new BootedGame();
        foreach (var f in Fingers) SaveFinger(game, f, 201);
        var panel = game.OpenNailSelect();
        panel.OpenLamp();
        // Long enough for the countdown to have left 05, so a restart from the full time can be
        // told from one that carries on.
        game.Advance(2.5);

        panel.CloseLamp();
        var left = panel.lampSeconds;
        game.Advance(3);
        // Three more seconds change nothing, which shows that the ticks were stopped and not just
        // hidden with the lamp.
        Assert.Equal(left, panel.lampSeconds);
        Assert.True(panel.BackButton!.Node.ActiveSelf);

        panel.OpenLamp();
        Assert.Equal("05", panel.CountdownText!.Value);
        // The colour has to be set back along with the number, or a reopened lamp could start in
        // the colour it was closed with.
        Assert.Equal(NailSelectPanel.CountdownBlue, panel.CountdownText.Color);
    }

    [Fact]
    public void A_held_finger_drags_a_copy_of_its_designs_onto_another_finger()
    {
        using var game = new BootedGame();
        SaveFinger(game, NailEnumType.MuZ, 201, 501);
        var panel = game.OpenNailSelect();
        var from = Centre(panel, NailEnumType.MuZ);
        var to = Centre(panel, NailEnumType.XiaoZ);
        var pointer = game.Host.Pointer;

        // Makes sure the press will land on the finger's button; if something covered it, the drag
        // would fail for an unrelated reason.
        Assert.Equal("Button", pointer.Raycast(from)?.Name);
        pointer.SetState(from, primaryDown: true);
        game.Step();
        // After one frame the press is only pending: it may still turn out to be a tap, which
        // would open the finger.
        Assert.True(panel.Hand!.Require("MuZ/Button").GetComponent<NailDragCopy>()!.pressPending);
        // Holding for 0.7 seconds turns the press into a long one, and a single copy appears to be
        // dragged.
        game.Advance(0.7);
        Assert.Single(panel.CopyContent!.Children);
        // Moves in ten parts with a frame after each, so the drag is seen as movement and not as
        // one jump.
        for (var i = 1; i <= 10; i++)
        {
            pointer.SetState(Vector2.Lerp(from, to, i / 10f), primaryDown: true);
            game.Step();
        }
        pointer.SetState(to, primaryDown: false);
        game.Step(2);

        // Looks for living children instead of an empty list, as a destroyed node may still be
        // listed.
        Assert.DoesNotContain(panel.CopyContent.Children, c => c.IsAlive);
        Assert.Equal([201, 501], FingerSave.Read(game.Host, NailEnumType.XiaoZ)!.list_FingerDataItem.Select(d => d.id));
        Assert.Equal(2, game.PreviewCount(NailEnumType.XiaoZ));
        Assert.Equal(2, Hand.ComPleteFingerNail);
        Assert.NotNull(NailSelectPanel.Instance); // the long press opened no finger
    }

    [Fact]
    public void A_long_press_let_go_in_place_only_takes_the_copy_away()
    {
        using var game = new BootedGame();
        SaveFinger(game, NailEnumType.MuZ, 201);
        var panel = game.OpenNailSelect();
        var at = Centre(panel, NailEnumType.MuZ);

        game.Host.Pointer.SetState(at, primaryDown: true);
        game.Step();
        game.Advance(0.7);
        // Let go where it was pressed, so the copy is over its own finger and there is no target
        // to write to.
        game.Host.Pointer.SetState(at, primaryDown: false);
        game.Step(2);

        Assert.DoesNotContain(panel.CopyContent!.Children, c => c.IsAlive);
        // The screen is still open, so the release did not count as a tap on the finger.
        Assert.NotNull(NailSelectPanel.Instance);
        Assert.Null(FingerSave.Read(game.Host, NailEnumType.ShiZ));
    }

    /// <summary>
    /// The middle of a finger's button in world coordinates, which the tests pass to the pointer as
    /// a screen point.
    /// </summary>
    static Vector2 Centre(NailSelectPanel panel, NailEnumType finger)
    {
        var button = panel.Hand!.Require(finger + "/Button");
        return button.LocalToWorldPoint(button.Rect.Center);
    }

    /// <summary>
    /// The zero is put in front whatever the number, not padded to two digits: 12 reads 012.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(12, "012")]
    [InlineData(0, "00")]
    public void The_countdown_always_reads_with_a_leading_zero(int seconds, string text) =>
        Assert.Equal(text, NailSelectPanel.CountdownLabel(seconds));

    [Fact]
    public void Back_goes_to_the_hand_spas_shape_choice()
    {
        using var game = new BootedGame();
        var panel = game.OpenNailSelect();

        panel.OnBackButtonClick();
        game.Step(2);

        Assert.Null(NailSelectPanel.Instance);
        // The mode must be changed before the hand spa opens, as it decides that the panel starts
        // at the shapes and not at the washing.
        Assert.Equal(OpenHandPanelType.formSelectFingerback, Hand.openHandPanelType);
        Assert.True(game.HandPanel.SelectNailUI!.ActiveSelf);
    }
}

public sealed class ManicureEntryTests
{
    [Fact]
    public void The_hubs_manicure_card_starts_a_new_hand_at_the_nail_shapes_and_keeps_the_level()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenHub();
        w.Headless.Advance(1);
        var level = GameDataManager.Instance._GameData.PlotLevel;
        // Any shape but the default, so the check below proves that entering from the hub resets
        // it.
        Hand.NailTypeID = 5;

        w.Click("Env/Canvas/PlotSelectPanel/FreedomPanelA/Content/Manicure/FreedomItemA/bg");
        w.Step(2);

        Assert.True(w.HandPanel.SelectNailUI!.ActiveSelf);
        Assert.Equal(HandSpaGameMgr.DefaultNailTypeID, Hand.NailTypeID);
        // Opening the spa from the hub is free play and must leave the story level alone.
        Assert.Equal(level, GameDataManager.Instance._GameData.PlotLevel);
        Assert.Empty(w.Errors);
    }
}

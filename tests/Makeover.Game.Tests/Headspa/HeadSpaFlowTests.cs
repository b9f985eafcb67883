/*
 * Plays the head spa with simulated pointer input and checks which steps count as done, when Next
 * appears and which screen follows. Each test boots its own game, then drives the tools with the
 * gesture helpers of HeadSpaSteps. Results are read from the open panel and from the shared
 * HeadSpaDataManager singleton. The full run has to follow the page order: a page's tools are used
 * first, then Next is pressed, and only then are the following page's tools played. Other tests
 * use a tool out of its turn on purpose, to show that nothing gets completed or logged by it.
 */
using Makeover.Game.Challenge;
using Makeover.Game.Core.Panels;
using Makeover.Game.Headspa;
using Makeover.Game.Plot.Screens;
using Xunit;

namespace Makeover.Game.Tests.Headspa;

/// <summary>The head spa played with its tools, from the first page to the hand-over.</summary>
public sealed class HeadSpaFlowTests
{
    static HeadSpaDataManager Data => HeadSpaSteps.Data;

    [Fact]
    public void The_free_flow_runs_every_step_of_combination_one_and_hands_over()
    {
        using var game = HeadSpaSteps.Boot();
        var panel = game.HeadSpa;
        Assert.Equal(3, panel.ContentCount);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Data.list_HeadStepType);
        // Next is hidden on arrival and appears only when the whole page is done, so it is checked
        // again after each single step: the flies alone leave it hidden, and flies plus hairs show
        // it.
        Assert.False(game.NextShows);

        game.FindTheFlies();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Magnifier));
        Assert.False(panel.m_HeadSpaPanelComponent!.HeadFlyMask!.ActiveSelf);
        Assert.False(game.NextShows);
        game.CutTheHairs();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Scissors), game.ErrorsSinceStartUp());
        Assert.True(game.NextShows);

        game.PressNext();
        Assert.Equal(1, panel.ItemIndex);
        Assert.Equal(panel.offsetPosY, panel.Role!.m_Rect!.AnchoredPosition.Y);
        game.Shampoo();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Shampoo), game.ErrorsSinceStartUp());
        // The shampoo and the rinse share the second page, so a finished shampoo alone must not
        // offer Next.
        Assert.False(game.NextShows);
        game.Rinse();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Headnozzle), game.ErrorsSinceStartUp());
        Assert.True(game.NextShows);

        game.PressNext();
        // The third of three pages is the last, which is why the button now reads "Finish" instead
        // of leading to another page.
        Assert.Equal("Finish", panel.m_HeadSpaPanelComponent.NextBtn_Txt!.Value);
        game.Dry();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Dryer), game.ErrorsSinceStartUp());
        // Mixing has to come before brushing: it sets DIYMasked and gives the brush tool its bowl,
        // while the Hairmask step itself is done only after BrushTheMask.
        game.MixTheMask();
        Assert.True(Data.DIYMasked);
        Assert.NotNull(game.Tool<HeadSpaItemDIYFaMo>(HeadSpaStepType.Hairmask).Bowl);
        game.BrushTheMask();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Hairmask), game.ErrorsSinceStartUp());
        game.Steam();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Lamp), game.ErrorsSinceStartUp());
        Assert.True(game.NextShows);

        game.Headless.Click(panel.m_HeadSpaPanelComponent.NextBtn_Rect!.Path);
        game.Step(3);
        // The panel is gone by now, so the static Instance is read directly; the game.HeadSpa
        // reader would throw here.
        Assert.Null(HeadSpaPanel.Instance);
        // The free flow goes on to the hand spa, with a new hand.
        Assert.NotNull(Makeover.Game.Core.Panels.PanelController.Instance.Get<Makeover.Game.Handspa.HandPanel>());
        Assert.Equal(0, Data.stepStypeCount);
        var steps = game.AppParams("hairspagame").Select(p => p["step"]).ToList();
        // Checks presence only, not order or number. The magnifier event alone is also checked for
        // being sent exactly once.
        foreach (var step in new[] { "magnifier", "magnifier2", "scissors", "next1", "shampoo", "headnozzle", "next2", "dryer", "diyhairmask", "hairmask", "lamp", "complete" })
            Assert.Contains(step, steps);
        Assert.Single(steps, s => s == "magnifier");
        Assert.Equal("", game.ErrorsSinceStartUp());
    }

    [Fact]
    public void A_challenge_ending_on_the_magnifier_records_it_runs_its_return_and_reaches_the_end_window()
    {
        using var game = HeadSpaSteps.BootChallenge(5);
        // Combination 5 starts with the scissors and ends on the magnifier, the reverse of the
        // free flow's first page, so the magnifier is the tool that has to bring up the last Next.
        game.CutTheHairs();
        Assert.True(game.NextShows);
        game.PressNext();
        game.FindTheFlies();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Magnifier));
        // The pending return ran: the magnifier is back in its slot and the reading view has gone.
        Assert.False(game.HeadSpa.m_HeadSpaPanelComponent!.HeadFlyMask!.ActiveSelf);
        Assert.Null(Data.TempCallBack);
        Assert.True(game.NextShows);
        game.Headless.Click(game.HeadSpa.m_HeadSpaPanelComponent!.NextBtn_Rect!.Path);
        // The level built by BootChallenge has the head spa as its single mode, so finishing it
        // leads to the end window and not to another game.
        game.Step(4);
        Assert.NotNull(PanelController.Instance.Get<ChallengeEndPanel>());
    }

    [Fact]
    public void A_lamp_in_the_middle_of_a_challenge_shows_next_when_it_is_done()
    {
        // Registers its own two-page combination under ID 99: step 7, which the lamp completes,
        // then step 1. With a page still to come, the lamp's completion has to show Next and not
        // end the visit.
        using var game = HeadSpaSteps.BootChallenge(99, [[7], [1]]);
        Assert.False(game.NextShows);
        game.Steam();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Lamp), game.ErrorsSinceStartUp());
        Assert.True(game.NextShows);
        game.PressNext();
        Assert.Equal(1, game.HeadSpa.ItemIndex);
    }

    [Fact]
    public void Scissors_picked_up_again_after_their_step_do_not_rearm_their_completion()
    {
        using var game = HeadSpaSteps.Boot();
        game.FindTheFlies();
        game.CutTheHairs();
        game.PressNext();
        var scissors = game.Tool(HeadSpaStepType.Scissors);
        // Lifts the scissors about 200 units above their place and lets go, on the second page,
        // when their own step is long done. A null TempCallBack shows that this pick-up left no
        // completion waiting.
        game.DragToolOver(scissors, [scissors.Node.WorldPosition + new System.Numerics.Vector2(0, 200)], System.Numerics.Vector2.Zero, 3);
        Assert.Null(Data.TempCallBack);
        // Gives a wrongly armed completion time to fire before the shampoo is played, so that it
        // would show up as a visible Next below.
        game.Step(30);
        // Next stays hidden after the shampoo, as it is meant to until the rinse is done.
        game.Shampoo();
        Assert.True(Data.IsStepDone(HeadSpaStepType.Shampoo));
        Assert.False(game.NextShows);
    }

    [Fact]
    public void A_locked_dryer_let_go_logs_nothing_and_makes_no_wind()
    {
        using var game = HeadSpaSteps.Boot();
        var dryer = game.Tool<HeadSpaItemChuiFengJi>(HeadSpaStepType.Dryer);
        // The dryer belongs to the third page, so on the first page a drag of 300 units must end
        // with the tool at its localPos and with no wind effect created.
        game.Headless.Drag(dryer.Node.Path, dryer.Node.WorldPosition + new System.Numerics.Vector2(0, 300));
        game.Step(30);
        Assert.Null(dryer.windEffect);
        Assert.Equal(dryer.localPos, dryer.Node.LocalPosition);
        Assert.Equal("", game.ErrorsSinceStartUp());
    }

    [Fact]
    public void Brush_presses_before_mixing_listen_for_the_mask_once()
    {
        using var game = HeadSpaSteps.BootChallenge(3);
        game.Dry();
        var brush = game.Tool<HeadSpaItemDIYFaMo>(HeadSpaStepType.Hairmask);
        // Opens the mixing panel three times and closes it after the first two, so the third stays
        // open for MixOpenPanel. If each press added a listener, a single finished mask would be
        // handled three times.
        for (var i = 0; i < 3; i++)
        {
            game.Headless.PressAt(brush.Node.WorldPosition);
            game.Headless.ReleaseAt(brush.Node.WorldPosition);
            game.Step(2);
            if (i < 2) PanelController.Instance.Close(nameof(HeadSpaCustomMaskPanel));
            game.Step(2);
        }
        game.MixOpenPanel();
        Assert.True(Data.DIYMasked);
        // One bowl beside the brush proves that the finished mask was handled once, however often
        // the brush was pressed.
        Assert.Single(brush.Node.Parent!.Children, c => c.Name.StartsWith("Bowl", StringComparison.Ordinal));
        Assert.Equal("", game.ErrorsSinceStartUp());
    }

    [Fact]
    public void A_missing_second_fly_skips_the_hint_with_an_error_instead_of_failing()
    {
        using var game = HeadSpaSteps.Boot();
        // Keeps only the entry at index 0, so the hint has no second fly to point at. The expected
        // result is a logged error that names it, not an exception.
        Data.List_FlyItemCon.RemoveRange(1, Data.List_FlyItemCon.Count - 1);
        game.HeadSpa.SetFinger((int)HeadSpaStepType.Magnifier);
        Assert.Contains("second fly", game.ErrorsSinceStartUp());
    }

    [Fact]
    public void The_studios_complete_in_free_mode_and_the_hubs_hair_spa_card_open_the_head_spa()
    {
        using var game = new BootedGame();
        Makeover.Game.Core.Data.GameDataManager.Instance._GameData.PlotLevel = 1000;
        var studio = PanelController.Instance.Open<Makeover.Game.Makeup.MainPanel>()!;
        game.Step(2);
        studio.OnCompleteClicked();
        game.Step(3);
        Assert.NotNull(HeadSpaPanel.Instance);
        Assert.Null(PanelController.Instance.Get<Makeover.Game.Makeup.MainPanel>());
        // Goes back to the hub so that the second way in can be tried in the same game. The hub is
        // held by DressUp_PanelController, not by the PanelController that holds the head spa.
        game.HeadSpa.BackToLevelSelect();
        game.Step(3);
        var hub = DressUp_PanelController.Instance.Get<PlotSelectPanelNew>()!;
        Assert.Null(HeadSpaPanel.Instance);
        hub.OnHairSpaClicked();
        game.Step(3);
        Assert.NotNull(HeadSpaPanel.Instance);
        Assert.Equal(3, game.HeadSpa.ContentCount);
        Assert.Equal("", game.ErrorsSinceStartUp());
    }
}

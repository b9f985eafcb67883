/*
 * Checks the dialog that asks before a challenge is given up, and the goal window kept alongside
 * it. The dialog is reached through a back button or opened directly with a mode number, then
 * answered by clicking its Yes or No button. Each test then looks at which panels are left, across
 * both PanelController and DressUp_PanelController, which holds the hub.
 */
using Makeover.Game.Challenge;
using Makeover.Game.Core.Panels;
using Makeover.Game.Headspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Screens;
using Xunit;

namespace Makeover.Game.Tests.Headspa;

/// <summary>The give-up dialog of a challenge step: keep playing, or give up for the hub.</summary>
public sealed class TipPanelTests
{
    const string Frame = "Env/CanvasTips/TipPanel/Frame";

    [Fact]
    public void Give_up_from_the_head_spa_leaves_for_the_hub_without_the_game_screen_or_the_goal_window()
    {
        using var game = HeadSpaSteps.BootChallenge(3);
        // The goal window is kept hidden while the player plays.
        PanelController.Instance.Open<ChallengTipPanel>();
        game.Step(2);
        PanelController.Instance.Close(nameof(ChallengTipPanel));
        game.Step(30);
        // Closing this window only hides it: the instance is still there after 30 steps. That is
        // why giving up has to remove it, as checked below.
        Assert.NotNull(ChallengTipPanel.Instance);
        game.Click(game.HeadSpa.m_HeadSpaPanelComponent!.Top_Challenge_BackButton!.Node.Path);
        game.Step(2);
        Assert.Equal("Give up", game.TextAt(Frame + "/YesButton/Text"));
        game.Click(Frame + "/YesButton");
        game.Step(30);
        Assert.Null(HeadSpaPanel.Instance);
        Assert.Null(ChallengTipPanel.Instance);
        Assert.Null(PanelController.Instance.Get<TipPanel>());
        Assert.NotNull(DressUp_PanelController.Instance.Get<PlotSelectPanelNew>());
    }

    [Fact]
    public void The_makeup_studio_back_button_in_a_challenge_asks_first_and_give_up_closes_the_studio()
    {
        using var game = new BootedGame();
        var challenges = LevelChallengeDataMgr.Instance;
        challenges.ChallengeGame(null);
        game.StepUntil(() => PanelController.Instance.Get<MainPanel>() != null && ChallengTipPanel.Instance != null);
        game.Step(5);
        // Calls the handler directly. The studio must still be open while the question is on
        // screen, and closes only after Yes.
        PanelController.Instance.Get<MainPanel>()!.OnChallengeBack();
        game.Step(2);
        Assert.NotNull(PanelController.Instance.Get<TipPanel>());
        Assert.NotNull(PanelController.Instance.Get<MainPanel>());
        game.Click(Frame + "/YesButton");
        game.Step(30);
        Assert.Null(PanelController.Instance.Get<MainPanel>());
        Assert.Null(ChallengTipPanel.Instance);
        Assert.NotNull(DressUp_PanelController.Instance.Get<PlotSelectPanelNew>());
    }

    /// <summary>
    /// Of the modes tried, only 6 makes Yes leave the head spa. With 4 the dialog just closes, and
    /// with 0 it closes and logs that no panel type matches.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void Keep_playing_closes_only_the_dialog_and_give_up_with_another_mode_does_not_leave(int mode, bool yesLeaves)
    {
        using var game = HeadSpaSteps.BootChallenge(3);
        PanelController.Instance.Open<TipPanel>(mode);
        game.Step(2);
        game.Click(Frame + "/NoButton");
        game.Step(2);
        Assert.Null(PanelController.Instance.Get<TipPanel>());
        Assert.NotNull(HeadSpaPanel.Instance);

        // Opened afresh with the same mode, because No has closed the first dialog; both answers
        // are thus tried in one game.
        PanelController.Instance.Open<TipPanel>(mode);
        game.Step(2);
        game.Click(Frame + "/YesButton");
        game.Step(2);
        Assert.Null(PanelController.Instance.Get<TipPanel>());
        Assert.Equal(yesLeaves, HeadSpaPanel.Instance == null);
        Assert.Equal(mode == 0, game.ErrorsSinceStartUp().Contains("没有符合的Panel类型", StringComparison.Ordinal));
    }

    [Fact]
    public void The_goal_window_of_a_head_spa_level_drawn_as_a_picture_shows_that_picture()
    {
        using var game = HeadSpaSteps.BootChallenge(3);
        var level = LevelChallengeDataMgr.Instance.challengeLevelObj!;
        // Both picture fields are set before the window opens, so that it finds them when it
        // builds its content. A missing picture would show as a null sprite or a logged error.
        level.isGraph = true;
        level.graphId = 121;
        PanelController.Instance.Open<ChallengTipPanel>();
        game.Step(2);
        var goal = game.Node("Env/CanvasWindows/ChallengTipPanel/Frame/Content/Goal").GetComponent<Makeover.Engine.UI.Image>()!;
        Assert.NotNull(goal.Sprite);
        Assert.Equal("", game.ErrorsSinceStartUp());
    }
}

/*
 * Plays the makeup studio as part of a challenge level and checks how the goal is judged.
 * StartChallenge picks the level, waits for the goal window and presses its start button, after
 * which a test puts items on with Wear and clicks the complete button. LevelChallengeDataMgr
 * carries the shared state: the current level, the index of the running step and the IDs of the
 * items worn. Passing the goal shows the button, but the result is decided when it is clicked,
 * from what is worn then.
 */
using Makeover.Engine.UI;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>The studio as a step of a challenge level, judging the step's goal.</summary>
public class ChallengeStudioTests
{
    const string Bar = StudioSteps.PanelPath + "/UI/Top_Challenge";

    // Challenge level 1: one makeup step whose goal is two of lipstick 176, blush 182 and eyeshadow 142.
    static BootedGame StartChallenge(int level, Action<BootedGame>? before = null)
    {
        // Boots without a studio, because starting the challenge opens one itself. The before
        // action lets a test write save files ahead of that.
        var s = StudioSteps.Boot(open: false, beforeOpen: before);
        var challenges = LevelChallengeDataMgr.Instance;
        // The level has to be set before ChallengeGame is called, since that call starts whichever
        // level is current.
        challenges._ChallengeGameData.CurrentChallengeLevel = level;
        challenges.ChallengeGame(null);
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengTipPanel>() != null, 2, "the goal window");
        s.Headless.Step(2);
        s.Headless.Click("Env/CanvasWindows/ChallengTipPanel/Frame/GameStartButton");
        s.Headless.Step(20);
        return s;
    }

    [Fact]
    public void The_goal_window_shows_each_goal_item_with_its_studio_icon()
    {
        // Does not use StartChallenge, which would press the start button before the window's
        // cells could be read.
        using var s = StudioSteps.Boot(open: false);
        var challenges = LevelChallengeDataMgr.Instance;
        challenges._ChallengeGameData.CurrentChallengeLevel = 1;
        challenges.ChallengeGame(null);
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengTipPanel>() != null, 2, "the goal window");

        var cells = s.Headless.Host.Find("Env/CanvasWindows/ChallengTipPanel/Frame/Content")!.Children;
        // Names are sorted as plain text, so the test does not depend on the order in which the
        // window lists its items.
        Assert.Equal(["142", "176", "182"], cells.Select(c => c.Name).Order(StringComparer.Ordinal));
        Assert.All(cells, c => Assert.NotNull(c.Find("Icon")?.GetComponent<Image>()?.Sprite));
    }

    static Button CompleteButton(BootedGame s) => s.Panel.mainPanelComponent!.DressOrMakeUpCompleteButton!;

    [Fact]
    public void Wearing_enough_of_the_goal_shows_the_complete_button_and_a_win_raises_the_level()
    {
        using var s = StartChallenge(1);
        Assert.True(GameTypeCon.Instance.ChallengeGameType);
        Assert.Equal(1000, StudioSteps.Data._GameData.PlotLevel);
        Assert.False(CompleteButton(s).Node.ActiveSelf);
        Assert.Equal("Finish", s.Panel.mainPanelComponent!.DressOrMakeUpCompleteButton_Text!.Value);

        s.Wear(176);
        s.Wear(133); // not part of the goal
        // One of two so far: 176 counts and 133 does not. Item 182 then makes it two, and the
        // button appears.
        Assert.False(CompleteButton(s).Node.ActiveSelf);
        s.Wear(182);
        Assert.True(CompleteButton(s).Node.ActiveSelf);
        // The list records everything worn, including 133, which is outside the goal; only the
        // judging picks out the goal items.
        Assert.Equal([133, 176, 182], LevelChallengeDataMgr.Instance.MakeUpClothesID.Order());

        s.Headless.Click(Bar + "/DressOrMakeUpCompleteButton");
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengeEndPanel>() != null, 2, "the end window");
        var end = PanelController.Instance.Get<ChallengeEndPanel>()!;
        Assert.Equal(ChallengeGameState.win, end.challengeGameState);
        Assert.Equal(ChallengeGameType.makeup, end.gameMode);
        Assert.Equal(2, LevelChallengeDataMgr.Instance._ChallengeGameData.CurrentChallengeLevel);
    }

    [Fact]
    public void Taking_a_goal_item_off_keeps_the_button_and_the_last_step_then_ends_as_failed()
    {
        using var s = StartChallenge(1);
        s.Wear(176);
        s.Wear(182);
        // Wearing an item a second time takes it off, which leaves 176 alone, one short of the two
        // needed.
        s.Wear(182);
        s.Headless.Step(3);
        Assert.True(CompleteButton(s).Node.ActiveSelf);
        Assert.Equal([176], LevelChallengeDataMgr.Instance.MakeUpClothesID);

        s.Headless.Click(Bar + "/DressOrMakeUpCompleteButton");
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengeEndPanel>() != null, 2, "the end window");
        // The button stayed visible, but the click judges again and finds one of two, so the step
        // fails and the level stays at 1.
        Assert.Equal(ChallengeGameState.fial, PanelController.Instance.Get<ChallengeEndPanel>()!.challengeGameState);
        Assert.Equal(1, LevelChallengeDataMgr.Instance._ChallengeGameData.CurrentChallengeLevel);
    }

    [Fact]
    public void A_step_that_is_not_the_last_moves_on_once_its_goal_is_met()
    {
        // Level 6 chains two makeup steps; the first needs two of 144, 157, 195 and 203.
        using var s = StartChallenge(6);
        var first = s.Panel;
        Assert.Equal("Next", first.mainPanelComponent!.DressOrMakeUpCompleteButton_Text!.Value);
        s.Wear(144);
        s.Wear(195);
        s.Headless.Click(Bar + "/DressOrMakeUpCompleteButton");
        // Both steps use the same panel type, so waiting for any MainPanel would succeed at once
        // with the old one; it has to be a different instance.
        s.Headless.StepUntil(() => PanelController.Instance.Get<MainPanel>() is { } p && p != first, 2, "the next step's studio");
        s.Headless.Step(2);
        var challenges = LevelChallengeDataMgr.Instance;
        Assert.Equal(1, challenges.CurrentGameModeIndex);
        // Index 1 is the second of two steps, hence the last. The worn list starts empty again, so
        // items from the first step cannot count toward the second goal.
        Assert.True(challenges.IsEndMode);
        Assert.Empty(challenges.MakeUpClothesID);
        Assert.False(first.IsAlive);
        Assert.Null(PanelController.Instance.Get<ChallengeEndPanel>());
    }

    [Fact]
    public void A_challenge_starts_from_the_default_face_and_leaves_the_players_own_face_alone()
    {
        using var s = StartChallenge(1, before: f => f.WritePrivateFace(1000, 128, 131, 161, 171, 192));
        // Item 192 is in the saved face but must not appear, which shows that the save was not
        // loaded; 171 is present in the studio as well.
        Assert.Null(StudioSteps.Piece(192));
        Assert.NotNull(StudioSteps.Piece(171));
        s.Wear(176);
        // Saving is refused during a challenge. The file is then read back from storage to prove
        // that it kept 192 and did not gain 176.
        Assert.False(s.Role.SaveRole(false));

        var own = LocalDataManager.Instance.ReadData<LocalRoleData>("MakeUpDir/MakeUpDataSave1000.data")!;
        Assert.Contains(192, own.Dic.Keys);
        Assert.DoesNotContain(176, own.Dic.Keys);
    }

    [Fact]
    public void Leaving_the_challenge_closes_the_studio_and_the_goal_window()
    {
        using var s = StartChallenge(1);
        s.Headless.Click(Bar + "/BackButton");
        s.Headless.Step(3);
        // The give-up dialog asks first; giving up leaves.
        Assert.NotNull(PanelController.Instance.Get<MainPanel>());
        s.Headless.Click("Env/CanvasTips/TipPanel/Frame/YesButton");
        // Leaves time for the studio and the goal window to close before both are checked.
        s.Headless.Step(30);
        Assert.Null(PanelController.Instance.Get<MainPanel>());
        Assert.Null(ChallengTipPanel.Instance);
        Assert.Equal("", s.ErrorsSinceStartUp());
    }
}

/*
 * Plays challenge levels in a booted studio game, by clicks and taps where the player's path
 * matters and by direct manager calls where only the outcome does. A run goes from the chosen
 * level through ChallengeGame to the goal window, then through one panel for each mode in the
 * level, and ends in the end window. CurrentChallengeLevel has to be set before ChallengeGame,
 * which starts the run for it. The tests read the run's state from the challenge manager and the
 * panels from their controllers. Further tests check the shipped level tables and the rectangle
 * used for the photo.
 */
using System.Numerics;
using Makeover.Game.Challenge;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Makeup;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Challenge;

/// <summary>Challenge runs from their start to the end window: the level drawn, the steps, the verdict and the saves left alone.</summary>
public class ChallengeRunTests
{
    /// <summary>
    /// A property, not a field, so the manager is asked for again at each use and a test does not
    /// hold on to one from before its own boot.
    /// </summary>
    static LevelChallengeDataMgr Challenges => LevelChallengeDataMgr.Instance;

    /// <summary>
    /// Boots the game, starts the given level and passes the goal window, leaving the first step on
    /// screen. The caller must dispose the result.
    /// </summary>
    static BootedGame StartRun(int level)
    {
        var s = StudioSteps.Boot(open: false);
        Challenges._ChallengeGameData.CurrentChallengeLevel = level;
        // A true result says that the run began; the goal window comes up in later frames, so the
        // next line waits for it.
        Assert.True(Challenges.ChallengeGame(null));
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengTipPanel>() != null, 2, "the goal window");
        s.Headless.Step(2);
        s.Headless.Click("Env/CanvasWindows/ChallengTipPanel/Frame/GameStartButton");
        // Gives the click time to open the first step's panel, which the tests fetch as soon as
        // this returns.
        s.Headless.Step(20);
        return s;
    }

    [Fact]
    public void Past_the_table_every_level_can_be_drawn_and_inside_it_the_current_one_plays()
    {
        using var s = StudioSteps.Boot(open: false);
        var count = Challenges.Dic_ChallengeTypeObj.Count;
        Challenges._ChallengeGameData.CurrentChallengeLevel = 3;
        Assert.Equal(3, Challenges.PickLevelKey());

        // Level keys run from 1 to count, so count + 1 is the first level past the table.
        Challenges._ChallengeGameData.CurrentChallengeLevel = count + 1;
        // A fixed seed makes the draws repeatable, so the test cannot pass one time and fail the
        // next.
        Challenges.LevelDraw = new Random(19);
        // An average of 40 draws a level leaves practically no chance of missing one. Comparing
        // the set with the keys also catches a drawn key that the table does not have.
        var drawn = Enumerable.Range(0, 40 * count).Select(_ => Challenges.PickLevelKey()!.Value).ToHashSet();
        Assert.Equal(Challenges.Dic_ChallengeTypeObj.Keys.Order(), drawn.Order());
    }

    [Fact]
    public void A_level_ending_in_a_dress_up_shows_its_goal_as_the_dressed_heroine()
    {
        using var s = StudioSteps.Boot(open: false);
        Challenges._ChallengeGameData.CurrentChallengeLevel = 2;
        Assert.True(Challenges.ChallengeGame(null));
        s.Headless.StepUntil(() => ChallengTipPanel.Instance != null, 3, "the goal window");
        s.Headless.Step(2);
        var figure = s.Node("Env/CanvasWindows/ChallengTipPanel/Frame/" + ChallengeGoalPreview.NodeName + "/PlayerData").RequireComponent<Makeover.Engine.Skeletons.SkeletonView>();
        Assert.True(figure.HasSkeleton);
        // Dress 6002 is worn: its body slot shows.
        Assert.True(Makeover.Game.Plot.Dressing.PlotSpineDressing.IsShown(figure.Skeleton, "LYQ_M"));
        // An error logged while the preview was built fails the test even if the figure shows.
        Assert.Equal("", s.ErrorsSinceStartUp());
    }

    [Fact]
    public void An_empty_table_starts_nothing_and_changes_nothing()
    {
        using var s = StudioSteps.Boot(open: false);
        var typeBefore = GameTypeCon.Instance.gameType;
        // Sets the level and the expected value in one go.
        var levelBefore = StudioSteps.Data._GameData.PlotLevel = 3;
        // A marker for the list of worn items: a start that cleared the list before finding the
        // table empty would lose it.
        Challenges.DressClothesID.Add(9001);
        Challenges.Dic_ChallengeTypeObj.Clear();

        Assert.False(Challenges.ChallengeGame(null));
        // Leaves a few frames in which a wrongly opened goal window would appear.
        s.Headless.Step(5);
        Assert.Equal(typeBefore, GameTypeCon.Instance.gameType);
        Assert.Equal(levelBefore, StudioSteps.Data._GameData.PlotLevel);
        Assert.Equal([9001], Challenges.DressClothesID);
        Assert.Null(PanelController.Instance.Get<ChallengTipPanel>());
        Assert.Contains("has no level", s.ErrorsSinceStartUp());
    }

    [Fact]
    public void Every_shipped_level_chains_playable_modes_whose_goals_the_offered_items_can_meet()
    {
        using var s = StudioSteps.Boot(open: false);
        var levels = Challenges.Dic_ChallengeTypeObj;
        Assert.True(levels.Count >= 12);
        // The keys have no gaps and start at 1, which the choice of a level by number relies on.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Keys.Order());
        var modes = levels.Values.SelectMany(l => l.type).ToHashSet();
        Assert.Superset(new HashSet<int> { 1, 2, 6 }, modes);
        // Together with the superset check this makes the modes exactly 1, 2 and 6.
        Assert.Equal(3, modes.Count);
        var plotItems = DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem;
        var makeupItems = MakeupData.Instance.DressAllItem;
        foreach (var level in levels.Values)
        {
            // The two lists run in parallel: comb[i] is the key of step i's goal in the table that
            // belongs to mode type[i].
            Assert.Equal(level.type.Count, level.comb.Count);
            for (var i = 0; i < level.type.Count; i++)
            {
                switch ((ChallengeGameType)level.type[i])
                {
                    case ChallengeGameType.dressup:
                        var dress = Challenges.Dic_ChallengeDressUpObj[level.comb[i]];
                        // Keeps the items that the dress-up table knows and that need no
                        // unlocking; an unknown ID is dropped here and so lowers the reachable
                        // count.
                        var free = dress.item.Where(id => plotItems.TryGetValue(id, out var item) && !item.isUnlock).ToList();
                        // A one-piece dress and a garment cannot be worn together: count the larger side only.
                        var garments = free.Count(id => plotItems[id].BigEquipTypeID is DressUp_BigEquipType.Coat or DressUp_BigEquipType.Paint);
                        var dresses = free.Count(id => plotItems[id].BigEquipTypeID == DressUp_BigEquipType.Dress);
                        // The highest number of wishes that one outfit can meet. Five free items
                        // with two garments and one dress give 5 - min(2, 1) = 4, and a goal with
                        // a colour adds one more.
                        var reachable = free.Count - Math.Min(garments, dresses) + (dress.colorId != 0 ? 1 : 0);
                        Assert.True(reachable >= dress.compNum, $"Level {level.ID} step {i}: {reachable} of {dress.compNum}");
                        break;
                    case ChallengeGameType.makeup:
                        var face = Challenges.Dic_ChallengeMakeUpObj[level.comb[i]];
                        // One item a category is worn at a time, and items behind a video do not count.
                        var categories = face.item.Where(id => makeupItems.TryGetValue(id, out var item) && !item.isUnlock).Select(id => makeupItems[id].BigEquipTypeID).Distinct().Count();
                        // Three free items in two categories can meet only two wishes, so a
                        // compNum of 3 would fail here.
                        Assert.True(categories >= face.compNum, $"Level {level.ID} step {i}: {categories} of {face.compNum}");
                        break;
                    case ChallengeGameType.hairspa:
                        Assert.True(level.comb[i] >= 1);
                        break;
                    // A mode without a check of its own fails by name instead of passing
                    // unchecked.
                    default:
                        Assert.Fail($"Level {level.ID} has a step of mode {level.type[i]}");
                        break;
                }
            }
        }
    }

    [Fact]
    public void A_three_mode_level_runs_dress_up_then_makeup_then_the_head_spa()
    {
        // Level 5: dress-up goal 4 (three of coat 4004, trousers 5003, socks 8001, shoes 7004), makeup goal 4, head spa.
        using var s = StartRun(5);
        var dressUp = s.Get<PlotMainPanel>()!;
        Assert.NotNull(dressUp);
        // The button stays hidden until the goal is met: coat and trousers make 2 of the 3 needed,
        // and the shoes make the third.
        Assert.False(dressUp.DressOrMakeUpCompleteButton!.Node.ActiveSelf);
        // The label reads Next because more steps follow; a level with a single step shows Finish.
        Assert.Equal("Next", dressUp.DressOrMakeUpCompleteButton_Text!.Value);
        s.Tap(4004, 5003);
        Assert.False(dressUp.DressOrMakeUpCompleteButton.Node.ActiveSelf);
        s.Tap(7004);
        Assert.True(dressUp.DressOrMakeUpCompleteButton.Node.ActiveSelf);

        s.Headless.Click(PlotRoadSteps.DressUp + "UI/Top_Challenge/ChallengeBar/DressOrMakeUpCompleteButton");
        s.Headless.StepUntil(() => PanelController.Instance.Get<MainPanel>() != null, 3, "the makeup step");
        s.Headless.Step(3);
        // The dress-up panel must be gone once the makeup step is open, or two steps would be
        // alive together.
        Assert.False(dressUp.IsAlive);
        Assert.Equal(1, Challenges.CurrentGameModeIndex);
        Assert.Equal("Next", s.Panel.mainPanelComponent!.DressOrMakeUpCompleteButton_Text!.Value);
        s.Wear(183);
        s.Wear(174);
        s.Wear(192);

        s.Headless.Click(StudioSteps.PanelPath + "/UI/Top_Challenge/DressOrMakeUpCompleteButton");
        s.Headless.StepUntil(() => Makeover.Game.Headspa.HeadSpaPanel.Instance is { IsAlive: true }, 3, "the head spa step");
        Assert.Equal(2, Challenges.CurrentGameModeIndex);
        // The head spa is still to be played, so no verdict may be shown yet.
        Assert.Null(PanelController.Instance.Get<ChallengeEndPanel>());
    }

    [Fact]
    public void A_dress_up_tap_judges_again_the_last_step_fails_and_restart_plays_the_level_again()
    {
        // Level 2: one dress-up step, two of dress 6002, shoes 7002 and bag 10001.
        using var s = StartRun(2);
        var dressUp = s.Get<PlotMainPanel>()!;
        Assert.Equal("Finish", dressUp.DressOrMakeUpCompleteButton_Text!.Value);
        // Dress and shoes meet 2 of the 3 wishes, which is just enough to show the button.
        s.Tap(6002, 7002);
        Assert.True(dressUp.DressOrMakeUpCompleteButton!.Node.ActiveSelf);
        // Takes the shoes off in the manager's list, not by a tap on the panel. The click below
        // must therefore count again, finds 1 of 3, and fails the run.
        Challenges.DressRemoveClothID(7002);

        s.Headless.Click(PlotRoadSteps.DressUp + "UI/Top_Challenge/ChallengeBar/DressOrMakeUpCompleteButton");
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengeEndPanel>() != null, 3, "the end window");
        var end = PanelController.Instance.Get<ChallengeEndPanel>()!;
        Assert.Equal(ChallengeGameState.fial, end.challengeGameState);
        Assert.Equal("1 of 3 wishes met, and the goal needs 2. Try again!", end.Words);
        // A failed run does not move the player on to the next level.
        Assert.Equal(2, Challenges._ChallengeGameData.CurrentChallengeLevel);

        s.Headless.Click("Env/CanvasWindows/ChallengeEndPanel/Frame/Fail/fail_RestartButton");
        // Waits for a panel other than the old one, because the old panel could still be found for
        // some frames and end the wait too early.
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengeEndPanel>() == null && s.Get<PlotMainPanel>() is { } p && p != dressUp, 5, "the restarted run");
        Assert.False(dressUp.IsAlive);
        Assert.Equal(0, Challenges.CurrentGameModeIndex);
        Assert.Equal(2, Challenges.challengeLevelObj!.ID);
    }

    /// <summary>
    /// Level 2 needs 2 of 3 wishes. All three give the perfect words, two give the count, and a
    /// skipped step has words of its own even with nothing worn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6002, 7002, 10001 }, false, "Perfect! Every wish of the goal is met.")]
    [InlineData(new[] { 6002, 10001 }, false, "Goal met: 2 of 3 wishes. Well done!")]
    [InlineData(new int[0], true, "Step skipped. On to the next challenge!")]
    public void The_win_words_follow_the_verdict(int[] worn, bool skipped, string words)
    {
        using var s = StartRun(2);
        // Puts the items straight into the manager's list, without taps, since only the wording is
        // under test.
        foreach (var id in worn) Challenges.DressClothID(id);
        // Opens the end window directly with a win; the last argument carries the skip as 1 or 0.
        var end = PanelController.Instance.Open<ChallengeEndPanel>((int)ChallengeGameState.win, 1, skipped ? 1 : 0)!;
        s.Headless.Step(2);
        Assert.Equal(words, end.Words);
    }

    [Fact]
    public void At_an_earlier_step_a_tap_after_taking_the_goal_off_stays_and_hides_the_button()
    {
        // Level 6: two makeup steps, the first needs two of 144, 157, 195, 203.
        using var s = StartRun(6);
        // Kept so that the end of the test can tell that this same panel is still open.
        var first = s.Panel;
        s.Wear(144);
        s.Wear(195);
        Assert.True(first.mainPanelComponent!.DressOrMakeUpCompleteButton!.Node.ActiveSelf);
        // Wearing a worn item again takes it off, which leaves 144 alone and the goal one short.
        s.Wear(195);
        Assert.Equal([144], Challenges.MakeUpClothesID);

        s.Headless.Click(StudioSteps.PanelPath + "/UI/Top_Challenge/DressOrMakeUpCompleteButton");
        s.Headless.Step(10);
        Assert.True(first.IsAlive);
        // An unmet goal at an earlier step keeps the run at step 0 and hides the button, whereas
        // at the last step it opens the end window as a fail.
        Assert.Equal(0, Challenges.CurrentGameModeIndex);
        Assert.False(first.mainPanelComponent.DressOrMakeUpCompleteButton.Node.ActiveSelf);
        // A second wish is met again, so the button comes back and the player is not stuck.
        s.Wear(203);
        Assert.True(first.mainPanelComponent.DressOrMakeUpCompleteButton.Node.ActiveSelf);
    }

    [Fact]
    public void A_run_leaves_the_players_free_mode_face_and_outfit_as_they_were()
    {
        using var s = StudioSteps.Boot(open: false);
        // Writes a free-mode face first, so that there is a file whose bytes a run could spoil.
        s.WritePrivateFace(1000, 128, 131, 161, 171, 192);
        var face = "MakeUpDir/MakeUpDataSave1000.data";
        // Cuts the leading slash to give the path the same relative form as the face path above.
        var outfit = PlotLocalData.SavePath(1000).TrimStart('/');
        // Null stands for no file, so the comparison at the end also notices an outfit file that
        // the run created.
        byte[]? outfitBefore = s.Headless.Host.Saves.FileExists(outfit) ? s.Headless.Host.Saves.ReadAllBytes(outfit) : null;
        var faceBefore = s.Headless.Host.Saves.ReadAllBytes(face);
        var flags = (StudioSteps.Data._GameData.IsFirstFreeMakeUp, StudioSteps.Data._GameData.IsFirstFreeDressUp);

        // Level 3: a makeup step, then a dress-up step.
        Challenges._ChallengeGameData.CurrentChallengeLevel = 3;
        // The run is started by hand and not through StartRun, which boots a game of its own and
        // would leave no moment to record the saves first.
        Assert.True(Challenges.ChallengeGame(null));
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengTipPanel>() != null, 2, "the goal window");
        s.Headless.Click("Env/CanvasWindows/ChallengTipPanel/Frame/GameStartButton");
        s.Headless.Step(20);
        s.Wear(147);
        s.Wear(126);
        s.Headless.Click(StudioSteps.PanelPath + "/UI/Top_Challenge/DressOrMakeUpCompleteButton");
        s.Headless.StepUntil(() => s.Get<PlotMainPanel>() != null, 3, "the dress-up step");
        s.Headless.Step(3);
        s.Tap(6002, 7002);
        s.Headless.Click(PlotRoadSteps.DressUp + "UI/Top_Challenge/ChallengeBar/DressOrMakeUpCompleteButton");
        s.Headless.StepUntil(() => PanelController.Instance.Get<ChallengeEndPanel>() != null, 3, "the end window");
        s.Headless.Step(3);

        // Checked after both steps and the end window, so a save made at any of these points would
        // show.
        Assert.Equal(faceBefore, s.Headless.Host.Saves.ReadAllBytes(face));
        Assert.Equal(outfitBefore, s.Headless.Host.Saves.FileExists(outfit) ? s.Headless.Host.Saves.ReadAllBytes(outfit) : null);
        Assert.Equal(flags, (StudioSteps.Data._GameData.IsFirstFreeMakeUp, StudioSteps.Data._GameData.IsFirstFreeDressUp));
    }

    /// <summary>
    /// Goes through the shipped levels without meeting their goals, moving on by NextMode. It shows
    /// that each step opens the right kind of panel at the right index, and that nothing logs an
    /// error on the way.
    /// </summary>
    [Fact]
    public void Every_shipped_level_opens_its_steps_in_order()
    {
        using var s = StudioSteps.Boot(open: false);
        foreach (var level in Challenges.Dic_ChallengeTypeObj.Values.OrderBy(l => l.ID).ToList())
        {
            Challenges._ChallengeGameData.CurrentChallengeLevel = level.ID;
            Assert.True(Challenges.ChallengeGame(null));
            for (var step = 0; step < level.type.Count; step++)
            {
                var mode = (ChallengeGameType)level.type[step];
                // Dress-up panels belong to a controller of their own, and the head spa is found
                // through its static instance, so each mode needs its own test for being open.
                Func<bool> open = mode switch
                {
                    ChallengeGameType.dressup => () => s.Get<PlotMainPanel>() is { IsAlive: true },
                    ChallengeGameType.hairspa => () => Makeover.Game.Headspa.HeadSpaPanel.Instance is { IsAlive: true },
                    _ => () => PanelController.Instance.Get<MainPanel>() is { IsAlive: true },
                };
                s.Headless.StepUntil(open, 3, $"level {level.ID} step {step} ({mode})");
                Assert.Equal(step, Challenges.CurrentGameModeIndex);
                // Leaves before NextMode, so a level of three steps moves on twice and the end of
                // the run is not judged here.
                if (step == level.type.Count - 1) break;
                Challenges.NextMode(true, null);
                // Closes the finished step by hand, through the controller that owns it, as no
                // button was clicked to do so.
                if (mode == ChallengeGameType.dressup) DressUp_PanelController.Instance.Close(nameof(PlotMainPanel));
                else if (mode == ChallengeGameType.hairspa) PanelController.Instance.Close(nameof(Makeover.Game.Headspa.HeadSpaPanel));
                else PanelController.Instance.Close(nameof(MainPanel));
                s.Headless.Step(2);
            }
            // Closes the panels of all modes, whichever came last. One left open would satisfy the
            // wait for the next level's step before that step had opened.
            DressUp_PanelController.Instance.Close(nameof(PlotMainPanel));
            PanelController.Instance.Close(nameof(MainPanel));
            PanelController.Instance.Close(nameof(Makeover.Game.Headspa.HeadSpaPanel));
            PanelController.Instance.Close(nameof(ChallengeEndPanel));
            if (ChallengTipPanel.Instance is { } tip) tip.cacheType = CacheType.RealTime;
            // The goal window's start button is not pressed in this test, so the window is closed
            // by hand before the next level.
            PanelController.Instance.Close(nameof(ChallengTipPanel));
            s.Headless.Step(30);
        }
        Assert.Equal("", s.ErrorsSinceStartUp());
    }

    [Fact]
    public void The_goal_window_reopened_right_after_it_closed_stays_shown()
    {
        using var s = StartRun(1);
        PanelController.Instance.Open<ChallengTipPanel>();
        s.Headless.Step(2);
        PanelController.Instance.Close(nameof(ChallengTipPanel));
        // Three frames only, so that the new opening comes shortly after the close.
        s.Headless.Step(3);
        PanelController.Instance.Open<ChallengTipPanel>();
        // Long enough for a late end of the closing to hide the window again, if the reopening had
        // not overruled it.
        s.Headless.Step(60);
        var tip = ChallengTipPanel.Instance!;
        Assert.True(tip.panelTransform!.ActiveInHierarchy);
        // A window without a CanvasGroup counts as fully opaque.
        Assert.Equal(1f, tip.panelTransform.GetComponent<Makeover.Engine.UI.CanvasGroup>()?.Alpha ?? 1f);
    }

    /// <summary>
    /// Each row holds two opposite corners, the screen's width and height, and the expected x, y,
    /// width and height. Both corners are held to the screen: in the second row x runs from -30 to
    /// 600 and becomes 0 to 540. In the third both x values end at 540, which gives a width of 0
    /// and not a negative one.
    /// </summary>
    public static TheoryData<Vector2[], int, int, Makeover.Game.Core.Tools.PixelRect> HeadRects => new()
    {
        // A centred 400 × 600 head on a 1080 × 1920 screen scaled 1.5: 600 × 900 from (240, 510).
        { [new(240, 510), new(840, 1410)], 1080, 1920, new(240, 510, 600, 900) },
        // A head wider and taller than a small window keeps to the window.
        { [new(-30, -40), new(600, 1000)], 540, 960, new(0, 0, 540, 960) },
        // A head beside the screen gives nothing to read.
        { [new(600, 100), new(900, 400)], 540, 960, new(540, 100, 0, 300) },
    };

    [Theory]
    [MemberData(nameof(HeadRects))]
    public void The_photo_rectangle_stays_on_the_screen(Vector2[] corners, int width, int height, Makeover.Game.Core.Tools.PixelRect expected) =>
        Assert.Equal(expected, ChallengeCapture.HeadRect(corners, width, height));
}

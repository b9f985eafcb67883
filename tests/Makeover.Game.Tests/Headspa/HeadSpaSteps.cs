/*
 * Turns head spa gestures into one-line steps for tests, as extension members of BootedGame. Boot
 * and BootChallenge prepare a game and open the panel; the tool steps then look their tool up in
 * HeadSpaDataManager and play it through the headless pointer. Nearly all of that movement goes
 * through DragToolOver, which visits a list of points, or RubAround, which circles one spot. The
 * steps assert nothing themselves, and most end by running the game on for a while so that
 * animations and returns finish before the test reads the state. The mask has to be mixed before
 * it is brushed.
 */
using System.Numerics;
using Makeover.Engine.Physics;
using Makeover.Engine.Scene;
using Makeover.Game.Challenge;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Headspa;

namespace Makeover.Game.Tests.Headspa;

/// <summary>Steps and readers for the head spa of a <see cref="BootedGame"/>.</summary>
internal static class HeadSpaSteps
{
    public static HeadSpaDataManager Data => HeadSpaDataManager.Instance;

    /// <summary>Boots a game and opens the head spa of the free flow.</summary>
    public static BootedGame Boot()
    {
        var game = new BootedGame();
        game.OpenHeadSpa();
        return game;
    }

    /// <summary>Boots a game in a one-step challenge level whose head spa step plays <paramref name="combination"/>.</summary>
    public static BootedGame BootChallenge(int combination, List<List<int>>? pages = null, bool lastMode = true)
    {
        var game = new BootedGame();
        // Adds the combination or replaces an existing one; with null pages the game's own entry
        // is used. This and the level below are in place before the panel is opened.
        if (pages != null) Data.Dic_comb_HeadSpa[combination] = new HeadSpaStepStyle { ID = combination, Label = pages };
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        var challenges = LevelChallengeDataMgr.Instance;
        // type and comb are matched by position. With lastMode false a makeup mode follows, so the
        // head spa at index 0 of 2 is not the end of the level.
        challenges.challengeLevelObj = lastMode
            ? new ChallengeLevelObj { ID = 900, type = [(int)ChallengeGameType.hairspa], comb = [combination] }
            : new ChallengeLevelObj { ID = 900, type = [(int)ChallengeGameType.hairspa, (int)ChallengeGameType.makeup], comb = [combination, 1] };
        challenges.gameModeCount = challenges.challengeLevelObj.type.Count;
        challenges.CurrentGameModeIndex = 0;
        game.OpenHeadSpa();
        return game;
    }

    extension(BootedGame game)
    {
        // Throws when the panel is closed, so a test that expects it to be gone must read
        // HeadSpaPanel.Instance instead.
        public HeadSpaPanel HeadSpa => HeadSpaPanel.Instance ?? throw new InvalidOperationException("No head spa is open.");

        public HeadSpaPanel OpenHeadSpa()
        {
            var panel = PanelController.Instance.Open<HeadSpaPanel>() ?? throw new InvalidOperationException("The head spa did not open: " + game.ErrorsSinceStartUp());
            game.Step(2);
            return panel;
        }

        /// <summary>The tool of step <paramref name="type"/>.</summary>
        public HeadSpaItemCon Tool(HeadSpaStepType type) => Data.Dic_HeadSpaItem[type].Tool!;

        public T Tool<T>(HeadSpaStepType type) where T : HeadSpaItemCon => (T)game.Tool(type);

        // Looks at the whole parent chain, so the button also counts as hidden when something
        // above it is inactive.
        public bool NextShows => game.HeadSpa.m_HeadSpaPanelComponent!.NextBtn_Rect!.ActiveInHierarchy;

        /// <summary>Presses Next and waits out the page change.</summary>
        public void PressNext()
        {
            game.Headless.Click(game.HeadSpa.m_HeadSpaPanelComponent!.NextBtn_Rect!.Path);
            game.Advance(2.0);
        }

        /// <summary>
        /// Picks the tool up, then moves the pointer so that the tool's point <paramref name="at"/>
        /// (a point of the tool's node, in its local units) lands on each target in turn, a few frames each,
        /// and lets go.
        /// </summary>
        public void DragToolOver(HeadSpaItemCon tool, IReadOnlyList<Vector2> targets, Vector2 at, int framesEach = 4, bool release = true)
        {
            var h = game.Headless;
            var start = tool.Node.WorldPosition;
            h.MoveTo(start);
            h.PressAt(start);
            // Moves 30 units up after the press, so that a drag is under way before the steering
            // starts.
            var pointer = start + new Vector2(0, 30);
            h.MoveTo(pointer);
            foreach (var target in targets)
                for (var f = 0; f < framesEach; f++)
                {
                    // Measures where the tool's point really is in each frame and moves the
                    // pointer by half the remaining gap, so the grip offset need not be known. If
                    // the tool follows the pointer exactly, a gap of 100 shrinks to 50, 25, 12.5
                    // and 6.25 over the default four frames; more frames land closer.
                    var now = tool.Node.LocalToWorldPoint(at);
                    pointer += (target - now) * 0.5f;
                    h.MoveTo(pointer);
                }
            // With release false the tool stays held, and the caller has to let go.
            if (release) h.ReleaseAt(pointer);
        }

        /// <summary>Picks the tool up and circles it around <paramref name="centre"/> for <paramref name="seconds"/> of drag events.</summary>
        public void RubAround(HeadSpaItemCon tool, Vector2 centre, double seconds, float radius = 40)
        {
            var h = game.Headless;
            var start = tool.Node.WorldPosition;
            h.MoveTo(start);
            h.PressAt(start);
            var pointer = start + new Vector2(0, 30);
            h.MoveTo(pointer);
            // Bring the tool over the centre first.
            for (var i = 0; i < 10; i++)
            {
                // Closes 60 percent of the gap each time; after ten moves a tool that follows
                // exactly has about a ten-thousandth of it left.
                pointer += (centre - tool.Node.WorldPosition) * 0.6f;
                h.MoveTo(pointer);
            }
            // Time is counted in pointer moves, one for each game step, and a fraction of a step
            // is dropped.
            var frames = (int)(seconds / BootedGame.StepSeconds);
            var basePointer = pointer;
            for (var i = 0; i < frames; i++)
            {
                // A turn of 0.35 radians a frame makes a full circle in about 18 frames. The
                // circle is drawn around the pointer's settled position, not around the centre
                // itself, because the tool may hang at an offset from the pointer.
                var a = i * 0.35f;
                h.MoveTo(basePointer + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
            h.ReleaseAt(basePointer);
            game.Step(2);
        }

        /// <summary>The magnifier brought to the flies and the three flies tapped away; then the magnifier's return.</summary>
        public void FindTheFlies()
        {
            var magnifier = game.Tool(HeadSpaStepType.Magnifier);
            game.Headless.PressAt(magnifier.Node.WorldPosition);
            game.Headless.ReleaseAt(magnifier.Node.WorldPosition);
            // Aims at the fly at index 1, with eight frames so that the lens ends within about
            // 1/256 of the starting gap.
            game.DragToolOver(magnifier, [Data.List_FlyItemCon[1].Node.WorldPosition], Vector2.Zero, 8);
            game.Step(2);
            // Loops over a copy, so a fly that leaves the list when tapped cannot break the loop.
            foreach (var fly in Data.List_FlyItemCon.ToList())
            {
                var at = fly.Node.Find("rect/fly")!.WorldPosition;
                game.Headless.MoveTo(at);
                game.Headless.PressAt(at);
                game.Headless.ReleaseAt(at);
            }
            // Waits for the magnifier's return; tests read the reading view and Next straight
            // after this step.
            game.Advance(1.6);
        }

        public void CutTheHairs()
        {
            var scissors = game.Tool(HeadSpaStepType.Scissors);
            var trigger = scissors.Node.GetComponent<BoxTrigger>()!;
            // Steers by the trigger's offset, so the cutting area passes over the hairs and not
            // the middle of the scissors' node. The hair positions are read once, before the drag
            // begins.
            game.DragToolOver(scissors, Data.List_HairLineItemCon.Select(h => h.Node.WorldPosition).ToList(), trigger.Offset, 6);
            game.Step(20);
        }

        public void FoamOver(HeadSpaItemCon tool, Vector2 tip)
        {
            // Shampoo and rinse visit the same foam boxes and differ only in the tool and in the
            // point of it that is steered, given in the tool's local units.
            var foam = PaoMoContentCon.Instance.box2DArray.Select(b => b.Node.WorldPosition).ToList();
            game.DragToolOver(tool, foam, tip, 5);
            game.Step(30);
        }

        public void Shampoo() => game.FoamOver(game.Tool(HeadSpaStepType.Shampoo), new Vector2(-30, 150));

        public void Rinse() => game.FoamOver(game.Tool(HeadSpaStepType.Headnozzle), new Vector2(-180, 380));

        // Five seconds of circling around the wet hair; the dryer's own node is brought over it,
        // not a nozzle point.
        public void Dry() => game.RubAround(game.Tool(HeadSpaStepType.Dryer), HeadSpaRole.Instance!.Hair(HeadSpaRole.WetHair)!.Node.WorldPosition, 5.0);

        /// <summary>The brush's press opens the mixing panel; the recipe goes in, is stirred, and Complete is pressed.</summary>
        public void MixTheMask()
        {
            var brush = game.Tool(HeadSpaStepType.Hairmask);
            game.Headless.MoveTo(brush.Node.WorldPosition);
            game.Headless.PressAt(brush.Node.WorldPosition);
            game.Headless.ReleaseAt(brush.Node.WorldPosition);
            game.Step(3);
            game.MixOpenPanel();
        }

        /// <summary>Mixes the recipe in the open mixing panel and presses Complete.</summary>
        public void MixOpenPanel()
        {
            var panel = HeadSpaCustomMaskPanel.Instance ?? throw new InvalidOperationException("The mixing panel is not open.");
            var bowl = panel.target_rect!.WorldPosition;
            foreach (var type in panel.Recipe)
            {
                var item = panel.Dic_HairMaskBase[(HairSpaDIYType)type];
                // Lifts the ingredient a little, passes the halfway point and reaches the bowl;
                // the bowl is given twice so that the drag ends at rest there before the release.
                game.Headless.DragAlong([item.Node.WorldPosition, item.Node.WorldPosition + new Vector2(0, 20), Vector2.Lerp(item.Node.WorldPosition, bowl, 0.5f), bowl, bowl]);
                game.Step(2);
            }
            game.Step(5);
            // Stirring comes after the whole recipe is in, because the spoon is not active from
            // the start. Complete is pressed only after a pause for the last fill.
            game.StirFor(panel, 4.0);
            game.Step(30);
            game.Headless.Click(panel.CompleteBtn_Rect!.Path);
            game.Step(5);
        }

        public void StirFor(HeadSpaCustomMaskPanel panel, double seconds)
        {
            var spoon = panel.saozi_rect!;
            var bowl = panel.target_rect!.WorldPosition;
            var h = game.Headless;
            var start = spoon.Node.WorldPosition;
            h.MoveTo(start);
            h.PressAt(start);
            var pointer = start + new Vector2(0, 30);
            h.MoveTo(pointer);
            for (var i = 0; i < 10; i++)
            {
                pointer += (bowl - spoon.Node.WorldPosition) * 0.6f;
                h.MoveTo(pointer);
            }
            var frames = (int)(seconds / BootedGame.StepSeconds);
            // Keeps the spoon moving in a circle of radius 20, about 16 frames a turn, since
            // holding it still fills nothing. There is no wait after the release, so the caller
            // has to run the game on.
            for (var i = 0; i < frames; i++) h.MoveTo(pointer + new Vector2(MathF.Cos(i * 0.4f), MathF.Sin(i * 0.4f)) * 20);
            h.ReleaseAt(pointer);
        }

        public void BrushTheMask()
        {
            // Rubs around the first smear only; five seconds there are enough to complete the
            // whole step.
            var smear = Data.List_HairMaskTuMo[0].transform.WorldPosition;
            game.RubAround(game.Tool(HeadSpaStepType.Hairmask), smear, 5.0);
        }

        public void Steam()
        {
            var lamp = game.Tool(HeadSpaStepType.Lamp);
            game.DragToolOver(lamp, [Data.List_JuYouJi[0].Node.WorldPosition], Vector2.Zero, 8);
            // The step is not done at the moment of release: the lamp needs this time to run
            // before tests check it.
            game.Advance(4.6);
        }
    }
}

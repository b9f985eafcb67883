/*
 * Plays the hand spa through simulated pointer drags and checks which steps the game lets the
 * player finish. The drags come from HandSpaSteps, and the results are read from the shared
 * HandSpaGameMgr.Instance and from nodes under PanelPath. Hand care comes first, then the four
 * nail tools on page 1, then the choice of nail shape; a tool used before its turn must change
 * nothing.
 */
using Makeover.Game.Handspa;
using static Makeover.Game.Tests.Handspa.HandSpaSteps;

namespace Makeover.Game.Tests.Handspa;

public sealed class HandSpaFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one boots its own game
    /// and Dispose closes it.
    /// </summary>
    readonly BootedGame _game = BootHandSpa();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_tool_finishes_its_step_in_order_and_the_nail_box_opens()
    {
        var game = _game;
        Assert.False(game.Shows(PanelPath + "/UI/HandSpaUI/NextBtn"));
        Assert.False(game.Shows(PanelPath + "/UI/Top/Slider"));

        game.Wash();
        Assert.True(Hand.IsStepDone(HandSpaType.xishou));
        game.Dry();
        Assert.True(Hand.IsStepDone(HandSpaType.chashou));
        // Cream takes two gestures. The tube only lays the blobs and sets IscanClick; the step
        // counts as done, and Next appears, once the blobs are rubbed in.
        game.PutCream();
        Assert.True(Hand.IscanClick);
        Assert.False(game.Shows(PanelPath + "/UI/HandSpaUI/NextBtn"));
        game.WipeCream();
        Assert.True(Hand.IsStepDone(HandSpaType.hushoushuang));
        Assert.True(game.Shows(PanelPath + "/UI/HandSpaUI/NextBtn"));

        game.Next();
        Assert.Equal(1, game.HandPanel.ItemIndex);
        Assert.True(game.Shows(PanelPath + "/UI/Top/Slider"));
        foreach (var step in new[] { HandSpaType.xiejiashui, HandSpaType.xiuli, HandSpaType.mosha, HandSpaType.paoguang })
        {
            game.WorkNails(step);
            Assert.True(Hand.IsStepDone(step), $"{step} is not done: {Hand.FingerCount} nails. {game.ErrorsSinceStartUp()}");
            Assert.All(Hand.MasksOf(((HandSpaNailTool)Hand.Dic_HandSapItem[step].Tool!).Layer), m => Assert.False(m.M_Img!.Enabled));
        }
        Assert.True(game.Shows(PanelPath + "/UI/HandSpaUI/NextBtn"));

        game.Next();
        Assert.True(game.Shows(PanelPath + "/UI/SelectNailUI"));
        Assert.True(game.Shows(PanelPath + "/NailSelectType"));
        Assert.False(game.Shows(PanelPath + "/Hand"));
        // The shape choice is shown over page 1 instead of on a page of its own, so the index must
        // not move.
        Assert.Equal(1, game.HandPanel.ItemIndex);
        game.Advance(3.5);
        Assert.Equal(HandPanel.LidOpenPosition, game.Node(PanelPath + "/UI/SelectNailUI/NailBox/GaiZi").AnchoredPosition);
        Assert.Equal("", game.ErrorsSinceStartUp());
    }

    [Theory]
    [InlineData(HandSpaType.chashou)]
    [InlineData(HandSpaType.hushoushuang)]
    public void A_tool_whose_step_before_is_not_done_stays_in_the_bar(HandSpaType tool)
    {
        var handle = _game.ToolHandle(tool);
        var home = handle.WorldPosition;
        var target = _game.MarkerCentre(HandSpaOperation.手脏);

        _game.Headless.PressAt(_game.CentreOf(handle));
        // Goes 30 pixels up, past the 20 at which UseTool's drags begin, so a tool that stays put
        // was refused and not merely moved too little.
        _game.Headless.MoveTo(_game.CentreOf(handle) + new System.Numerics.Vector2(0, 30));
        _game.Headless.MoveTo(target);

        Assert.False(Hand.Dic_HandSapItem[tool].Tool!.Held);
        // Compared while the finger is still down, so the tool was never lifted, rather than
        // lifted and sent back.
        Assert.Equal(home, handle.WorldPosition);
        _game.Headless.ReleaseAt(target);
        Assert.False(Hand.IsStepDone(tool));
    }

    [Fact]
    public void The_nail_tools_wait_for_their_step_before_and_the_bar_counts_nails_up_to_five()
    {
        var game = _game;
        game.CareForHand();
        // The file before the clippers: nothing happens.
        game.WorkNails(HandSpaType.mosha);
        Assert.False(Hand.IsStepDone(HandSpaType.mosha));
        Assert.Equal(0, Hand.FingerCount);

        game.WorkNails(HandSpaType.xiejiashui);
        var front = game.Node(PanelPath + "/UI/Top/Slider/Mask/Complete_Front");
        // X = 0 is the full bar: the remover has just finished all five nails.
        Assert.Equal(0f, front.LocalPosition.X);

        // The clippers empty the bar at their first pick-up; each nail moves it a fifth.
        for (var nails = 1; nails <= 5; nails++)
        {
            // Each pass strokes the finished nails again and adds one, so the pass with nails = 3
            // also proves that nails 1 and 2 are not counted twice.
            game.WorkNails(HandSpaType.xiuli, nails);
            Assert.Equal(nails, Hand.FingerCount);
            // With 2 nails done the front stands at -0.6 of the slider width, and with 5 at 0.
            Assert.Equal((1 - nails / 5f) * -HandPanel.SliderWidth, front.LocalPosition.X, 3);
        }
        Assert.True(Hand.IsStepDone(HandSpaType.xiuli));
    }
}

/*
 * Checks which state the hand spa opens in, depending on the way in. Hand outlives a single panel,
 * so the tests first put the traces of an earlier hand into it, then open the screen and look at
 * what was kept. The hub card and OpenNewHand must wipe those traces, while opening HandPanel
 * through the PanelController with the shape choice requested must keep the chosen shape. The last
 * tests cover a shape missing from the table and the clean-up on leaving.
 */
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Handspa;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services.Desktop;
using Makeover.Game.Tests.Plot.Screens;
using static Makeover.Game.Tests.Handspa.HandSpaSteps;

namespace Makeover.Game.Tests.Handspa;

/// <summary>Every way into the hand spa starts a new hand; only the way back from the nail art keeps the shape.</summary>
public sealed class HandSpaEntryTests : IDisposable
{
    const string HandSpaCard = PlotScreenSteps.Hub + "FreedomPanelA/Content/HandSpa/FreedomItemA/bg";

    /// <summary>
    /// xUnit creates the class anew for each test, so every test boots its own game and Dispose
    /// ends it.
    /// </summary>
    readonly BootedGame _game = new();

    public void Dispose() => _game.Dispose();

    // What the last hand left behind: it ended at the shape choice with another shape and steps done.
    static void LeaveLastHand()
    {
        Hand.openHandPanelType = OpenHandPanelType.formSelectFingerback;
        Hand.NailTypeID = 4;
        // Steps are keyed by the name of the enum member, so nameof keeps the key in line with a
        // rename.
        Hand.Dic_StepState[nameof(HandSpaType.xishou)] = true;
        Hand.currenEnumType = NailEnumType.XiaoZ;
    }

    /// <summary>
    /// Checks the opposite of what LeaveLastHand sets: the first step's UI and not the shape
    /// choice, the default shape, the thumb value MuZ and no step done. A field added to one of the
    /// two methods belongs in the other as well.
    /// </summary>
    void AssertNewHandAtFirstStep()
    {
        var panel = _game.HandPanel;
        Assert.True(_game.Shows(PanelPath + "/UI/HandSpaUI"));
        Assert.True(_game.Shows(PanelPath + "/Hand"));
        Assert.False(_game.Shows(PanelPath + "/UI/SelectNailUI"));
        Assert.Equal(0, panel.ItemIndex);
        Assert.Equal(HandSpaGameMgr.DefaultNailTypeID, Hand.NailTypeID);
        Assert.Equal(NailEnumType.MuZ, Hand.currenEnumType);
        Assert.All(Enum.GetValues<HandSpaType>(), s => Assert.False(Hand.IsStepDone(s)));
    }

    [Fact]
    public void The_hubs_hand_spa_card_starts_a_new_hand_in_free_play()
    {
        _game.OpenHub();
        GameDataManager.Instance._GameData.PlotLevel = 3;
        LeaveLastHand();

        _game.Click(HandSpaCard);
        _game.Step(2);

        AssertNewHandAtFirstStep();
        // The hub may be gone or merely faded out; a missing panel or canvas group counts as an
        // alpha of zero.
        Assert.Equal(0f, _game.Get<PlotSelectPanelNew>()?.canvasGroup?.Alpha ?? 0f);
        Assert.Equal(1000, GameDataManager.Instance._GameData.PlotLevel);
        Assert.Single(_game.Events(AppAnalyticsService.ServiceName, "starthandspa"));
        Assert.Single(_game.Events(AppAnalyticsService.ServiceName, "first_handspa"));
    }

    [Fact]
    public void The_head_spas_way_in_starts_a_new_hand_too()
    {
        LeaveLastHand();

        HandPanel.OpenNewHand(_game.Host);
        _game.Step(2);

        AssertNewHandAtFirstStep();
    }

    [Fact]
    public void Back_from_the_nail_art_the_screen_opens_at_the_shape_choice_with_the_chosen_shape()
    {
        // Resets the hand first and puts the shape and the requested page on top, leaving just
        // those two set.
        Hand.InitHandNail();
        Hand.NailTypeID = 3;
        Hand.openHandPanelType = OpenHandPanelType.formSelectFingerback;

        // Opens the panel directly, since OpenNewHand would start over and lose the shape.
        PanelController.Instance.Open<HandPanel>();
        _game.Step(2);

        Assert.True(_game.Shows(PanelPath + "/UI/SelectNailUI"));
        Assert.False(_game.Shows(PanelPath + "/UI/HandSpaUI"));
        Assert.Equal(3, Hand.NailTypeID);
        Assert.True(Hand.Dic_NailTypeItem[3].SelectBg.Enabled);
        Assert.All(Enum.GetValues<HandSpaType>(), s => Assert.False(Hand.IsStepDone(s)));
    }

    [Fact]
    public void A_stale_shape_the_table_no_longer_has_is_logged_and_the_default_shape_is_shown()
    {
        Hand.InitHandNail();
        Hand.NailTypeID = 99;
        Hand.openHandPanelType = OpenHandPanelType.formSelectFingerback;

        PanelController.Instance.Open<HandPanel>();
        _game.Step(2);

        Assert.Equal(HandSpaGameMgr.DefaultNailTypeID, Hand.NailTypeID);
        // An unknown shape is reported as a warning and replaced, so the error log must stay
        // empty.
        Assert.Contains("Nail shape 99", _game.WarningsSinceStartUp());
        Assert.Equal("", _game.ErrorsSinceStartUp());
    }

    [Fact]
    public void The_back_button_leaves_for_the_hub_and_forgets_the_hands_registries()
    {
        _game.OpenHandSpa();
        _game.HandPanel.BackToLevelSelect();
        _game.Step(3);

        Assert.NotNull(_game.Get<PlotSelectPanelNew>());
        Assert.Null(HandPanel.Instance);
        // The panel filled these registries on opening; they must be empty again so that the next
        // hand does not meet old entries.
        Assert.Empty(Hand.Dic_HandSpaMask);
        Assert.Empty(Hand.Dic_StepState);
    }
}

/*
 * Checks the frame around the tools: paging, the text of the Next button, requests for ads, the
 * timed bar, the hint finger and the way back to the hub. The tests skip the rubbing by writing
 * the step flags in SpaState themselves and calling the page's StepOperation method, which
 * evaluates them and brings up Next. Clicks on Next and Front then change the page, and the 0.6
 * second waits let that change finish before anything is read.
 */
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;

namespace Makeover.Game.Tests.Facespa;

/// <summary>The face spa's pages: Next and back, the interstitials, the labels, the timed bars, the way out.</summary>
public sealed class SpaPageTests
{
    const string Next = SpaSteps.PanelPath + "/UI/NextBtn";
    const string Front = SpaSteps.PanelPath + "/UI/FrontBtn";

    /// <summary>
    /// Completes a page by its zero-based index without using a tool. The flags are only data; the
    /// StepOperation call after them is what reacts, so it must come last. Index 1, for example,
    /// sets flags 4 to 7 and then calls StepOperation2.
    /// </summary>
    static void FinishPage(BootedGame game, int page)
    {
        var s = game.State;
        switch (page)
        {
            case 0: s.ItemID1 = s.ItemID2 = s.ItemID3 = true; s.StepOperation1(); break;
            case 1: s.ItemID4 = s.ItemID5 = s.ItemID6 = s.ItemID7 = true; s.StepOperation2(); break;
            case 2: s.ItemID8 = s.ItemID9 = s.ItemID10 = s.ItemID11 = true; s.StepOperation3(); break;
            default: s.ItemID12 = s.ItemID13 = true; s.StepOperation4(); break;
        }
    }

    [Fact]
    public void Next_shows_only_when_the_page_is_done()
    {
        using var game = SpaSteps.Boot();
        var s = game.State;
        s.ItemID1 = s.ItemID2 = true;
        // Two of the page's three flags are not enough: the method returns false and leaves Next
        // hidden.
        Assert.False(s.StepOperation1());
        Assert.False(game.Shows(Next));
        s.ItemID3 = true;
        Assert.True(s.StepOperation1());
        Assert.True(game.Shows(Next));
    }

    [Fact]
    public void Going_back_to_the_first_page_shows_next_and_next_repeats_that_page()
    {
        using var game = SpaSteps.Boot();
        FinishPage(game, 0);
        game.Click(Next);
        game.Advance(0.6);
        Assert.Equal(1, game.Spa.ItemIndex);
        Assert.True(game.Shows(Front));
        Assert.False(game.Shows(Next));

        game.Click(Front);
        game.Advance(0.6);
        Assert.Equal(0, game.Spa.ItemIndex);
        Assert.False(game.Shows(Front));
        Assert.True(game.Shows(Next), "the first page must keep a way on");

        game.Click(Next);
        game.Advance(0.6);
        Assert.Equal(1, game.Spa.ItemIndex);
        // The event is logged for each click that leaves the first page, so the repeat after going
        // back makes it two.
        Assert.Equal(2, game.Events("app", "spagame").Count(e => e.ToJsonString().Contains("\"next1\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void Next_asks_for_an_interstitial_on_the_second_and_last_pages_and_reads_finish_on_the_last()
    {
        using var game = SpaSteps.Boot();
        var label = SpaSteps.PanelPath + "/UI/NextBtn/Image/Text";
        Assert.Equal("Next", game.TextAt(label));
        var asked = new List<int>();
        for (var page = 0; page < 3; page++)
        {
            FinishPage(game, page);
            game.Click(Next);
            game.Advance(0.6);
            asked.Add(game.Ads.Interstitials.Count);
        }
        // The counts are running totals taken after each click: none for the first page, one for
        // the second, and still one after the third. The last page then brings it to two.
        Assert.Equal([0, 1, 1], asked);
        Assert.Equal("Finish", game.TextAt(label));
        FinishPage(game, 3);
        game.Click(Next);
        Assert.Equal(2, game.Ads.Interstitials.Count);
        game.StepUntil(() => SpaMianPanel.Instance == null, 5, "the spa closes for the studio");
    }

    [Fact]
    public void A_timed_bar_fills_in_five_seconds_then_hides_with_its_frame_and_runs_its_callback_once()
    {
        using var game = SpaSteps.Boot();
        var ran = 0;
        game.Spa.ShowNoseBar(() => ran++);
        Assert.True(game.Spa.BIZI!.ActiveInHierarchy);
        // The waits bracket the five seconds: nothing has run at 4.8, the callback has run by 5.2,
        // and a further second must not run it again.
        game.Advance(4.8);
        Assert.Equal(0, ran);
        game.Advance(0.4);
        Assert.Equal(1, ran);
        Assert.False(game.Spa.ProgressPanel!.ActiveSelf);
        Assert.Null(game.Spa.Callback);
        game.Advance(1);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_new_hint_finger_replaces_the_one_still_shown()
    {
        using var game = SpaSteps.Boot();
        game.Advance(0.6);
        var first = game.Spa.tipFinger!;
        var fingers = first.Parent!;
        var from = game.Tool(SPAItemID.itemID2).Node;
        game.Spa.CloneFinger(0.1f, from, game.Overlay(StepOperation.泡沫).transform);
        game.Advance(0.3);
        Assert.False(first.IsAlive);
        // Counts live nodes only, so the replaced finger does not disturb the result should it
        // still be listed under the parent.
        Assert.Single(fingers.Children, c => c.IsAlive && c.Name.StartsWith("FingerSpa", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_goes_to_the_hub_and_clears_the_spa()
    {
        using var game = SpaSteps.Boot();
        game.State.ItemID1 = true;
        game.Spa.BackToLevelSelect();
        game.Step(3);
        Assert.Null(SpaMianPanel.Instance);
        Assert.False(game.State.ItemID1);
        Assert.Empty(game.State.Dic_SpaItem);
        Assert.NotNull(DressUp_PanelController.Instance.Get<Makeover.Game.Plot.Screens.PlotSelectPanelNew>());
        // Opened again, the spa starts afresh without duplicate registrations.
        game.OpenSpa();
        // The count equals that of a first visit. A mask left over from before would also make the
        // new one a second of its kind, which is logged as an error and would show in the check
        // below.
        Assert.Equal(14, game.State.Dic_MaskSpa.Count);
        Assert.Equal("", game.ErrorsSinceStartUp());
    }
}

/*
 * Covers the rating prompt from the tap on a star to what is saved afterwards. Up to three stars
 * are tested as feedback only, while four or five lead to the store page named in the global
 * table, provided it is a web address. Going to the store sets isToStore, and coming back after a
 * long enough absence unlocks the reward items. IsHadGood records that the question was answered,
 * and the tests wait past FinishDelay before checking it.
 */
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Letters;

/// <summary>The rating prompt: low and high ratings, the store page, the return and its reward.</summary>
public class RatingPromptTests
{
    static PlotGoodReputationPanel Open(BootedGame w)
    {
        var prompt = w.Panels.Open<PlotGoodReputationPanel>()!;
        w.Step(2);
        return prompt;
    }

    /// <summary>
    /// Here k counts from 1, as in the node names, while the prompt's stars list is indexed from 0.
    /// </summary>
    static void Star(BootedGame w, int k)
    {
        w.Click(LetterSteps.Rating + "BG/StarPanel/Star" + k);
        w.Step();
    }

    [Fact]
    public void Three_stars_show_the_feedback_close_later_and_never_open_the_store()
    {
        using var w = PlotScreenSteps.Boot();
        var prompt = Open(w);
        Star(w, 3);
        Assert.True(w.Shows(LetterSteps.Rating + "BG/Head/Image"));
        Assert.Equal(3, prompt.stars.Count(s => s.starImage.Sprite?.Name == StarGoodReputation.FullStar));
        // Calls the fifth star's handler directly, past the input layer; if it still worked, the
        // number of full stars would go from 3 to 5.
        prompt.stars[4].OnStarClicked(); // the stars no longer take taps; even a call changes nothing
        w.Step();
        Assert.Equal(3, prompt.stars.Count(s => s.starImage.Sprite?.Name == StarGoodReputation.FullStar));
        w.Advance(PlotGoodReputationPanel.FinishDelay + 0.1);
        Assert.Null(w.Get<PlotGoodReputationPanel>());
        Assert.True(w.Saved.IsHadGood);
        Assert.Empty(w.Platform.OpenedLinks);
        Assert.False(w.Gm.isToStore);
    }

    [Fact]
    public void Five_stars_open_the_store_page_of_the_global_table_and_a_long_return_rewards_each_item_once()
    {
        using var w = PlotScreenSteps.Boot();
        Open(w);
        Star(w, 5);
        Assert.Equal([DressUp_GameDataMgr.Instance.Dic_Global[StorePage.GlobalKey].param1!], w.Platform.OpenedLinks);
        Assert.StartsWith("https://", w.Platform.OpenedLinks[0]);
        Assert.True(w.Gm.isToStore);

        // The second round sets isToStore again by hand and repeats the absence, so a reward given
        // per return would show up as repeated items.
        for (var visit = 0; visit < 2; visit++)
        {
            w.Gm.isToStore = true;
            w.Host.SetFocus(false);
            w.Step();
            // Moves the real-time clock while the game has no focus, so the absence counts as six
            // seconds without playing them out.
            w.Host.Time.AddRealtime(6);
            w.Host.SetFocus(true);
            w.Step(2);
        }
        Assert.True(w.Shows(LetterSteps.Rating + "CongratulatePanel"));
        var unlocked = w.Saved.GetPlotDress();
        // Sorted because the order of unlocking does not matter; the exact two IDs also rule out
        // duplicates.
        Assert.Equal([4001, 6001], unlocked.Order());
        w.Advance(PlotGoodReputationPanel.FinishDelay + 0.1);
        Assert.True(w.Saved.IsHadGood);
        w.Click(LetterSteps.Rating + "CongratulatePanel/OkBtn");
        w.Step(2);
        Assert.Null(w.Get<PlotGoodReputationPanel>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("market://details?id=com.makeover.portrait")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a link")]
    public void A_store_page_that_is_no_web_address_is_not_opened_and_the_player_is_not_sent_away(string link)
    {
        using var w = PlotScreenSteps.Boot();
        // Replaces the address in the loaded table before the prompt opens, so the four stars
        // tapped below meet the bad link.
        DressUp_GameDataMgr.Instance.Dic_Global[StorePage.GlobalKey].param1 = link;
        Open(w);
        Star(w, 4);
        Assert.Empty(w.Platform.OpenedLinks);
        Assert.False(w.Gm.isToStore);
        w.Advance(PlotGoodReputationPanel.FinishDelay + 0.1);
        // The rating still counts although no page was opened.
        Assert.True(w.Saved.IsHadGood);
    }

    [Fact]
    public void Closing_without_a_rating_leaves_the_question_for_next_time()
    {
        using var w = PlotScreenSteps.Boot();
        Open(w);
        w.Click(LetterSteps.Rating + "BG/Title/CloseBtn");
        w.Step(2);
        Assert.Null(w.Get<PlotGoodReputationPanel>());
        // Only an answer sets the flag, so closing leaves the prompt free to ask again.
        Assert.False(w.Saved.IsHadGood);
    }
}

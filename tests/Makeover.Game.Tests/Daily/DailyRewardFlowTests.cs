/*
 * Plays the daily gift in a booted game and checks what the player sees against what is saved. The
 * path runs from a hub visit to the offer panel, on to the reward window, and back to the panel to
 * choose the next day's gift. Tests set the day and yesterday's pick on the reward data, tap
 * buttons by their path, then read cells, buttons, the save and the analytics parameters. Those
 * steps are extension members on the game that Boot returns, and the taps wait for the pop-in, so
 * a check that follows one sees a settled screen.
 */
using Makeover.Engine.Graphics;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Tests.Daily;

/// <summary>The daily gift over the hub: the first day from end to end, the offer days, the choice and its kind.</summary>
public class DailyRewardFlowTests
{
    const string Panel = DailyRewardSteps.Panel;
    const string Window = DailyRewardSteps.Window;

    /// <summary>
    /// Items are in cell order, dress before makeup, and the list comparisons below depend on that
    /// order.
    /// </summary>
    static readonly OFTRewardChoice[] Day1 = [new(OFT_RewardType.dress, 6005), new(OFT_RewardType.dress, 2005), new(OFT_RewardType.makeup, 175)];
    static readonly OFTRewardChoice[] Day2 = [new(OFT_RewardType.dress, 9004), new(OFT_RewardType.makeup, 146), new(OFT_RewardType.makeup, 196)];

    static string Text(int id) => TextManager.Instance.GetText(id);

    [Fact]
    public void The_first_day_gives_everything_free_then_the_player_picks_tomorrows_gift()
    {
        using var w = DailyRewardSteps.Boot();
        Assert.Null(w.DailyPanel);
        w.VisitHub();

        Assert.NotNull(w.DailyPanel);
        Assert.Equal(Day1, w.Cells);
        Assert.Equal(["ADButton"], w.Buttons);
        // The first day uses the same button as the video offer, but with the video sign hidden
        // and a text that says it is free.
        Assert.False(w.Shows(Panel + "ADButton/Ads"));
        Assert.Equal(Text(ChooeseOneFromThreePanel.FreeAllText), w.TextAt(Panel + "ADButton/Text"));
        Assert.Equal(Text(ChooeseOneFromThreePanel.OfferTitleText), w.TextAt(Panel + "TitleBg/Text"));
        Assert.All(w.Oft.list_oftRewardItem, c => Assert.False(c.m_btn.Interactable));

        // Click with a single step is used because Tap would also let the settle time pass, and
        // the pop-in checks below count from the opening of the window.
        w.Click(Panel + "ADButton");
        w.Step();
        Assert.Null(w.DailyPanel);
        Assert.NotNull(w.RewardWindow);
        // GetPlotDress returns the dress ids and GetDressItem the makeup ids, so 175, a makeup
        // item, belongs in the second list.
        Assert.Equal([6005, 2005], w.Saved.GetPlotDress());
        Assert.Equal([175], w.Saved.GetDressItem());
        Assert.Equal(Day1, w.RewardWindow!.rewardItems.Select(c => c.Item));
        // An underscore follows each id, the last one included. Single also fails the test if the
        // event was recorded twice.
        Assert.Equal("6005_2005_175_", w.AppParams("PlotRewardItem").Single()["oft_ad"]);

        // the cells pop in one after another, 0.4 s apart
        var cells = w.RewardWindow!.rewardItems.Select(c => c.transform).ToList();
        Assert.Equal(0f, cells[2].LocalScale.X);
        // At 0.55 s the second cell, started at about 0.4 s, is full while the third, due at about
        // 0.8 s, is still at zero. Another 0.4 s makes 0.95 s, when the third is full too.
        w.Advance(0.55);
        Assert.Equal((1f, 0f), (cells[1].LocalScale.X, cells[2].LocalScale.X));
        w.Advance(0.4);
        Assert.All(cells, c => Assert.Equal(1f, c.LocalScale.X));
        w.Settle();

        Assert.Equal(Text(OFTRewardWindow.NextChoiceText), w.TextAt(Window + "YesButton/Text"));
        w.Tap(Window + "YesButton");
        Assert.Null(w.RewardWindow);
        // The panel already offers the next day's items while the day counter still reads 1; the
        // counter moves to 2 when a pick is confirmed.
        Assert.Equal(Day2, w.Cells);
        Assert.Equal(["OkButton"], w.Buttons);
        Assert.All(w.Oft.list_oftRewardItem, c => Assert.True(c.m_btn.Interactable));
        // Grey is just the look of the button: it still takes the tap below, answers with a toast
        // and leaves the day unchanged.
        Assert.Equal(UiMaterial.Grey, w.DailyPanel!.OkButtonImg!.Material);

        w.Tap(Panel + "OkButton"); // nothing chosen yet
        Assert.Equal(1, w.ActiveToasts);
        Assert.Equal(1, w.Oft.OFT_GetRewardDay);

        // The second tap replaces the first, so one cell is marked and the saved id and kind are
        // those of cell 0.
        w.TapCell(1);
        w.TapCell(0);
        Assert.Equal([Day2[0]], w.MarkedCells);
        Assert.Equal(9004, w.Oft.OFT_SelectRewardItem);
        Assert.Equal(OFT_RewardType.dress, w.Oft.SelectedKind);
        Assert.Equal(UiMaterial.Default, w.DailyPanel!.OkButtonImg!.Material);

        w.Tap(Panel + "OkButton");
        Assert.Equal(2, w.Oft.OFT_GetRewardDay);
        Assert.Equal(["CloseButton"], w.Buttons);
        Assert.Equal(Text(ChooeseOneFromThreePanel.DoneTitleText), w.TextAt(Panel + "TitleBg/Text"));
        Assert.All(w.Oft.list_oftRewardItem, c => Assert.False(c.m_btn.Interactable));
        Assert.Contains("oftselectbtn", AnalyticsController.Instance.SentEvents);

        w.Tap(Panel + "CloseButton");
        Assert.Null(w.DailyPanel);
        w.VisitHub(); // the same day: nothing more
        Assert.Null(w.DailyPanel);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void An_offer_day_shows_yesterdays_pick_marked_and_the_default_button_gives_only_it()
    {
        using var w = DailyRewardSteps.Boot();
        // Day n is served from table row n - 1, here row 2. Its third item is makeup 165, so
        // yesterday's pick is on offer and can be marked.
        w.StartOfDay(3, new OFTRewardChoice(OFT_RewardType.makeup, 165));
        w.VisitHub();

        Assert.Equal([new(OFT_RewardType.dress, 6009), new(OFT_RewardType.dress, 7007), new(OFT_RewardType.makeup, 165)], w.Cells);
        Assert.Equal(["ADButton", "DefaultButton"], w.Buttons);
        Assert.True(w.Shows(Panel + "ADButton/Ads"));
        Assert.Equal([new OFTRewardChoice(OFT_RewardType.makeup, 165)], w.MarkedCells);
        Assert.All(w.Oft.list_oftRewardItem, c => Assert.False(c.m_btn.Interactable));

        w.Tap(Panel + "DefaultButton");
        Assert.Equal([165], w.Saved.GetDressItem());
        Assert.Empty(w.Saved.GetPlotDress());
        Assert.True(w.Oft.OFT_IsGetTodayReward_Func);
        Assert.Equal([new OFTRewardChoice(OFT_RewardType.makeup, 165)], w.RewardWindow!.rewardItems.Select(c => c.Item));
        // The default button reports under its own event, and a single id comes without the
        // trailing underscore.
        Assert.Equal("165", w.AppParams("oftnoramlreceive").Single()["oft"]);

        // back to the panel: the choice for day 4 (table row 3)
        w.Tap(Window + "YesButton");
        Assert.Equal([new(OFT_RewardType.dress, 2008), new(OFT_RewardType.makeup, 178), new(OFT_RewardType.makeup, 204)], w.Cells);
        Assert.Equal(["OkButton"], w.Buttons);
    }

    [Fact]
    public void The_default_button_without_yesterdays_pick_on_offer_gives_nothing_but_still_takes_the_day()
    {
        using var w = DailyRewardSteps.Boot();
        // No item of day 3 has the id 999, so no cell gets the mark and the default button finds
        // nothing to give. The day still counts as taken, and the reward window opens with no
        // cells.
        w.StartOfDay(3, new OFTRewardChoice(OFT_RewardType.makeup, 999));
        w.VisitHub();
        Assert.Empty(w.MarkedCells);

        w.Tap(Panel + "DefaultButton");
        Assert.Empty(w.Saved.GetDressItem());
        Assert.Empty(w.Saved.GetPlotDress());
        Assert.True(w.Oft.OFT_IsGetTodayReward_Func);
        Assert.Empty(w.RewardWindow!.rewardItems);
        Assert.Equal("", w.AppParams("oftnoramlreceive").Single()["oft"]);
    }

    [Fact]
    public void Every_offered_item_after_a_video_that_pays_and_nothing_without_one()
    {
        using var w = DailyRewardSteps.Boot();
        var ads = w.PayingAds();
        // The first tap meets an ad service with no video ready: it must show a toast, keep the
        // panel open and leave both the day and the save untouched, so that the second tap can
        // still earn the gift.
        ads.VideoReady = false;
        w.StartOfDay(2);
        w.VisitHub();

        w.Tap(Panel + "ADButton");
        Assert.Equal(1, w.ActiveToasts);
        Assert.NotNull(w.DailyPanel);
        Assert.False(w.Oft.OFT_IsGetTodayReward_Func);
        Assert.Empty(w.Saved.GetPlotDress());

        ads.VideoReady = true;
        w.Tap(Panel + "ADButton");
        Assert.Equal([9004], w.Saved.GetPlotDress());
        Assert.Equal([146, 196], w.Saved.GetDressItem());
        Assert.Equal(Day2, w.RewardWindow!.rewardItems.Select(c => c.Item));
        Assert.Equal(["", ""], ads.Rewarded);
    }

    // A dress item and a makeup item may share a number; the pick names which one it is.
    static void ShareOneNumber(BootedGame w, int day)
    {
        var oft = w.Oft;
        oft.initDone = true;
        // Row day - 1 offers id 150 twice, first as dress and then as makeup. For day 3 that is
        // row 2.
        oft.Dic_OFTItem[day - 1] = new OFTItem { ID = day - 1, dressupAward = { 150 }, makeupAward = { 150 } };
        oft.OFT_GetRewardDay = day;
    }

    [Fact]
    public void A_pick_keeps_its_kind_so_a_makeup_item_with_a_dress_items_number_unlocks_only_itself()
    {
        using var w = DailyRewardSteps.Boot();
        ShareOneNumber(w, 3);
        // Matching by number alone would mark both cells and unlock both items; the stored kind
        // limits the mark and the gift to the makeup one.
        w.Oft.SelectReward(new OFTRewardChoice(OFT_RewardType.makeup, 150));
        // Reward opens the panel without a hub visit, so the test makes the steps and the wait
        // that VisitHub would have made.
        w.Oft.Reward();
        w.Step(2);
        w.Settle();

        Assert.Equal([new OFTRewardChoice(OFT_RewardType.makeup, 150)], w.MarkedCells);
        w.Tap(Panel + "DefaultButton");
        Assert.Equal([150], w.Saved.GetDressItem());
        Assert.Empty(w.Saved.GetPlotDress());
        Assert.Equal([new OFTRewardChoice(OFT_RewardType.makeup, 150)], w.RewardWindow!.rewardItems.Select(c => c.Item));
    }

    [Fact]
    public void A_pick_saved_without_its_kind_still_reads_and_gives_one_item_the_first_offered()
    {
        using var w = DailyRewardSteps.Boot();
        ShareOneNumber(w, 3);
        // Writing the number straight to its key goes past SelectReward, so no kind is stored.
        // Both cells then match 150, and the first in offer order, the dress, is taken.
        w.Host.KeyValues.SetInt(OFTData.Key_SelectRewardItem, 150); // as it was saved before kinds were kept
        Assert.Null(w.Oft.SelectedKind);
        w.Oft.Reward();
        w.Step(2);
        w.Settle();

        Assert.Equal([new OFTRewardChoice(OFT_RewardType.dress, 150)], w.MarkedCells);
        w.Tap(Panel + "DefaultButton");
        Assert.Equal([150], w.Saved.GetPlotDress());
        Assert.Empty(w.Saved.GetDressItem());
    }

    [Fact]
    public void Taking_an_item_the_player_already_owns_lists_it_once()
    {
        using var w = DailyRewardSteps.Boot();
        // The player owns one dress and the makeup item before the first day gives all three. The
        // dress list must end as 6005, 2005 and not hold 6005 twice.
        w.Saved.SetPlotDress(6005);
        w.Saved.SetDressItem(175);
        w.VisitHub();
        w.Tap(Panel + "ADButton");

        Assert.Equal([6005, 2005], w.Saved.GetPlotDress());
        Assert.Equal([175], w.Saved.GetDressItem());
    }
}

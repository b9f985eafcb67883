/*
 * Checks the shipped data of the daily gift against a fully booted game: one test loads the reward
 * table and follows each offered item to its video lock and its thumbnail, the other looks up the
 * texts its screens use. Both need the boot first, because the loaders and the language table are
 * filled by it.
 */
using System.Globalization;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Tests.Daily;

/// <summary>The shipped daily gift table and texts.</summary>
public class DailyRewardContentTests
{
    [Fact]
    public void Each_of_the_seven_days_offers_different_items_that_are_behind_a_video_and_have_a_thumbnail()
    {
        using var w = new BootedGame();
        var table = new Dictionary<int, OFTItem>();
        TableManager.Of(w.Host).LoadTable(OFTData.TablePath, table, DailyRewardTableJson.Default.OFTItem);
        // Row keys run from 0 without a gap, one for each reward day.
        Assert.Equal(Enumerable.Range(0, OFTData.RewardDay), table.Keys.Order());

        var items = DailyRewardItems.Of(w.Host);
        // Items are compared as kind and id together, so a dress and a makeup item may share a
        // number, but the same item may not be offered on two days.
        var offered = table.Values.SelectMany(r => r.dressupAward.Select(id => new OFTRewardChoice(OFT_RewardType.dress, id))
            .Concat(r.makeupAward.Select(id => new OFTRewardChoice(OFT_RewardType.makeup, id)))).ToList();
        Assert.Equal(offered.Count, offered.Distinct().Count());
        Assert.All(table.Values, r => Assert.InRange(r.dressupAward.Count + r.makeupAward.Count, 1, 3));
        var loader = DressUp_LoaderManager.Of(w.Host).loader!;
        foreach (var item in offered)
        {
            Assert.Contains(item.Id, items.BehindVideo(item.Kind));
            var bundle = items.Bundle(item);
            Assert.NotNull(bundle);
            // A sprite that was not found may come back as null or as a missing placeholder; both
            // count as no thumbnail.
            Assert.False(loader.GetSpriteFromAB(bundle!, item.Id.ToString(CultureInfo.InvariantCulture))?.IsMissing ?? true, $"{item} has no thumbnail");
        }
    }

    [Fact]
    public void Every_text_of_the_gift_is_in_the_language_table()
    {
        using var w = new BootedGame();
        int[] ids =
        [
            ChooeseOneFromThreePanel.TitleText, ChooeseOneFromThreePanel.OfferTitleText, ChooeseOneFromThreePanel.DoneTitleText,
            ChooeseOneFromThreePanel.FreeAllText, ChooeseOneFromThreePanel.ConfirmText, ChooeseOneFromThreePanel.PickTipText,
            ChooeseOneFromThreePanel.NoChoiceToast, ChooeseOneFromThreePanel.TakeChosenText, ChooeseOneFromThreePanel.TakeAllText,
            ChooeseOneFromThreePanel.DoneTipText, ChooeseOneFromThreePanel.NothingLeftText, OFTRewardItem.TipTextId,
            OFTRewardWindow.TitleText, OFTRewardWindow.NextChoiceText, OFTRewardWindow.EndedText,
        ];
        Assert.All(ids, id => Assert.False(string.IsNullOrWhiteSpace(TextManager.Instance.GetText(id)), $"text {id}"));
        Assert.Empty(w.Errors);
    }
}

/*
 * Checks the random offer: Build fills a makeup and a dress pool with the ids on offer that are
 * not owned, and PickRandomRewards passes up to three different picks to a callback. Draw gathers
 * those picks in a list, and a test can replace Next to control the random numbers.
 */
using Makeover.Game.Challenge;

namespace Makeover.Game.Tests.Daily;

/// <summary>The random offer past the table: who is in the pools and how the picks are drawn.</summary>
public class OFTRewardPoolsTests
{
    static List<(OFT_RewardType Kind, int Id)> Draw(OFTRewardPools pools)
    {
        var picks = new List<(OFT_RewardType, int)>();
        pools.PickRandomRewards((kind, id) => picks.Add((kind, id)));
        return picks;
    }

    [Fact]
    public void The_pools_hold_the_items_behind_a_video_the_player_does_not_own_each_once()
    {
        var pools = new OFTRewardPools();
        // Both copies of 125 go because it is owned, and the owned 999 matches nothing, which
        // leaves 123 and 130.
        pools.Build(makeupBehindVideo: [123, 125, 125, 130], ownedMakeup: [125, 999], dressBehindVideo: [2005, 2008], ownedDress: [2005, 2005]);
        Assert.Equal([123, 130], pools.makeUpPool);
        Assert.Equal([2008], pools.dressUpPool);

        // A second Build replaces the pools, so 2008 from the first one must be gone.
        pools.Build([123], [123], [], []);
        Assert.True(pools.IsEmpty);
        Assert.Empty(Draw(pools));
        Assert.Equal(0, pools.pickCount);
    }

    [Theory]
    [InlineData(1)]   // every draw asks for the dress pool
    [InlineData(100)] // every draw asks for the empty makeup pool
    public void One_dress_item_and_no_makeup_give_exactly_that_pick_whatever_the_draws(int roll)
    {
        // A request with a span of 100 is the roll that picks the pool and gets the fixed number;
        // other requests get their lower bound.
        var pools = new OFTRewardPools { Next = (min, max) => max - min == 100 ? roll : min };
        pools.Build([], [], [6005], []);
        Assert.Equal([(OFT_RewardType.dress, 6005)], Draw(pools));
        Assert.Equal(1, pools.pickCount);
    }

    [Fact]
    public void Five_and_five_give_three_different_picks_about_half_from_each_pool()
    {
        // The fixed seed makes the share repeatable. With 2000 runs of three picks, between 2760
        // and 3240 of the 6000 must be dress items.
        var random = new Random(20261230);
        int dress = 0, total = 0;
        for (var run = 0; run < 2000; run++)
        {
            var pools = new OFTRewardPools { Next = random.Next };
            pools.Build([1, 2, 3, 4, 5], [], [1, 2, 3, 4, 5], []);
            var picks = Draw(pools);
            Assert.Equal(3, picks.Count);
            Assert.Equal(3, picks.Distinct().Count());
            dress += picks.Count(p => p.Kind == OFT_RewardType.dress);
            total += picks.Count;
        }
        Assert.InRange(dress / (double)total, 0.46, 0.54);
    }

    [Fact]
    public void A_pool_smaller_than_three_gives_all_of_it()
    {
        var pools = new OFTRewardPools();
        pools.Build([7], [], [8], []);
        // The draw order is random, so the picks are sorted by kind and then id before the
        // comparison.
        Assert.Equal([(OFT_RewardType.dress, 8), (OFT_RewardType.makeup, 7)], Draw(pools).Order());
    }
}

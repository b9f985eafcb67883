/*
 * Checks the equip rules by tapping thumbnails and then comparing the outfit, the chosen
 * thumbnails and the list of changed categories. A world is built in a fixed order: Boot,
 * WithThumbnails and, where an outfit is needed, StartFrom with the worn IDs and the current coat
 * and lower garment. The rules keep the same facts in several places (worn items, thumbnails per
 * category, CoastID and PaintID, RateList and its count), so the tests check these against each
 * other. The table of cases covers single rules, and the separate tests cover waiting routines,
 * the dress, hair colour and the finish condition.
 */
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using static Makeover.Game.Plot.Data.DressUp_BigEquipType;

namespace Makeover.Game.Tests.Plot;

/// <summary>What is worn after the player taps thumbnails in the plot dress-up.</summary>
public sealed class EquipRulesTests
{
    // Everyday look: hair, striped tee, jeans, sneakers.
    static readonly int[] Casual = [2001, 4003, 5002, 7001];
    // The basic none items of the never-empty categories.
    static readonly int[] Basic = [224, 241, 251, 273];
    // A one-piece sundress; the garment IDs stay at their none items.
    static readonly int[] InDress = [2001, 6002, 7001];

    // Each inner list of Frames is tapped within one frame.
    public sealed record Case(string Name, int[] Start, int[][] Frames, int[] Worn, (DressUp_BigEquipType Category, int[] Ids)[] Thumbs, int[] Changed)
    {
        /// <summary>
        /// The test runner shows this text for a theory row, so a failure is reported by its
        /// sentence and not by a dump of arrays.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A row gives the start, the taps per frame, the worn IDs, the chosen thumbnails of some
    /// categories and the changed categories. For "put on a bag", 10001 joins the four casual items
    /// and category 10 is counted. A garment that a rule brings along is not counted: a coat over a
    /// dress also puts 251 on, yet only 4 is listed.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("put on a bag", Casual, [[10001]], [2001, 4003, 5002, 7001, 10001], [(Bag, [10001])], [10]),
        new("a second tap takes the bag off", Casual, [[10001], [10001]], Casual, [(Bag, [])], [10]),
        new("another coat replaces the worn one", Casual, [[4005]], [2001, 4005, 5002, 7001], [(Coat, [4005])], [4]),
        new("taking off the worn coat puts the basic camisole on", Casual, [[4003]], [241, 2001, 5002, 7001], [(Coat, [241])], [4]),
        new("taking off the hair puts the simple bun on", Casual, [[2001]], [224, 4003, 5002, 7001], [(Hair, [224])], [2]),
        new("taking off the shoes puts the simple flats on", Casual, [[7001]], [273, 2001, 4003, 5002], [(Shoes, [273])], [7]),
        new("tapping the worn none coat changes nothing", Basic, [[241]], Basic, [(Coat, [241])], []),
        new("the bag none item takes every bag off and counts nothing", [.. Casual, 10001], [[10]], Casual, [(Bag, [])], []),
        new("the accessory none item takes every accessory off", [.. Casual, 9001, 9003], [[9]], Casual, [(Acc, [])], []),
        new("a one-piece dress replaces coat and lower garment", Casual, [[6002]], [2001, 6002, 7001], [(Dress, [6002]), (Coat, []), (Paint, [])], [6]),
        new("taking the dress off puts 241 and 251 on", InDress, [[6002]], [241, 251, 2001, 7001], [(Dress, []), (Coat, [241]), (Paint, [251])], [6]),
        new("the dress none item puts the default garments on", Casual, [[6]], [241, 251, 2001, 7001], [(Coat, [241]), (Paint, [251])], []),
        new("a coat over a dress brings the basic shorts", InDress, [[4005]], [251, 2001, 4005, 7001], [(Dress, []), (Coat, [4005]), (Paint, [251])], [4]),
        new("a lower garment over a dress brings the basic camisole", InDress, [[5002]], [241, 2001, 5002, 7001], [(Dress, []), (Coat, [241]), (Paint, [5002])], [5]),
        new("accessories in different sub-slots are worn together", Casual, [[9001], [9003], [9005]], [2001, 4003, 5002, 7001, 9001, 9003, 9005], [(Acc, [9001, 9003, 9005])], [9]),
        new("an accessory replaces the one in its sub-slot", [.. Casual, 9001], [[9013]], [2001, 4003, 5002, 7001, 9013], [(Acc, [9013])], [9]),
        new("two taps in one frame each act on their own item", Casual, [[9001, 9003]], [2001, 4003, 5002, 7001, 9001, 9003], [(Acc, [9001, 9003])], [9]),
        new("two bags tapped in one frame leave the later one worn", Casual, [[10001, 10002]], [2001, 4003, 5002, 7001, 10002], [(Bag, [10002])], [10]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Taps_leave_the_expected_outfit(Case c)
    {
        // The current coat and lower garment are picked from the start list. InDress contains
        // neither, so both fall back to the none items 241 and 251.
        using var world = PlotSteps.Boot().WithThumbnails().StartFrom(c.Start,
            coat: c.Start.Intersect(new[] { 241, 4003 }).DefaultIfEmpty(241).First(),
            paint: c.Start.Intersect(new[] { 251, 5002 }).DefaultIfEmpty(251).First());

        // The IDs of one inner list go into a single Tap call and so share a frame; the next list
        // comes in a later one.
        foreach (var frame in c.Frames) world.Tap(frame);

        Assert.Equal(c.Worn.Order().ToArray(), world.Worn);
        foreach (var (category, ids) in c.Thumbs)
            Assert.Equal(ids, world.WornThumbs(category));
        // RateList holds each changed category once, in the order of its first change, so its
        // length must equal DressUpCount.
        Assert.Equal(c.Changed, world.Data.RateList);
        Assert.Equal(c.Changed.Length, world.Data._GameData.DressUpCount);
        // Every worn thumbnail shows as chosen; worn garments are the ones the data manager names.
        foreach (var thumb in world.Data.Dic_PlotThumbItem.Values.SelectMany(m => m.Values))
            Assert.True(((FakeThumb)thumb).Chosen, $"{thumb} is worn but not shown as chosen");
        // Under a one-piece dress CoastID and PaintID can name garments that are not worn, so this
        // check holds only without one.
        if (!world.Dresser.IsDressLYQ())
        {
            Assert.Contains(world.Data.CoastID, world.Worn);
            Assert.Contains(world.Data.PaintID, world.Worn);
        }
    }

    [Fact]
    public void Two_taps_in_one_frame_act_on_their_own_items_even_when_both_wait_a_frame()
    {
        using var world = PlotSteps.Boot().WithThumbnails().StartFrom([.. Casual, 9001, 9003], coat: 4003, paint: 5002);

        // Both replace a worn accessory, so both routines wait a frame before they put theirs on.
        world.Tap(9013, 9004);

        // 9013 takes the place of 9001, and 9004 that of 9003. If the routines shared one "current
        // item" across the wait, both would put on the item tapped last.
        Assert.Equal([9004, 9013], world.WornThumbs(Acc));
        Assert.False(world.Thumb(9001).Chosen);
        Assert.False(world.Thumb(9003).Chosen);
        Assert.True(world.Thumb(9004).Chosen && world.Thumb(9013).Chosen);
    }

    [Fact]
    public void An_item_sharing_a_sub_slot_with_another_category_takes_that_item_off()
    {
        using var world = PlotSteps.Boot().WithThumbnails();
        // The satchel is made to hang where the hat sits.
        world.Data.Dic_DressObjectAllItem[10001].SmallEquipType = world.Data.Dic_DressObjectAllItem[9001].SmallEquipType;
        // The outfit starts after the table entry is changed, so the satchel and hat 9001 already
        // compete for one sub-slot when the tap comes.
        world.StartFrom([.. Casual, 9001], coat: 4003, paint: 5002);

        world.Tap(10001);

        Assert.Equal([2001, 4003, 5002, 7001, 10001], world.Worn);
        Assert.Equal([], world.WornThumbs(Acc));
        Assert.Equal([10001], world.WornThumbs(Bag));
        // Only the tapped bag's category counts; the accessory taken off as a side effect does not
        // add 9.
        Assert.Equal([10], world.Data.RateList);
    }

    [Fact]
    public void Wearing_the_dress_shows_both_none_garments_chosen_and_taking_it_off_wears_them()
    {
        using var world = PlotSteps.Boot().WithThumbnails().StartFrom(Casual, coat: 4003, paint: 5002);

        world.Tap(6002);
        Assert.True(world.Dresser.IsDressLYQ());
        // While the dress is worn, both basic garments are marked as chosen with their pictures
        // hidden, although neither is in the outfit.
        Assert.True(world.Thumb(241).Chosen && !world.Thumb(241).PictureShown);
        Assert.True(world.Thumb(251).Chosen && !world.Thumb(251).PictureShown);
        Assert.False(world.Thumb(4003).Chosen);
        // The coat ID keeps its old value under the dress, so it cannot tell by itself whether a
        // coat is worn; ask IsDressLYQ first.
        Assert.Equal(4003, world.Data.CoastID);

        world.Tap(6002);
        Assert.False(world.Dresser.IsDressLYQ());
        // Taking the dress off does not bring 4003 and 5002 back but puts the basic garments on.
        Assert.Equal((241, 251), (world.Data.CoastID, world.Data.PaintID));
        Assert.Contains("SS_M", world.Dresser.VisibleSlots);
        Assert.True(world.Thumb(6).Chosen);
        // The default garments are put on once, for the removal, and not when the dress goes on.
        Assert.Equal(1, world.Dresser.DefaultClothRuns);
    }

    [Fact]
    public void A_hair_colour_tints_without_touching_the_worn_outfit_and_a_second_tap_removes_it()
    {
        using var world = PlotSteps.Boot().WithThumbnails().StartFrom(Casual, coat: 4003, paint: 5002);

        world.Tap(3002);
        Assert.Equal(3002, world.Data.HairColor);
        Assert.Equal(Casual.Order().ToArray(), world.Worn);
        // Thumbnail 3 is the none item of the hair colours, so it is chosen exactly while
        // HairColor is 0 in this test.
        Assert.False(world.Thumb(3).Chosen);

        world.Tap(3002);
        Assert.Equal(0, world.Data.HairColor);
        Assert.True(world.Thumb(3).Chosen);
        // Removing the colour again neither adds a second entry nor takes the first one back.
        Assert.Equal([3], world.Data.RateList);
    }

    [Fact]
    public void Six_changed_categories_offer_the_finish_and_a_category_changed_twice_counts_once()
    {
        using var world = PlotSteps.Boot().WithThumbnails().StartFrom(Casual, coat: 4003, paint: 5002);

        // 2002 and 2003 are both hair, so six taps change only five categories: 2, 4, 5, 7 and 10.
        foreach (var id in new[] { 2002, 4005, 5001, 7002, 10001, 2003 }) world.Tap(id);
        Assert.Equal(5, world.Data._GameData.DressUpCount);
        Assert.False(DressUp_DressItemMgr.CanFinish(world.Data._GameData.DressUpCount));

        world.Tap(9001);
        // Category 2 keeps its first place although it was changed again later; 9 is the sixth
        // entry and crosses the limit.
        Assert.Equal([2, 4, 5, 7, 10, 9], world.Data.RateList);
        Assert.True(DressUp_DressItemMgr.CanFinish(world.Data._GameData.DressUpCount));
    }

    /// <summary>
    /// 5 and 6 sit on either side of the limit: five changed categories are not yet enough.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    public void The_finish_button_needs_more_than_five_changed_categories(int count, bool shown) =>
        Assert.Equal(shown, DressUp_DressItemMgr.CanFinish(count));

    /// <summary>
    /// 6 and 10 are none items as well, but their categories may stay empty, so they are never worn
    /// and give false. 2001 is an ordinary hair item.
    /// </summary>
    [Theory]
    [InlineData(224, true)]
    [InlineData(241, true)]
    [InlineData(251, true)]
    [InlineData(273, true)]
    [InlineData(6, false)]
    [InlineData(10, false)]
    [InlineData(2001, false)]
    public void Only_the_four_never_empty_categories_wear_their_none_items(int id, bool none)
    {
        // IsNoneItem takes a thumbnail and not an ID, so the world needs its thumbnails but no
        // starting outfit.
        using var world = PlotSteps.Boot().WithThumbnails();
        Assert.Equal(none, DressUp_DressItemMgr.IsNoneItem(world.Thumb(id)));
    }
}

/*
 * Checks which items end up worn after clicks on the item buttons, and how the buttons show it. A
 * click goes through s.Wear; the result is read from MakeupData.Instance.ThumbItemDic, which maps
 * each category to its worn items, and from the pieces on the face, so the data and the picture
 * are checked separately. Several frames are stepped after clicks that take something off, before
 * its piece is expected to be gone. Categories 128, 131, 161 and 171 belong to must never be empty
 * and fall back to those plain defaults.
 */
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>What clicking item buttons wears, in the studio of free mode (which starts in the plain eyes, brows, lashes and lips).</summary>
public class SelectionRuleTests
{
    /// <summary>
    /// Clicks run in the order given, while the worn ids are compared as a sorted set. In the
    /// remove case, 192 and 194 are earrings and 190 empties that category, so only the four
    /// defaults are left; 190 itself is not listed as worn.
    /// </summary>
    public static TheoryData<string, int[], int[], int[], int[]> Clicks() => new()
    {
        // name, clicks, worn after (every category), pieces expected on the face, pieces expected gone
        { "wear an eyeshadow", [141], [128, 131, 141, 161, 171], [141], [] },
        { "replace within a slot", [182, 183], [128, 131, 161, 171, 183], [183], [182] },
        { "a second click takes an item off", [182, 182], [128, 131, 161, 171], [], [182] },
        { "a kept category falls back to its plain default", [172, 172], [128, 131, 161, 171], [171], [172] },
        { "the plain default of a kept category stays on", [128], [128, 131, 161, 171], [128], [] },
        { "a plain default replaces its category's item", [133, 131], [128, 131, 161, 171], [131], [133] },
        { "a remove item clears its category", [192, 194, 190], [128, 131, 161, 171], [], [194] },
        { "items of other categories stay", [122, 182, 195], [122, 131, 161, 171, 182, 195], [122, 182, 195], [128] },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Clicking_items_wears_them_by_category_and_slot(string name, int[] clicks, int[] worn, int[] onFace, int[] gone)
    {
        // The name only labels the case in the test results; the discard marks it as used.
        _ = name;
        using var s = StudioSteps.Boot();
        foreach (var id in clicks) s.Wear(id);
        s.Headless.Step(3);

        Assert.Equal(worn.Order(), WornIds());
        foreach (var id in onFace) Assert.NotNull(StudioSteps.Piece(id));
        foreach (var id in gone) Assert.Null(StudioSteps.Piece(id));
        Assert.Equal("", s.ErrorsSinceStartUp());
    }

    [Fact]
    public void Cells_show_what_is_worn_and_the_remove_cell_shows_an_empty_category()
    {
        using var s = StudioSteps.Boot();
        // 180 is the remove cell of the category 182 belongs to, and it reads as chosen while
        // nothing there is worn.
        Assert.Equal("CancleSelect", StudioSteps.Button(180).Look);
        s.Wear(182);
        Assert.Equal("LittleSelect", StudioSteps.Button(182).Look);
        Assert.Equal("CancleUnSelect", StudioSteps.Button(180).Look);
        s.Wear(182);
        s.Headless.Step(2);
        Assert.Equal("LittleUnSelect", StudioSteps.Button(182).Look);
        Assert.Equal("CancleSelect", StudioSteps.Button(180).Look);

        // The plain lips are a cancel cell that reads as chosen while they are worn.
        Assert.Equal("CancleSelect", StudioSteps.Button(171).Look);
        s.Wear(176);
        Assert.Equal("CancleUnSelect", StudioSteps.Button(171).Look);
        // The second click takes 176 off, and the plain lips 171 come back by themselves.
        s.Wear(176);
        s.Headless.Step(2);
        Assert.Equal("CancleSelect", StudioSteps.Button(171).Look);
        Assert.NotNull(StudioSteps.Piece(171));
    }

    [Fact]
    public void An_item_takes_off_every_worn_item_of_other_categories_in_its_slot()
    {
        // A restored face wears blush 182 and face art 202, both moved into slot 8 here; earrings 195 too.
        using var s = StudioSteps.Boot(beforeOpen: f =>
        {
            // Slots are changed before the studio opens, so the restored face is already built
            // with them. 195 gets the slot too but is not on the saved face.
            MakeupData.Instance.DressAllItem[202].SmallEquipType = 8;
            MakeupData.Instance.DressAllItem[195].SmallEquipType = 8;
            f.WritePrivateFace(1000, 128, 131, 161, 171, 182, 202);
        });
        Assert.NotNull(StudioSteps.Piece(182));
        Assert.NotNull(StudioSteps.Piece(202));

        // 195 belongs to a third category, so the shared slot is the only reason for 182 and 202
        // to go.
        s.Wear(195);
        s.Headless.Step(3);
        Assert.Null(StudioSteps.Piece(182));
        Assert.Null(StudioSteps.Piece(202));
        Assert.NotNull(StudioSteps.Piece(195));

        // Both left their categories' maps, so a click on either wears it again rather than reading as a second click.
        s.Wear(202);
        s.Headless.Step(3);
        Assert.NotNull(StudioSteps.Piece(202));
        // The rule works in both directions: 202 now pushes 195 out of the slot.
        Assert.Null(StudioSteps.Piece(195));
    }

    [Fact]
    public void Clicking_a_kept_categorys_plain_default_while_worn_touches_nothing()
    {
        using var s = StudioSteps.Boot();
        s.Wear(128);
        s.Headless.Step(3);
        // 128 is worn from the start, so the click must neither take it off nor count its category
        // towards completion.
        Assert.Empty(MakeupData.Instance._RateType);
        Assert.NotNull(StudioSteps.Piece(128));
    }

    [Fact]
    public void Hidden_and_ad_locked_items_follow_the_level_and_the_unlocks()
    {
        // Level 5 offers the seashells (plot [5]) but not the snowflakes (plot [7]); the butterfly is store-only.
        using var s = StudioSteps.Boot(level: 5);
        Assert.True(StudioSteps.Button(207).transform.ActiveSelf);
        Assert.False(StudioSteps.Button(206).transform.ActiveSelf);
        Assert.False(StudioSteps.Button(208).transform.ActiveSelf);
        Assert.True(StudioSteps.Button(141).transform.ActiveSelf);
        // An item locked behind a video still shows its cell, with the ad mark on it, while an
        // item the level does not offer has its cell switched off.
        Assert.True(StudioSteps.Button(146).isAdLocked);
        Assert.True(StudioSteps.Button(146).ADS!.ActiveSelf);

        // The unlock is stored before the studio opens, so the cells are built with it. Free mode
        // shows 206 without any unlock.
        using var free = StudioSteps.Boot(level: 1000, beforeOpen: f => StudioSteps.Data._GameData.SetDressItem(208));
        Assert.True(StudioSteps.Button(206).transform.ActiveSelf);
        Assert.True(StudioSteps.Button(208).transform.ActiveSelf);
        Assert.False(StudioSteps.Button(208).isAdLocked);
        _ = free;
    }

    [Fact]
    public void Each_layer_holds_one_piece_and_layers_stay_in_numeric_order()
    {
        using var s = StudioSteps.Boot();
        foreach (var id in new[] { 192, 182, 142 }) s.Wear(id);
        s.Headless.Step(2);
        var layers = s.Role.Node.Children.Select(c => c.Name).ToList();
        Assert.Equal(["Face", "Anchors", "10", "15", "20", "30", "60", "70", "90"], layers);
        // A piece marked Removed can still be a child of its layer for a while, so it is not
        // counted.
        Assert.All(s.Role.LayerParents.Values, layer => Assert.True(layer.Children.Count(c => c.GetComponent<MakeUpItem>() is { Removed: false }) <= 1));
    }

    /// <summary>
    /// Flattens the category maps into sorted ids. It reads the selection data and not the nodes on
    /// the face, so it can be compared with a sorted list of expected ids.
    /// </summary>
    static IEnumerable<int> WornIds() =>
        MakeupData.Instance.ThumbItemDic.Values.SelectMany(m => m.Values).Select(b => b.dressObject.ID).Order();
}

/*
 * Loads the plot tables and default outfits from the real content through a headless host and
 * checks that they fit together. The constructor loads the tables before each test, so the tests
 * mostly just read them through Data. Table tests compare ids, slots and categories across tables.
 * Level tests go further: Offered rebuilds what a player can pick in a level, Passes judges an
 * outfit against that level's conditions, and CanPass searches the offered items for an outfit
 * that would pass.
 */
using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;
using static Makeover.Game.Plot.Data.DressUp_BigEquipType;
using LogLevel = Makeover.Engine.Core.LogLevel;

namespace Makeover.Game.Tests.Plot;

/// <summary>The plot tables and default outfits that ship in content/ give a playable game.</summary>
public sealed class ShippedPlotContentTests : IDisposable
{
    /// <summary>
    /// Closed list of the slot names an item may dress. A slot id in the item table that is not
    /// spelled exactly like one of these fails the test, so a new slot has to be added here too.
    /// </summary>
    static readonly string[] OutfitSlots =
    [
        "LYQ_B", "LYQ_LS", "LYQ_LB", "LYQ_M", "LYQ_RS", "LYQ_RB", "SS_LS", "SS_LB", "SS_RS", "SS_RB", "SS_M", "XS_B", "XS_F",
        "TF_B", "TF_F", "TF_LIGHT", "PS_CB", "PS_SLL", "PS_SLR", "PS_YJ", "PS_MZ", "PS_EJ", "PS_XL", "PS_KZ", "PS_ES",
        "WZ_L", "WZ_R", "B_O", "HZ_MD", "HZ_BD", "HZ_CD", "HZ_ED", "HZ_SH", "HZ_YY", "HZ_YX",
    ];

    // Slot prefixes each category may dress (accessories and bags share the accessory slots).
    static readonly Dictionary<DressUp_BigEquipType, string[]> SlotsOf = new()
    {
        [Hair] = ["TF_"],
        [Coat] = ["SS_"],
        [Paint] = ["XS_"],
        [Dress] = ["LYQ_"],
        [Shoes] = ["B_O"],
        [Socks] = ["WZ_"],
        [Acc] = ["PS_"],
        [Bag] = ["PS_"],
    };

    static readonly int[] Levels = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when
    /// Data.Init loads the tables.
    /// </summary>
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    public ShippedPlotContentTests() => Data.Init();

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    static IEnumerable<PlotDressObject> Items => Data.Dic_DressObjectAllItem.Values;

    /// <summary>
    /// Leaves out the category's none item, so it does not pad the counts of real choices or the
    /// share of locked ones.
    /// </summary>
    static IEnumerable<PlotDressObject> Real(DressUp_BigEquipType category) =>
        Items.Where(i => i.BigEquipTypeID == category && i.ID != DressUp_DressItemMgr.DeleteIDOf(category));

    [Fact]
    public void Every_category_has_its_none_item_and_the_one_piece_dress_item_6()
    {
        Assert.Equal(Enumerable.Range(2, 9), Data.Dic_FileDressPath.Keys.Order());
        var none = Data.Dic_FileDressPath.Values.ToDictionary(p => (DressUp_BigEquipType)p.typeID, p => p.DeleteID);
        Assert.Equal((224, 241, 251, 273), (none[Hair], none[Coat], none[Paint], none[Shoes]));
        foreach (var (category, id) in none)
        {
            // A none item belongs to the category it clears. With plot 0 and neither isUnlock nor
            // isShowStore set, no flag of its own keeps it out of Offered in any level.
            Assert.Equal(category, Data.Dic_DressObjectAllItem[id].BigEquipTypeID);
            Assert.Equal([0], Data.Dic_DressObjectAllItem[id].Appear!.plots);
            Assert.False(Data.Dic_DressObjectAllItem[id].isUnlock || Data.Dic_DressObjectAllItem[id].isShowStore);
        }
        Assert.Equal(Dress, Data.Dic_DressObjectAllItem[DressUp_GameDataMgr.DressCategoryItemID].BigEquipTypeID);
    }

    [Fact]
    public void Every_category_offers_a_real_choice_and_about_a_third_is_behind_a_video()
    {
        foreach (var category in Enum.GetValues<DressUp_BigEquipType>())
        {
            var shown = Real(category).Count(i => !i.isShowStore);
            Assert.True(shown >= (category is Hair or Dress ? 12 : 8), $"{category} offers {shown} items");
        }
        var real = Enum.GetValues<DressUp_BigEquipType>().SelectMany(Real).ToList();
        // The share is taken over all categories together. The cast to double keeps the division
        // from truncating to 0: 30 locked of 100 gives 0.30, which is inside the range.
        var locked = real.Count(i => i.isUnlock) / (double)real.Count;
        Assert.InRange(locked, 0.25, 0.40);
    }

    [Fact]
    public void Items_dress_only_the_character_slots_of_their_category()
    {
        foreach (var item in Items)
        {
            Assert.NotNull(item.Label);
            Assert.NotNull(item.Appear);
            var slots = item.Match!.slotsId;
            Assert.All(slots, s => Assert.Contains(s, OutfitSlots));
            // Delete items that IsNoneItemID recognises do not stop here; they go on and must name
            // slots of their category like real garments.
            if (item.BigEquipTypeID == Color || (item.ID == DressUp_DressItemMgr.DeleteIDOf(item.BigEquipTypeID) && !DressUp_DressItemMgr.IsNoneItemID(item.ID)))
            {
                Assert.Empty(slots); // hair colours tint; the none items that are never worn dress nothing
                continue;
            }
            Assert.NotEmpty(slots);
            Assert.All(slots, s => Assert.Contains(SlotsOf[item.BigEquipTypeID], p => s.StartsWith(p, StringComparison.Ordinal)));
            if (item.BigEquipTypeID == Dress) Assert.Contains("LYQ_M", slots);
        }
    }

    [Fact]
    public void Sub_slots_keep_one_item_per_category_except_accessories_and_never_cross_categories()
    {
        // CanPass takes at most one item per sub-slot, so a sub-slot shared by two categories
        // would make their items compete for one place.
        var owners = Items.GroupBy(i => i.SmallEquipType).ToDictionary(g => g.Key, g => g.Select(i => i.BigEquipTypeID).Distinct().ToList());
        Assert.All(owners, o => Assert.Single(o.Value));
        foreach (var category in Enum.GetValues<DressUp_BigEquipType>().Where(c => c != Acc))
            Assert.Single(Items.Where(i => i.BigEquipTypeID == category).Select(i => i.SmallEquipType).Distinct());
    }

    [Fact]
    public void Every_hair_colour_has_its_thumbnail_item_and_a_colour_that_parses()
    {
        // Real leaves out the none item of Color, so the colour table must have a row for each
        // real colour item and no others.
        var colourItems = Real(Color).Select(i => i.ID).Order().ToArray();
        Assert.Equal(colourItems, Data.Dic_PlotTotalColor.Keys.Order().ToArray());
        Assert.InRange(colourItems.Length, 8, 10);
        Assert.DoesNotContain(_game.Log.Lines, l => l.Level != LogLevel.Info);
        Assert.All(Data.Dic_PlotHairColor.Values, c => Assert.Equal(1f, c.A));
        // Every notation the parser knows is used somewhere.
        Assert.Equal([3, 4, 6, 8], Data.Dic_PlotTotalColor.Values.Select(c => c.colorLabel!.Length).Distinct().Order());
    }

    [Fact]
    public void Every_level_has_its_card_its_categories_conditions_contact_and_pictures()
    {
        Assert.Equal(Levels, Data.Dic_Pass.Keys);
        foreach (var level in Levels)
        {
            var pass = Data.Dic_Pass[level];
            Assert.False(string.IsNullOrEmpty(pass.coverSene) || string.IsNullOrEmpty(pass.dialogSene) || string.IsNullOrEmpty(pass.photoSene));
            Assert.True(Data.Dic_ClothIngCateGory.ContainsKey(level));
            Assert.NotEmpty(Data.Dic_conditions[level]);
            Assert.True(Data.Dic_DefaultCommun.ContainsKey(level));
        }
        Assert.True(Data.Dic_BackMup.ContainsKey(DressUp_GameData.DefaultFrameID));
        Assert.All(Items, i => Assert.All(i.Appear!.plots, p => Assert.Contains(p, Levels.Append(0))));
    }

    [Fact]
    public void Characters_wear_items_of_the_right_categories()
    {
        Assert.Contains(Data.Dic_Character.Values, c => c.characterType == DressUp_Character.Heroine);
        foreach (var c in Data.Dic_Character.Values)
        {
            foreach (var (id, category) in new[] { (c.itemHair, Hair), (c.itemColor, Color), (c.itemCoat, Coat), (c.itemPaint, Paint),
                (c.itemDress, Dress), (c.itemSocks, Socks), (c.itemShoes, Shoes), (c.itemAcc, Acc), (c.itemBag, Bag) })
                if (id != 0) Assert.Equal(category, Data.Dic_DressObjectAllItem[id].BigEquipTypeID);
            // A one-piece dress rules out both garments: a nonzero itemDress needs itemCoat and
            // itemPaint to be 0, while a coat and a paint item may be worn together.
            Assert.False(c.itemDress != 0 && (c.itemCoat != 0 || c.itemPaint != 0), $"character {c.ID} wears a dress over garments");
        }
    }

    [Fact]
    public void Every_text_the_plot_tables_name_is_in_the_english_table()
    {
        GameDataManager.Instance.LoadTables();
        var texts = GameDataManager.Instance.DicLanguage;
        // stringID is text while the other ids are numbers. An empty or non-numeric one makes
        // Parse throw, which fails the test as well.
        var ids = Data.Dic_Pass.Values.Select(p => p.passName)
            .Concat(Data.Dic_Character.Values.Select(c => c.langName))
            .Concat(Data.Dic_DefaultCommun.Values.SelectMany(c => new[] { c.name, c.firstDialog }))
            .Concat(Items.Select(i => int.Parse(i.stringID!, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(ids, id => Assert.True(texts.ContainsKey(id), $"text {id}"));
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_can_be_passed_without_watching_a_video(int level) =>
        Assert.True(CanPass(level, Offered(level, withoutVideos: true).ToList()), $"level {level} cannot be passed with its free items");

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_starts_from_a_default_outfit_of_its_own_items_that_does_not_pass_yet(int level)
    {
        var outfit = new LocalDataManager(_game.Host).ReadStreamingAssetData<PlotLocalData>(PlotLocalData.DefaultPath(level));

        Assert.NotNull(outfit);
        Assert.Equal(level, outfit.SaveNameID);
        var offered = Offered(level, withoutVideos: true).Select(i => i.ID).ToHashSet();
        Assert.All(outfit.DicDressUpSpineData.Keys, id => Assert.Contains(id, offered));
        // The outfit is keyed by item id, so the sorted keys must equal the sorted ids of the
        // stored items.
        Assert.Equal(outfit.DicDressUpSpineData.Keys.Order(), outfit.DicDressUpSpineData.Values.Select(i => i.ID).Order());
        Assert.False(Passes(level, outfit.DicDressUpSpineData.Values), $"the default outfit of level {level} already passes");
    }

    [Fact]
    public void The_free_mode_starts_in_the_basic_none_items()
    {
        var outfit = new LocalDataManager(_game.Host).ReadStreamingAssetData<PlotLocalData>(PlotLocalData.DefaultPath(GameData.FreeModeLevel));

        Assert.Equal([224, 241, 251, 273], outfit!.DicDressUpSpineData.Keys.Order());
        Assert.Equal((0, 241, 251), (outfit.HairColor, outfit.CoastID, outfit.PaintID));
        Assert.Empty(outfit.RateList);
    }

    public static TheoryData<int> LevelNumbers => new(Levels);

    // What the dress-up panel shows in a level: the level's items in the level's categories, and
    // without videos neither locked items nor the tabs that start locked (dresses and accessories).
    static IEnumerable<PlotDressObject> Offered(int level, bool withoutVideos)
    {
        // Hair and Color have no flag and reach the default arm, so their tabs are offered in
        // every level.
        var flags = Data.Dic_ClothIngCateGory[level];
        bool CategoryOffered(DressUp_BigEquipType c) => c switch
        {
            Coat => flags.itemCoat,
            Paint => flags.itemPaint,
            Dress => flags.itemDress,
            Socks => flags.itemSocks,
            Shoes => flags.itemShoes,
            Acc => flags.itemAcc,
            Bag => flags.itemBag,
            _ => true,
        };
        var lockedTabs = GameDataManager.Instance._GameData.UnlockBigType;
        // An item with plots [0] fits any level; one with [2, 5] fits level 2 but not level 3.
        // None items come through here too, so a default outfit may contain them.
        return Items.Where(i => !i.isShowStore
            && (i.Appear!.plots.Contains(0) || i.Appear.plots.Contains(level))
            && CategoryOffered(i.BigEquipTypeID)
            && !(withoutVideos && (i.isUnlock || lockedTabs.Contains((int)i.BigEquipTypeID))));
    }

    /// <summary>
    /// Each condition is counted on its own, so one item can serve several. A condition asking for
    /// 2 of label 5 is met by an item labelled [5] and another labelled [0], since 0 matches every
    /// label.
    /// </summary>
    static bool Passes(int level, IEnumerable<PlotDressObject> worn)
    {
        var wornList = worn.ToList();
        return Data.Dic_conditions[level].All(c =>
            wornList.Count(i => i.Label!.typeId.Contains(c.passLabel1) || i.Label.typeId.Contains(0)) >= c.quanPasslabel1);
    }

    // One item per sub-slot at most (hair colours are not worn items), searched for an outfit that meets
    // every condition; each group offers only items that help, since wearing nothing there never hurts.
    static bool CanPass(int level, List<PlotDressObject> offered)
    {
        var conditions = Data.Dic_conditions[level];
        // How many matching items each condition still lacks. Search changes this one array in
        // place, so each step has to put back what it took off.
        var needs = conditions.Select(c => c.quanPasslabel1).ToArray();
        bool Helps(PlotDressObject i, int k) => i.Label!.typeId.Contains(conditions[k].passLabel1) || i.Label.typeId.Contains(0);
        // Sub-slots without a helpful item are dropped, so they do not inflate the group count
        // that Search uses to give up early.
        var groups = offered.Where(i => i.BigEquipTypeID != Color)
            .GroupBy(i => i.SmallEquipType)
            .Select(g => g.Where(i => Enumerable.Range(0, needs.Length).Any(k => Helps(i, k))).ToList())
            .Where(g => g.Count > 0)
            .ToList();

        bool Search(int g)
        {
            // Needs fall below zero when more items match than were asked for, hence zero or less.
            // This also returns before Max could meet an empty array, on which it would throw.
            if (needs.All(n => n <= 0)) return true;
            // One group lowers a need by at most 1, so a need of 3 with two groups left cannot be
            // met and the branch is abandoned.
            if (g == groups.Count || needs.Max() > groups.Count - g) return false;
            foreach (var item in groups[g])
            {
                for (var k = 0; k < needs.Length; k++) if (Helps(item, k)) needs[k]--;
                var found = Search(g + 1);
                // Undone before found is looked at, so needs has its old values on every way out
                // and the next item starts from the same state.
                for (var k = 0; k < needs.Length; k++) if (Helps(item, k)) needs[k]++;
                if (found) return true;
            }
            return Search(g + 1);
        }
        return Search(0);
    }
}

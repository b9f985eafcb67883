/*
 * Loads the game's real content tables through the singletons that own them and checks facts about
 * the data, such as key ranges, links between tables and the global settings. Each test first
 * calls LoadAll, which fills the singletons under a fresh headless host, and then reads them
 * through their Instance properties. An edit to a content table can therefore fail a test here
 * with no change in code.
 */
using Makeover.Engine;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Facespa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Tests.Data;

/// <summary>The tables that ship in content/ load at start-up and hold what the game relies on.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the test body, so the host is in place when LoadAll reaches
    /// the singletons. Each theory case gets its own instance of this class and so its own host.
    /// </summary>
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Runs the loaders one after another and returns only the GameDataManager; the other tables
    /// are reached through their own singletons.
    /// </summary>
    GameDataManager LoadAll()
    {
        var data = GameDataManager.Instance;
        data.LoadTables();
        MakeupData.Instance.LoadItemTables();
        AlbumData.Instance.LoadStickerTables();
        MakeupData.Instance.LoadEvaluationTable();
        SpaTables.Instance.Load();
        DressUp_GameDataMgr.Instance.Init();
        return data;
    }

    [Fact]
    public void EveryStartUpTableLoads()
    {
        var data = LoadAll();

        Assert.Equal("MakeUp/Tables/Languages/language_English", data.LanguagePath);
        Assert.NotEmpty(data.DicLanguage);
        Assert.NotEmpty(MakeupData.Instance.DressAllItem);
        Assert.NotEmpty(AlbumData.Instance.TagsPathDic);
        Assert.NotEmpty(AlbumData.Instance.TagsObjectDic);
        Assert.NotEmpty(MakeupData.Instance.Dic_Evaluation);
        // The 13 tools are the ids 1 to 13 that FaceSpaToolsSitOnTheirPages spreads over the four
        // pages as 3 + 4 + 4 + 2.
        Assert.Equal(13, SpaTables.Instance.Dic_DeploySPA.Count);
        // The keys are sorted first, so the order of rows in the file does not matter.
        Assert.Equal([111, 222, 333, 444], SpaTables.Instance.Dic_SpaItemClass.Keys.Order().ToArray());
    }

    [Fact]
    public void EveryMakeupCategoryHasItsPathAndRemoveItem()
    {
        var data = LoadAll();

        // The studio builds a tab for every key from 2 to count + 1 and clears a category with its DeleteID.
        var keys = Enumerable.Range(2, MakeupData.Instance.DressItemPath.Count).ToArray();
        // The keys must run on from 2 without a gap. Three categories keyed 2, 3 and 4 pass, while
        // 2, 3 and 5 fail because 2 to 4 is expected.
        Assert.Equal(keys, MakeupData.Instance.DressItemPath.Keys.Order().ToArray());
        foreach (var path in MakeupData.Instance.DressItemPath.Values)
        {
            // The DeleteID has to be the key of a real item. The message names the category, since
            // the loop alone would not show which row failed.
            Assert.True(MakeupData.Instance.DressAllItem.TryGetValue(path.DeleteID, out var remove), $"DeleteID {path.DeleteID} of category {path.typeID}");
            // The remove item must belong to the category that names it; otherwise clearing one
            // category would point at an item of another.
            Assert.Equal(path.typeID, (int)remove.BigEquipTypeID);
            Assert.False(string.IsNullOrEmpty(path.picName));
        }
        // The special remove items are those of the categories that always keep one item.
        Assert.Equal([128, 131, 161, 171], new[] { 2, 3, 6, 7 }.Select(c => MakeupData.Instance.DressItemPath[c].DeleteID).ToArray());
    }

    [Fact]
    public void FaceSpaToolsSitOnTheirPages()
    {
        var data = LoadAll();

        // Collects the ids of the tools on one page, sorted so that file order plays no part.
        int[] Page(int page) => SpaTables.Instance.Dic_DeploySPA.Values.Where(t => t.classPag == page).Select(t => t.itemId).Order().ToArray();
        // These groups match the flags that SpaStateTests sets to finish each page, so moving a
        // tool to another page in the table has to be matched in the state's page tests.
        Assert.Equal([1, 2, 3], Page(111));
        Assert.Equal([4, 5, 6, 7], Page(222));
        Assert.Equal([8, 9, 10, 11], Page(333));
        Assert.Equal([12, 13], Page(444));
    }

    /// <summary>
    /// The values are compared exactly, which works because 30, 10, 0.5 and 2 have exact
    /// single-precision forms. A value such as 0.1 would need the same rounding on both sides.
    /// </summary>
    [Theory]
    [InlineData("Interstitialinterval", 30f)]
    [InlineData("Cancelinterstitial", 10f)]
    [InlineData("Interstitialdelay", 10f)]
    [InlineData("Minimumzoomfactor", 0.5f)]
    [InlineData("Maximumzoomfactor", 2f)]
    public void GlobalNumbersAreThere(string key, float value)
    {
        LoadAll();

        Assert.Equal(value, DressUp_GameDataMgr.Instance.GetGlobalFloat(key));
    }

    /// <summary>
    /// Only the sign is checked, so these counts can be changed in the table without touching the
    /// test, as long as they stay above zero.
    /// </summary>
    [Theory]
    [InlineData("Maxtickets")]
    [InlineData("Maxdiamond")]
    [InlineData("Timeslight")]
    public void GlobalCountsAreWholePositiveNumbers(string key)
    {
        LoadAll();

        Assert.True(DressUp_GameDataMgr.Instance.GetGlobalInt(key) > 0);
    }

    /// <summary>
    /// The exception has to carry the key that was asked for, so a misspelt name can be found from
    /// the message alone.
    /// </summary>
    [Fact]
    public void AMissingGlobalKeyIsAClearError()
    {
        LoadAll();

        var e = Assert.Throws<KeyNotFoundException>(() => DressUp_GameDataMgr.Instance.GetGlobalFloat("NoSuchKey"));
        Assert.Contains("NoSuchKey", e.Message);
    }
}

/*
 * Checks PlotOutfitStore from outside: each test boots an unstarted game through PlotSteps, builds
 * the fake thumbnails, then saves or loads and reads the result from the shared
 * DressUp_GameDataMgr. What a load does depends on two things the tests set up by hand, the save
 * file of the level and the IsFirstPlot mark. A readable save wins; without one the packaged
 * default is worn while the mark is set, and the live outfit stays once the mark is cleared.
 * Thumbnails must exist before StartFrom or a load, because loading also marks the worn ones.
 */
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Plot;

/// <summary>Saving the dress-up outfit of a level and making a saved or default outfit the live one.</summary>
public sealed class OutfitStoreTests
{
    /// <summary>
    /// Spelled out in full, so a change of folder, prefix, level number or extension in the game's
    /// save path fails here.
    /// </summary>
    const string SaveOfLevel3 = "PlotLocalDataDir/PlotSpineDataSave3.data";

    static PlotOutfitStore Store => PlotOutfitStore.Instance;

    [Fact]
    public void A_saved_outfit_comes_back_in_a_fresh_game_and_clears_the_first_dress_up_mark()
    {
        // The second game boots inside the first one's using block because Boot asks for the data
        // folder to be deleted on dispose. Ending the first game earlier would take the save away
        // before it is read back.
        string dataRoot;
        using (var world = PlotSteps.Boot(level: 3).WithThumbnails().StartFrom([2001, 4003, 5002, 7001], coat: 4003, paint: 5002))
        {
            // The taps change three categories: 3004 sets only the hair colour and never joins the
            // worn map, 10009 is added, and 4005 takes the place of coat 4003.
            world.Tap(3004);
            world.Tap(10009);
            world.Tap(4005);
            Assert.True(GameDataManager.Instance._GameData.IsFirstPlot);

            Assert.True(Store.SaveDressUpData());

            Assert.True(world.Headless.Saves.FileExists(SaveOfLevel3));
            Assert.False(GameDataManager.Instance._GameData.IsFirstPlot);
            // The save file is on disk already, but the key-value settings are a separate store
            // and are flushed so the second game finds them in the same folder.
            world.Headless.KeyValues.Flush();
            dataRoot = world.Headless.DataRoot;

            using var again = PlotSteps.Boot(level: 3, dataRoot: dataRoot).WithThumbnails();
            Assert.Equal(PlotOutfitLoad.FromSave, Store.LoadDressUpData(3, out var record));

            Assert.Equal([2001, 4005, 5002, 7001, 10009], again.Worn);
            // Loading hands over the record's own map and list rather than copies, so a later
            // change to the live outfit also changes the record.
            Assert.Same(record!.DicDressUpSpineData, again.Data.Dic_PlotSpineData);
            Assert.Same(record.RateList, again.Data.RateList);
            Assert.Equal((3004, 4005, 5002), (again.Data.HairColor, again.Data.CoastID, again.Data.PaintID));
            // RateList holds the changed categories in the order they were tapped, so 3004, 10009
            // and 4005 give 3, 10 and 4. Its length becomes DressUpCount, here 3.
            Assert.Equal([3, 10, 4], again.Data.RateList);
            Assert.Equal(3, again.Data._GameData.DressUpCount);
            Assert.Equal([4005], again.WornThumbs(DressUp_BigEquipType.Coat));
            Assert.True(again.Thumb(10009).Chosen);
        }
    }

    [Fact]
    public void A_failed_save_says_so_and_keeps_the_level_on_its_default_outfit()
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails();
        // A file where the save folder belongs: the folder cannot be made and nothing can be written.
        Assert.True(world.Headless.Saves.WriteAllBytes(PlotLocalData.SaveFolder, [1]));
        // An extra live item that the default does not contain. It has to be gone after the load,
        // which shows that the default replaces the outfit instead of being merged into it.
        world.Data.Dic_PlotSpineData[2009] = world.Data.Dic_DressObjectAllItem[2009];

        Assert.False(Store.SaveDressUpData());

        Assert.True(world.Headless.Log.Contains("Write:"));
        // Only a successful save clears the mark. Were it cleared here, the load below would find
        // neither a save nor a first dress-up and would answer Unchanged.
        Assert.True(GameDataManager.Instance._GameData.IsFirstPlot);
        Assert.Equal(PlotOutfitLoad.FromDefault, Store.LoadDressUpData(3, out _));
        Assert.Equal([2002, 4003, 5003, 7003], world.Worn);
    }

    [Fact]
    public void Without_a_save_the_packaged_default_of_the_level_is_worn()
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails();
        var events = 0;
        EventCenter.AddListener(EventType.DressUpComplete, () => events++);

        Assert.Equal(PlotOutfitLoad.FromDefault, Store.LoadDressUpData(3, out var record));

        Assert.Equal(3, record!.SaveNameID);
        Assert.Equal([2002, 4003, 5003, 7003], world.Worn);
        Assert.Equal([4003], world.WornThumbs(DressUp_BigEquipType.Coat));
        // The packaged default carries no changed categories, so the count is 0, yet the
        // completion event is still raised once.
        Assert.Equal(0, world.Data._GameData.DressUpCount);
        Assert.Equal(1, events);
    }

    [Fact]
    public void Once_dressed_a_lost_save_leaves_the_live_outfit_until_the_level_restarts()
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails().StartFrom([2005, 4005, 5004, 7010], coat: 4005, paint: 5004);
        // This save is needed for its side effect: it clears IsFirstPlot, which StartFrom leaves
        // set.
        Assert.True(Store.SaveDressUpData());
        Assert.True(world.Headless.Saves.Delete(SaveOfLevel3));

        Assert.Equal(PlotOutfitLoad.Unchanged, Store.LoadDressUpData(3, out var record));
        Assert.Null(record);
        Assert.Equal([2005, 4005, 5004, 7010], world.Worn);

        GameDataManager.Instance._GameData.IsFirstPlot = true; // the level is started again from its card
        Assert.Equal(PlotOutfitLoad.FromDefault, Store.LoadDressUpData(3, out _));
        Assert.Equal([2002, 4003, 5003, 7003], world.Worn);
    }

    [Fact]
    public void A_damaged_save_is_logged_and_the_default_is_worn_instead()
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails();
        world.Headless.Saves.CreateDirectory(PlotLocalData.SaveFolder);
        Assert.True(world.Headless.Saves.WriteAllBytes(SaveOfLevel3, "not a save"u8));
        // With the mark cleared a missing file would leave the outfit unchanged. A file that
        // exists but cannot be read falls back to the default all the same.
        GameDataManager.Instance._GameData.IsFirstPlot = false;

        Assert.Equal(PlotOutfitLoad.FromDefault, Store.LoadDressUpData(3, out _));

        Assert.Contains(world.Headless.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("outfit save of level 3"));
        Assert.Equal([2002, 4003, 5003, 7003], world.Worn);
        // Loading only reads: the damaged file stays in place until a save has to replace it.
        Assert.True(world.Headless.Saves.FileExists(SaveOfLevel3));

        // The save that replaces it keeps the damaged file beside it, logged once.
        Assert.True(Store.SaveDressUpData());
        Assert.Equal("not a save"u8.ToArray(), world.Headless.Saves.ReadAllBytes(SaveOfLevel3 + ".bad-20260601-100000"));
        // By now the file in place is a good one, so the second save sets nothing aside and the
        // log still holds a single "kept as" line.
        Assert.True(Store.SaveDressUpData());
        Assert.Single(world.Headless.Log.Lines, l => l.Message.Contains("kept as", StringComparison.Ordinal));
        Assert.Equal(PlotOutfitLoad.FromSave, Store.LoadDressUpData(3, out _));
    }

    [Theory]
    [InlineData(99999)]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_level_number_the_game_does_not_have_names_no_save_file(int level)
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails();
        world.Headless.KeyValues.SetInt("PlotLevel", level); // as an edited or damaged settings file has it

        Assert.False(Store.SaveDressUpData());
        Assert.Equal(PlotOutfitLoad.NoOutfit, Store.LoadDressUpData(level, out var record));
        // Starts as true so that the false asserted below can only come from the callback.
        // FreedomDressUp is a routine and needs the frames stepped here to reach it.
        var copied = true;
        world.Headless.Host.CreateRoot("Runner").StartRoutine(GameDataManager.Instance.FreedomDressUp(ok => copied = ok));
        world.Headless.Step(2);

        Assert.Null(record);
        Assert.False(copied);
        Assert.Empty(world.Headless.Saves.ListFiles(PlotLocalData.SaveFolder));
        Assert.Contains(world.Headless.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"Level {level} is not a level of this game"));
    }

    [Fact]
    public void A_level_without_save_or_default_reads_nothing()
    {
        using var world = PlotSteps.Boot(level: 99);
        // Added after Boot, whose Init fills the maps from the tables, and before StartFrom, whose
        // load refuses a level that is not in the game.
        world.Data.Dic_Pass[99] = new DressUp_Pass { passID = 99 }; // a level of the table that ships no default
        world.WithThumbnails().StartFrom([224, 241, 251, 273]);
        world.Headless.Saves.Delete("PlotLocalDataDir/PlotSpineDataSave99.data");
        // With the mark set the load goes on to look for a default. Left cleared, it could stop at
        // Unchanged and the missing default would not be tested.
        GameDataManager.Instance._GameData.IsFirstPlot = true;

        Assert.Equal(PlotOutfitLoad.NoOutfit, Store.LoadDressUpData(99, out var record));

        Assert.Null(record);
        Assert.Equal([224, 241, 251, 273], world.Worn);
    }

    [Fact]
    public void A_saved_one_piece_dress_wears_the_none_garments_in_their_categories()
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails().StartFrom([2001, 6004, 7002], coat: 4003, paint: 5002);

        // The record names coat 4003 and paint 5002, but its items hold dress 6004 and neither of
        // those. The load goes by the items and puts 241 and 251 in the two categories.
        Assert.Equal((241, 251), (world.Data.CoastID, world.Data.PaintID));
        Assert.Equal([241], world.WornThumbs(DressUp_BigEquipType.Coat));
        Assert.Equal([251], world.WornThumbs(DressUp_BigEquipType.Paint));
        Assert.True(world.Thumb(241).Chosen && world.Thumb(251).Chosen);
        // The none garments show only as chosen thumbnails and category IDs; they are not entries
        // of the worn map.
        Assert.Equal([2001, 6004, 7002], world.Worn);
    }

    [Fact]
    public void A_record_without_an_item_map_loads_as_an_empty_outfit()
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails();
        world.Headless.Saves.CreateDirectory(PlotLocalData.SaveFolder);
        // Saved directly because StartFrom would fill the item map. The two entries of RateList
        // give the count of 2 below even though nothing is worn.
        Assert.True(LocalDataManager.Instance.SaveData(new PlotLocalData { SaveNameID = 3, RateList = [2, 4] }, PlotLocalData.SavePrefix));

        Assert.Equal(PlotOutfitLoad.FromSave, Store.LoadDressUpData(3, out _));

        Assert.Empty(world.Worn);
        Assert.Equal(2, world.Data._GameData.DressUpCount);
        Assert.Equal([241], world.WornThumbs(DressUp_BigEquipType.Coat));
    }

    [Fact]
    public void Loading_the_same_outfit_twice_keeps_it_worn()
    {
        using var world = PlotSteps.Boot(level: 3).WithThumbnails().StartFrom([2001, 4003, 5002, 7001, 9001], coat: 4003, paint: 5002);

        // StartFrom has already loaded this outfit once. A load that acted like a tap would take
        // the worn hat off again, since tapping a worn item removes it.
        Assert.Equal(PlotOutfitLoad.FromSave, Store.LoadDressUpData(3, out _));

        Assert.Equal([4003], world.WornThumbs(DressUp_BigEquipType.Coat));
        Assert.Equal([9001], world.WornThumbs(DressUp_BigEquipType.Acc));
        Assert.True(world.Thumb(9001).Chosen);
        // A second tap on the worn hat still takes it off.
        world.Tap(9001);
        Assert.Equal([2001, 4003, 5002, 7001], world.Worn);
    }
}

using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Plot;

/// <summary>
/// A game that is not started (a <see cref="BootedGame"/> without "Env") with the shipped plot tables loaded, a dress-up panel's worth of fake thumbnails
/// (one per dress item), a fake dresser and equip rules whose routines run on a node of this host.
/// </summary>
internal sealed class PlotWorld : IDisposable
{
    public PlotWorld(int level = 3, string? dataRoot = null)
    {
        Game = new BootedGame(new BootedGameOptions { StartGame = false, WithEnv = false, DataRoot = dataRoot });
        Level = level;
        Data.Init();
        Dresser = new FakeDresser();
        Rules = new DressUp_DressItemMgr(Headless.Host.CreateRoot("EquipRules")) { Dresser = Dresser };
        DressUp_DressItemMgr.Instance = Rules;
    }

    public BootedGame Game { get; }
    public HeadlessHost Headless => Game.Headless;
    public DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;
    public DressUp_DressItemMgr Rules { get; }
    public FakeDresser Dresser { get; }

    public int Level
    {
        get => GameDataManager.Instance._GameData.PlotLevel;
        set => GameDataManager.Instance._GameData.PlotLevel = value;
    }

    /// <summary>Builds a thumbnail for every dress item, as the dress-up panel does.</summary>
    public PlotWorld WithThumbnails()
    {
        foreach (var item in Data.Dic_DressObjectAllItem.Values) Data.Dic_PlotAllDressUpItem[item.ID] = new FakeThumb(item);
        return this;
    }

    public FakeThumb Thumb(int id) => (FakeThumb)Data.Dic_PlotAllDressUpItem[id];

    /// <summary>Starts the dress-up from a saved outfit of the current level, as the dress-up panel does when it shows.</summary>
    public PlotWorld StartFrom(int[] items, int coat = PlotLocalData.NoCoatID, int paint = PlotLocalData.NoPaintID, int hairColor = 0, int[]? changed = null)
    {
        var record = new PlotLocalData
        {
            SaveNameID = Level,
            CoastID = coat,
            PaintID = paint,
            HairColor = hairColor,
            DicDressUpSpineData = items.ToDictionary(id => id, id => Data.Dic_DressObjectAllItem[id]),
            RateList = [.. changed ?? []],
        };
        Headless.Saves.CreateDirectory(PlotLocalData.SaveFolder);
        Assert.True(LocalDataManager.Instance.SaveData(record, PlotLocalData.SavePrefix));
        Assert.Equal(PlotOutfitLoad.FromSave, PlotOutfitStore.Instance.LoadDressUpData(Level, out _));
        Dresser.DressOnAll();
        return this;
    }

    /// <summary>Taps thumbnails in one frame, then runs the frames their routines need.</summary>
    public void Tap(params int[] ids)
    {
        foreach (var id in ids) Rules.OnClickDressItem(Thumb(id));
        Headless.Step(3);
    }

    /// <summary>The worn items (the worn outfit map's keys), sorted.</summary>
    public int[] Worn => Data.Dic_PlotSpineData.Keys.Order().ToArray();

    /// <summary>The item IDs of a category's worn thumbnails, sorted; empty also when the category has no map yet.</summary>
    public int[] WornThumbs(DressUp_BigEquipType category) =>
        Data.Dic_PlotThumbItem.TryGetValue(category, out var map) ? map.Values.Select(t => t.dressObject.ID).Order().ToArray() : [];

    // A data folder the test gave goes too: the outfit tests hand one on only inside one test.
    public void Dispose()
    {
        Game.Dispose();
        HeadlessHost.DeleteFolder(Headless.DataRoot);
    }
}

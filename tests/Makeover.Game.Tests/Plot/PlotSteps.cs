using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Plot;

/// <summary>
/// Steps for the dress-up rules on a game that is not started: the shipped plot tables, a dress-up
/// panel's worth of fake thumbnails (one per dress item), a fake dresser and equip rules whose routines run on
/// a node of the game's host.
/// </summary>
internal static class PlotSteps
{
    /// <summary>
    /// A <see cref="BootedGame"/> without "Env", at plot level <paramref name="level"/>, with the plot tables and the equip rules.
    /// A data folder the test gave goes on dispose too: the outfit tests hand one on only inside one test.
    /// </summary>
    public static BootedGame Boot(int level = 3, string? dataRoot = null)
    {
        var game = new BootedGame(new BootedGameOptions { StartGame = false, WithEnv = false, DataRoot = dataRoot, DeleteDataRoot = true });
        game.Level = level;
        DressUp_GameDataMgr.Instance.Init();
        DressUp_DressItemMgr.Instance = new DressUp_DressItemMgr(game.Host.CreateRoot("EquipRules")) { Dresser = new FakeDresser() };
        return game;
    }

    extension(BootedGame game)
    {
        public DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;
        public DressUp_DressItemMgr Rules => DressUp_DressItemMgr.Instance;
        public FakeDresser Dresser => (FakeDresser)game.Rules.Dresser!;

        public int Level
        {
            get => GameDataManager.Instance._GameData.PlotLevel;
            set => GameDataManager.Instance._GameData.PlotLevel = value;
        }

        /// <summary>Builds a thumbnail for every dress item, as the dress-up panel does.</summary>
        public BootedGame WithThumbnails()
        {
            foreach (var item in game.Data.Dic_DressObjectAllItem.Values) game.Data.Dic_PlotAllDressUpItem[item.ID] = new FakeThumb(item);
            return game;
        }

        public FakeThumb Thumb(int id) => (FakeThumb)game.Data.Dic_PlotAllDressUpItem[id];

        /// <summary>Starts the dress-up from a saved outfit of the current level, as the dress-up panel does when it shows.</summary>
        public BootedGame StartFrom(int[] items, int coat = PlotLocalData.NoCoatID, int paint = PlotLocalData.NoPaintID, int hairColor = 0, int[]? changed = null)
        {
            var record = new PlotLocalData
            {
                SaveNameID = game.Level,
                CoastID = coat,
                PaintID = paint,
                HairColor = hairColor,
                DicDressUpSpineData = items.ToDictionary(id => id, id => game.Data.Dic_DressObjectAllItem[id]),
                RateList = [.. changed ?? []],
            };
            game.Headless.Saves.CreateDirectory(PlotLocalData.SaveFolder);
            Assert.True(LocalDataManager.Instance.SaveData(record, PlotLocalData.SavePrefix));
            Assert.Equal(PlotOutfitLoad.FromSave, PlotOutfitStore.Instance.LoadDressUpData(game.Level, out _));
            game.Dresser.DressOnAll();
            return game;
        }

        /// <summary>Taps thumbnails in one frame, then runs the frames their routines need.</summary>
        public void Tap(params int[] ids)
        {
            foreach (var id in ids) game.Rules.OnClickDressItem(game.Thumb(id));
            game.Step(3);
        }

        /// <summary>The worn items (the worn outfit map's keys), sorted.</summary>
        public int[] Worn => game.Data.Dic_PlotSpineData.Keys.Order().ToArray();

        /// <summary>The item IDs of a category's worn thumbnails, sorted; empty also when the category has no map yet.</summary>
        public int[] WornThumbs(DressUp_BigEquipType category) =>
            game.Data.Dic_PlotThumbItem.TryGetValue(category, out var map) ? map.Values.Select(t => t.dressObject.ID).Order().ToArray() : [];
    }
}

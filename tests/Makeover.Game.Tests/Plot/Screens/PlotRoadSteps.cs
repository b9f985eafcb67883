using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>Steps along a plot level's road on a <see cref="BootedGame"/>: end panel, dress-up, result, photos.</summary>
internal static class PlotRoadSteps
{
    public const string End = PlotScreenSteps.Canvas + "PlotEndPanel/";
    public const string DressUp = PlotScreenSteps.Canvas + "PlotMainPanel/";
    public const string Result = PlotScreenSteps.Canvas + "PlotDressUpComplete/";
    public const string Photos = PlotScreenSteps.Canvas + "PlotSelectPhoto/";
    public const string Backdrops = "Env/CanvasWindows/BackMupPanel/";

    extension(BootedGame game)
    {
        public DressUp_GameDataMgr Plot => DressUp_GameDataMgr.Instance;

        /// <summary>Starts <paramref name="level"/> afresh as its card does and opens its end panel.</summary>
        public PlotEndPanel OpenPlotEnd(int level, bool makeupDone = true)
        {
            game.Data.PlotLevel = level;
            game.Data.IsFirstGame = true;
            game.Data.IsFirstPlot = true;
            game.Data.IsUnLockPlotDress = makeupDone;
            var end = game.Panels.Open<PlotEndPanel>() ?? throw new InvalidOperationException("The end panel did not open.");
            game.Step(2);
            return end;
        }

        /// <summary>From the end panel, the dress-up button and the frames until the dress-up shows.</summary>
        public PlotMainPanel EnterDressUp()
        {
            game.Click(End + "BtnPanel/DressUpBtn/StartBtn");
            game.StepUntil(() => game.Get<PlotMainPanel>() != null, 5, "the dress-up");
            game.Step(2);
            return game.Get<PlotMainPanel>()!;
        }

        /// <summary>The thumbnail of item <paramref name="id"/> in the open dress-up.</summary>
        public PlotDressUpItem Thumb(int id) => (PlotDressUpItem)game.Plot.Dic_PlotAllDressUpItem[id];

        /// <summary>Taps thumbnails one after the other, letting each tap's equip step finish.</summary>
        public void Tap(params int[] ids)
        {
            foreach (var id in ids)
            {
                game.Thumb(id).OnClicked();
                game.Step(3);
            }
        }

        /// <summary>The offered, unlocked items of a category that are not its none item, in table order.</summary>
        public List<PlotDressObject> Offered(DressUp_BigEquipType category) =>
            game.Plot.Dic_PlotAllDressUpItem.Values.OfType<PlotDressUpItem>()
                .Where(t => t.dressObject.BigEquipTypeID == category && t.Visible && !t.isAdLocked && !DressUp_DressItemMgr.IsNoneItemID(t.dressObject.ID) && t.dressObject.ID != DressUp_DressItemMgr.DeleteIDOf(category))
                .Select(t => t.dressObject).ToList();

        /// <summary>
        /// Wears, per category except the one-piece dresses, the offered item that carries the most labels the
        /// level wishes for (none when no item carries any).
        /// </summary>
        public void WearBestLook()
        {
            var wishes = game.Plot.Dic_conditions[game.Data.PlotLevel].Select(c => c.passLabel1).ToHashSet();
            foreach (var category in game.Plot.Dic_PlotDressUpItemParent.Keys.ToArray())
            {
                if (category == DressUp_BigEquipType.Dress) continue;
                var best = game.Offered(category).OrderByDescending(i => i.Label!.typeId.Count(wishes.Contains)).FirstOrDefault();
                if (best != null && best.Label!.typeId.Any(wishes.Contains)) game.Tap(best.ID);
            }
        }

        /// <summary>OK of the dress-up, then the frames until the result shows.</summary>
        public PlotDressUpComplete FinishDressUp()
        {
            game.Click(DressUp + "UI/BottomMenu/OkBtn");
            game.StepUntil(() => game.Get<PlotDressUpComplete>() != null, 5, "the result");
            game.Step(2);
            return game.Get<PlotDressUpComplete>()!;
        }
    }
}

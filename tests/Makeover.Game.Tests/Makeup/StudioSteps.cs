using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>Steps and readers for the makeup studio of a <see cref="BootedGame"/>.</summary>
internal static class StudioSteps
{
    public const string PanelPath = "Env/Canvas/MainPanel";

    public static GameDataManager Data => GameDataManager.Instance;

    /// <summary>
    /// Boots a game set at plot level <paramref name="level"/> and, unless <paramref name="open"/> is false, opens the
    /// studio; <paramref name="beforeOpen"/> runs on the started game first.
    /// </summary>
    public static BootedGame Boot(int level = 1000, string? dataRoot = null, Action<BootedGame>? beforeOpen = null, bool open = true)
    {
        var game = new BootedGame(new BootedGameOptions { DataRoot = dataRoot });
        Data._GameData.PlotLevel = level;
        Data._GameData.CompelteRate = ConstCenter.CompleteRate;
        beforeOpen?.Invoke(game);
        if (open) game.Open();
        return game;
    }

    /// <summary>The button of an item.</summary>
    public static DressItem Button(int id) => MakeupData.Instance.MakeUpAllGridItem[id];

    /// <summary>The piece an item has on the face, or null.</summary>
    public static MakeUpItem? Piece(int id) => MakeupData.Instance.MakeUpItemDic.TryGetValue(id, out var p) && p.IsAlive && !p.Removed ? p : null;

    /// <summary>Screen points across a piece's rect: rows of points <paramref name="step"/> pixels apart, as a finger rubs back and forth.</summary>
    public static List<Vector2> RubPath(Node piece, float step = 30f)
    {
        var r = piece.Rect;
        var points = new List<Vector2>();
        var rows = Math.Max(1, (int)(r.Height / 60f));
        for (var row = 0; row <= rows; row++)
        {
            var y = r.Y + r.Height * (rows == 0 ? 0.5f : row / (float)rows);
            var xs = new List<float>();
            for (var x = r.X - 20; x <= r.XMax + 20; x += step) xs.Add(x);
            if (row % 2 == 1) xs.Reverse();
            foreach (var x in xs) points.Add(piece.LocalToWorldPoint(new Vector2(x, y)));
        }
        return points;
    }

    extension(BootedGame game)
    {
        /// <summary>The studio on screen now (also one the game opened by itself).</summary>
        public MainPanel Panel => PanelController.Instance.Get<MainPanel>() ?? throw new InvalidOperationException("No studio is open.");

        public Role Role => game.Panel.Role!;

        public MainPanel Open()
        {
            var panel = PanelController.Instance.Open<MainPanel>() ?? throw new InvalidOperationException("The studio did not open: " + game.ErrorsSinceStartUp());
            game.Step(2);
            return panel;
        }

        /// <summary>Clicks an item button of the open category (opening its tab first).</summary>
        public void Wear(int id)
        {
            var record = MakeupData.Instance.DressAllItem[id];
            game.OpenTab(record.BigEquipTypeID);
            game.Click($"{PanelPath}/UI/BottomMenu/Vertical/{record.BigEquipTypeID}/ViewPort/Mask/Content/{id}");
            game.Step(2);
        }

        public void OpenTab(BigEquipType category)
        {
            if (MakeupData.Instance.currentOpenGroup == category) return;
            game.ScrollTabIntoView(category);
            game.Click($"{PanelPath}/UI/BottomMenu/BigBg/Scroll_Horizontal/ViewPort/Mask/Content/{category}");
            game.Step();
        }

        // The tab strip is wider than the screen: swipe it, as a player would, until the tab shows.
        void ScrollTabIntoView(BigEquipType category)
        {
            var viewport = game.Panel.panelTransform!.Require("UI/BottomMenu/BigBg/Scroll_Horizontal/ViewPort");
            var tab = MakeupData.Instance.MakeUPHorzontalItem[category].transform;
            for (var i = 0; i < 6; i++)
            {
                game.Host.RunLayout();
                var left = viewport.LocalToWorldPoint(new Vector2(viewport.Rect.X, 0)).X;
                var right = viewport.LocalToWorldPoint(new Vector2(viewport.Rect.XMax, 0)).X;
                var center = tab.LocalToWorldPoint(Vector2.Zero);
                var half = tab.Rect.Width / 2 * (tab.LossyScale.X);
                if (center.X - half >= left && center.X + half <= right) return;
                var y = center.Y;
                var from = new Vector2((left + right) / 2, y);
                var by = center.X + half > right ? -(center.X + half - right + 20) : left - (center.X - half) + 20;
                var to = from + new Vector2(by, 0);
                var points = Enumerable.Range(0, 9).Select(k => Vector2.Lerp(from, to, k / 8f)).ToList();
                game.Headless.DragAlong(points);
                game.Step(30);
            }
        }

        /// <summary>Saves a face of <paramref name="level"/> wearing <paramref name="ids"/> at their categories' places, as the studio would.</summary>
        public void WritePrivateFace(int level, params int[] ids)
        {
            var record = new LocalRoleData { SaveNameID = level };
            foreach (var id in ids)
            {
                var item = MakeupData.Instance.DressAllItem[id];
                record.Dic[id] = new MakeUpItemPosData { ID = id, Posx = 0, PosY = 0 };
                record.SpineMakeUpData[id] = item;
            }
            if (!game.Host.Saves.DirectoryExists(Role.SaveFolder)) game.Host.Saves.CreateDirectory(Role.SaveFolder);
            Assert.True(LocalDataManager.Instance.SaveData(record, Role.SavePrefix));
            var previous = Data._GameData.PlotLevel;
            Data._GameData.PlotLevel = level;
            Data._GameData.IsFirstGame = false;
            Data._GameData.PlotLevel = previous;
        }
    }
}

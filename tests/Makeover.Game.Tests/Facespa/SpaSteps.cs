using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;
using Makeover.Game.Services;
using Makeover.Game.Tests.Makeup;

namespace Makeover.Game.Tests.Facespa;

/// <summary>Steps and readers for the face spa of a <see cref="BootedGame"/>: tools dragged by their tips over the face.</summary>
internal static class SpaSteps
{
    public const string PanelPath = "Env/Canvas/SpaMianPanel";

    public static BootedGame Boot(bool open = true)
    {
        var game = new BootedGame();
        FakeAds.Install(game.Host);
        GameDataManager.Instance._GameData.PlotLevel = 1000;
        if (open) game.OpenSpa();
        return game;
    }

    extension(BootedGame game)
    {
        public SpaMianPanel Spa => SpaMianPanel.Instance ?? throw new InvalidOperationException("No face spa is open.");

        public SpaState State => SpaState.Of(game.Host);

        /// <summary>The ads the spa asked for (the recording stand-in installed by <see cref="Boot"/>).</summary>
        public FakeAds Ads => (FakeAds)AdsController.Of(game.Host).AdsInstance!;

        public SpaMianPanel OpenSpa()
        {
            var panel = PanelController.Instance.Open<SpaMianPanel>() ?? throw new InvalidOperationException("The face spa did not open: " + game.ErrorsSinceStartUp());
            game.Step(3);
            return panel;
        }

        public SpaItemCon Tool(SPAItemID id) => ((SpaItem)game.State.Dic_SpaItem[id]).Tool!;

        public ItemStepOperation Overlay(StepOperation kind) => (ItemStepOperation)game.State.Dic_ItemStepOperation[kind];

        public MaskSpa Mask(StepOperation kind) => (MaskSpa)game.State.Dic_MaskSpa[kind];

        /// <summary>Picks the tool up (a press and a short move), leaving it held; false when it did not come off its slot.</summary>
        public bool PickUp(SPAItemID id)
        {
            var tool = game.Tool(id);
            var at = tool.Node.WorldPosition;
            game.Headless.MoveTo(at);
            game.Headless.PressAt(at);
            game.Headless.MoveTo(at + new Vector2(0, 14));
            game.Headless.MoveTo(at + new Vector2(0, 16));
            return tool.Held;
        }

        /// <summary>Moves a held tool so that its working tip passes through <paramref name="tips"/> (screen points), a frame each.</summary>
        public void TipAlong(SPAItemID id, IEnumerable<Vector2> tips)
        {
            var tool = game.Tool(id);
            var data = GameDataManager.Instance;
            var tip = new Vector2(data.offsetPos.X, data.offsetPos.Y);
            foreach (var t in tips) game.Headless.MoveTo(t - tip - tool.m_offset);
        }

        /// <summary>Moves a held tool's centre through <paramref name="points"/>.</summary>
        public void HoldAlong(SPAItemID id, IEnumerable<Vector2> points)
        {
            var tool = game.Tool(id);
            foreach (var p in points) game.Headless.MoveTo(p - tool.m_offset);
        }

        public void LetGo()
        {
            game.Headless.ReleaseAt(game.Host.Pointer.Position);
            game.Advance(0.4);
        }

        /// <summary>Rubs a tool's tip over the whole of an overlay, row by row, then lets go.</summary>
        public void Rub(SPAItemID id, Node overlay, float step = 0)
        {
            Assert.True(game.PickUp(id), $"{id} could not be picked up");
            game.TipAlong(id, Raster(overlay, step));
            game.LetGo();
        }

        /// <summary>Waits until a condition holds.</summary>
        public void Until(Func<bool> condition, string what, double seconds = 8) => game.StepUntil(condition, seconds, what);
    }

    /// <summary>Screen points over a node's rect (a little past its edges), rows <paramref name="step"/> apart, back and forth.</summary>
    public static List<Vector2> Raster(Node node, float step = 0)
    {
        var r = node.Rect;
        var scale = node.LossyScale.X;
        if (step <= 0) step = Math.Max(6f, 30f * scale);
        var stepLocal = step / scale;
        var points = new List<Vector2>();
        var row = 0;
        for (var y = r.Y - stepLocal / 2; y <= r.YMax + stepLocal / 2; y += stepLocal, row++)
        {
            var xs = new List<float>();
            for (var x = r.X - stepLocal / 2; x <= r.XMax + stepLocal / 2; x += stepLocal) xs.Add(x);
            if (row % 2 == 1) xs.Reverse();
            foreach (var x in xs) points.Add(node.LocalToWorldPoint(new Vector2(x, y)));
        }
        return points;
    }
}

using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Handspa;

namespace Makeover.Game.Tests.Handspa;

/// <summary>Steps and readers for the hand spa of a <see cref="BootedGame"/>: each tool dragged as a player would.</summary>
internal static class HandSpaSteps
{
    public const string PanelPath = "Env/Canvas/HandPanel";

    public static HandSpaGameMgr Hand => HandSpaGameMgr.Instance;

    /// <summary>Boots a game and opens the hand spa on a new hand.</summary>
    public static BootedGame BootHandSpa()
    {
        var game = new BootedGame(new BootedGameOptions { Audio = new Tools.RecordingAudio() });
        game.OpenHandSpa();
        return game;
    }

    /// <summary>Screen points on a circle, a frame apart, so that every sampled rub has moved far from the last.</summary>
    public static List<Vector2> Circle(Vector2 centre, float radius, double seconds)
    {
        var points = new List<Vector2>();
        var frames = (int)(seconds / BootedGame.StepSeconds);
        for (var i = 0; i < frames; i++) points.Add(centre + radius * new Vector2(MathF.Cos(i * 0.13f), MathF.Sin(i * 0.13f)));
        return points;
    }

    /// <summary>Points over the whole of a nail layer's texture, rows a brush apart, in screen pixels.</summary>
    public static IEnumerable<Vector2> Scribble(HandSpaMask mask)
    {
        var node = mask.Node;
        var r = node.Rect;
        for (var row = 0; row <= 4; row++)
        {
            var y = r.Y + 8 + (r.Height - 16) * row / 4f;
            var xs = new[] { r.X + 8, r.X + r.Width / 2, r.XMax - 8 };
            if (row % 2 == 1) Array.Reverse(xs);
            foreach (var x in xs) yield return node.LocalToWorldPoint(new Vector2(x, y));
        }
    }

    extension(BootedGame game)
    {
        public HandPanel HandPanel => HandPanel.Instance ?? throw new InvalidOperationException("No hand spa is open: " + game.ErrorsSinceStartUp());

        public HandPanel OpenHandSpa()
        {
            HandPanel.OpenNewHand(game.Host);
            game.Step(2);
            return game.HandPanel;
        }

        /// <summary>The node a tool is picked up by: its icon, or the polisher's tip.</summary>
        public Node ToolHandle(HandSpaType type)
        {
            var slot = Hand.Dic_HandSapItem[type];
            return (slot.polishTip ?? slot.Icon).Node;
        }

        public Vector2 CentreOf(Node node) => node.LocalToWorldPoint(node.Rect.Center);

        /// <summary>Presses on a tool, moves through the points (where the tool's own point should go) and lets go.</summary>
        public void UseTool(HandSpaType type, IEnumerable<Vector2> toolPoints, int settleFrames = 30)
        {
            var handle = game.ToolHandle(type);
            var start = game.CentreOf(handle);
            var tool = Hand.Dic_HandSapItem[type].Tool!;
            var grab = tool.DragOffset * HandSpaGameMgr.PixelsPerUnit(game.Host);
            // A nail tool paints at its tip; the others count where the icon is.
            var tip = tool is HandSpaNailTool nail ? new Vector2(nail.offset_X, nail.offset_Y) * Hand.ScaleOffset : Vector2.Zero;
            // The drag begins 20 pixels up, where the grab offset is taken: the tool then stays 20 pixels below the finger.
            var lift = new Vector2(0, 20);
            var path = new List<Vector2> { start, start + lift, start + 2 * lift };
            path.AddRange(toolPoints.Select(p => p - grab - tip + lift));
            // The finger rests on the last point for a frame before it lifts, so that point is worked too.
            path.Add(path[^1]);
            game.Headless.DragAlong(path);
            game.Step(settleFrames);
        }

        public Vector2 MarkerCentre(HandSpaOperation marker) => game.CentreOf(Hand.Dic_HandSpaOperation[marker].transform);

        public void Wash() => game.UseTool(HandSpaType.xishou, Circle(game.MarkerCentre(HandSpaOperation.手脏), 70, 4.5));

        public void Dry() => game.UseTool(HandSpaType.chashou, Circle(game.MarkerCentre(HandSpaOperation.水滴), 70, 3.5));

        /// <summary>Brings the tube's nozzle over each cream spot in turn.</summary>
        public void PutCream()
        {
            var unit = HandSpaGameMgr.PixelsPerUnit(game.Host);
            var points = new List<Vector2>();
            foreach (var spot in Hand.List_KouZi)
            {
                var at = game.CentreOf(spot.transform) - new Vector2(0, KouZiCon.NozzleHeight * unit);
                for (var i = 0; i < 6; i++) points.Add(at);
            }
            game.UseTool(HandSpaType.hushoushuang, points);
        }

        /// <summary>Rubs each cream blob in with the finger.</summary>
        public void WipeCream()
        {
            foreach (var blob in Hand.List_Gaoti.ToList())
            {
                game.Headless.DragAlong(Circle(game.CentreOf(blob.transform), 20, 1.4));
                game.Step(15);
            }
        }

        /// <summary>Drags a nail tool over all five nails of its layer in one stroke.</summary>
        public void WorkNails(HandSpaType type, int nails = 5)
        {
            var layer = ((HandSpaNailTool)Hand.Dic_HandSapItem[type].Tool!).Layer;
            game.UseTool(type, Hand.MasksOf(layer).Take(nails).SelectMany(Scribble).ToList());
        }

        public void Next()
        {
            game.Click(PanelPath + "/UI/HandSpaUI/NextBtn");
            game.Advance(0.8);
        }

        /// <summary>Washes, dries and creams the hand, then goes on to the nail tools.</summary>
        public void CareForHand()
        {
            game.Wash();
            game.Dry();
            game.PutCream();
            game.WipeCream();
            game.Next();
        }
    }
}

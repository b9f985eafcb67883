using System.Numerics;
using Makeover.Game.Facespa;

namespace Makeover.Game.Tests.Facespa;

/// <summary>Steps of the fruit face mask window.</summary>
internal static class FruitMaskSteps
{
    public const string PanelPath = "Env/Canvas/FacePanel";

    public static SpaFacePanel Panel => SpaFacePanel.Instance ?? throw new InvalidOperationException("No fruit mask window is open.");

    /// <summary>Drags an ingredient onto the bowl and lets go.</summary>
    public static void PutIn(BootedGame game, ShuiGuoType type)
    {
        var item = game.Node($"{PanelPath}/BGFace/Items/{type}");
        var bowl = game.Node($"{PanelPath}/BGFace/Bottom/Bowl");
        var from = item.WorldPosition;
        var to = bowl.WorldPosition;
        var points = new List<Vector2>();
        for (var i = 0; i <= 12; i++) points.Add(Vector2.Lerp(from, to, i / 12f));
        game.Headless.DragAlong(points);
        game.Advance(1.2);
    }

    /// <summary>Stirs the bowl with the spatula for <paramref name="seconds"/> of dragging.</summary>
    public static void Stir(BootedGame game, float seconds)
    {
        var spatula = game.Node($"{PanelPath}/BGFace/SaoZi");
        var bowl = game.Node($"{PanelPath}/BGFace/Bottom/Bowl/Stir");
        var from = spatula.WorldPosition;
        game.Headless.MoveTo(from);
        game.Headless.PressAt(from);
        game.Headless.MoveTo(from + new Vector2(0, 14));
        var offset = spatula.WorldPosition - game.Host.Pointer.Position;
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++) game.Headless.MoveTo(bowl.WorldPosition + new Vector2(MathF.Sin(i * 0.4f) * 20, 0) - offset);
        game.Headless.ReleaseAt(game.Host.Pointer.Position);
        game.Advance(0.4);
    }

    /// <summary>The whole window: the asked-for fruit, the shell and the oil, ten stirs, Complete.</summary>
    public static void MixTheMask(BootedGame game)
    {
        var fruit = Panel.CurrentTargetShuiGuo;
        PutIn(game, fruit);
        PutIn(game, ShuiGuoType.贝壳);
        PutIn(game, ShuiGuoType.精油);
        game.Advance(2);
        Stir(game, 6.5f);
        game.Click($"{PanelPath}/BGFace/CompleteBtn");
        game.Step(3);
    }
}

using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Scene;

/// <summary>
/// Builds "Env", the top-level canvas that holds the panel layers. Layers are stretched over the
/// whole canvas and drawn in sibling order: screens, effects, windows, then tips on top.
/// </summary>
public static class EnvBuilder
{
    /// <summary>Name of the top-level node.</summary>
    public const string EnvName = "Env";

    /// <summary>The layer nodes in draw order (first is drawn first, so lowest).</summary>
    public static IReadOnlyList<string> LayerNames { get; } = ["Canvas", "CanvasEffect", "CanvasWindows", "CanvasTips"];

    /// <summary>The canvas size the game's layouts are authored for.</summary>
    public static Vector2 ReferenceResolution { get; } = new(720, 1280);

    /// <summary>Width over height from which the tablet layout is used.</summary>
    public const float PadAspect = 0.75f;

    /// <summary>True when the screen is wide enough for the tablet layout (width/height of at least 0.75).</summary>
    public static bool IsPadScreen(GameHost host) => (float)host.ScreenWidth / host.ScreenHeight >= PadAspect;

    /// <summary>
    /// Creates "Env" with its canvas scaler and four layers, or returns the one the scene already has.
    /// The tablet layout scales by height (match 1) so tall layouts fit a wide screen.
    /// </summary>
    public static Node Build(GameHost host, bool isPad = false)
    {
        if (host.FindRoot(EnvName) is { } existing) return existing;
        var env = host.CreateRoot(EnvName);
        AddScaler(env, isPad);
        foreach (var name in LayerNames) env.CreateChild(name).Stretch();
        return env;
    }

    /// <summary>Puts the game's canvas scaler on a top-level node.</summary>
    public static CanvasScaler AddScaler(Node root, bool isPad)
    {
        var scaler = root.GetComponent<CanvasScaler>() ?? root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = isPad ? 1 : 0;
        return scaler;
    }

    /// <summary>
    /// Fits every top-level canvas to the window. The layouts are authored for a 720 x 1280 portrait
    /// canvas: a window narrower than that scales by width (the canvas grows taller); a wider one, pads
    /// included, scales by height, so nothing is ever cut off.
    /// </summary>
    public static void FitCanvases(GameHost host)
    {
        var wide = (float)host.ScreenWidth / host.ScreenHeight >= ReferenceResolution.X / ReferenceResolution.Y;
        foreach (var root in host.Roots)
            if (root.GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = wide ? 1f : 0f;
    }
}

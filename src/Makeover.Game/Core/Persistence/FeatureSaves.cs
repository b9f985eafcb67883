using Makeover.Engine;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// What the core's save code needs to know of the features, given once per game where the game is
/// wired: which plot levels exist (a save file is named only after a known level) and the default saves
/// of the made-up face and of the plot outfit. Until it is given, no plot level is known and no default
/// can be copied (logged).
/// </summary>
public sealed class FeatureSaves
{
    /// <summary>Whether a level is one of the plot level table.</summary>
    public Func<int, bool> IsPlotLevel { get; set; } = _ => false;

    /// <summary>The made-up face of a level.</summary>
    public IDefaultSave? Face { get; set; }

    /// <summary>The plot outfit of a level.</summary>
    public IDefaultSave? Outfit { get; set; }

    /// <summary>The wiring of <paramref name="host"/>'s game.</summary>
    public static FeatureSaves Of(GameHost host) => host.GetService<FeatureSaves>();
}

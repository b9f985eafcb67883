using System.Reflection;
using Makeover.Engine;
using Makeover.Game.Core;

namespace Makeover.Game.Tests.Architecture;

/// <summary>
/// The layers hold in the compiled code, method bodies included: Core knows no feature and not the
/// boot wiring above it, and the engine knows nothing of the game or of a backend.
/// </summary>
public sealed class LayerTests
{
    static readonly string[] Features =
        ["Plot", "Facespa", "Headspa", "Makeup", "Services", "Handspa", "Album", "Challenge", "Promotion", "Boot"];

    /// <summary>
    /// Core types that still hold feature data: the shared data hub and the settings keep the makeup,
    /// album and plot tables and values that every screen reaches for by the game's own names, and the
    /// save-level check asks the plot level table. Each is to move to its feature; an entry that no
    /// longer holds must be taken out, so the list only shrinks.
    /// </summary>
    static readonly string[] KnownCoreToFeature =
    [
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Album.CardCfg",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Album.CardGameData",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Album.CardPhotoCfg",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Album.CardPreset",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Album.TagObject",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Album.TagsPath",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Album.TagsType",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.BigEquipType",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.DressItem",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.DressObject",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.DressPath",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.EraseMask",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.Evaluation",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.HorizontalItem",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.LocalRoleData",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.MakeUpItem",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Makeup.VerticalScrollItem",
        "Makeover.Game.Core.Data.GameDataManager -> Makeover.Game.Plot.Data.PlotLocalData",
        "Makeover.Game.Core.Persistence.SaveLevel -> Makeover.Game.Plot.Data.DressUp_GameDataMgr",
        "Makeover.Game.Core.Persistence.SaveLevel -> Makeover.Game.Plot.Data.DressUp_Pass",
        "Makeover.Game.Core.Settings.GameData -> Makeover.Game.Album.CardGameData",
        "Makeover.Game.Core.Settings.GameData -> Makeover.Game.Makeup.Evaluation",
        "Makeover.Game.Core.Settings.GameData -> Makeover.Game.Makeup.EvaluationID",
        "Makeover.Game.Core.Settings.GameData -> Makeover.Game.Plot.Data.DressUp_GameData",
        "Makeover.Game.Core.Settings.GameData -> Makeover.Game.Plot.Data.DressUp_GameDataMgr",
    ];

    [Fact]
    public void Core_references_no_feature_and_not_the_boot_wiring()
    {
        var forbidden = Features.Select(f => $"Makeover.Game.{f}.").ToArray();
        var found = Breaks(typeof(GameManager).Assembly, from => from.StartsWith("Makeover.Game.Core.", StringComparison.Ordinal),
            to => forbidden.Any(f => to.StartsWith(f, StringComparison.Ordinal)) || to.StartsWith("Makeover.Game.GameBoot", StringComparison.Ordinal));

        var unexpected = found.Except(KnownCoreToFeature).ToList();
        Assert.True(unexpected.Count == 0, "Core reaches into a feature or the boot wiring:\n" + string.Join("\n", unexpected));
        var mended = KnownCoreToFeature.Except(found).ToList();
        Assert.True(mended.Count == 0, "No longer there; take these out of the known list:\n" + string.Join("\n", mended));
    }

    [Fact]
    public void Engine_references_nothing_of_the_game_or_a_backend()
    {
        var engine = typeof(GameHost).Assembly;
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name!.StartsWith("Makeover.", StringComparison.Ordinal));
        var found = Breaks(engine, _ => true,
            to => to.StartsWith("Makeover.Game", StringComparison.Ordinal) || to.StartsWith("Makeover.Backend", StringComparison.Ordinal));
        Assert.True(found.Count == 0, "The engine reaches into the game or a backend:\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_scanner_sees_references_made_only_inside_method_bodies_and_nested_types()
    {
        var refs = TypeReferenceScanner.Scan(typeof(ScannerSample).Assembly);
        // Only in a method body (a call), only in a lambda (a closure class), only in an iterator (a state machine).
        Assert.Contains(refs, r => r.From == typeof(ScannerSample).FullName && r.To == typeof(GameHost).FullName);
        Assert.Contains(refs, r => r.From == typeof(ScannerSample).FullName && r.To == "System.Text.StringBuilder");
        Assert.Contains(refs, r => r.From == typeof(ScannerSample).FullName && r.To == "System.Collections.Generic.Stack`1");
    }

    static List<string> Breaks(Assembly assembly, Func<string, bool> from, Func<string, bool> forbidden) =>
        TypeReferenceScanner.Scan(assembly)
            .Where(r => from(r.From + ".") && forbidden(r.To))
            .Select(r => $"{r.From} -> {r.To}")
            .Order(StringComparer.Ordinal)
            .ToList();
}

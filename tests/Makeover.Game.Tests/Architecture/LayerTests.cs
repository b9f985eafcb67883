/*
 * Enforces the layering rules on the built assemblies rather than on the source text.
 * TypeReferenceScanner lists which type refers to which, and each rule filters those pairs by
 * namespace prefix. A broken rule fails with the offending pairs in its message. One further test
 * checks the scanner on ScannerSample, because a scanner that missed references would let the
 * rules pass unnoticed.
 */
using System.Reflection;
using Makeover.Engine;
using Makeover.Game.Core;

namespace Makeover.Game.Tests.Architecture;

/// <summary>
/// The layers hold in the compiled code, method bodies included: Core knows no feature and not the
/// boot wiring above it, features use each other one way only, and the engine knows nothing of the
/// game or of a backend.
/// </summary>
public sealed class LayerTests
{
    /// <summary>
    /// Each entry is the namespace part that follows Makeover.Game. A new feature must be added
    /// here, or neither feature rule sees it.
    /// </summary>
    static readonly string[] Features =
        ["Plot", "Facespa", "Headspa", "Makeup", "Services", "Handspa", "Album", "Challenge", "Promotion", "Boot"];

    [Fact]
    public void Core_references_no_feature_and_not_the_boot_wiring()
    {
        // The closing dot keeps a feature from matching a longer namespace that merely begins with
        // the same letters.
        var forbidden = Features.Select(f => $"Makeover.Game.{f}.").ToArray();
        var found = Breaks(typeof(GameManager).Assembly, from => from.StartsWith("Makeover.Game.Core.", StringComparison.Ordinal),
            to => forbidden.Any(f => to.StartsWith(f, StringComparison.Ordinal)) || to.StartsWith("Makeover.Game.GameBoot", StringComparison.Ordinal));

        Assert.True(found.Count == 0, "Core reaches into a feature or the boot wiring:\n" + string.Join("\n", found));
    }

    [Fact]
    public void No_two_features_use_each_other_both_ways()
    {
        // Boot is exempt from the two-way rule only; Core still may not refer to it.
        var features = Features.Where(f => f != "Boot").ToArray();
        // Gives null for types outside the listed features, such as Core, and those pairs are
        // dropped below.
        string? FeatureOf(string type) =>
            features.FirstOrDefault(f => type.StartsWith($"Makeover.Game.{f}.", StringComparison.Ordinal));
        var uses = TypeReferenceScanner.Scan(typeof(GameManager).Assembly)
            .Select(r => (From: FeatureOf(r.From), To: FeatureOf(r.To)))
            .Where(p => p.From != null && p.To != null && p.From != p.To)
            .ToHashSet();
        // The ordinal comparison reports a loop once: Album and Makeup using each other gives
        // "Album <-> Makeup" and not the reverse as well.
        var loops = uses.Where(p => string.CompareOrdinal(p.From, p.To) < 0 && uses.Contains((p.To, p.From)))
            .Select(p => $"{p.From} <-> {p.To}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(loops.Count == 0, "These features use each other both ways:\n" + string.Join("\n", loops));
    }

    [Fact]
    public void Engine_references_nothing_of_the_game_or_a_backend()
    {
        var engine = typeof(GameHost).Assembly;
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name!.StartsWith("Makeover.", StringComparison.Ordinal));
        // The check above covers whole assemblies; this one also catches such a namespace declared
        // inside the engine's own assembly.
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
        // Generic types appear under their metadata name, with the number of type parameters after
        // a backtick.
        Assert.Contains(refs, r => r.From == typeof(ScannerSample).FullName && r.To == "System.Collections.Generic.Stack`1");
    }

    static List<string> Breaks(Assembly assembly, Func<string, bool> from, Func<string, bool> forbidden) =>
        TypeReferenceScanner.Scan(assembly)
            .Where(r => from(r.From + ".") && forbidden(r.To))
            .Select(r => $"{r.From} -> {r.To}")
            .Order(StringComparer.Ordinal)
            .ToList();
}

/*
 * Checks opening panels by name. Types are first added to the PanelTypes registry of a host, as
 * core or dress-up panels, and PanelOpener then looks the name up, opens the panel through the
 * matching controller and reports success as a bool. The tests also cover unknown names, panels
 * that fail to build, name clashes and the separation between hosts.
 */
using Makeover.Engine.Core;
using Makeover.Game.Core.Panels;

namespace Makeover.Game.Tests.Core.Panels;

/// <summary>Opening a screen by its class name goes through the types registered at boot.</summary>
public sealed class PanelTypesTests : IDisposable
{
    readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    PanelTypes Types => PanelTypes.Of(_f.Host);

    [Fact]
    public void ANameOpensItsPanelThroughTheControllerOfItsBase()
    {
        Types.Add<KeptScreen>();
        Types.AddDressUp<PlotScreen>();

        Assert.True(PanelOpener.Open(_f.Host, nameof(KeptScreen), "a", 1));
        Assert.True(PanelOpener.Open(_f.Host, nameof(PlotScreen)));

        // The parameters given after the name must reach OnShow unchanged, just as when the
        // controller is called directly.
        var kept = Assert.IsType<KeptScreen>(PanelController.Instance.panels[nameof(KeptScreen)]);
        Assert.Equal(["a", 1], kept.Shown.Single());
        Assert.Equal(1, DressUp_PanelController.Instance.Get<PlotScreen>()!.Shows);
        Assert.False(DressUp_PanelController.Instance.panels.ContainsKey(nameof(KeptScreen)));
    }

    [Fact]
    public void AnUnknownNameIsAClearErrorAndOpensNothing()
    {
        Types.Add<KeptScreen>();

        Assert.False(PanelOpener.Open(_f.Host, "NoSuchScreen"));
        // Names are class names exactly as written.
        Assert.False(PanelOpener.Open(_f.Host, "keptscreen"));

        Assert.Empty(PanelController.Instance.panels);
        // Both failed names must log an error, so the one that differs only in case counts too.
        Assert.Equal(2, _f.Game.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("There is no screen called '")));
        Assert.True(_f.Game.Log.Contains("'NoSuchScreen'"));
    }

    [Fact]
    public void APanelThatCannotBeBuiltOpensAsFalse()
    {
        // The type is registered, so the false below comes from the failed build and not from an
        // unknown name.
        Types.Add<MissingLayoutPanel>();
        Assert.False(PanelOpener.Open(_f.Host, nameof(MissingLayoutPanel)));
    }

    [Fact]
    public void RegisteringAgainIsHarmlessButTwoTypesOfOneNameAreRefused()
    {
        // Adding the same type twice leaves one entry; only a different type with the same class
        // name throws.
        Types.Add<KeptScreen>();
        Types.Add<KeptScreen>();
        Assert.Equal([nameof(KeptScreen)], Types.Names);

        var e = Assert.Throws<InvalidOperationException>(() => Types.Add<Other.KeptScreen>());
        Assert.Contains("Two screens are called 'KeptScreen'", e.Message);
        // The refused type must not have replaced the first, so the name still opens the original
        // KeptScreen.
        Assert.True(PanelOpener.Open(_f.Host, nameof(KeptScreen)));
        Assert.IsType<KeptScreen>(PanelController.Instance.panels[nameof(KeptScreen)]);
    }

    [Fact]
    public void EachGameHasItsOwnRegistry()
    {
        Types.Add<KeptScreen>();
        // This host becomes current when it is made, but Types still names the fixture's host, so
        // the last check reads the first registry.
        using var other = new Makeover.Engine.HeadlessHost();

        Assert.Empty(PanelTypes.Of(other.Host).Names);
        Assert.Single(Types.Names);
    }
}

/*
 * Small panels that the panel tests open, each fixing one combination of layout, layer and cache
 * type or one way to fail. Most core screens derive from RecordingPanel, which logs its hooks and
 * hands the settings to Configure. Settings are made in OnInit, which runs before the layout is
 * built; Inited runs afterwards and can look up nodes in it.
 */
using Makeover.Engine.UI;
using Makeover.Game.Core.Panels;

namespace Makeover.Game.Tests.Core.Panels;

/// <summary>A panel that records its hooks; subclasses pick layout, layer and cache type.</summary>
internal abstract class RecordingPanel : PanelBase
{
    /// <summary>
    /// Hook names in the order they ran, over the panel's whole life; reopening a kept panel adds
    /// to the same list.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// One parameter array per OnShow, so the index is the number of earlier shows.
    /// </summary>
    public readonly List<object[]> Shown = new();
    /// <summary>
    /// Not touched by the hooks, so a value set by a test survives only if the same instance is
    /// reused.
    /// </summary>
    public int Counter;

    protected abstract void Configure();

    /// <summary>
    /// Configure has to run here, because the controller needs the path and the layer to build the
    /// layout.
    /// </summary>
    public override void OnInit() { Calls.Add("OnInit"); Configure(); }
    public override void Inited() { Calls.Add("Inited"); }
    public override void OnShow(object[] parameters) { Calls.Add("OnShow"); Shown.Add(parameters); }
    public override void OnShowing() => Calls.Add("OnShowing");
    public override void OnShowed() => Calls.Add("OnShowed");
    public override void OnClosing() => Calls.Add("OnClosing");
    public override void OnClosed() => Calls.Add("OnClosed");

    public override void Destroy(PanelBase panel, string name)
    {
        // Logged before the base call, so the entry is there even though that call tears the panel
        // down.
        Calls.Add("Destroy");
        base.Destroy(panel, name);
    }

    public int CountOf(string call) => Calls.Count(c => c == call);
}

internal sealed class RealTimeScreen : RecordingPanel
{
    protected override void Configure() { panelPath = PanelFixture.ScreenLayout; cacheType = CacheType.RealTime; }
}

internal sealed class CachedScreen : RecordingPanel
{
    protected override void Configure() { panelPath = PanelFixture.ScreenLayout; cacheType = CacheType.Cache; }
}

internal sealed class KeptScreen : RecordingPanel
{
    protected override void Configure() { panelPath = PanelFixture.ScreenLayout; cacheType = CacheType.Always; }
}

internal sealed class PopupWindow : RecordingPanel
{
    /// <summary>
    /// Sets no cache type, so the panel keeps the default, RealTime.
    /// </summary>
    protected override void Configure() { panelPath = PanelFixture.WindowLayout; panelOrder = PanelOrder.CanvasWindows; }
}

internal sealed class DefaultsPanel : PanelBase
{
    /// <summary>
    /// Sets the path alone, leaving layer and cache type at the values the defaults test reads.
    /// </summary>
    public override void OnInit() => panelPath = PanelFixture.WindowLayout;
}

internal sealed class MissingLayoutPanel : PanelBase
{
    public override void OnInit() => panelPath = "Panels/NoSuchLayout";
}

/// <summary>
/// Overrides nothing, so panelPath is never set and opening must fail.
/// </summary>
internal sealed class NoPathPanel : PanelBase;

internal sealed class BouncePanel : PanelBase
{
    public int Clicks;
    public Button? Ok;

    /// <summary>
    /// Always keeps the panel and its button alive after a close, so a test can still aim at the
    /// button.
    /// </summary>
    public override void OnInit() { panelPath = PanelFixture.ButtonLayout; cacheType = CacheType.Always; }

    public override void Inited()
    {
        // Safe from null only because the layout already exists when Inited runs.
        Ok = panelTransform!.Require<Button>("Ok");
        // Registered through the panel's helper and not on OnClick directly, so Clicks rises when
        // the press animation ends and not at the click.
        OnClickEventForButton(Ok, () => Clicks++);
    }
}

internal sealed class PlotScreen : DressUp_PanelBase
{
    public int Shows;
    public override void OnInit() { panelPath = PanelFixture.ScreenLayout; cacheType = DressUp_CacheType.Cache; }
    public override void OnShow(object[] parameters) => Shows++;
}

internal static class Other
{
    // Same class name as a panel above, in another scope: the registry key clashes.
    internal sealed class KeptScreen : PanelBase
    {
        public override void OnInit() => panelPath = PanelFixture.WindowLayout;
    }
}

/// <summary>A screen whose cache type the test sets after opening.</summary>
internal sealed class ConfigurableScreen : PanelBase
{
    /// <summary>
    /// Leaves the cache type at its default; a test has to change it before closing for it to have
    /// an effect.
    /// </summary>
    public override void OnInit() => panelPath = PanelFixture.ScreenLayout;
}

/// <summary>The plot-mode twin of <see cref="ConfigurableScreen"/>.</summary>
internal sealed class ConfigurablePlotScreen : DressUp_PanelBase
{
    public override void OnInit() => panelPath = PanelFixture.ScreenLayout;
}

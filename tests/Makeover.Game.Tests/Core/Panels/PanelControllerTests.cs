/*
 * Follows panels through PanelController from open to close: where their layout is placed, which
 * hooks run in which order, and how long a closed panel lives under each cache type. The test
 * panels record their hooks, so a test opens one, moves the headless clock with Step or Advance,
 * and compares the records with the controller's registry. Panels are registered by class name,
 * and several tests rely on that key. The remaining cases cover failed opens, panels torn down
 * from outside, and the separate registry of the dress-up controller.
 */
using Makeover.Engine.Core;
using Makeover.Engine.UI;
using Makeover.Game.Core.Panels;

namespace Makeover.Game.Tests.Core.Panels;

public sealed class PanelControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new test class object for each test, so no panel, clock or log carries over
    /// from one test to the next.
    /// </summary>
    readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();
    /// <summary>
    /// Read again at each use, because Instance follows the host that is current at that moment.
    /// </summary>
    static PanelController Panels => PanelController.Instance;

    /// <summary>
    /// Shown and Hidden each demand all three values, so a group that is only half switched, or
    /// missing, is neither. A false Shown therefore does not prove that a panel is hidden.
    /// </summary>
    static bool Shown(PanelBase p) => p.canvasGroup is { Alpha: 1, Interactable: true, BlocksRaycasts: true };
    static bool Hidden(PanelBase p) => p.canvasGroup is { Alpha: 0, Interactable: false, BlocksRaycasts: false };

    [Fact]
    public void FirstOpenBuildsTheLayoutOnItsLayerAndShowsIt()
    {
        var panel = Panels.Open<RealTimeScreen>("a", 1)!;

        // The panel component sits on Env itself, while its layout is a separate node under the
        // layer. Destroying one does not by itself mean the other is gone.
        Assert.Same(_f.Env, panel.Node);
        Assert.Same(_f.Host.Find("Env/Canvas/Screen"), panel.panelTransform);
        Assert.NotNull(_f.Host.Find("Env/Canvas/Screen/Back"));
        Assert.True(Shown(panel));
        Assert.Equal(["OnInit", "Inited", "OnShow", "OnShowing", "OnShowed"], panel.Calls);
        Assert.Equal(["a", 1], panel.Shown.Single());
        Assert.Same(panel, Panels.panels[nameof(RealTimeScreen)]);
    }

    [Fact]
    public void DefaultsAreRealTimeOnCanvasAndTheLayoutsOwnCanvasGroupIsUsed()
    {
        var panel = Panels.Open<DefaultsPanel>()!;

        Assert.Equal(CacheType.RealTime, panel.cacheType);
        Assert.Equal(PanelOrder.Canvas, panel.panelOrder);
        // The Window layout brings its own CanvasGroup with alpha 0.5. Finding just one shows that
        // no second group was added, and Shown then proves that its alpha was raised to 1.
        Assert.Single(panel.panelTransform!.GetComponents<CanvasGroup>());
        Assert.True(Shown(panel));
    }

    [Fact]
    public void PanelsGoUnderTheLayerTheyAsk()
    {
        var panel = Panels.Open<PopupWindow>()!;
        Assert.Same(_f.Host.Find("Env/CanvasWindows/Window"), panel.panelTransform);
    }

    [Fact]
    public void OpeningAnOpenPanelShowsItAgainInFrontWithoutRebuilding()
    {
        var first = Panels.Open<RealTimeScreen>("first")!;
        var other = Panels.Open<CachedScreen>()!;
        // The first screen holds index 0 and this one index 1. Reopening the first must move it to
        // the end, which is why its own index is 1 below.
        Assert.Equal(1, other.panelTransform!.SiblingIndex);

        var again = Panels.Open<RealTimeScreen>("second");

        Assert.Same(first, again);
        Assert.Equal(1, first.CountOf("OnInit"));
        Assert.Equal(1, first.CountOf("Inited"));
        // Shown holds one entry per OnShow, so index 1 is the second opening and must carry its
        // new parameters, not those of the first.
        Assert.Equal(["second"], first.Shown[1]);
        Assert.Equal(2, first.CountOf("OnShowed"));
        Assert.Equal(1, first.panelTransform!.SiblingIndex);
    }

    [Fact]
    public void TwoPanelsOfOneLayerDrawTheLastOpenedAbove()
    {
        var a = Panels.Open<RealTimeScreen>()!;
        var b = Panels.Open<KeptScreen>()!;

        var layer = _f.Host.Find("Env/Canvas")!;
        Assert.Same(b.panelTransform, layer.Children[^1]);
        Assert.Same(a.panelTransform, layer.Children[^2]);
        // They share one layout; sibling names stay unique so paths keep working.
        Assert.Equal("Screen (1)", b.panelTransform!.Name);
    }

    [Fact]
    public void ClosingARealTimePanelDestroysItAndTheNextOpenBuildsAnew()
    {
        var panel = Panels.Open<RealTimeScreen>()!;
        // Taken after opening, so that only the unload caused by the close is counted.
        var unloads = _f.Unloads;

        panel.Close();
        // Destroyed nodes and components go at the end of a frame, so the IsAlive checks need this
        // step.
        _f.Game.Step();

        // The two closing hooks must come before the teardown, while the panel still has its
        // layout.
        Assert.Equal(["OnClosing", "OnClosed", "Destroy"], panel.Calls[^3..]);
        Assert.False(panel.IsAlive);
        Assert.False(panel.panelTransform!.IsAlive);
        Assert.Empty(Panels.panels);
        Assert.Equal(unloads + 1, _f.Unloads);

        var next = Panels.Open<RealTimeScreen>()!;
        Assert.NotSame(panel, next);
        Assert.Equal(1, next.CountOf("OnInit"));
    }

    [Fact]
    public void ACachePanelIsHiddenOnCloseAndDestroyedFiveSecondsLater()
    {
        var panel = Panels.Open<CachedScreen>()!;
        var unloads = _f.Unloads;

        Panels.Close(nameof(CachedScreen));
        Assert.True(panel.isCaching);
        Assert.True(Hidden(panel));
        // Hiding works through the canvas group alone; the layout node stays active.
        Assert.True(panel.panelTransform!.ActiveSelf);

        // 4.9 s is just inside the five-second wait, and the 0.2 s added below brings the total to
        // 5.1 s, just past it.
        _f.Game.Advance(4.9);
        Assert.True(panel.IsAlive);
        Assert.Equal(unloads, _f.Unloads);

        _f.Game.Advance(0.2);
        Assert.False(panel.IsAlive);
        Assert.False(panel.panelTransform.IsAlive);
        Assert.Empty(Panels.panels);
        Assert.Equal(unloads + 1, _f.Unloads);
    }

    [Fact]
    public void ACachePanelReopenedWithinFiveSecondsSurvivesThePendingTimer()
    {
        var panel = Panels.Open<CachedScreen>()!;
        panel.Counter = 42;
        panel.Close();
        _f.Game.Advance(3);

        // Reopened 3 s after the close. The next advance reaches 13 s, well past the 5 s at which
        // the pending timer would have destroyed the panel.
        var again = Panels.Open<CachedScreen>("back")!;
        _f.Game.Advance(10);

        Assert.Same(panel, again);
        Assert.True(panel.IsAlive);
        Assert.False(panel.isCaching);
        Assert.True(Shown(panel));
        Assert.Equal(42, panel.Counter);
        Assert.Equal(1, panel.CountOf("Inited"));
    }

    [Fact]
    public void EachCloseOfACachePanelWaitsTheFullFiveSeconds()
    {
        var panel = Panels.Open<CachedScreen>()!;
        panel.Close();
        _f.Game.Advance(3);
        Panels.Open<CachedScreen>();
        _f.Game.Advance(1);
        // This close comes 4 s after the first, so its wait ends at 9 s on that clock. The panel
        // is checked at 8.8 s, when it must still be cached, and at 9.1 s, when it must be gone.
        panel.Close();

        // The first close's timer would have ended at 5 s; only the second close's counts.
        _f.Game.Advance(4.8);
        Assert.True(panel.IsAlive);
        Assert.True(panel.isCaching);

        _f.Game.Advance(0.3);
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void AStaleTimerNeverDestroysANewerInstance()
    {
        var first = Panels.Open<CachedScreen>()!;
        first.Close();
        // Torn down by someone else while its timer is pending, then opened again.
        first.Destroy(first, nameof(CachedScreen));
        // Lets the first instance go completely, so the next open has to build a new one under the
        // same name.
        _f.Game.Step();
        var second = Panels.Open<CachedScreen>()!;

        second.Close();
        // The wait is counted from the second panel's own close: alive at 4.5 s, gone at 5.1 s.
        _f.Game.Advance(4.5);
        Assert.True(second.IsAlive);
        _f.Game.Advance(0.6);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void AnAlwaysPanelKeepsItsStateAndInitsOnce()
    {
        var panel = Panels.Open<KeptScreen>()!;
        panel.Counter = 7;
        var unloads = _f.Unloads;

        panel.Close();
        // Far beyond the five seconds of a Cache panel; an Always panel has no such limit, yet
        // isCaching is still true while it is closed.
        _f.Game.Advance(30);
        Assert.True(panel.IsAlive);
        Assert.True(panel.isCaching);

        var again = Panels.Open<KeptScreen>()!;
        Assert.Same(panel, again);
        Assert.Equal(7, again.Counter);
        Assert.False(again.isCaching);
        Assert.Equal(1, again.CountOf("OnInit"));
        Assert.Equal(1, again.CountOf("Inited"));
        Assert.Equal(2, again.CountOf("OnShow"));
        Assert.Equal(unloads, _f.Unloads);
    }

    [Fact]
    public void ClosingANameThatIsNotRegisteredDoesNothing()
    {
        var panel = Panels.Open<KeptScreen>()!;
        // Comparing the number of log lines makes the test fail on any message at all, not just on
        // errors.
        var lines = _f.Game.Log.Lines.Count;

        Panels.Close("NoSuchPanel");
        Panels.Close(nameof(RealTimeScreen));

        Assert.True(Shown(panel));
        Assert.Equal(lines, _f.Game.Log.Lines.Count);
    }

    [Fact]
    public void APanelWhoseLayoutCannotBeBuiltIsLoggedAndLeavesNothingBehind()
    {
        Assert.Null(Panels.Open<MissingLayoutPanel>());
        // The two panels fail for different reasons: the first names a layout that does not exist,
        // the second never sets a path.
        Assert.Null(Panels.Open<NoPathPanel>());
        _f.Game.Step();

        Assert.Empty(Panels.panels);
        // Panel components are added to Env, so a failed open has to take its component off again
        // as well as leave the registry empty.
        Assert.Null(_f.Env.GetComponent<PanelBase>());
        Assert.Equal(2, _f.Game.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Cannot open")));
    }

    [Fact]
    public void WithoutEnvOpeningFailsWithALogLine()
    {
        // A newly made host becomes the current one, so Instance below is the controller of this
        // game, where no Env was built, and not the fixture's.
        var game = new Makeover.Engine.HeadlessHost();
        Assert.Null(PanelController.Instance.Open<KeptScreen>());
        Assert.True(game.Log.Contains("no 'Env'"));
    }

    [Fact]
    public void APanelTornDownFromOutsideIsForgottenAndBuiltAgain()
    {
        var panel = Panels.Open<KeptScreen>()!;
        // Only the layout is destroyed here, behind the controller's back. The next open must
        // notice the dead layout and not show the old panel again.
        panel.panelTransform!.Destroy();
        _f.Game.Step();

        var again = Panels.Open<KeptScreen>()!;
        Assert.NotSame(panel, again);
        Assert.True(again.panelTransform!.IsAlive);
    }

    [Fact]
    public void BothControllersKeepTheirOwnPanels()
    {
        DressUp_PanelController.Instance.Init();
        var plot = DressUp_PanelController.Instance.Open<PlotScreen>()!;
        var core = Panels.Open<CachedScreen>()!;

        Assert.Same(plot, DressUp_PanelController.Instance.panels[nameof(PlotScreen)]);
        Assert.False(Panels.panels.ContainsKey(nameof(PlotScreen)));
        // The registries are separate but the layer node is shared, so both layouts are children
        // of the one Canvas.
        Assert.Equal(2, _f.Host.Find("Env/Canvas")!.ChildCount);

        // Only the plot panel is closed, so only its five seconds run; the core panel is also of
        // type Cache but stays open.
        plot.Close();
        _f.Game.Advance(5.1);
        Assert.False(plot.IsAlive);
        Assert.True(core.IsAlive);
    }

    [Fact]
    public void ATypeWhoseNameIsTakenIsRefusedAndTheOpenPanelStays()
    {
        var kept = Panels.Open<KeptScreen>()!;

        // The registry key is the bare class name, so this other type would claim the key the open
        // panel already holds.
        Assert.Null(Panels.Open<Other.KeptScreen>());

        Assert.True(kept.IsAlive);
        Assert.Same(kept, Panels.panels[nameof(KeptScreen)]);
        Assert.True(_f.Game.Log.Contains("already registered"));
    }
}

/*
 * Compares the core and dress-up panel controllers through PanelModel, which turns both sets of
 * enums into common layers and lifetimes. One test checks the enum mappings in both directions,
 * one runs a panel of each controller side by side through the same closing time, and one reads
 * the layer nodes through each controller's own enum. The fixture supplies the game and the Env
 * that both controllers share.
 */
using Makeover.Engine.Scene;
using Makeover.Game.Core.Panels;

namespace Makeover.Game.Tests.Core.Panels;

/// <summary>Both panel controllers speak their own names for layers and cache types but share one model.</summary>
public sealed class PanelModelTests : IDisposable
{
    readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void BothVocabulariesNameTheSameLayersAndLifetimes()
    {
        // GetNames lists names in order of value, so this compares the order of the members as
        // well as their spelling.
        Assert.Equal(Enum.GetNames<CacheType>(), Enum.GetNames<DressUp_CacheType>());
        Assert.Equal(Enum.GetNames<PanelOrder>(), Enum.GetNames<DressUp_PanelOrder>());
        // Members are paired by name and not by number, so the lifetimes are compared for equal
        // words.
        foreach (var cache in Enum.GetValues<CacheType>())
            Assert.Equal(PanelModel.ToLifetime(cache), PanelModel.ToLifetime(Enum.Parse<DressUp_CacheType>(cache.ToString())));
        foreach (var order in Enum.GetValues<PanelOrder>())
        {
            var plot = Enum.Parse<DressUp_PanelOrder>(order.ToString());
            var layer = PanelModel.ToLayer(order);
            Assert.Equal(layer, PanelModel.ToLayer(plot));
            // The layer nodes carry the game's layer names, and the names come back from the model.
            Assert.Equal(order.ToString(), PanelModel.NodeName(layer));
            Assert.Equal(order, PanelModel.ToPanelOrder(layer));
            Assert.Equal(plot, PanelModel.ToDressUpOrder(layer));
        }
        // As many different layers as there are orders, so no two orders share a layer.
        Assert.Equal(Enum.GetValues<PanelOrder>().Length, PanelModel.Layers.Distinct().Count());
    }

    public static TheoryData<CacheType, DressUp_CacheType> CacheKinds => new()
    {
        { CacheType.RealTime, DressUp_CacheType.RealTime },
        { CacheType.Cache, DressUp_CacheType.Cache },
        { CacheType.Always, DressUp_CacheType.Always },
    };

    [Theory]
    [MemberData(nameof(CacheKinds))]
    public void BothControllersGiveACacheKindTheSameLife(CacheType coreKind, DressUp_CacheType plotKind)
    {
        var core = PanelController.Instance.Open<ConfigurableScreen>()!;
        var plot = DressUp_PanelController.Instance.Open<ConfigurablePlotScreen>()!;
        // Both panels are already open with their default type when it is changed. The test
        // therefore also relies on the type being read at close, not fixed at opening.
        core.cacheType = coreKind;
        plot.cacheType = plotKind;

        core.Close();
        plot.Close();
        var coreLife = new List<(bool, bool, bool)> { Life(core, core.isCaching, PanelController.Instance.Get<ConfigurableScreen>()) };
        var plotLife = new List<(bool, bool, bool)> { Life(plot, plot.isCaching, DressUp_PanelController.Instance.Get<ConfigurablePlotScreen>()) };
        // The steps add up to 0.1, 4.8, 5.2 and 35.2 s after the close. A Cache panel must live
        // through the second reading and be gone by the third; an Always panel outlasts the last.
        foreach (var seconds in new[] { 0.1, 4.7, 0.4, 30 })
        {
            _f.Game.Advance(seconds);
            coreLife.Add(Life(core, core.isCaching, PanelController.Instance.Get<ConfigurableScreen>()));
            plotLife.Add(Life(plot, plot.isCaching, DressUp_PanelController.Instance.Get<ConfigurablePlotScreen>()));
        }

        // Compares five snapshots in order, the one right after closing and four later, so the two
        // lives must agree at each moment and not just at the end.
        Assert.Equal(coreLife, plotLife);
    }

    [Fact]
    public void LayerNodesReadUnderTheGameLayerNames()
    {
        var core = PanelController.Instance;
        var plot = DressUp_PanelController.Instance;
        core.Init();
        plot.Init();

        Assert.Same(_f.Host.Find("Env/CanvasWindows"), core.panelOrders[PanelOrder.CanvasWindows]);
        Assert.Same(_f.Host.Find("Env/CanvasTips"), plot.panelOrders.GetValueOrDefault(DressUp_PanelOrder.CanvasTips));
        Assert.Equal(4, core.panelOrders.Count);
        // 99 is no defined order; the lookup must answer false and not throw.
        Assert.False(core.panelOrders.TryGetValue((PanelOrder)99, out _));
        // Both sides are sorted, so the order in which the dictionary returns its keys does not
        // matter.
        Assert.Equal(Enum.GetValues<DressUp_PanelOrder>().Order(), plot.panelOrders.Keys.Order());
    }

    /// <summary>
    /// The two panel bases each have their own isCaching, so the caller reads it and passes it in.
    /// Registered is false both when the controller knows no panel and when it holds another
    /// instance.
    /// </summary>
    static (bool Alive, bool Kept, bool Registered) Life(Component panel, bool kept, Component? registered) =>
        (panel.IsAlive, kept, registered == panel);
}

using BenchmarkDotNet.Attributes;
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Benchmarks;

/// <summary>
/// The plot dress-up of a headless game while items are tapped: each tap goes through the equip rules
/// and re-dresses the figure (its thumbnails' frames, the worn outfit, the skeleton's slots, the happy
/// animation). Taps alternate between two upper garments, so every tap changes what is worn.
/// </summary>
[MemoryDiagnoser]
public class DressUpBenchmarks
{
    HeadlessHost _game = null!;
    IPlotDressUpItem[] _taps = null!;
    int _tap;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessHost();
        var gm = GameBoot.Start(_game.Host);
        _game.StepUntil(() => gm.StartUpDone, 10, "start-up");
        GameDataManager.Instance._GameData.PlotLevel = 1000;
        DressUp_PanelController.Instance.Open<PlotMainPanel>();
        _game.Step(3);
        var thumbs = DressUp_GameDataMgr.Instance.Dic_PlotAllDressUpItem;
        _taps = [thumbs[4002], thumbs[4003]];
    }

    [Benchmark(Description = "one tap on an upper garment and the frames until the figure is re-dressed (3 frames)")]
    public int TapAndRedress()
    {
        DressUp_DressItemMgr.Instance.OnClickDressItem(_taps[_tap++ % _taps.Length]);
        _game.Host.Step(HeadlessHost.DefaultStep);
        _game.Host.Step(HeadlessHost.DefaultStep);
        _game.Host.Step(HeadlessHost.DefaultStep);
        return DressUp_GameDataMgr.Instance.Dic_PlotSpineData.Count;
    }

    [Benchmark(Description = "one frame of the dress-up while nothing is tapped")]
    public int IdleFrame()
    {
        _game.Host.Step(HeadlessHost.DefaultStep);
        return DressUp_GameDataMgr.Instance.Dic_PlotSpineData.Count;
    }
}

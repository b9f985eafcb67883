/*
 * Each run drops three data managers from one shared headless host, loads them again and returns
 * the sum of three entry counts.
 */
using BenchmarkDotNet.Attributes;
using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Benchmarks;

/// <summary>Loading every table that start-up reads, from the shipped content, into fresh managers.</summary>
[MemoryDiagnoser]
public class TableLoadBenchmarks
{
    HeadlessHost _game = null!;

    [GlobalSetup]
    public void Setup() => _game = new HeadlessHost();

    [Benchmark]
    public int LoadStartUpTables()
    {
        var host = _game.Host;
        // The Instance reads below take no host, so this one is made current first.
        host.MakeCurrent();
        // Cleared before any Instance read, so tables don't load into the managers the previous
        // run filled.
        host.SetService<GameDataManager>(null);
        host.SetService<MakeupData>(null);
        host.SetService<DressUp_GameDataMgr>(null);
        var data = GameDataManager.Instance;
        data.LoadTables();
        MakeupData.Instance.LoadItemTables();
        DressUp_GameDataMgr.Instance.Init();
        return data.DicLanguage.Count + MakeupData.Instance.DressAllItem.Count + DressUp_GameDataMgr.Instance.Dic_Global.Count;
    }
}

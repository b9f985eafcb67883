using System.Numerics;
using BenchmarkDotNet.Attributes;
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Core.Panels;
using Makeover.Game.Handspa;

namespace Makeover.Benchmarks;

/// <summary>
/// One whole frame of the single-finger nail screen on a headless game while a polish is rubbed onto
/// the big nail (pointer events, the polish's rub-on mask, every other component, layout). The polish's
/// goal is out of reach, so it never fills in; strokes alternate between showing and hiding it.
/// </summary>
[MemoryDiagnoser]
public class NailArtBenchmarks
{
    HeadlessHost _game = null!;
    FingerNailMask _mask = null!;
    Vector2[] _stroke = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessHost();
        var gm = GameBoot.Start(_game.Host);
        _game.StepUntil(() => gm.StartUpDone, 10, "start-up");
        HandSpaGameMgr.Instance.InitHandNail();
        PanelController.Instance.Open<NailPanel>();
        _game.Step(2);
        HandSpaGameMgr.Instance.Dic_NailAllItem[201].OnItemClick();
        _game.Step(3);
        _mask = HandSpaGameMgr.Instance.Dic_CreateItem[201].GetComponent<FingerNailMask>()!;
        _mask.rate = -1;

        // Back and forth across the nail, a sample every 14 screen pixels.
        var node = _mask.Node;
        var r = node.Rect;
        var points = new List<Vector2>();
        for (var y = r.Y + 20; y <= r.YMax - 20; y += 14)
            points.Add(node.LocalToWorldPoint(new Vector2((points.Count % 2 == 0) ? r.X + 30 : r.XMax - 30, y)));
        _stroke = points.ToArray();
        _game.Host.Pointer.SetState(_stroke[0], primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
    }

    [Benchmark(Description = "one frame of the single-finger screen while polish is rubbed on")]
    public int RubFrame()
    {
        var i = _frame++ % _stroke.Length;
        if (i == 0) _mask.aphValue = _mask.aphValue >= 1 ? 0 : 1;
        _game.Host.Pointer.SetState(_stroke[i], primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        return _mask.PixelsLeft;
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;

namespace Makeover.Benchmarks;

/// <summary>
/// Rubbing in the face spa of a headless game: one stroke of the cleanser over the foam (the largest
/// face overlay, 560 × 700) with a coverage test after every sample, and one whole frame of the spa while
/// the cleanser rubs. Strokes alternate between painting the foam on and wiping it off, so every run
/// changes pixels, and the goal is out of reach, so the mask never completes.
/// </summary>
[MemoryDiagnoser]
public class SpaRubBenchmarks
{
    HeadlessHost _game = null!;
    MaskSpa _mask = null!;
    Vector2[] _stroke = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessHost();
        var gm = GameBoot.Start(_game.Host);
        _game.StepUntil(() => gm.StartUpDone, 10, "start-up");
        GameDataManager.Instance._GameData.PlotLevel = 1000;
        PanelController.Instance.Open<SpaMianPanel>();
        _game.Step(3);
        var state = SpaState.Of(_game.Host);
        _mask = (MaskSpa)state.Dic_MaskSpa[StepOperation.泡沫];
        var foam = _mask.Node;
        _mask.StartOperation(101, SPAItemID.itemID1, 1, 50);
        _mask.SetOperable(true);
        _mask.tipSource = () => _game.Host.Pointer.Position;

        // Across the foam and back, a sample every 20 screen pixels, as a hand moves at a brisk rub.
        var r = foam.Rect;
        var points = new List<Vector2>();
        for (var x = r.X; x <= r.XMax; x += 20) points.Add(foam.LocalToWorldPoint(new Vector2(x, r.Center.Y)));
        for (var x = r.XMax; x >= r.X; x -= 20) points.Add(foam.LocalToWorldPoint(new Vector2(x, r.Center.Y + 40)));
        _stroke = points.ToArray();
        _game.Host.Pointer.SetState(_stroke[0], primaryDown: true);
        _game.Step();
    }

    void FlipDirection() => _mask.StartOperation(101, _mask.aphValue >= 1 ? 0 : 1, 50);

    [Benchmark(Description = "one cleanser stroke across the foam (60 samples), coverage tested at each")]
    public double RubStroke()
    {
        FlipDirection();
        _mask.twoPoints = false;
        foreach (var p in _stroke)
        {
            _mask.OnDrag(new Vector3(p, 0));
            _mask.getTransparentPercent();
        }
        _mask.MyTex!.ClearDirty();
        return _mask.fate;
    }

    [Benchmark(Description = "one frame of the face spa while rubbing")]
    public float SpaFrame()
    {
        var i = _frame++ % _stroke.Length;
        if (i == 0) FlipDirection();
        _game.Host.Pointer.SetState(_stroke[i], primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        return _mask.colorA;
    }
}

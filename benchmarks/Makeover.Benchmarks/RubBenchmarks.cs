using System.Numerics;
using BenchmarkDotNet.Attributes;
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Makeup;

namespace Makeover.Benchmarks;

/// <summary>
/// Rubbing eyeshadow on in the makeup studio of a headless game: one stroke across the piece with a
/// coverage test after every sample, and one whole frame of the studio while a finger rubs (the game's
/// work of the frame; drawing is the window's). Strokes alternate between painting on and wiping off,
/// so every run changes pixels, and the threshold is out of reach, so the mask never completes.
/// </summary>
[MemoryDiagnoser]
public class RubBenchmarks
{
    HeadlessHost _game = null!;
    EraseMask _mask = null!;
    Vector2[] _stroke = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessHost();
        var gm = GameBoot.Start(_game.Host);
        _game.StepUntil(() => gm.StartUpDone, 10, "start-up");
        var data = GameDataManager.Instance;
        data._GameData.PlotLevel = 1000;
        PanelController.Instance.Open<MainPanel>();
        _game.Step(2);
        MakeupData.Instance.MakeUPHorzontalItem[BigEquipType.Eyeshadow].OnTabClicked();
        MakeUpItemManager.Instance.OnClickDressItem(MakeupData.Instance.MakeUpAllGridItem[142]);
        _game.Step(3);
        var piece = MakeupData.Instance.MakeUpItemDic[142];
        _mask = piece.CurrentMask!;
        _game.Step();
        _mask.rate = 101;

        // Across the piece and back, a sample every 20 screen pixels, as a finger moves at a brisk rub.
        var r = piece.Node.Rect;
        var points = new List<Vector2>();
        for (var x = r.X; x <= r.XMax; x += 20) points.Add(piece.Node.LocalToWorldPoint(new Vector2(x, r.Center.Y)));
        for (var x = r.XMax; x >= r.X; x -= 20) points.Add(piece.Node.LocalToWorldPoint(new Vector2(x, r.Center.Y + 12)));
        _stroke = points.ToArray();
        _game.Host.Pointer.SetState(_stroke[0], primaryDown: true);
        _game.Step();
    }

    [Benchmark(Description = "one rub stroke across the eyeshadow (26 samples), coverage tested at each")]
    public double RubStroke()
    {
        _mask.aphValue = _mask.aphValue >= 1 ? 0 : 1;
        _mask.twoPoints = false;
        foreach (var p in _stroke)
        {
            _mask.OnDrag(new Vector3(p, 0));
            _mask.getTransparentPercent();
        }
        _mask.MyTex!.ClearDirty();
        return _mask.fate;
    }

    [Benchmark(Description = "one frame of the studio while rubbing")]
    public float StudioFrame()
    {
        var i = _frame++ % _stroke.Length;
        if (i == 0) _mask.aphValue = _mask.aphValue >= 1 ? 0 : 1;
        _game.Host.Pointer.SetState(_stroke[i], primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        return _mask.colorA;
    }
}

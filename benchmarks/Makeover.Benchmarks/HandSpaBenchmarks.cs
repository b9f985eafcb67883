using System.Numerics;
using BenchmarkDotNet.Attributes;
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Handspa;

namespace Makeover.Benchmarks;

/// <summary>
/// The hand spa's nail file on a headless game: one stroke across a nail with a coverage test after
/// every sample, and one whole frame of the hand spa while the file is dragged over the nails (the
/// game's work of the frame; drawing is the window's). Strokes alternate between wiping the layer off
/// and painting it back, so every run changes pixels, and the goal is out of reach, so no nail finishes.
/// </summary>
[MemoryDiagnoser]
public class HandSpaBenchmarks
{
    HeadlessHost _game = null!;
    HandSpaMask _mask = null!;
    Vector2[] _stroke = null!;
    Vector2[] _fileStroke = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessHost();
        var gm = GameBoot.Start(_game.Host);
        _game.StepUntil(() => gm.StartUpDone, 10, "start-up");
        HandPanel.OpenNewHand(_game.Host);
        _game.Step(2);
        var hand = HandSpaGameMgr.Instance;
        foreach (var step in new[] { HandSpaType.xishou, HandSpaType.chashou, HandSpaType.hushoushuang, HandSpaType.xiejiashui, HandSpaType.xiuli })
            hand.SetStepDone(step, true);
        HandPanel.Instance!.Pages!.JumpTo(1);
        _game.Step();
        foreach (var mask in hand.MasksOf(FingerNailType.Fingernails_ori)) mask.rate = -1;
        _mask = hand.MasksOf(FingerNailType.Fingernails_ori)[2];

        // Across the middle nail and back, a sample every 12 screen pixels, as a finger files briskly.
        var r = _mask.Node.Rect;
        var points = new List<Vector2>();
        for (var y = r.Y + 10; y <= r.YMax - 10; y += 12) points.Add(_mask.Node.LocalToWorldPoint(new Vector2(r.X + 12, y)));
        for (var y = r.YMax - 10; y >= r.Y + 10; y -= 12) points.Add(_mask.Node.LocalToWorldPoint(new Vector2(r.XMax - 12, y)));
        _stroke = points.ToArray();

        // Pick the file up and hold it; each frame then moves the finger so the file's tip works the nail.
        var file = hand.Dic_HandSapItem[HandSpaType.mosha];
        var icon = file.Icon.Node;
        var start = icon.LocalToWorldPoint(icon.Rect.Center);
        _game.Host.Pointer.SetState(start, primaryDown: false);
        _game.Host.Step(HeadlessHost.DefaultStep);
        _game.Host.Pointer.SetState(start, primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        _game.Host.Pointer.SetState(start + new Vector2(0, 20), primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        _game.Host.Pointer.SetState(start + new Vector2(0, 40), primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        var tool = file.Tool!;
        var tip = new Vector2(((HandSpaNailTool)tool).offset_X, ((HandSpaNailTool)tool).offset_Y) * hand.ScaleOffset;
        _fileStroke = _stroke.Select(p => p - tool.m_offset - tip).ToArray();
    }

    [Benchmark(Description = "one file stroke across a nail (24 samples), coverage tested at each")]
    public int FileStroke()
    {
        _mask.aphValue = _mask.aphValue >= 1 ? 0 : 1;
        _mask.twoPoints = false;
        foreach (var p in _stroke)
        {
            _mask.OnDrag(new Vector3(p, 0));
            _mask.getTransparentPercent();
        }
        _mask.MyTex!.ClearDirty();
        return _mask.PixelsLeft;
    }

    [Benchmark(Description = "one frame of the hand spa while the file is dragged")]
    public int HandSpaFrame()
    {
        var i = _frame++ % _fileStroke.Length;
        if (i == 0) _mask.aphValue = _mask.aphValue >= 1 ? 0 : 1;
        _game.Host.Pointer.SetState(_fileStroke[i], primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        return _mask.PixelsLeft;
    }
}

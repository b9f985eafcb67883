using System.Numerics;
using BenchmarkDotNet.Attributes;
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Challenge;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Headspa;

namespace Makeover.Benchmarks;

/// <summary>
/// One frame of the head spa's washing page on a headless game while the rinse nozzle is dragged over
/// the foam: pointer events, the tool following the finger, the trigger tests of its spray against the
/// bubbles, tweens and layout (the game's work of the frame; drawing is the window's). The bubbles are
/// switched on again whenever the rinse has washed them all, so every run has foam to touch.
/// </summary>
[MemoryDiagnoser]
public class HeadSpaBenchmarks
{
    HeadlessHost _game = null!;
    HeadSpaItemChongShui _nozzle = null!;
    Vector2[] _path = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessHost();
        var gm = GameBoot.Start(_game.Host);
        _game.StepUntil(() => gm.StartUpDone, 10, "start-up");
        var data = HeadSpaDataManager.Instance;
        // A challenge step of the rinse alone, so the nozzle is the first tool and may be picked up.
        data.Dic_comb_HeadSpa[90] = new HeadSpaStepStyle { ID = 90, Label = [[4]] };
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        var challenges = LevelChallengeDataMgr.Instance;
        challenges.challengeLevelObj = new ChallengeLevelObj { ID = 90, type = [(int)ChallengeGameType.hairspa], comb = [90] };
        challenges.gameModeCount = 1;
        challenges.CurrentGameModeIndex = 0;
        PanelController.Instance.Open<HeadSpaPanel>();
        _game.Step(2);
        _nozzle = (HeadSpaItemChongShui)data.Dic_HeadSpaItem[HeadSpaStepType.Headnozzle].Tool!;

        var start = _nozzle.Node.WorldPosition;
        _game.MoveTo(start);
        _game.PressAt(start);
        _game.MoveTo(start + new Vector2(0, 30));

        // Back and forth over the bubbles, the spray's tip passing each of them.
        var tip = _nozzle.Node.LocalToWorldPoint(_nozzle.m_BoxCollider2D!.Offset) - _nozzle.Node.WorldPosition;
        var pointer = start + new Vector2(0, 30);
        var foam = PaoMoContentCon.Instance.box2DArray.Select(b => b.Node.WorldPosition - tip + (pointer - _nozzle.Node.WorldPosition)).ToList();
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < foam.Count; i++)
            for (var s = 0; s < 4; s++) points.Add(Vector2.Lerp(foam[i], foam[i + 1], s / 4f));
        points.AddRange(points.AsEnumerable().Reverse().ToList());
        _path = points.ToArray();
        _game.MoveTo(_path[0]);
        // The spray must really be washing the foam, or the frame measured would be an idle one.
        for (var i = 0; i < _path.Length && _nozzle.touchCount == 0; i++) RinseFrame();
        if (_nozzle.touchCount == 0) throw new InvalidOperationException("The nozzle's spray touches no bubble along the path.");
        _frame = 0;
    }

    [Benchmark(Description = "one frame of the washing page while the nozzle rinses the foam")]
    public int RinseFrame()
    {
        var i = _frame++ % _path.Length;
        if (_nozzle.isDone || i == 0)
        {
            _nozzle.isDone = false;
            _nozzle.touchCount = 0;
            PaoMoContentCon.Instance.SetBox2DState(true);
        }
        _game.Host.Pointer.SetState(_path[i], primaryDown: true);
        _game.Host.Step(HeadlessHost.DefaultStep);
        return _nozzle.touchCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}

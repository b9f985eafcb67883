using System.Diagnostics;
using System.Globalization;

namespace Makeover.App;

/// <summary>
/// Every <c>N</c> frames prints one line of figures for those frames: draw calls and quads of the last
/// frame drawn, how many of those frames were drawn (a still screen skips them), the game's own work a frame (its step and the backend's draw walk, not the wait for the
/// display) at the 50th and 99th percentile, the processor cores the process used over those frames,
/// and resident and managed memory. Recording a frame allocates nothing; only the printed line does.
/// </summary>
public sealed class FrameStats : IDisposable
{
    /// <summary>Most frames one line may cover.</summary>
    public const int MaxEvery = 100_000;

    readonly TextWriter _output;
    readonly double[] _work;
    readonly double[] _sorted;
    readonly Process _self = Process.GetCurrentProcess();
    int _count;
    long _frame;
    int _drawCalls;
    int _quads;
    int _drawn;
    long _wallAt;
    TimeSpan _cpuAt;

    public FrameStats(int every, TextWriter output)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(every, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(every, MaxEvery);
        _output = output;
        _work = new double[every];
        _sorted = new double[every];
        _wallAt = Stopwatch.GetTimestamp();
        _cpuAt = _self.TotalProcessorTime;
    }

    /// <summary>One frame's figures; prints a line when <c>N</c> frames are in, and then returns true.</summary>
    public bool Record(double workSeconds, int drawCalls, int quads, bool drawn = true)
    {
        if (drawn) _drawn++;
        _work[_count++] = workSeconds * 1000;
        _frame++;
        _drawCalls = drawCalls;
        _quads = quads;
        if (_count < _work.Length) return false;
        Flush();
        return true;
    }

    void Flush()
    {
        var now = Stopwatch.GetTimestamp();
        var cpu = _self.TotalProcessorTime;
        var wall = Stopwatch.GetElapsedTime(_wallAt, now).TotalSeconds;
        var cores = wall > 0 ? (cpu - _cpuAt).TotalSeconds / wall : 0;
        _wallAt = now;
        _cpuAt = cpu;

        Array.Copy(_work, _sorted, _count);
        Array.Sort(_sorted, 0, _count);
        var p50 = Percentile(0.50);
        var p99 = Percentile(0.99);
        _self.Refresh();
        var rss = _self.WorkingSet64 / (1024.0 * 1024.0);
        var managed = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stats frames {_frame - _count + 1}-{_frame} drawn {_drawn} draws {_drawCalls} quads {_quads} work-p50 {p50:0.000} work-p99 {p99:0.000} cpu {cores:0.00} rss-mb {rss:0.0} managed-mb {managed:0.0} gc-committed-mb {committed:0.0}"));
        _count = 0;
        _drawn = 0;
    }

    // Nearest rank: the smallest sample at or above that share of the frames.
    double Percentile(double share)
    {
        var rank = (int)Math.Ceiling(share * _count);
        return _sorted[Math.Clamp(rank - 1, 0, _count - 1)];
    }

    public void Dispose() => _self.Dispose();
}

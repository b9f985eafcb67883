using System.Diagnostics;
using System.Globalization;

namespace Makeover.App;

/// <summary>
/// Prints the moments of a run that the start-up probe compares with a bare window: the first frame
/// drawn, the first frame drawn after the title opened (under the loading view), and how long quitting
/// took. Start-up moments count from the process's own start as the system recorded it, so the
/// runtime's start and the loading of the program's code are included, as they are for any program
/// (a stopwatch started in Main would miss them); the system keeps that start in 10 ms ticks.
/// </summary>
public sealed class RunTimings(TextWriter output)
{
    readonly DateTime _processStart = ProcessStartUtc();
    bool _firstFrameTold;
    bool _titleTold;
    long _loopEnded;

    /// <summary>After a frame was presented; <paramref name="firstScreenOpened"/> tells whether the title is open.</summary>
    public void FrameDrawn(bool firstScreenOpened)
    {
        if (_firstFrameTold && _titleTold) return;
        if (!_firstFrameTold)
        {
            _firstFrameTold = true;
            Tell("first-frame", SinceStart());
        }
        if (!_titleTold && firstScreenOpened)
        {
            _titleTold = true;
            Tell("title", SinceStart());
        }
    }

    /// <summary>The last frame was drawn: quitting starts.</summary>
    public void LoopEnded() => _loopEnded = Stopwatch.GetTimestamp();

    /// <summary>Everything was let go (saves written, backend and window closed): prints the time quitting took.</summary>
    public void Exited()
    {
        if (_loopEnded == 0) return;
        Tell("quit", Stopwatch.GetElapsedTime(_loopEnded).TotalMilliseconds);
    }

    double SinceStart() => (DateTime.UtcNow - _processStart).TotalMilliseconds;

    void Tell(string what, double milliseconds) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timing {what} {milliseconds:0.0}"));

    static DateTime ProcessStartUtc()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}

/*
 * Tests the two reporters of run figures, FrameStats and RunTimings, by feeding them calls and
 * reading the lines they write to a TextWriter. Their lines are words separated by single spaces,
 * which the tests split to reach names and numbers. Numbers are parsed with the invariant culture,
 * so the machine's locale does not matter.
 */
using System.Globalization;
using Makeover.App;

namespace Makeover.Backend.Tests.App;

public sealed class RunFiguresTests
{
    [Fact]
    public void Stats_print_one_line_per_span_with_its_percentiles()
    {
        var output = new StringWriter();
        using var stats = new FrameStats(100, output);
        // Work of 1..100 ms in a shuffled order: p50 is 50 ms and p99 is 99 ms by nearest rank.
        for (var i = 0; i < 100; i++) stats.Record((i * 37 % 100 + 1) / 1000.0, drawCalls: 7, quads: 42);
        // These 99 frames stop one short of a second span of 100, so no second line appears.
        for (var i = 0; i < 99; i++) stats.Record(0.001, 1, 1);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        var parts = line.Split(' ');
        // Returns the word after the name. For an absent name IndexOf gives -1, so the result is
        // the first word, "stats", and the check fails.
        string Figure(string name) => parts[Array.IndexOf(parts, name) + 1];
        Assert.Equal("stats", parts[0]);
        Assert.Equal("1-100", Figure("frames"));
        Assert.Equal(("7", "42"), (Figure("draws"), Figure("quads")));
        Assert.Equal(("50.000", "99.000"), (Figure("work-p50"), Figure("work-p99")));
        Assert.True(double.Parse(Figure("rss-mb"), CultureInfo.InvariantCulture) > 0);
        Assert.True(double.Parse(Figure("cpu"), CultureInfo.InvariantCulture) >= 0);
    }

    [Fact]
    public void Recording_a_frame_allocates_nothing()
    {
        using var stats = new FrameStats(1000, TextWriter.Null);
        // One call before measuring keeps first-use costs out of the count.
        stats.Record(0.001, 1, 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // With the earlier call this makes 501 frames, below the span of 1000, so no span
        // completes during the measurement.
        for (var i = 0; i < 500; i++) stats.Record(0.001, 3, 30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Timings_tell_the_first_frame_then_the_title_once_each_then_quitting()
    {
        var output = new StringWriter();
        var timings = new RunTimings(output);
        timings.FrameDrawn(firstScreenOpened: false);
        timings.FrameDrawn(firstScreenOpened: false);
        timings.FrameDrawn(firstScreenOpened: true);
        timings.FrameDrawn(firstScreenOpened: true);
        timings.LoopEnded();
        timings.Exited();

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Four drawn frames yield only two lines, because the repeated calls add nothing.
        Assert.Equal(["first-frame", "title", "quit"], lines.Select(l => l.Split(' ')[1]));
        var ms = lines.Select(l => double.Parse(l.Split(' ')[2], CultureInfo.InvariantCulture)).ToArray();
        // Since the process started (this test process has run a while), so the title is not before the first frame.
        Assert.True(ms[0] > 0 && ms[1] >= ms[0]);
        Assert.True(ms[2] >= 0);
    }
}

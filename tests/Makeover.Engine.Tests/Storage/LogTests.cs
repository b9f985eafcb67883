/*
 * Checks that log writing survives trouble on disk, using real files in a scratch folder and a
 * fake clock, so waits of minutes take no real time. `MemoryLog` and `Broken` stand at the
 * receiving ends: one keeps lines for the asserts, the other throws on each write. The back-off
 * rule is tested twice, through `FileLog` and alone on `WriteBackoff` with plain seconds.
 */
using Makeover.Engine.Core;

namespace Makeover.Engine.Tests.Storage;

public sealed class LogTests : IDisposable
{
    readonly string _root = HeadlessHost.NewScratchFolder("data");

    public void Dispose()
    {
        // A test that never touched the disk has no folder to delete; the resulting
        // `DirectoryNotFoundException` is an `IOException`, so it is swallowed here too.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_file_log_stamps_lines_in_utc_and_rotates_before_growing_past_its_limit()
    {
        // 12:30 at an offset of +2 hours is 10:30 UTC, so a log that printed local time would fail
        // the exact match below.
        var clock = new FakeClock(new DateTimeOffset(2026, 6, 1, 12, 30, 0, TimeSpan.FromHours(2)));
        using var log = new FileLog(_root, clock, maxBytes: 2048);
        log.Warn("first");
        var lines = File.ReadAllLines(Path.Combine(_root, "logs", "game.log"));
        Assert.Equal(["2026-06-01 10:30:00.000Z [Warning] first"], lines);

        // Each message has at least 47 characters, so 100 of them exceed twice the limit and force
        // more than one rotation.
        for (var i = 0; i < 100; i++) log.Info($"line {i} {new string('x', 40)}");
        Assert.True(File.Exists(log.RotatedPath));
        Assert.InRange(new FileInfo(log.FilePath).Length, 1, 2048);
        Assert.InRange(new FileInfo(log.RotatedPath).Length, 1, 2048);
        Assert.EndsWith($"line 99 {new string('x', 40)}", File.ReadAllLines(log.FilePath)[^1]);
    }

    sealed class Broken : ILog
    {
        public void Write(LogLevel level, string message) => throw new IOException("disk gone");
    }

    [Fact]
    public void A_tee_log_still_reaches_the_other_logs_when_one_fails()
    {
        var memory = new MemoryLog();
        // The failing log comes first, so the message reaches `memory` only if the exception is
        // caught per log.
        var tee = new TeeLog(new Broken(), memory, new ConsoleLog { MinimumLevel = LogLevel.Error });
        tee.Info("hello");
        Assert.True(memory.Contains("hello"));
    }

    [Fact]
    public void A_file_log_that_cannot_write_reports_it_once_backs_off_and_counts_what_it_lost()
    {
        Directory.CreateDirectory(_root);
        var blocker = Path.Combine(_root, "blocker"); // a file where the data folder should be: fails also as root
        File.WriteAllBytes(blocker, []);
        var clock = new FakeClock(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        var console = new MemoryLog();
        using var log = new FileLog(Path.Combine(blocker, "data"), clock, reportTo: console);

        for (var i = 0; i < 200; i++)
        {
            // The loop covers 20 fake seconds, and lines skipped while backing off count as lost
            // just like failed attempts.
            log.Info($"line {i}");
            clock.Advance(TimeSpan.FromMilliseconds(100));
        }
        var line = Assert.Single(console.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("cannot be written", line.Message);
        Assert.Equal(200, log.LostLines);

        File.Delete(blocker);
        // 61 seconds is longer than the longest back-off of 60, so the next line is certain to be
        // tried.
        clock.Advance(TimeSpan.FromSeconds(61));
        log.Warn("back");
        Assert.Equal(2, console.Lines.Count);
        Assert.Contains("can be written again", console.Lines[1].Message);
        var lines = File.ReadAllLines(log.FilePath);
        Assert.Equal(2, lines.Length);
        // The loss notice is written ahead of the line that got through, which keeps the gap in
        // its place in the file.
        Assert.EndsWith("[Warning] 200 log lines could not be written to this file and are lost.", lines[0]);
        Assert.EndsWith("[Warning] back", lines[1]);
    }

    [Fact]
    public void The_write_back_off_doubles_from_one_second_to_a_minute_and_resets_on_success()
    {
        var backoff = new Makeover.Engine.Storage.WriteBackoff();
        Assert.True(backoff.MayTry(0));
        // `Failed` returns true only for the first failure of a run, which lets the caller report
        // once.
        Assert.True(backoff.Failed(0));
        var tries = new List<double> { 0 };
        for (var t = 0.0; t < 300; t += 0.5)
        {
            if (!backoff.MayTry(t)) continue;
            Assert.False(backoff.Failed(t));
            tries.Add(t);
        }
        // Waits are 1, 2, 4, 8, 16 and 32 seconds, then 60 instead of 64: 63 + 60 = 123. The try
        // after 243 would come at 303, past the loop.
        Assert.Equal([0, 1, 3, 7, 15, 31, 63, 123, 183, 243], tries);
        Assert.True(backoff.Succeeded());
        Assert.False(backoff.Succeeded());
        // Without the reset by `Succeeded`, this would be refused until 303.
        Assert.True(backoff.MayTry(243.5));
    }
}

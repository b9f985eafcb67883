using Makeover.Engine.Core;

namespace Makeover.Engine.Tests.Storage;

public sealed class LogTests : IDisposable
{
    readonly string _root = HeadlessHost.NewScratchFolder("data");

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_file_log_stamps_lines_in_utc_and_rotates_before_growing_past_its_limit()
    {
        var clock = new FakeClock(new DateTimeOffset(2026, 6, 1, 12, 30, 0, TimeSpan.FromHours(2)));
        using var log = new FileLog(_root, clock, maxBytes: 2048);
        log.Warn("first");
        var lines = File.ReadAllLines(Path.Combine(_root, "logs", "game.log"));
        Assert.Equal(["2026-06-01 10:30:00.000Z [Warning] first"], lines);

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
        var tee = new TeeLog(new Broken(), memory, new ConsoleLog { MinimumLevel = LogLevel.Error });
        tee.Info("hello");
        Assert.True(memory.Contains("hello"));
    }
}

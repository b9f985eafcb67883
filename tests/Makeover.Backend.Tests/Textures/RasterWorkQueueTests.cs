/*
 * Holds the only worker of a raster queue inside its first job, then stops, disposes and drains
 * the queue to see which jobs ran and which results came out.
 */
using Makeover.Backend.Raylib.Textures;

namespace Makeover.Backend.Tests.Textures;

/// <summary>The raster workers: stopping them at quit must not mean finishing every queued picture first.</summary>
public sealed class RasterWorkQueueTests
{
    static PremultipliedImage Pixel() => new(1, 1, new byte[4]);

    [Fact]
    public void Stopping_drops_the_queued_jobs_unrun_and_lets_the_running_one_finish()
    {
        using var running = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var ranAfter = 0;
        var first = false;
        var queue = new RasterWorkQueue(workers: 1);
        queue.Enqueue("first", () => { running.Set(); release.Wait(); first = true; return Pixel(); });
        for (var i = 0; i < 5; i++) queue.Enqueue(i, () => { Interlocked.Increment(ref ranAfter); return Pixel(); });
        Assert.True(running.Wait(TimeSpan.FromSeconds(10)), "the first job started");

        // Stop has to come before the release: the other way round, the lone worker could finish
        // the first job and take a queued one before it is told to stop.
        queue.Stop();
        release.Set();
        queue.Dispose();

        Assert.True(first, "the job that was running finished");
        Assert.Equal(0, ranAfter);
        var results = new List<object>();
        queue.Drain(r => results.Add(r.Key));
        Assert.Equal(["first"], results);
        Assert.Equal(0, queue.Pending);
    }
}

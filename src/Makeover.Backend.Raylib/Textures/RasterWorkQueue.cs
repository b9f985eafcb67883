using System.Collections.Concurrent;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// A few worker threads that decode and rasterise art off the frame. Results wait in a queue until the
/// main thread collects them (GPU uploads belong to the thread that owns the GL context).
/// </summary>
public sealed class RasterWorkQueue : IDisposable
{
    readonly BlockingCollection<Job> _jobs = new(new ConcurrentQueue<Job>());
    readonly ConcurrentQueue<Result> _done = new();
    readonly Thread[] _workers;
    readonly object _gate = new();
    int _pending;
    volatile bool _stopping;

    readonly record struct Job(object Key, Func<PremultipliedImage> Work);

    /// <summary>What a job produced: the image, or the error that stopped it.</summary>
    public readonly record struct Result(object Key, PremultipliedImage? Image, Exception? Error);

    public RasterWorkQueue(int? workers = null)
    {
        var n = workers ?? Math.Clamp(Environment.ProcessorCount - 2, 1, 4);
        _workers = new Thread[n];
        for (var i = 0; i < n; i++)
        {
            _workers[i] = new Thread(Run) { IsBackground = true, Name = $"raster-{i}", Priority = ThreadPriority.BelowNormal };
            _workers[i].Start();
        }
    }

    /// <summary>Jobs queued or running whose results were not collected yet.</summary>
    public int Pending => Volatile.Read(ref _pending);

    public void Enqueue(object key, Func<PremultipliedImage> work)
    {
        Interlocked.Increment(ref _pending);
        _jobs.Add(new Job(key, work));
    }

    /// <summary>Hands finished results to <paramref name="onResult"/>; returns how many.</summary>
    public int Drain(Action<Result> onResult, int max = int.MaxValue)
    {
        var n = 0;
        while (n < max && _done.TryDequeue(out var r))
        {
            Interlocked.Decrement(ref _pending);
            n++;
            onResult(r);
        }
        return n;
    }

    /// <summary>Blocks until every queued job finished (screen captures want complete pictures).</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var end = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_done.Count < Pending)
            {
                var left = end - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left));
            }
        }
        return true;
    }

    void Run()
    {
        try
        {
            foreach (var job in _jobs.GetConsumingEnumerable())
            {
                if (_stopping)
                {
                    // Stopped: what is still queued is dropped unrun.
                    Interlocked.Decrement(ref _pending);
                    continue;
                }
                Result r;
                try { r = new Result(job.Key, job.Work(), null); }
                catch (Exception e) { r = new Result(job.Key, null, e); }
                lock (_gate)
                {
                    _done.Enqueue(r);
                    Monitor.PulseAll(_gate);
                }
            }
        }
        catch (ObjectDisposedException) { }
    }

    /// <summary>
    /// Takes no more jobs and drops the queued ones; a job already running finishes, but nothing
    /// waits for it (the process is ending, or <see cref="Dispose"/> joins the workers).
    /// </summary>
    public void Stop()
    {
        _stopping = true;
        if (!_jobs.IsAddingCompleted) _jobs.CompleteAdding();
    }

    /// <summary>Stops, then waits (a little) for the jobs that were running.</summary>
    public void Dispose()
    {
        Stop();
        foreach (var t in _workers) t.Join(TimeSpan.FromSeconds(2));
        _jobs.Dispose();
    }
}

using System.Collections.Concurrent;
using Makeover.Backend.Raylib.Text;
using Makeover.Backend.Raylib.Window;
using Makeover.Engine.Core;

namespace Makeover.Backend.Tests.Display;

/// <summary>
/// The one hidden window of the test process. A GL context belongs to the thread that made it, and
/// xUnit may run consecutive tests on different threads, so every call that touches the GPU is sent
/// to one thread that owns the window for the whole run.
/// </summary>
public sealed class WindowSession
{
    static readonly Lazy<WindowSession> _shared = new(() => new WindowSession(), LazyThreadSafetyMode.ExecutionAndPublication);

    readonly BlockingCollection<Action> _work = new();
    readonly Thread _thread;
    Exception? _startError;
    FontLibrary? _fonts;

    WindowSession()
    {
        using var started = new ManualResetEventSlim();
        _thread = new Thread(() => Loop(started)) { IsBackground = true, Name = "test-window" };
        _thread.Start();
        started.Wait();
    }

    public static WindowSession Shared => _shared.Value;

    /// <summary>Fonts loaded once for all tests (they take a moment to rasterise).</summary>
    public FontLibrary Fonts => _fonts ?? throw new InvalidOperationException("The window did not open.", _startError);

    void Loop(ManualResetEventSlim started)
    {
        try
        {
            GameWindow.Open(new WindowSettings { Width = 320, Height = 320, Hidden = true, Resizable = false }, new MemoryLog());
            _fonts = FontLibrary.Load(null, new MemoryLog());
        }
        catch (Exception e) { _startError = e; }
        started.Set();
        foreach (var item in _work.GetConsumingEnumerable()) item();
    }

    public T Run<T>(Func<T> work)
    {
        if (_startError != null) throw new InvalidOperationException("The test window could not be opened.", _startError);
        T result = default!;
        Exception? error = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try { result = work(); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        });
        done.Wait();
        if (error != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
        return result;
    }

    public void Run(Action work) => Run(() => { work(); return 0; });
}

using Makeover.Engine.Core;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Window;

/// <summary>
/// The one native window of the process and its GL context. Raylib has a single window per process, so
/// at most one of these is open at a time; every call must come from the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    static int _openCount;
    bool _closed;
    bool _focused = true;
    int _targetFps = 60;

    GameWindow(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>A window at least as wide as 3:4 shows the tablet layout.</summary>
    public bool IsPadLayout => Height > 0 && (float)Width / Height >= 0.75f;

    public bool ShouldClose => Rl.WindowShouldClose();

    /// <summary>Opens the window, shrunk to the monitor when it does not fit (keeping its shape).</summary>
    public static GameWindow Open(WindowSettings settings, ILog log)
    {
        if (Interlocked.Exchange(ref _openCount, 1) == 1)
            throw new InvalidOperationException("A game window is already open in this process.");

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: art arrives already anti-aliased from the rasteriser.
        var flags = ConfigFlags.VSyncHint;
        if (settings.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (settings.Hidden) flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Rl.IsWindowReady())
        {
            Interlocked.Exchange(ref _openCount, 0);
            throw new WindowUnavailableException("The window could not be opened: no usable display or no OpenGL 3.3 driver.");
        }
        // Escape belongs to the game (back), not to quitting.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(settings.TargetFps);

        var (w, h) = FitToMonitor(settings.Width, settings.Height, log);
        if (settings.Resizable) Rl.SetWindowMinSize(180, 320);
        var window = new GameWindow(Rl.GetScreenWidth(), Rl.GetScreenHeight()) { _targetFps = settings.TargetFps };
        log.Info($"Window {window.Width}x{window.Height} (asked {settings.Width}x{settings.Height}, fitted {w}x{h}).");
        return window;
    }

    static (int W, int H) FitToMonitor(int width, int height, ILog log)
    {
        var monitor = Rl.GetCurrentMonitor();
        var mw = Rl.GetMonitorWidth(monitor);
        var mh = Rl.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return (width, height);
        var (w, h) = WindowFit.Fit(width, height, mw, mh);
        if (w == width && h == height) return (w, h);
        log.Info($"The monitor is {mw}x{mh}: the window shrinks to {w}x{h}.");
        Rl.SetWindowSize(w, h);
        var pos = Rl.GetMonitorPosition(monitor);
        Rl.SetWindowPosition((int)pos.X + (mw - w) / 2, (int)pos.Y + (mh - h) / 2);
        return (w, h);
    }

    /// <summary>Reads size and focus changes since the last frame.</summary>
    public (bool Resized, bool FocusChanged) Poll()
    {
        var w = Rl.GetScreenWidth();
        var h = Rl.GetScreenHeight();
        var resized = w != Width || h != Height;
        Width = w; Height = h;
        var focused = Rl.IsWindowFocused();
        var focusChanged = focused != _focused;
        _focused = focused;
        return (resized, focusChanged);
    }

    public bool IsFocused => _focused;

    /// <summary>
    /// Ends a frame that draws nothing: waits out the rest of the display's frame after
    /// <paramref name="elapsedSeconds"/> of work, then polls the input that arrived meanwhile (what
    /// presenting a frame does, without the picture).
    /// </summary>
    public void WaitForNextFrame(double elapsedSeconds)
    {
        var left = 1.0 / Math.Max(1, _targetFps) - elapsedSeconds;
        if (left > 0) Rl.WaitTime(left);
        Rl.PollInputEvents();
    }


    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Rl.CloseWindow();
        Interlocked.Exchange(ref _openCount, 0);
    }
}

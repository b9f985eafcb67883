using System.Diagnostics;
using System.Globalization;
using Makeover.Backend.Raylib;
using Makeover.Backend.Raylib.Window;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Storage;
using Makeover.Game.Boot;
using Makeover.Game.Core;
using Makeover.Game.Core.Scene;

namespace Makeover.App;

/// <summary>One run of the game in a window: services, host, backend, then the frame loop until the window closes.</summary>
public static class GameApp
{
    /// <summary>Exit code when the game could not start or stopped on an error (BSD's EX_SOFTWARE).</summary>
    public const int ExitFailure = 70;

    /// <summary>Longest step the game takes in one frame; a stall (a dragged window) is not replayed as a jump.</summary>
    public const float MaxStepSeconds = 0.1f;

    public static int Run(AppOptions options)
    {
        var timings = options.Timings ? new RunTimings(Console.Out) : null;
        try { return Run(options, timings); }
        finally { timings?.Exited(); }
    }

    static int Run(AppOptions options, RunTimings? timings)
    {
        var dataDir = DataLocation.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"makeover: cannot use '{dataDir}' for the player's data: {e.Message}");
            return ExitFailure;
        }

        var clock = new SystemClock();
        var console = new ConsoleLog();
        using var fileLog = new FileLog(dataDir, clock, reportTo: console);
        var log = new TeeLog(console, fileLog);
        var contentRoot = FileResourceStore.FindContentRoot();
        log.Info($"Makeover Studio: data in {dataDir}, content from {contentRoot}");
        if (!Directory.Exists(contentRoot))
        {
            log.Error($"The game's content folder is missing ({contentRoot}); reinstall or rebuild the game.");
            return ExitFailure;
        }

        var resources = new FileResourceStore(contentRoot);
        var saves = new SaveStorage(dataDir, log);
        var keyValues = new KeyValueStore(saves, log);
        BootAhead? boot = null;
        try
        {
            // What needs no window is done on workers while the GL driver opens it: the fonts, the
            // rasteriser's and the tables' code, and the game's start scene with its sound.
            var headStart = HeadStart.Begin(contentRoot, log);
            _ = Task.Run(StartUpSteps.WarmUp);
            var services = new HostServices(log, clock, resources, new DesktopPlatform(log))
            {
                DataRoot = dataDir,
                KeyValues = keyValues,
                Saves = saves,
            };
            boot = BootAhead.Begin(services, keyValues, headStart, options, resources);
            using var window = GameWindow.Open(new WindowSettings { Width = options.WindowWidth, Height = options.WindowHeight }, log);
            var (_, host, game, bootError) = boot.Join();
            host.Resize(window.Width, window.Height);
            bool ok;
            using (var backend = new RaylibBackend(host, contentRoot, headStart: headStart))
            {
                ResourceJanitor.Of(host).Unloading += backend.ReleaseUnused;
                try
                {
                    bootError?.Throw();
                    ok = Loop(window, host, backend, options, game!, timings);
                }
                finally
                {
                    timings?.LoopEnded();
                    // Also after an error: the game writes what it keeps on quit, and the settings
                    // are on disk before anything closes.
                    host.Quit();
                    keyValues.Flush();
                }
                // Everything is saved: the window's GL context takes the textures with it.
                backend.CloseForExit();
            }
            // A failed start-up was shown in the window and logged; the exit code tells a script.
            return ok && game!.StartUpFailure == null ? 0 : ExitFailure;
        }
        catch (WindowUnavailableException e)
        {
            log.Error($"{e.Message} {DisplayProbe.NoDisplayMessage}");
            return Program.ExitNoDisplay;
        }
        catch (Exception e)
        {
            log.Error("The game stopped on an error", e);
            return ExitFailure;
        }
        finally
        {
            // Whatever happened, what the player changed is written.
            // The worker may still be booting (the window failed): it is waited for before the
            // settings it may touch are written.
            boot?.CloseSound();
            keyValues.Flush();
        }
    }

    /// <summary>Frames a run with a frame count goes on after start-up failed, at most, while the failure window's art comes in.</summary>
    public const int FailureFrames = 120;

    /// <summary>
    /// Runs frames until the window closes, the frame count is reached, or the player quits from the
    /// start-up failure window. With a frame count, a failed start-up ends the run at once: as soon as
    /// the failure window is drawn with its art (that frame is the screenshot when one is asked for).
    /// </summary>
    static bool Loop(GameWindow window, GameHost host, RaylibBackend backend, AppOptions options, GameManager game, RunTimings? timings)
    {
        using var stats = options.StatsEvery > 0 ? new FrameStats(options.StatsEvery, Console.Out) : null;
        var tour = options.TourMinutes > 0 ? ScreenTour.Start(game, host, options.TourMinutes, Console.Out, backend.Textures.TextureBytes) : null;
        // A scripted run goes on without focus, as nobody is there to give it.
        var scripted = options.Frames > 0 || tour != null;
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var ok = true;
        var saved = false;
        var away = 0.0;
        var skipped = false;
        var failedAt = -1;
        while (!window.ShouldClose)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var (resized, focusChanged) = window.Poll();
            var input = backend.InputArrived() | resized | focusChanged;
            if (resized) host.Resize(window.Width, window.Height);
            var now = clock.Elapsed.TotalSeconds;
            var real = (float)pacer.SinceStep(now);
            if (focusChanged)
            {
                // The game pauses while it has no focus; the time away still counts as real time.
                if (window.IsFocused) { host.Time.AddRealtime(away); away = 0; }
                host.SetFocus(window.IsFocused);
            }

            var running = host.HasFocus || scripted;
            var step = running ? pacer.ShouldStep(now, host.Demand, input, backend.Busy) : input;
            if (step)
            {
                backend.FeedInput();
                if (running)
                {
                    var seconds = MathF.Min(real, MaxStepSeconds);
                    // Seconds in which a still screen was not stepped pass on the clocks without a
                    // jump; a stall of a moving screen (a dragged window) is not replayed.
                    if (skipped) host.Time.Skip(real - seconds);
                    host.Step(seconds, real);
                }
                else away += real;
                pacer.Stepped(now);
                skipped = false;
            }
            else if (!running)
            {
                away += real;
                pacer.Stepped(now);
            }
            else skipped = true;
            host.Audio.Update();
            var stepSeconds = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;

            frames++;
            if (failedAt < 0 && game.StartUpFailure != null) failedAt = frames;
            // Art is drawn once its rasterisation is collected after a frame that asked for it.
            var failureShown = failedAt >= 0 && frames > failedAt && (backend.Textures.PendingCount == 0 || frames - failedAt >= FailureFrames);
            var last = (options.Frames > 0 && (frames >= options.Frames || failureShown)) || game.QuitRequested || tour is { Done: true };
            // A frame is drawn only when its picture differs from the one on screen (the last always is).
            var result = step || last ? backend.PresentFrame(last ? options.ScreenshotPath : null, force: last) : FrameResult.Unchanged;
            if (result == FrameResult.Failed) ok = false;
            var drawn = result != FrameResult.Unchanged;
            if (drawn) timings?.FrameDrawn(game.FirstScreenOpened);
            // Nothing new to show: wait out the display's frame, then take the input that came meanwhile.
            else window.WaitForNextFrame(Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
            // The game's own work: its step and the walk that built the frame (and its hand-over to the
            // driver when drawn), not the wait for the display.
            var work = stepSeconds + (step || last ? backend.Renderer.BuildSeconds : 0) + (drawn ? backend.Renderer.SubmitSeconds : 0);
            tour?.RecordFrame(work);
            if (stats?.Record(work, backend.Renderer.DrawCallCount, backend.Renderer.QuadCount, drawn) == true)
            {
                Console.Out.WriteLine($"demand {host.DescribeDemand()}");
                var textures = backend.Textures;
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"textures loaded {textures.LoadedCount} pages {textures.AtlasPageCount} mb {textures.TextureBytes() / (1024.0 * 1024.0):0.0}"));
            }
            if (last)
            {
                saved = true;
                break;
            }
        }
        // Closed by the player before the frame count: the picture is of the scene as it was left.
        if (options.ScreenshotPath != null && !saved && !backend.DrawFrame(options.ScreenshotPath)) ok = false;
        return ok;
    }
}

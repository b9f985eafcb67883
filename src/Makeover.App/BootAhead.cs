using System.Runtime.ExceptionServices;
using Makeover.Backend.Raylib;
using Makeover.Backend.Raylib.Audio;
using Makeover.Engine;
using Makeover.Engine.Audio;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Storage;
using Makeover.Game.Boot;
using Makeover.Game.Core;

namespace Makeover.App;

/// <summary>
/// The game up to its first frame, made on a worker while the main thread opens the window (the GL
/// driver's start is a good part of any start-up): the sound device, the host with its services, the
/// fonts' text measurer and the start scene booted at the window size asked for (a window the screen
/// makes smaller keeps that shape, and the host is resized to it).
/// </summary>
public sealed class BootAhead
{
    /// <summary>What the worker made: the host always; the game unless booting threw (<see cref="Error"/>).</summary>
    public sealed record Booted(IAudioDevice Audio, GameHost Host, GameManager? Game, ExceptionDispatchInfo? Error);

    readonly Task<Booted> _task;

    BootAhead(Task<Booted> task) => _task = task;

    public static BootAhead Begin(HostServices services, KeyValueStore keyValues, HeadStart headStart, AppOptions options, IResourceStore resources)
    {
        return new BootAhead(Task.Run(() =>
        {
            var audio = RaylibAudioDevice.Open(resources, services.Log);
            var host = new GameHost(services with { Audio = audio }, options.WindowWidth, options.WindowHeight);
            keyValues.AttachTo(host);
            if (headStart.TextMeasurer is { } measurer) host.TextMeasurer = measurer;
            try
            {
                var game = GameBoot.Start(host, new GameBootOptions { GameType = options.GameType, OpenPanel = options.OpenPanel, DailyReward = true });
                return new Booted(audio, host, game, null);
            }
            catch (Exception e) { return new Booted(audio, host, null, ExceptionDispatchInfo.Capture(e)); }
        }));
    }

    /// <summary>Closes the sound device once the run is over, whether or not the window ever opened (waits for the worker).</summary>
    public void CloseSound()
    {
        try { (_task.GetAwaiter().GetResult().Audio as IDisposable)?.Dispose(); }
        catch (Exception) { }
    }

    /// <summary>Waits for the worker; the host is then this thread's.</summary>
    public Booted Join()
    {
        var booted = _task.GetAwaiter().GetResult();
        booted.Host.MakeCurrent();
        return booted;
    }
}

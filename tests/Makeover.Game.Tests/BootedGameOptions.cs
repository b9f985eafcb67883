using Makeover.Engine;
using Makeover.Engine.Audio;
using Makeover.Engine.Core;
using Makeover.Game.Boot;

namespace Makeover.Game.Tests;

/// <summary>How a <see cref="BootedGame"/> is made; everything left out gets the headless default.</summary>
internal sealed record BootedGameOptions
{
    /// <summary>False: the host is made this game's world (and gets "Env" unless <see cref="WithEnv"/> is false), but the game is not started.</summary>
    public bool StartGame { get; init; } = true;

    /// <summary>Steps until start-up is done (throwing after 10 s of game time); false leaves stepping to the test.</summary>
    public bool WaitForStartUp { get; init; } = true;

    /// <summary>Builds "Env" with its layers on a game that is not started.</summary>
    public bool WithEnv { get; init; } = true;

    /// <summary>Start-up choices (game type, a panel to open once started).</summary>
    public GameBootOptions? Boot { get; init; }

    /// <summary>Runs on the fresh host before the game starts (to seed saved values or attach a backend).</summary>
    public Action<HeadlessHost>? BeforeStart { get; init; }

    /// <summary>A content folder of just these files (path to text), written to a scratch folder the game deletes.</summary>
    public IReadOnlyDictionary<string, string>? Files { get; init; }

    /// <summary>Content folder; the repository's content when neither this nor <see cref="Files"/> is given.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Private storage folder; a fresh scratch folder, deleted on dispose, when absent.</summary>
    public string? DataRoot { get; init; }

    /// <summary>Deletes <see cref="DataRoot"/> on dispose even when the test gave it (a folder the host made up always goes).</summary>
    public bool DeleteDataRoot { get; init; }

    public IClock? Clock { get; init; }
    public DateTimeOffset Now { get; init; } = HeadlessHostOptions.DefaultNow;
    public IAudioDevice? Audio { get; init; }
    public int Width { get; init; } = 720;
    public int Height { get; init; } = 1280;
    public string SystemLanguage { get; init; } = "en";
    public float StepSeconds { get; init; } = HeadlessHost.DefaultStep;
}

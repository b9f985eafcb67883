using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Storage;

namespace Makeover.Engine;

/// <summary>
/// Runs a game without a window: fixed time steps as fast as possible, a memory log, a fake clock and
/// pointer input injected by node path. Tests drive the game through it. Without a given data root it
/// uses a fresh scratch folder, which <see cref="Dispose"/> deletes.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    readonly bool _ownsDataRoot;

    public const float DefaultStep = 1f / 60f;

    /// <summary>A host with the given content, screen size, data folder and clock (the defaults of <see cref="HeadlessHostOptions"/> otherwise).</summary>
    public HeadlessHost(string? contentRoot = null, int width = 720, int height = 1280, string? dataRoot = null, IClock? clock = null)
        : this(new HeadlessHostOptions { ContentRoot = contentRoot, Width = width, Height = height, DataRoot = dataRoot, Clock = clock })
    {
    }

    public HeadlessHost(HeadlessHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Log = new MemoryLog();
        Clock = options.Clock as FakeClock ?? new FakeClock(options.Now);
        Platform = new NullPlatform { SystemLanguage = options.SystemLanguage };
        Resources = new FileResourceStore(options.ContentRoot ?? FileResourceStore.FindContentRoot());
        _ownsDataRoot = options.DataRoot == null;
        DataRoot = options.DataRoot ?? NewScratchFolder("data");
        Saves = new SaveStorage(DataRoot, Log);
        KeyValues = new KeyValueStore(Saves, Log);
        StepSeconds = options.StepSeconds;
        var services = new HostServices(Log, options.Clock ?? Clock, Resources, Platform)
        {
            DataRoot = DataRoot,
            Saves = Saves,
            KeyValues = KeyValues,
        };
        if (options.Audio != null) services = services with { Audio = options.Audio };
        Host = new GameHost(services, options.Width, options.Height);
    }

    /// <summary>What this host was made with.</summary>
    public HeadlessHostOptions Options { get; }

    public GameHost Host { get; }
    public MemoryLog Log { get; }
    public FakeClock Clock { get; }
    public NullPlatform Platform { get; }
    public FileResourceStore Resources { get; }
    public string DataRoot { get; }

    /// <summary>Files under <see cref="DataRoot"/>; a second host on the same root sees what this one wrote.</summary>
    public SaveStorage Saves { get; }

    /// <summary>Settings persisted as prefs.json under <see cref="DataRoot"/> (flushed when the game asks or wires it to the host).</summary>
    public KeyValueStore KeyValues { get; }
    public float StepSeconds { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames of the fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(StepSeconds);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        var end = Host.Time.Time + seconds - 1e-6;
        while (Host.Time.Time < end) Host.Step(StepSeconds);
    }

    /// <summary>Steps until the condition holds; throws after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds = 30, string? what = null)
    {
        var end = Host.Time.Time + timeoutSeconds;
        while (!condition())
        {
            if (Host.Time.Time > end)
                throw new TimeoutException($"Condition {(what ?? "")} not met within {timeoutSeconds} s of game time.");
            Host.Step(StepSeconds);
        }
    }

    /// <summary>Deletes the data root when this host made it up itself; a root given by the caller stays.</summary>
    public void Dispose()
    {
        if (_ownsDataRoot) DeleteFolder(DataRoot);
    }
}

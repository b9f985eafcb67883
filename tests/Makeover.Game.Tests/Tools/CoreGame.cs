using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Scene;
using Makeover.Engine.Storage;
using Makeover.Game.Boot;
using Makeover.Game.Core.Scene;

namespace Makeover.Game.Tests.Tools;

/// <summary>
/// A headless game for the core tools: the repository's content (or a temporary folder of files),
/// a recording sound device, a fake clock and "Env" with its layers. Steps a fixed 1/60 s.
/// </summary>
internal sealed class CoreGame : IDisposable
{
    public const float StepSeconds = 1f / 60f;

    public CoreGame(IReadOnlyDictionary<string, string>? files = null, DateTimeOffset? now = null, bool withEnv = true)
    {
        _ownsContent = files != null;
        ContentRoot = files == null ? FileResourceStore.FindContentRoot() : WriteContent(files);
        Log = new MemoryLog();
        Clock = new FakeClock(now ?? new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero));
        Platform = new NullPlatform();
        Resources = new FileResourceStore(ContentRoot);
        Audio = new RecordingAudio();
        DataRoot = HeadlessHost.NewScratchFolder("core-data");
        var saves = new SaveStorage(DataRoot, Log);
        Host = new GameHost(new HostServices(Log, Clock, Resources, Platform)
        {
            DataRoot = DataRoot,
            Saves = saves,
            KeyValues = new KeyValueStore(saves, Log),
            Audio = Audio,
        });
        GameBoot.PrepareWorld(Host);
        if (withEnv) Env = EnvBuilder.Build(Host);
    }

    readonly bool _ownsContent;

    public GameHost Host { get; }
    public MemoryLog Log { get; }
    public FakeClock Clock { get; }
    public NullPlatform Platform { get; }
    public FileResourceStore Resources { get; }
    public RecordingAudio Audio { get; }
    public string ContentRoot { get; }
    public string DataRoot { get; }
    public Node? Env { get; }

    public double Time => Host.Time.Time;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(StepSeconds);
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        var end = Host.Time.Time + seconds - 1e-6;
        while (Host.Time.Time < end) Host.Step(StepSeconds);
    }

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Adds or replaces a content file of a temporary content folder.</summary>
    public void WriteFile(string path, string text)
    {
        var file = Path.Combine(ContentRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void DeleteFolder(string path) => Directory.Delete(Path.Combine(ContentRoot, path), recursive: true);

    public void DeleteFile(string path) => File.Delete(Path.Combine(ContentRoot, path));

    static string WriteContent(IReadOnlyDictionary<string, string> files)
    {
        var root = HeadlessHost.NewScratchFolder("core-content");
        Directory.CreateDirectory(root);
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        return root;
    }

    /// <summary>Deletes the game's data folder and the content folder it wrote (the repository's content stays).</summary>
    public void Dispose()
    {
        HeadlessHost.DeleteFolder(DataRoot);
        if (_ownsContent) HeadlessHost.DeleteFolder(ContentRoot);
    }

    /// <summary>A square SVG of the given size, for sprite fixtures.</summary>
    public static string Svg(int size = 10) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\"><rect width=\"{size}\" height=\"{size}\"/></svg>";
}

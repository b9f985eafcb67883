using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Scene;
using Makeover.Engine.Storage;
using Makeover.Engine.UI;
using Makeover.Game.Boot;
using Makeover.Game.Core;
using Makeover.Game.Core.Scene;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests;

/// <summary>
/// The game on a disposable headless host, started the way the app starts it and stepped until
/// start-up is done (or, with <see cref="BootedGameOptions.StartGame"/> false, a prepared world with
/// "Env" for widget and tool tests). Every test that needs the game's world makes one of these;
/// feature steps (StudioSteps, ServiceSteps, PlotSteps, PlotScreenSteps) extend it. Dispose deletes the data and content folders it made up.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    /// <summary>The fixed step the game runs at unless its options say otherwise.</summary>
    public const float StepSeconds = HeadlessHost.DefaultStep;

    readonly bool _ownsContent;
    readonly bool _deleteDataRoot;
    readonly GameManager? _gm;
    readonly int _logLinesAtStart;

    public BootedGame() : this(new BootedGameOptions())
    {
    }

    public BootedGame(BootedGameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Files != null && options.ContentRoot != null)
            throw new ArgumentException("Give either content files or a content folder, not both.", nameof(options));
        _ownsContent = options.Files != null;
        _deleteDataRoot = options.DeleteDataRoot;
        ContentRoot = options.Files != null ? WriteContent(options.Files) : options.ContentRoot ?? FileResourceStore.FindContentRoot();
        Headless = new HeadlessHost(new HeadlessHostOptions
        {
            ContentRoot = ContentRoot,
            DataRoot = options.DataRoot,
            Clock = options.Clock,
            Now = options.Now,
            Audio = options.Audio,
            Width = options.Width,
            Height = options.Height,
            SystemLanguage = options.SystemLanguage,
            StepSeconds = options.StepSeconds,
        });
        options.BeforeStart?.Invoke(Headless);
        if (options.StartGame)
        {
            _gm = Start(Host, options.Boot);
            if (options.WaitForStartUp) Headless.StepUntil(() => _gm.StartUpDone, 10, "start-up");
        }
        else
        {
            Prepare(Host);
            if (options.WithEnv) EnvBuilder.Build(Host);
        }
        // What start-up logged belongs to the screens before the test's own steps; their lines follow.
        _logLinesAtStart = Log.Lines.Count;
    }

    /// <summary>
    /// The game's world without starting the game, for widget and tool tests: "Env" with its layers
    /// (unless <paramref name="withEnv"/> is false), a recording sound device, the repository's content
    /// or a content folder of just <paramref name="files"/>, the fake clock at <paramref name="now"/>.
    /// </summary>
    public static BootedGame NotStarted(IReadOnlyDictionary<string, string>? files = null, DateTimeOffset? now = null, bool withEnv = true) =>
        new(new BootedGameOptions
        {
            StartGame = false,
            WithEnv = withEnv,
            Files = files,
            Now = now ?? HeadlessHostOptions.DefaultNow,
            Audio = new RecordingAudio(),
        });

    // The one place the tests start the game: the app's own start-up.
    static GameManager Start(GameHost host, GameBootOptions? boot) => GameBoot.Start(host, boot);

    static void Prepare(GameHost host) => GameBoot.PrepareWorld(host);

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public MemoryLog Log => Headless.Log;
    public FakeClock Clock => Headless.Clock;
    public NullPlatform Platform => Headless.Platform;
    public FileResourceStore Resources => Headless.Resources;
    public string ContentRoot { get; }
    public string DataRoot => Headless.DataRoot;

    /// <summary>The sound device, when the game was made with a <see cref="RecordingAudio"/>.</summary>
    public RecordingAudio Audio => Host.Audio as RecordingAudio
        ?? throw new InvalidOperationException("This game plays to another sound device: give it Audio = new RecordingAudio().");

    /// <summary>The game manager of a started game.</summary>
    public GameManager Gm => _gm ?? throw new InvalidOperationException("This game was not started.");

    /// <summary>"Env" with its layers, or null when it was not built.</summary>
    public Node? Env => Host.FindRoot("Env");

    public double Time => Host.Time.Time;

    // ---------- stepping and input ----------

    public void Step(int frames = 1) => Headless.Step(frames);

    /// <summary>Steps until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds) => Headless.Advance(seconds);

    public void StepUntil(Func<bool> condition, double timeoutSeconds = 30, string? what = null) => Headless.StepUntil(condition, timeoutSeconds, what);

    /// <summary>Clicks the node at a host path as a player would (see <see cref="HeadlessHost.Click"/>).</summary>
    public void Click(string path) => Headless.Click(path);

    public void Drag(string path, Vector2 toScreen, int steps = 10) => Headless.Drag(path, toScreen, steps);

    // ---------- the tree ----------

    public Node Node(string path) => Host.Find(path) ?? throw new InvalidOperationException($"No node at '{path}'.");

    public bool Shows(string path) => Host.Find(path) is { ActiveInHierarchy: true };

    public string TextAt(string path) => Node(path).RequireComponent<Text>().Value;

    /// <summary>Toasts on screen now.</summary>
    public int ActiveToasts =>
        Host.Find("Env/CanvasTips")?.Children.Count(c => c.ActiveSelf && c.Name.StartsWith("Tip", StringComparison.Ordinal)) ?? 0;

    // ---------- the log and the service files ----------

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public bool ErrorsLogged => Log.Lines.Any(l => l.Level == LogLevel.Error);

    /// <summary>Errors logged since start-up finished, one a line.</summary>
    public string ErrorsSinceStartUp() => string.Join("\n", Log.Lines.Skip(_logLinesAtStart).Where(l => l.Level == LogLevel.Error).Select(l => l.Message));

    /// <summary>Warnings and errors logged since start-up finished, one a line.</summary>
    public string WarningsSinceStartUp() => string.Join("\n", Log.Lines.Skip(_logLinesAtStart).Where(l => l.Level != LogLevel.Info).Select(l => l.Message));

    /// <summary>Every line of a service file, flushed first.</summary>
    public List<JsonObject> Lines(string file)
    {
        JsonLinesLog.For(Host, file).Flush();
        var bytes = Host.Saves.ReadAllBytes(file);
        if (bytes == null) return new();
        return Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => (JsonObject)JsonNode.Parse(l)!).ToList();
    }

    /// <summary>Analytics events of one service ("product" or "app") and name.</summary>
    public List<JsonObject> Events(string service, string name) =>
        Lines(ServiceSettings.AnalyticsFile)
            .Where(l => (string?)l["service"] == service && (string?)l["type"] == "event" && (string?)l["name"] == name).ToList();

    /// <summary>The text parameters of the app-analytics events of that name, in order.</summary>
    public List<Dictionary<string, string>> AppParams(string name) =>
        Events(AppAnalyticsService.ServiceName, name)
            .Select(e => e["params"]!.AsObject().ToDictionary(p => p.Key, p => (string)p.Value!)).ToList();

    /// <summary>Attribution events of that name, with their parameters.</summary>
    public List<Dictionary<string, string>> Attribution(string name) =>
        Lines(ServiceSettings.AttributionFile)
            .Where(l => (string?)l["event"] == name)
            .Select(e => e["params"]!.AsObject().ToDictionary(p => p.Key, p => (string)p.Value!)).ToList();

    // ---------- content files ----------

    /// <summary>Adds or replaces a content file of a content folder this game wrote.</summary>
    public void WriteFile(string path, string text)
    {
        var file = ContentFile(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void DeleteFolder(string path) => Directory.Delete(ContentFile(path), recursive: true);

    public void DeleteFile(string path) => File.Delete(ContentFile(path));

    string ContentFile(string path)
    {
        if (!_ownsContent) throw new InvalidOperationException("Only a content folder the game wrote itself (Files) may be changed.");
        return Path.Combine(ContentRoot, path);
    }

    static string WriteContent(IReadOnlyDictionary<string, string> files)
    {
        var root = HeadlessHost.NewScratchFolder("content");
        Directory.CreateDirectory(root);
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        return root;
    }

    /// <summary>A square SVG of the given size, for sprite fixtures.</summary>
    public static string Svg(int size = 10) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\"><rect width=\"{size}\" height=\"{size}\"/></svg>";

    /// <summary>
    /// Deletes the data folder the host made up (or the one the test gave, with <see cref="BootedGameOptions.DeleteDataRoot"/>)
    /// and the content folder this game wrote (the repository's content stays).
    /// </summary>
    public void Dispose()
    {
        Headless.Dispose();
        if (_deleteDataRoot) HeadlessHost.DeleteFolder(DataRoot);
        if (_ownsContent) HeadlessHost.DeleteFolder(ContentRoot);
    }
}

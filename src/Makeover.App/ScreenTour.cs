using System.Diagnostics;
using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core;
using Makeover.Game.Core.Panels;
using Makeover.Game.Plot.Screens;

namespace Makeover.App;

/// <summary>
/// Visits every built screen in turn, round after round, for a given time, and prints resident and
/// managed memory at the end of each visit, so that memory kept by screens that were left shows as
/// growth from the first round to the last. Each visit closes every open panel and opens the next
/// screen the way <c>--open</c> does.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>
    /// The screens visited, in order: the title, the hub, the makeup studio, a dialogue, the dress-up and
    /// its result, the card page, the letters and the hand spa.
    /// </summary>
    public static readonly IReadOnlyList<string> Screens =
        ["PlotStartPanel", "PlotSelectPanelNew", "MainPanel", "plot_dialogue", "plot_dressup", "plot_result_pass", "CommunityPanel", "PersonalLetterPanel", "HandPanel",
            "SpaMianPanel", "HeadSpaPanel", "NailSelectPanel", "PhotoPanel", "CardSetPanel"];

    /// <summary>How long each screen stays open (real seconds), long enough for its art to come in.</summary>
    public const float VisitSeconds = 5f;

    readonly GameManager _game;
    readonly GameHost _host;
    readonly TimeSpan _length;
    readonly TextWriter _output;
    readonly Func<long> _textureBytes;

    ScreenTour(GameManager game, GameHost host, TimeSpan length, TextWriter output, Func<long> textureBytes)
    {
        _textureBytes = textureBytes;
        _game = game;
        _host = host;
        _length = length;
        _output = output;
    }

    /// <summary>Set when the time is up; the app then quits.</summary>
    public bool Done { get; private set; }

    double _maxWork;

    /// <summary>One frame's own work in seconds: the longest of a visit (its opening included) is printed with it.</summary>
    public void RecordFrame(double workSeconds) => _maxWork = Math.Max(_maxWork, workSeconds * 1000);

    /// <summary>Starts a tour of <paramref name="minutes"/> once the game's start-up has finished.</summary>
    /// <paramref name="textureBytes"/> tells what the textures take, printed with each visit.
    public static ScreenTour Start(GameManager game, GameHost host, double minutes, TextWriter output, Func<long> textureBytes)
    {
        var tour = new ScreenTour(game, host, TimeSpan.FromMinutes(minutes), output, textureBytes);
        game.StartRoutine(tour.Run());
        return tour;
    }

    IEnumerator<Wait?> Run()
    {
        yield return Wait.Until(() => _game.StartUpDone);
        var clock = Stopwatch.StartNew();
        for (var round = 1; ; round++)
        {
            foreach (var screen in Screens)
            {
                CloseAll(DressUp_PanelController.Instance.panels.Keys, DressUp_PanelController.Instance.Close);
                CloseAll(PanelController.Instance.panels.Keys, PanelController.Instance.Close);
                _maxWork = 0;
                if (!PlotScreenGallery.TryOpen(_game, screen)) PanelOpener.Open(_host, screen);
                yield return Wait.SecondsRealtime(VisitSeconds);
                using var self = Process.GetCurrentProcess();
                var rss = self.WorkingSet64 / (1024.0 * 1024.0);
                var managed = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
                _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"tour round {round} screen {screen} seconds {clock.Elapsed.TotalSeconds:0} rss-mb {rss:0.0} managed-mb {managed:0.0} gc-committed-mb {GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0):0.0} texture-mb {_textureBytes() / (1024.0 * 1024.0):0.0} max-work-ms {_maxWork:0.0}"));
            }
            if (clock.Elapsed >= _length)
            {
                Done = true;
                yield break;
            }
        }
    }

    static void CloseAll(IEnumerable<string> names, Action<string> close)
    {
        foreach (var name in names.ToArray()) close(name);
    }
}

using Makeover.Game.Core.Data;

namespace Makeover.Game.Core.Loading;

/// <summary>
/// Why the game could not start: the step it was taking, the content file and line at fault when the
/// fault is in the content, what is wrong and what the player can do about it. Shown in the window
/// and written to the log.
/// </summary>
public sealed class StartUpFailure
{
    /// <summary>What to do when a file of the game's content is damaged or missing.</summary>
    public const string ContentAdvice = "Reinstall the game or restore this file, then start the game again.";

    /// <summary>What to do when the fault is not in a file the game can name.</summary>
    public const string OtherAdvice = "Start the game again. If this keeps happening, reinstall the game.";

    /// <summary>Longest problem text shown in the window; the log keeps it whole.</summary>
    public const int MaxProblemLength = 240;

    public StartUpFailure(string step, string problem, string? file = null, int line = 0, Exception? error = null)
    {
        Step = step;
        Problem = problem;
        File = file;
        Line = line;
        Error = error;
    }

    /// <summary>What the game was doing, as it reads after "while": "loading the game's tables".</summary>
    public string Step { get; }

    /// <summary>What is wrong, in a few words.</summary>
    public string Problem { get; }

    /// <summary>The content file at fault, as a resource path ("MakeUp/Tables/Configs/filepath.txt"); null when none is known.</summary>
    public string? File { get; }

    /// <summary>The 1-based line of <see cref="File"/> at fault; 0 when the fault is not on one line.</summary>
    public int Line { get; }

    /// <summary>The error behind it, for the log.</summary>
    public Exception? Error { get; }

    /// <summary>What the player can do.</summary>
    public string Advice => File != null ? ContentAdvice : OtherAdvice;

    /// <summary>The file and line as the window shows them: "MakeUp/Tables/Configs/filepath.txt, line 3".</summary>
    public string? Where => File == null ? null : Line > 0 ? $"{File}, line {Line}" : File;

    /// <summary>The file's name and line without its folder, as the window's first line shows it: "filepath.txt, line 3".</summary>
    public string? NameAndLine => File == null ? null : Line > 0 ? $"{FileName}, line {Line}" : FileName;

    /// <summary>The folder of <see cref="File"/> inside the game's content folder: "content/MakeUp/Tables/Configs/".</summary>
    public string? Folder => File == null ? null : "content/" + File[..(File.LastIndexOf('/') + 1)];

    string FileName => File![(File!.LastIndexOf('/') + 1)..];

    /// <summary>The problem, cut to a length the window can show.</summary>
    public string ShortProblem => Problem.Length <= MaxProblemLength ? Problem : Problem[..(MaxProblemLength - 1)].TrimEnd() + "…";

    /// <summary>The failure of a step that threw: a broken table names its file and line.</summary>
    public static StartUpFailure FromError(string step, Exception error) => error switch
    {
        TableLoadException t => new StartUpFailure(step, Sentence(t.Problem), t.Table, t.Line, t),
        _ => new StartUpFailure(step, Sentence(error.Message), error: error),
    };

    /// <summary>
    /// The log entry: one line that says it all (with the file's place on disk when it is known), then
    /// the error behind it: a broken table's message, which has the parser's detail, or the whole error.
    /// </summary>
    public string ToLog(string? fileOnDisk = null)
    {
        var where = Where is { } w ? $" in {w}" : "";
        var disk = fileOnDisk != null ? $" (file {fileOnDisk})" : "";
        var text = $"The game could not start: {Step} failed{where}{disk}: {Problem} {Advice}";
        return Error switch
        {
            null => text,
            TableLoadException t => $"{text}\n{t.Message}",
            _ => $"{text}\n{Error}",
        };
    }

    static string Sentence(string text)
    {
        var t = text.Trim();
        if (t.Length == 0) return "an unexpected error.";
        t = char.ToUpperInvariant(t[0]) + t[1..];
        return t.EndsWith('.') || t.EndsWith('!') || t.EndsWith('?') ? t : t + ".";
    }
}

namespace Makeover.Engine.Core;

/// <summary>
/// Log lines on the console: information on standard output, warnings and errors on standard error,
/// so a player who starts the game from a terminal sees problems even when output is redirected.
/// </summary>
public sealed class ConsoleLog : ILog
{
    readonly object _lock = new();

    /// <summary>Lines below this level are not printed.</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var line = level == LogLevel.Info ? message : $"[{level}] {message}";
        lock (_lock)
        {
            try
            {
                // The console is banned elsewhere so that game code logs through ILog; this is that log.
#pragma warning disable RS0030
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
#pragma warning restore RS0030
            }
            catch (IOException)
            {
                // A closed terminal must not take the game down with it.
            }
        }
    }
}

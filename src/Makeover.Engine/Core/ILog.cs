/*
 * Gives the game one logging call: the extension methods turn each severity into a Write, so an
 * implementation supplies only that method, and the in-memory log can pass its lines on to
 * another.
 */
namespace Makeover.Engine.Core;

/// <summary>
/// Declared in rising severity, because ConsoleLog drops levels with a less-than comparison.
/// </summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>Where the game writes its log lines.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
    public static void Error(this ILog log, string context, Exception e) => log.Write(LogLevel.Error, $"{context}: {e}");
}

/// <summary>Keeps every line in memory; tests assert on it.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<(LogLevel Level, string Message)> _lines = new();
    public ILog? Next { get; init; }

    /// <summary>
    /// A live view, not a copy: later writes show up in it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
        // Forwarded after the lock is released, so a slow next log does not hold up other threads
        // here.
        Next?.Write(level, message);
    }

    public bool Contains(string fragment)
    {
        lock (_lines) return _lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public int Count(LogLevel level)
    {
        lock (_lines) return _lines.Count(l => l.Level == level);
    }
}

using System.Globalization;
using System.Text;
using Makeover.Engine.Storage;

namespace Makeover.Engine.Core;

/// <summary>
/// Appends log lines ("2026-06-01 10:00:00.000Z [Warning] text") to "&lt;root&gt;/logs/game.log". When the
/// file would pass <see cref="MaxBytes"/> it becomes game.log.1 (replacing the older one) and a new file
/// starts, so the log never grows without bound. A failing disk never breaks the game: the line is
/// dropped, the failure is reported once to <c>reportTo</c>, and the file is tried again 1 s later, then
/// twice as long after each further failure up to a minute. The first line that gets through again is
/// preceded by one saying how many lines were lost.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>Size at which the file is rotated (about 1 MB).</summary>
    public const long MaxBytes = 1024 * 1024;

    readonly object _lock = new();
    readonly IClock _clock;
    readonly long _maxBytes;
    readonly ILog? _reportTo;
    readonly WriteBackoff _backoff = new();
    FileStream? _stream;
    bool _disposed;
    int _lost;

    /// <param name="root">The data folder; the log goes to its "logs" folder.</param>
    /// <param name="clock">Time of the stamps and of the retries.</param>
    /// <param name="maxBytes">Size at which the file is rotated.</param>
    /// <param name="reportTo">Where the one line about a failing log file goes (the console), if anywhere.</param>
    public FileLog(string root, IClock? clock = null, long maxBytes = MaxBytes, ILog? reportTo = null)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("The log needs a root folder.", nameof(root));
        Folder = Path.Combine(Path.GetFullPath(root), "logs");
        FilePath = Path.Combine(Folder, "game.log");
        _clock = clock ?? new SystemClock();
        _maxBytes = Math.Max(1024, maxBytes);
        _reportTo = reportTo;
    }

    public string Folder { get; }

    /// <summary>The current log file.</summary>
    public string FilePath { get; }

    /// <summary>The previous log file, kept after a rotation.</summary>
    public string RotatedPath => FilePath + ".1";

    /// <summary>Lines dropped since the file last worked.</summary>
    public int LostLines { get { lock (_lock) return _lost; } }

    public void Write(LogLevel level, string message)
    {
        var now = _clock.Now;
        var seconds = now.ToUnixTimeMilliseconds() / 1000.0;
        lock (_lock)
        {
            if (_disposed) return;
            if (!_backoff.MayTry(seconds))
            {
                _lost++;
                return;
            }
            try
            {
                var bytes = Line(now, level, message);
                if (_lost > 0)
                    bytes = [.. Line(now, LogLevel.Warning, $"{_lost} log lines could not be written to this file and are lost."), .. bytes];
                var stream = Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > _maxBytes) stream = Rotate();
                stream.Write(bytes);
                stream.Flush();
                _lost = 0;
                if (_backoff.Succeeded()) _reportTo?.Info($"The log file '{FilePath}' can be written again.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Drop the line and reopen on a later one.
                _stream?.Dispose();
                _stream = null;
                _lost++;
                if (_backoff.Failed(seconds))
                    _reportTo?.Error($"The log file '{FilePath}' cannot be written ({e.GetType().Name}: {e.Message}); lines go only to the console until it can.");
            }
        }
    }

    static byte[] Line(DateTimeOffset now, LogLevel level, string message)
    {
        var stamp = now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        return Encoding.UTF8.GetBytes($"{stamp} [{level}] {message}\n");
    }

    FileStream Open()
    {
        if (_stream != null) return _stream;
        Directory.CreateDirectory(Folder);
        _stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        return _stream;
    }

    FileStream Rotate()
    {
        _stream?.Dispose();
        _stream = null;
        File.Move(FilePath, RotatedPath, overwrite: true);
        return Open();
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _stream?.Dispose();
            _stream = null;
        }
    }
}

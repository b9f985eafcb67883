using System.Globalization;
using System.Text;

namespace Makeover.Engine.Core;

/// <summary>
/// Appends log lines ("2026-06-01 10:00:00.000Z [Warning] text") to "&lt;root&gt;/logs/game.log". When the
/// file would pass <see cref="MaxBytes"/> it becomes game.log.1 (replacing the older one) and a new file
/// starts, so the log never grows without bound. A failing disk never breaks the game: the line is
/// dropped and the next one tries again.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>Size at which the file is rotated (about 1 MB).</summary>
    public const long MaxBytes = 1024 * 1024;

    readonly object _lock = new();
    readonly IClock _clock;
    readonly long _maxBytes;
    FileStream? _stream;
    bool _disposed;

    public FileLog(string root, IClock? clock = null, long maxBytes = MaxBytes)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("The log needs a root folder.", nameof(root));
        Folder = Path.Combine(Path.GetFullPath(root), "logs");
        FilePath = Path.Combine(Folder, "game.log");
        _clock = clock ?? new SystemClock();
        _maxBytes = Math.Max(1024, maxBytes);
    }

    public string Folder { get; }

    /// <summary>The current log file.</summary>
    public string FilePath { get; }

    /// <summary>The previous log file, kept after a rotation.</summary>
    public string RotatedPath => FilePath + ".1";

    public void Write(LogLevel level, string message)
    {
        var stamp = _clock.Now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var bytes = Encoding.UTF8.GetBytes($"{stamp} [{level}] {message}\n");
        lock (_lock)
        {
            if (_disposed) return;
            try
            {
                var stream = Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > _maxBytes) stream = Rotate();
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nowhere left to report this; drop the line and reopen on the next one.
                _stream?.Dispose();
                _stream = null;
            }
        }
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

using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Storage;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Services.Desktop;

/// <summary>
/// A file of the private storage that grows one JSON object a line, each starting with its UTC time
/// stamp ("time"). Lines are kept in memory and written at the end of the frame that made them, when
/// the window loses focus and on quit; every write goes through the storage's temp-file-and-rename, so
/// a crash never leaves a torn file. Past <see cref="MaxBytes"/> the file moves to "name.1.jsonl".
/// When a write fails (a read-only folder, a full disk) the lines wait in memory, up to
/// <see cref="MaxPendingLines"/>, and the frame-end writes pause: 1 s after the first failure, twice
/// as long after each further one, up to a minute. Focus loss and quit always try.
/// </summary>
public sealed class JsonLinesLog
{
    /// <summary>Size from which the file is rotated.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Unwritten lines kept while the disk refuses them; older ones are dropped past this.</summary>
    public const int MaxPendingLines = 10_000;

    // Lines are read by people and tools, never embedded in a page: no need to escape "+" or accents.
    static readonly JsonSerializerOptions LineOptions = new() { WriteIndented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly GameHost _host;
    readonly List<string> _pending = new();
    readonly WriteBackoff _backoff = new();
    byte[]? _written;
    bool _droppedWarned;

    JsonLinesLog(GameHost host, string relativePath)
    {
        _host = host;
        RelativePath = relativePath;
        host.FrameEnded += FlushIfDue;
        host.Quitting += Flush;
        host.FocusChanged += focus => { if (!focus) Flush(); };
    }

    /// <summary>The one log of <paramref name="relativePath"/> in this game.</summary>
    public static JsonLinesLog For(GameHost host, string relativePath)
    {
        var all = HostSlot<Dictionary<string, JsonLinesLog>>.Of(host).GetOrSet(static () => new(StringComparer.Ordinal));
        if (!all.TryGetValue(relativePath, out var log)) all[relativePath] = log = new JsonLinesLog(host, relativePath);
        return log;
    }

    /// <summary>Path of the file under the private storage.</summary>
    public string RelativePath { get; }

    /// <summary>Path the file moves to when it is full.</summary>
    public string RotatedPath => Path.ChangeExtension(RelativePath, null) + ".1" + Path.GetExtension(RelativePath);

    /// <summary>Lines not yet on disk.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Adds a line: the time stamp, then <paramref name="fields"/> in order.</summary>
    public void Append(params (string Key, JsonNode? Value)[] fields)
    {
        var line = new JsonObject { ["time"] = Stamp() };
        foreach (var (key, value) in fields) line[key] = value;
        _pending.Add(line.ToJsonString(LineOptions));
        if (_pending.Count > MaxPendingLines)
        {
            _pending.RemoveAt(0);
            if (!_droppedWarned) _host.Log.Warn($"'{RelativePath}' cannot be written; the oldest unwritten lines are dropped.");
            _droppedWarned = true;
        }
    }

    /// <summary>True from a failed write until a write works again.</summary>
    public bool IsFailing => _backoff.IsFailing;

    void FlushIfDue()
    {
        if (_pending.Count > 0 && _backoff.MayTry(_host.Time.RealtimeSinceStartup)) Flush();
    }

    /// <summary>Writes the pending lines; on failure (logged once by the storage) they wait for the next try.</summary>
    public void Flush()
    {
        if (_pending.Count == 0) return;
        var saves = _host.Saves;
        if (_written == null)
        {
            var existing = saves.ReadAllBytes(RelativePath);
            // A file that is there but cannot be read is never replaced by the new lines alone.
            if (existing == null && saves.FileExists(RelativePath))
            {
                Failed();
                return;
            }
            _written = existing ?? [];
        }
        var added = Encoding.UTF8.GetBytes(string.Concat(_pending.Select(l => l + "\n")));
        var keep = _written;
        if (keep.Length > 0 && keep.Length + added.Length > MaxBytes)
        {
            if (!saves.WriteAllBytes(RotatedPath, keep))
            {
                Failed();
                return;
            }
            keep = [];
        }
        var whole = new byte[keep.Length + added.Length];
        keep.CopyTo(whole, 0);
        added.CopyTo(whole, keep.Length);
        if (keep.Length == 0 && _written.Length > 0) _written = [];
        if (!saves.WriteAllBytes(RelativePath, whole))
        {
            Failed();
            return;
        }
        _backoff.Succeeded();
        _written = whole;
        _pending.Clear();
        _droppedWarned = false;
    }

    void Failed() => _backoff.Failed(_host.Time.RealtimeSinceStartup);

    string Stamp() => _host.Clock.Now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}

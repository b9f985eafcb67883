using System.Globalization;
using System.Text.Json;
using Makeover.Engine.Core;

namespace Makeover.Engine.Storage;

/// <summary>
/// The player's settings: int, float and text values under text keys, held in memory and persisted as
/// one JSON file of typed entries ("prefs.json" under the storage root). A key holds one type at a
/// time; reading it as another type gives the caller's default.
/// <para>
/// Before each write replaces the file, the file it replaces (known good: it was read or written by
/// this store) is copied to "prefs.json.last-good". A file that cannot be read (not JSON, the wrong
/// shape, past <see cref="MaxFileBytes"/>) is kept aside as "prefs.json.bad-YYYYMMDD-HHMMSS" (UTC,
/// never over an older copy) and the last good copy is used, or empty settings when there is none.
/// A file of a newer format than <see cref="FormatVersion"/> is refused and left untouched: the store
/// keeps its values in memory only that session. Writes that fail are retried with a growing delay.
/// </para>
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "prefs.json";

    /// <summary>The newest file format this store reads and the one it writes.</summary>
    public const int FormatVersion = 1;

    /// <summary>Largest settings file read; a bigger one is treated as damaged, and a bigger one is never written.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>What follows the file name in the name of the copy of the previous good file.</summary>
    public const string LastGoodSuffix = ".last-good";

    readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    readonly object _lock = new();
    readonly ISaveStorage? _storage;
    readonly ILog? _log;
    readonly IClock _clock;
    readonly string _fileName;
    readonly HashSet<GameHost> _attached = new();
    readonly WriteBackoff _backoff = new();
    bool _dirty;
    bool _protectFile;
    bool _tooBigLogged;
    long _changes;
    double? _dirtySince;
    double _lastWriteAt = double.NegativeInfinity;
    double _lastNow;

    // The bytes the file on disk holds and that are known to be good; copied aside before the next write.
    byte[]? _goodOnDisk;

    // What the last-good copy holds, when this store wrote it.
    byte[]? _lastGoodOnDisk;

    /// <summary>A store persisted in <paramref name="fileName"/> of <paramref name="storage"/>, loaded now.</summary>
    public KeyValueStore(ISaveStorage storage, ILog log, string fileName = DefaultFileName, IClock? clock = null)
    {
        _storage = storage ?? throw new ArgumentNullException(nameof(storage));
        _log = log;
        _fileName = fileName;
        _clock = clock ?? new SystemClock();
        Load();
    }

    KeyValueStore(ILog? log)
    {
        _log = log;
        _fileName = "";
        _clock = new SystemClock();
    }

    /// <summary>A store that keeps its values only in memory (tests, or a host without storage).</summary>
    public static KeyValueStore InMemory(ILog? log = null) => new(log);

    /// <summary>True when there are changes that <see cref="Flush"/> has not written yet.</summary>
    public bool IsDirty { get { lock (_lock) return _dirty; } }

    /// <summary>How many flushes have written changes (in memory: cleared them).</summary>
    public int FlushCount { get; private set; }

    /// <summary>
    /// Once attached to a host, changes older than this many real seconds are written at the end of a
    /// frame, so a crash loses little. Zero or less turns it off (focus loss and quit still flush).
    /// </summary>
    public double AutoFlushDelaySeconds { get; set; } = 1.0;

    public IReadOnlyCollection<string> Keys { get { lock (_lock) return _values.Keys.ToArray(); } }

    public bool HasKey(string key) { lock (_lock) return _values.ContainsKey(Check(key)); }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var e) && e.Kind == ValueKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var e) && e.Kind == ValueKind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var e) && e.Kind == ValueKind.Text ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(ValueKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(ValueKind.Float, 0, value, null));

    public void SetString(string key, string value) =>
        Set(key, new Entry(ValueKind.Text, 0, 0, value ?? throw new ArgumentNullException(nameof(value))));

    public void DeleteKey(string key)
    {
        lock (_lock) if (_values.Remove(Check(key))) Changed();
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            Changed();
        }
    }

    public void Flush() => Write(null);

    // Writes the changes; now is the frame time of an automatic write, null for one the game asked for.
    void Write(double? now)
    {
        try
        {
            byte[] json;
            byte[]? previous;
            long changes;
            lock (_lock)
            {
                if (!_dirty) return;
                if (_storage == null || _protectFile)
                {
                    MarkClean();
                    return;
                }
                json = Serialize();
                changes = _changes;
                previous = _goodOnDisk;
            }
            if (json.Length > MaxFileBytes)
            {
                // Written, it would be refused as damaged at the next start; the last file that fits stays.
                if (!_tooBigLogged)
                    _log?.Error($"The settings have grown to {json.Length} bytes, past the {MaxFileBytes}-byte limit of '{_fileName}'; they are kept in memory only and the file on disk stays as it was.");
                _tooBigLogged = true;
                Failed(now);
                return;
            }
            _tooBigLogged = false;
            // The file about to be replaced is known good: it becomes the copy the next start can fall back to.
            if (previous != null && !ReferenceEquals(previous, _lastGoodOnDisk)
                && _storage.WriteAllBytes(_fileName + LastGoodSuffix, previous))
                _lastGoodOnDisk = previous;
            if (!_storage.WriteAllBytes(_fileName, json))
            {
                Failed(now); // logged once by the storage; stays dirty
                return;
            }
            lock (_lock)
            {
                _goodOnDisk = json;
                _lastWriteAt = _lastNow;
                _backoff.Succeeded();
                // A change made while the file was written keeps the store dirty for the next flush.
                if (_changes == changes) MarkClean();
            }
        }
        catch (Exception e)
        {
            _log?.Error("Saving the settings failed", e);
        }
    }

    void Failed(double? now)
    {
        lock (_lock) _backoff.Failed(now ?? _lastNow);
    }

    void MarkClean()
    {
        _dirty = false;
        _dirtySince = null;
        FlushCount++;
    }

    /// <summary>
    /// Flushes when <paramref name="host"/> loses focus or quits, and at the end of frames once changes are
    /// <see cref="AutoFlushDelaySeconds"/> old, at most once per that delay however often values change.
    /// After a failed write the frame-end writes wait 1 s, then twice as long after each further failure
    /// up to a minute; focus loss and quit always try. Attaching twice to one host does nothing more.
    /// </summary>
    public void AttachTo(GameHost host)
    {
        lock (_lock) if (!_attached.Add(host)) return;
        host.FocusChanged += focused => { if (!focused) Flush(); };
        host.Quitting += Flush;
        host.FrameEnded += () => FlushIfStale(host.Time.RealtimeSinceStartup);
    }

    void FlushIfStale(double now)
    {
        lock (_lock)
        {
            _lastNow = now;
            if (AutoFlushDelaySeconds <= 0) return;
            if (!_dirty) { _dirtySince = null; return; }
            _dirtySince ??= now;
            if (now - _dirtySince.Value < AutoFlushDelaySeconds) return;
            if (now - _lastWriteAt < AutoFlushDelaySeconds) return;
            if (!_backoff.MayTry(now)) return;
        }
        Write(now);
    }

    bool TryGet(string key, out Entry entry)
    {
        lock (_lock) return _values.TryGetValue(Check(key), out entry);
    }

    void Set(string key, Entry entry)
    {
        lock (_lock)
        {
            if (_values.TryGetValue(Check(key), out var old) && old.SameAs(entry)) return;
            _values[key] = entry;
            Changed();
        }
    }

    void Changed()
    {
        _dirty = true;
        _changes++;
    }

    static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));

    // ---------- file format ----------
    // { "format": 1, "values": { "<key>": { "type": "int" | "float" | "string", "value": ... } } }
    // Floats that JSON cannot hold (NaN, infinities) are written as the strings "NaN", "Infinity", "-Infinity".

    void Load()
    {
        var storage = _storage!;
        var lastGood = _fileName + LastGoodSuffix;
        var state = ReadFile(_fileName, out var bytes, out var why);
        switch (state)
        {
            case FileState.Loaded:
                _goodOnDisk = bytes;
                return;
            case FileState.Missing:
                return;
            case FileState.Newer:
                _protectFile = true;
                _log?.Error($"Settings file '{_fileName}' {why}; it is left untouched, and the settings start empty and stay in memory this session.");
                return;
            case FileState.Unreadable:
                // Present but unreadable (the storage logged why): writing over it could destroy good settings.
                _protectFile = true;
                _log?.Error($"Settings file '{_fileName}' cannot be read; settings stay in memory this session and the file is left alone.");
                return;
        }

        // Damaged: kept aside under its own name before anything can replace it, then the last good copy.
        if (DamagedFiles.KeepAside(storage, _fileName, _clock.Now, _log ?? new MemoryLog(), $"is damaged ({why})") == null)
            _protectFile = true;
        switch (ReadFile(lastGood, out var good, out var goodWhy))
        {
            case FileState.Loaded:
                _log?.Warn($"The settings are restored from '{lastGood}'.");
                _lastGoodOnDisk = good;
                if (_protectFile) return;
                if (storage.WriteAllBytes(_fileName, good!)) _goodOnDisk = good;
                else Changed();
                return;
            case FileState.Damaged:
                _log?.Warn($"The settings start empty: the last good copy is damaged too.");
                DamagedFiles.KeepAside(storage, lastGood, _clock.Now, _log ?? new MemoryLog(), $"is damaged ({goodWhy})");
                return;
            case FileState.Newer:
                // Never write an older format beside a newer one.
                _protectFile = true;
                _log?.Error($"Settings file '{lastGood}' {goodWhy}; the settings start empty and stay in memory this session.");
                return;
            default:
                _log?.Warn("The settings start empty: there is no last good copy to fall back to.");
                return;
        }
    }

    enum FileState { Missing, Loaded, Damaged, Newer, Unreadable }

    // Reads one settings file into the values (cleared first); on anything but Loaded they stay empty.
    FileState ReadFile(string name, out byte[]? bytes, out string why)
    {
        var storage = _storage!;
        bytes = null;
        why = "";
        _values.Clear();
        var length = storage.FileLength(name);
        if (length < 0 && !storage.FileExists(name)) return FileState.Missing;
        if (length > MaxFileBytes)
        {
            why = $"it is {length} bytes, past the {MaxFileBytes}-byte limit of a settings file";
            return FileState.Damaged;
        }
        bytes = storage.ReadAllBytes(name);
        if (bytes == null) return storage.FileExists(name) ? FileState.Unreadable : FileState.Missing;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            if (root.TryGetProperty("format", out var format))
            {
                if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version) || version < 1)
                    throw new JsonException($"\"format\" is {format.GetRawText()}, not a format this game writes");
                if (version > FormatVersion)
                {
                    why = $"was written by a newer version of the game (format {version}; this version reads up to {FormatVersion})";
                    return FileState.Newer;
                }
            }
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file has no \"values\" object");
            var skipped = 0;
            foreach (var p in values.EnumerateObject())
            {
                if (TryReadEntry(p.Value, out var entry)) _values[p.Name] = entry;
                else skipped++;
            }
            if (skipped > 0) _log?.Warn($"Settings file '{name}': {skipped} unreadable entries were dropped.");
            return FileState.Loaded;
        }
        catch (JsonException e)
        {
            _values.Clear();
            why = e.Message;
            return FileState.Damaged;
        }
    }

    static bool TryReadEntry(JsonElement e, out Entry entry)
    {
        entry = default;
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("value", out var value)) return false;
        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                entry = new Entry(ValueKind.Int, i, 0, null);
                return true;
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f):
                entry = new Entry(ValueKind.Float, 0, f, null);
                return true;
            case "float" when value.ValueKind == JsonValueKind.String
                              && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special)
                              && !float.IsFinite(special):
                entry = new Entry(ValueKind.Float, 0, special, null);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String:
                entry = new Entry(ValueKind.Text, 0, 0, value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("values");
            foreach (var (key, e) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case ValueKind.Int:
                        w.WriteString("type", "int");
                        w.WriteNumber("value", e.Int);
                        break;
                    case ValueKind.Float:
                        w.WriteString("type", "float");
                        if (float.IsFinite(e.Float)) w.WriteNumber("value", e.Float);
                        else w.WriteString("value", e.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("type", "string");
                        w.WriteString("value", e.Text);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    enum ValueKind : byte { Int, Float, Text }

    readonly record struct Entry(ValueKind Kind, int Int, float Float, string? Text)
    {
        // Bit equality, so that writing NaN over NaN is not a change and 0 over -0 is.
        public bool SameAs(Entry o) => Kind == o.Kind && Int == o.Int
            && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(o.Float)
            && string.Equals(Text, o.Text, StringComparison.Ordinal);
    }
}

using System.Globalization;
using System.Text.Json;
using Makeover.Engine.Core;

namespace Makeover.Engine.Storage;

/// <summary>
/// The player's settings: int, float and text values under text keys, held in memory and persisted as
/// one JSON file of typed entries ("prefs.json" under the storage root). A key holds one type at a
/// time; reading it as another type gives the caller's default. A damaged file is logged and kept
/// aside as "prefs.json.bad", and the store starts empty rather than failing.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "prefs.json";
    const int FormatVersion = 1;

    readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    readonly object _lock = new();
    readonly ISaveStorage? _storage;
    readonly ILog? _log;
    readonly string _fileName;
    readonly HashSet<GameHost> _attached = new();
    bool _dirty;
    bool _protectFile;
    long _changes;
    double? _dirtySince;

    /// <summary>A store persisted in <paramref name="fileName"/> of <paramref name="storage"/>, loaded now.</summary>
    public KeyValueStore(ISaveStorage storage, ILog log, string fileName = DefaultFileName)
    {
        _storage = storage ?? throw new ArgumentNullException(nameof(storage));
        _log = log;
        _fileName = fileName;
        Load();
    }

    KeyValueStore(ILog? log)
    {
        _log = log;
        _fileName = "";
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

    public void Flush()
    {
        try
        {
            byte[] json;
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
            }
            if (!_storage.WriteAllBytes(_fileName, json)) return; // logged by the storage; stays dirty
            // A change made while the file was written keeps the store dirty for the next flush.
            lock (_lock) if (_changes == changes) MarkClean();
        }
        catch (Exception e)
        {
            _log?.Error("Saving the settings failed", e);
        }
    }

    void MarkClean()
    {
        _dirty = false;
        _dirtySince = null;
        FlushCount++;
    }

    /// <summary>
    /// Flushes when <paramref name="host"/> loses focus or quits, and at the end of frames once changes are
    /// <see cref="AutoFlushDelaySeconds"/> old. Attaching twice to one host does nothing more.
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
        if (AutoFlushDelaySeconds <= 0) return;
        lock (_lock)
        {
            if (!_dirty) { _dirtySince = null; return; }
            _dirtySince ??= now;
            if (now - _dirtySince.Value < AutoFlushDelaySeconds) return;
        }
        Flush();
        // A failed write is retried after another full delay rather than every frame.
        lock (_lock) if (_dirty) _dirtySince = now;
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
        var bytes = _storage!.ReadAllBytes(_fileName);
        if (bytes == null)
        {
            // Present but unreadable (the storage logged why): writing over it could destroy good settings.
            if (_storage.FileExists(_fileName))
            {
                _protectFile = true;
                _log?.Error($"Settings file '{_fileName}' cannot be read; settings stay in memory this session and the file is left alone.");
            }
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("values", out var values)
                || values.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file has no \"values\" object");
            var skipped = 0;
            foreach (var p in values.EnumerateObject())
            {
                if (TryReadEntry(p.Value, out var entry)) _values[p.Name] = entry;
                else skipped++;
            }
            if (skipped > 0) _log?.Warn($"Settings file '{_fileName}': {skipped} unreadable entries were dropped.");
        }
        catch (JsonException e)
        {
            _values.Clear();
            var aside = _fileName + ".bad";
            _log?.Error($"Settings file '{_fileName}' is damaged ({e.Message}); it is kept as '{aside}' and the settings start empty.");
            _storage.WriteAllBytes(aside, bytes);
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

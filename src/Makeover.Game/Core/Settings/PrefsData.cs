using System.Globalization;
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Storage;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Settings;

/// <summary>
/// The one door to the player's small saved values, over the host's key-value store. Adds the game's
/// encodings: a bool is the integer 1 or 0 (true only when 1), a list is its elements' text joined by
/// "," and only ever appended to, a big integer is its decimal text. Values that an edited or old store
/// left unreadable never stop the game: they are logged and read as the default.
/// </summary>
public sealed class PrefsData : HostSingleTon<PrefsData>, IHostBound<PrefsData>
{
    const char ListSeparator = ',';

    readonly Func<IKeyValueStore> _store;
    readonly ILog _log;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static PrefsData Create(GameHost host) => new(host);

    /// <summary>The settings of <paramref name="host"/>; its store is looked up per call, so a host without one fails that call only.</summary>
    public PrefsData(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _store = () => host.KeyValues;
        _log = host.Log;
    }

    /// <summary>A wrapper over a given store, for tools and tests that run without a game host.</summary>
    public PrefsData(IKeyValueStore store, ILog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        _store = () => store;
        _log = log;
    }

    IKeyValueStore Store => _store();
    ILog Log => _log;

    public void SetInt(string key, int value) => Store.SetInt(key, value);
    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>The stored text, or <paramref name="defaultValue"/> (which may be null) when the key is absent.</summary>
    public string? GetString(string key, string? defaultValue = null) =>
        Store.HasKey(key) ? Store.GetString(key, defaultValue ?? "") : defaultValue;

    public void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>True only when the stored integer is 1; an absent key reads as <paramref name="defaultValue"/>.</summary>
    public bool GetBool(string key, bool defaultValue = false) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBigInt(string key, BigInteger value) => Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored decimal text as a big integer; text that is not a number is logged and <paramref name="defaultText"/> is used.</summary>
    /// <exception cref="ArgumentException"><paramref name="defaultText"/> is not a decimal integer.</exception>
    public BigInteger GetBigInt(string key, string defaultText = "0")
    {
        if (!TryParseBig(defaultText, out var fallback))
            throw new ArgumentException($"The default '{defaultText}' of '{key}' is not a decimal integer.", nameof(defaultText));
        if (!Store.HasKey(key)) return fallback;
        var stored = Store.GetString(key, defaultText);
        if (TryParseBig(stored, out var value)) return value;
        Log.Warn($"Saved value '{key}' = \"{stored}\" is not a whole number; using {defaultText}.");
        return fallback;
    }

    /// <summary>Appends one element's text form to the list under <paramref name="key"/>; never checks for duplicates.</summary>
    public void SetList<T>(string key, T element)
    {
        var text = element is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : element?.ToString() ?? "";
        Store.SetString(key, Store.HasKey(key) ? Store.GetString(key) + ListSeparator + text : text);
    }

    /// <summary>
    /// The integers of the list under <paramref name="key"/>, in order; empty when absent. Pieces that are
    /// not whole numbers are logged and left out, so the rest of what the player unlocked stays.
    /// </summary>
    public List<int> GetIntList(string key)
    {
        var result = new List<int>();
        if (!Store.HasKey(key)) return result;
        var text = Store.GetString(key);
        if (text.Length == 0) return result;
        List<string>? bad = null;
        foreach (var piece in text.Split(ListSeparator))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) result.Add(n);
            else (bad ??= new()).Add(piece);
        }
        if (bad != null)
            Log.Warn($"Saved list '{key}' has pieces that are not whole numbers ({string.Join(", ", bad.Select(b => $"\"{b}\""))}); they are left out.");
        return result;
    }

    /// <summary>The pieces of the list under <paramref name="key"/>, in order, empty pieces kept; empty when absent.</summary>
    public List<string> GetStringList(string key) =>
        Store.HasKey(key) ? new List<string>(Store.GetString(key).Split(ListSeparator)) : new List<string>();

    /// <summary>Stores a moment as round-trip text (local offset kept), readable by <see cref="GetDateTime"/>.</summary>
    public void SetDateTime(string key, DateTimeOffset value) => Store.SetString(key, value.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>The moment stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent, or (logged) when the text is no date.</summary>
    public DateTimeOffset GetDateTime(string key, DateTimeOffset defaultValue)
    {
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key);
        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact)) return exact;
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var loose)) return loose;
        Log.Warn($"Saved date '{key}' = \"{text}\" cannot be read; using {defaultValue.ToString("o", CultureInfo.InvariantCulture)}.");
        return defaultValue;
    }

    public bool HasKey(string key) => Store.HasKey(key);
    public void Delete(string key) => Store.DeleteKey(key);
    public void DeleteAll() => Store.DeleteAll();

    static bool TryParseBig(string? text, out BigInteger value) =>
        BigInteger.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out value);
}

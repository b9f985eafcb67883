using Makeover.Game.Core.Settings;

namespace Makeover.Game.Plot.Letters;

/// <summary>
/// Where one contact's chat stands, kept in the key-value store under the contact's level: the keys
/// shown so far in order ("SetCurrentPoint" + level, comma-joined), the contact line the chat stands at
/// ("GetCurrentNpc" + level) and whether it has ended ("IsChatEnd" + level).
/// </summary>
public sealed class ChatProgress
{
    public const string PathKey = "SetCurrentPoint", CurrentNpcKey = "GetCurrentNpc", EndKey = "IsChatEnd";

    readonly PrefsData _prefs;
    readonly string _level;

    public ChatProgress(PrefsData prefs, int level)
    {
        _prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));
        _level = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The keys shown so far, in order ("N1" first once the chat was opened).</summary>
    public List<string> GetCurretnPoint() => _prefs.GetStringList(PathKey + _level);

    /// <summary>Appends <paramref name="key"/> to the path.</summary>
    public void SetCurrentPoint(string key) => _prefs.SetList(PathKey + _level, key);

    public bool PathContains(string key) => GetCurretnPoint().Contains(key);

    /// <summary>The contact line the chat stands at; "N1" before any answer.</summary>
    public string GetCurrentNpc() => _prefs.GetString(CurrentNpcKey + _level, ChatGraph.Start) ?? ChatGraph.Start;

    public void SetCurrentNpc(string key) => _prefs.SetString(CurrentNpcKey + _level, key);

    public bool IsChatEnd
    {
        get => _prefs.GetBool(EndKey + _level, false);
        set => _prefs.SetBool(EndKey + _level, value);
    }
}

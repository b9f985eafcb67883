using Makeover.Engine.Core;

namespace Makeover.Engine.UI;

/// <summary>
/// A list of listeners of a widget's value change. Every change is reported, whoever made it; a
/// listener that takes two arguments also hears whether the player caused it (true) or code did
/// (false). Code that wants no report at all uses the widget's <c>...WithoutNotify</c> setter.
/// </summary>
public sealed class UiEvent<T>
{
    readonly List<(Delegate Original, Action<T, bool> Call)> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add((listener, (v, _) => listener(v)));
    }

    /// <summary>Adds a listener that also hears <c>byPlayer</c>.</summary>
    public void AddListener(Action<T, bool> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add((listener, listener));
    }

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void RemoveListener(Action<T, bool> listener) => Remove(listener);

    void Remove(Delegate d)
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
            if (_listeners[i].Original.Equals(d)) { _listeners.RemoveAt(i); return; }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; exceptions are logged to <paramref name="log"/> (rethrown when there is none).</summary>
    public void Invoke(T value, bool byPlayer = false, ILog? log = null)
    {
        if (_listeners.Count == 0) return;
        foreach (var (_, call) in _listeners.ToArray())
        {
            try { call(value, byPlayer); }
            catch (Exception e) when (log != null) { log.Error("UI event listener", e); }
        }
    }
}

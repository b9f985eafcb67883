using Makeover.Engine.Core;

namespace Makeover.Engine.UI;

/// <summary>
/// A list of listeners of a widget event (a button's click). Listeners run in the order they were
/// added; one that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last-added occurrence of the listener.</summary>
    public void RemoveListener(Action listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; exceptions are logged to <paramref name="log"/> (rethrown when there is none).</summary>
    public void Invoke(ILog? log = null)
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) when (log != null) { log.Error("UI event listener", e); }
        }
    }

    internal UiEvent CloneEmpty() => new();
}

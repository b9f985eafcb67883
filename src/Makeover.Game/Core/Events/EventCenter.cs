using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Events;

/// <summary>
/// The game's publish-and-subscribe hub: listeners register a callback for an event code, broadcasts
/// call them at once, in registration order. Each code holds callbacks of one kind (argument count and
/// types); mixing kinds is a programming error and throws. The table belongs to the current game host,
/// so every game (and every test) starts with an empty one.
/// </summary>
public static class EventCenter
{
    const string AddKindMismatch = "尝试为事件{0}添加不同类型的委托，当前事件所对应委托是{1}，要添加的委托类型为{2}";
    const string RemoveKindMismatch = "移除监听错误：尝试为事件{0}移除不同类型的委托，当前委托类型为{1}，要移除的委托类型为{2}";
    const string RemoveFromEmpty = "移除监听错误：事件{0}没有对应的委托";
    const string RemoveUnknownCode = "移除监听错误：没有事件码{0}";
    const string BroadcastKindMismatch = "广播事件错误：事件{0}对应的委托有不同类型";

    /// <summary>Appends a listener to the code's list; the same callback added twice is called twice.</summary>
    /// <exception cref="InvalidOperationException">The code already holds listeners of another kind.</exception>
    public static void AddListener(EventType eventType, CallBack callBack) => Add(eventType, callBack);
    public static void AddListener<T>(EventType eventType, CallBack<T> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y, Z>(EventType eventType, CallBack<T, X, Y, Z> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y, Z, W>(EventType eventType, CallBack<T, X, Y, Z, W> callBack) => Add(eventType, callBack);

    /// <summary>Removes the last occurrence of a listener; a code left without listeners loses its entry.</summary>
    /// <exception cref="InvalidOperationException">The code holds listeners of another kind.</exception>
    public static void RemoveListener(EventType eventType, CallBack callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T>(EventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y, Z>(EventType eventType, CallBack<T, X, Y, Z> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y, Z, W>(EventType eventType, CallBack<T, X, Y, Z, W> callBack) => Remove(eventType, callBack);

    // Delegates are immutable, so the list fetched here is the list as it was when the broadcast
    // began: listeners added or removed by a callback take effect from the next broadcast.

    /// <summary>Calls every listener of the code; a code nobody listens to does nothing.</summary>
    /// <exception cref="InvalidOperationException">The code's listeners are of another kind than the arguments.</exception>
    public static void Broadcast(EventType eventType)
    {
        if (Listeners<CallBack>(eventType) is { } callBack) callBack();
    }

    public static void Broadcast<T>(EventType eventType, T arg)
    {
        if (Listeners<CallBack<T>>(eventType) is { } callBack) callBack(arg);
    }

    public static void Broadcast<T, X>(EventType eventType, T arg1, X arg2)
    {
        if (Listeners<CallBack<T, X>>(eventType) is { } callBack) callBack(arg1, arg2);
    }

    public static void Broadcast<T, X, Y>(EventType eventType, T arg1, X arg2, Y arg3)
    {
        if (Listeners<CallBack<T, X, Y>>(eventType) is { } callBack) callBack(arg1, arg2, arg3);
    }

    public static void Broadcast<T, X, Y, Z>(EventType eventType, T arg1, X arg2, Y arg3, Z arg4)
    {
        if (Listeners<CallBack<T, X, Y, Z>>(eventType) is { } callBack) callBack(arg1, arg2, arg3, arg4);
    }

    public static void Broadcast<T, X, Y, Z, W>(EventType eventType, T arg1, X arg2, Y arg3, Z arg4, W arg5)
    {
        if (Listeners<CallBack<T, X, Y, Z, W>>(eventType) is { } callBack) callBack(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>True while the code has an entry in the current game's table.</summary>
    internal static bool HasEntry(EventType eventType) => Table.ContainsKey(eventType);

    static Dictionary<EventType, Delegate?> Table => HostSlot<Dictionary<EventType, Delegate?>>.Of(GameHost.Current).GetOrSet(static () => new());

    static void Add(EventType eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        var table = Table;
        if (!table.TryGetValue(eventType, out var current))
        {
            table.Add(eventType, null);
        }
        else if (current != null && current.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(string.Format(AddKindMismatch, eventType, current.GetType(), callBack.GetType()));
        }
        table[eventType] = Delegate.Combine(current, callBack);
    }

    static void Remove(EventType eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        var table = Table;
        if (!table.TryGetValue(eventType, out var current))
        {
            GameHost.Current.Log.Warn(string.Format(RemoveUnknownCode, eventType));
            return;
        }
        if (current == null)
        {
            GameHost.Current.Log.Warn(string.Format(RemoveFromEmpty, eventType));
        }
        else if (current.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(string.Format(RemoveKindMismatch, eventType, current.GetType(), callBack.GetType()));
        }

        // Delegate.Remove takes out the last occurrence; equal delegates name the same method of the same object.
        var remaining = Delegate.Remove(current, callBack);
        if (remaining == null) table.Remove(eventType);
        else table[eventType] = remaining;
    }

    static TDelegate? Listeners<TDelegate>(EventType eventType) where TDelegate : Delegate
    {
        if (!Table.TryGetValue(eventType, out var current)) return null;
        return current as TDelegate
            ?? throw new InvalidOperationException(string.Format(BroadcastKindMismatch, eventType));
    }
}

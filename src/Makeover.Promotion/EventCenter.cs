/*
 * Keeps typed callbacks per event and calls them synchronously, in the order they were added, when
 * the event is broadcast. The public overloads only fix the delegate type; Add, Remove and Chain
 * do the work on one dictionary of plain Delegate values. The first listener added sets an event's
 * delegate type, and a different type in a later add, remove or broadcast raises
 * EventCenterException. Removing the last listener drops the entry, so the event may then take
 * another type.
 */
using Makeover.Engine;
using Makeover.Engine.Core;

namespace Dress_Matrix;

/// <summary>
/// The library's event centre: one chain of listeners per event, all of one shape (0 to 5 arguments).
/// The table belongs to the game running on this thread, so games never hear each other.
/// </summary>
public static class EventCenter
{
    public static void AddListener(EventType eventType, CallBack callBack) => Add(eventType, callBack);
    public static void AddListener<T>(EventType eventType, CallBack<T> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y, Z>(EventType eventType, CallBack<T, X, Y, Z> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y, Z, W>(EventType eventType, CallBack<T, X, Y, Z, W> callBack) => Add(eventType, callBack);

    /// <summary>
    /// Delegates match by target and method, so a caller that registered a lambda must keep that
    /// delegate and pass it here.
    /// </summary>
    public static void RemoveListener(EventType eventType, CallBack callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T>(EventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y, Z>(EventType eventType, CallBack<T, X, Y, Z> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y, Z, W>(EventType eventType, CallBack<T, X, Y, Z, W> callBack) => Remove(eventType, callBack);

    public static void Broadcast(EventType eventType)
    {
        // An event without listeners is silently skipped. Delegates are immutable, so a listener
        // that adds or removes listeners during the call changes only later broadcasts. An
        // exception in one listener stops those after it and reaches the broadcaster.
        if (Chain<CallBack>(eventType) is { } c) c();
    }

    public static void Broadcast<T>(EventType eventType, T arg)
    {
        // T comes from the argument's static type unless stated: Broadcast(e, 5) looks for
        // CallBack<int> and throws if the listeners are CallBack<long>.
        if (Chain<CallBack<T>>(eventType) is { } c) c(arg);
    }

    public static void Broadcast<T, X>(EventType eventType, T arg1, X arg2)
    {
        if (Chain<CallBack<T, X>>(eventType) is { } c) c(arg1, arg2);
    }

    public static void Broadcast<T, X, Y>(EventType eventType, T arg1, X arg2, Y arg3)
    {
        if (Chain<CallBack<T, X, Y>>(eventType) is { } c) c(arg1, arg2, arg3);
    }

    public static void Broadcast<T, X, Y, Z>(EventType eventType, T arg1, X arg2, Y arg3, Z arg4)
    {
        if (Chain<CallBack<T, X, Y, Z>>(eventType) is { } c) c(arg1, arg2, arg3, arg4);
    }

    public static void Broadcast<T, X, Y, Z, W>(EventType eventType, T arg1, X arg2, Y arg3, Z arg4, W arg5)
    {
        if (Chain<CallBack<T, X, Y, Z, W>>(eventType) is { } c) c(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>True when the event has an entry (tests and diagnostics).</summary>
    public static bool HasEntry(EventType eventType) => Table.ContainsKey(eventType);

    /// <summary>
    /// Resolved anew on each access, so the table follows whichever host is current at that moment.
    /// </summary>
    static Dictionary<EventType, Delegate?> Table => GameHost.Current.GetService<Listeners>().Map;

    static void Add(EventType eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        var table = Table;
        table.TryAdd(eventType, null);
        var stored = table[eventType];
        // Checked before combining, so a rejected callback leaves the existing chain untouched.
        if (stored != null && stored.GetType() != callBack.GetType())
            throw new EventCenterException($"尝试为事件{eventType}添加不同类型的委托，当前事件所对应委托是{stored.GetType()}，要添加的委托类型为{callBack.GetType()}");
        // Combine with null yields the callback itself; adding the same callback twice makes it
        // run twice per broadcast.
        table[eventType] = Delegate.Combine(stored, callBack);
    }

    static void Remove(EventType eventType, Delegate callBack)
    {
        var table = Table;
        if (!table.TryGetValue(eventType, out var stored))
        {
            GameHost.Current.Log.Warn($"移除监听错误：没有事件码{eventType}");
            return;
        }
        if (stored == null) GameHost.Current.Log.Warn($"移除监听错误：事件{eventType}没有对应的委托");
        else if (stored.GetType() != callBack.GetType())
            throw new EventCenterException($"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{stored.GetType()}，要移除的委托类型为{callBack.GetType()}");
        // Takes out only the last matching occurrence: of A, B, A, removing A leaves A, B. Without
        // a match the chain comes back unchanged and nothing is logged.
        var left = Delegate.Remove(stored, callBack);
        if (left == null) table.Remove(eventType);
        else table[eventType] = left;
    }

    static TCallBack? Chain<TCallBack>(EventType eventType) where TCallBack : Delegate
    {
        if (!Table.TryGetValue(eventType, out var stored)) return null;
        // The cast also fails for a null value, so an entry without a chain would throw rather
        // than count as having no listeners.
        if (stored is TCallBack chain) return chain;
        throw new EventCenterException($"广播事件错误：事件{eventType}对应的委托有不同类型");
    }

    /// <summary>The listener table of one game.</summary>
    sealed class Listeners
    {
        public readonly Dictionary<EventType, Delegate?> Map = new();
    }
}

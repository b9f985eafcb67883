namespace Makeover.Game.Core.Events;

// The callback kinds of the event centre: a listener's kind is its argument count and argument types.

/// <summary>A listener without arguments.</summary>
public delegate void CallBack();

/// <summary>A listener with one argument.</summary>
public delegate void CallBack<T>(T arg);

/// <summary>A listener with two arguments.</summary>
public delegate void CallBack<T, X>(T arg1, X arg2);

/// <summary>A listener with three arguments.</summary>
public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);

/// <summary>A listener with four arguments.</summary>
public delegate void CallBack<T, X, Y, Z>(T arg1, X arg2, Y arg3, Z arg4);

/// <summary>A listener with five arguments.</summary>
public delegate void CallBack<T, X, Y, Z, W>(T arg1, X arg2, Y arg3, Z arg4, W arg5);

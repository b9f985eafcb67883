namespace Dress_Matrix;

/// <summary>A listener of the library's event centre with no arguments.</summary>
public delegate void CallBack();

/// <summary>A listener with one argument.</summary>
public delegate void CallBack<in T>(T arg);

/// <summary>A listener with two arguments.</summary>
public delegate void CallBack<in T, in X>(T arg1, X arg2);

/// <summary>A listener with three arguments.</summary>
public delegate void CallBack<in T, in X, in Y>(T arg1, X arg2, Y arg3);

/// <summary>A listener with four arguments.</summary>
public delegate void CallBack<in T, in X, in Y, in Z>(T arg1, X arg2, Y arg3, Z arg4);

/// <summary>A listener with five arguments.</summary>
public delegate void CallBack<in T, in X, in Y, in Z, in W>(T arg1, X arg2, Y arg3, Z arg4, W arg5);

using System.Reflection;
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Tests.Persistence;

/// <summary>Calls the generic codec for a record whose type is known only at run time (the fixtures).</summary>
internal static class CodecCalls
{
    public static byte[] Encode(object record) =>
        (byte[])Generic(nameof(SaveFileCodec.Encode), record.GetType()).Invoke(null, [record])!;

    /// <summary>The decoded record, or the codec's reason for refusing the data.</summary>
    public static (object? Record, string? Error) TryDecode(Type type, byte[] data)
    {
        object?[] args = [data, null, null];
        Generic(nameof(SaveFileCodec.TryDecode), type).Invoke(null, args);
        return (args[1], (string?)args[2]);
    }

    static MethodInfo Generic(string name, Type type) =>
        typeof(SaveFileCodec).GetMethod(name, BindingFlags.Public | BindingFlags.Static)!.MakeGenericMethod(type);
}

/*
 * Holds the shared stored types that RecordShape's Int, Float, Bool and Text pass to Add; each
 * primitive gets a lambda whose value type selects the writer's matching Write overload.
 */
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>The primitive and text types of the save files.</summary>
internal static class StoredTypes
{
    public static readonly PrimitiveStoredType<int> Int32 = new(NrbfCodes.Primitive.Int32, "System.Int32", (w, v) => w.Write(v));
    public static readonly PrimitiveStoredType<float> Single = new(NrbfCodes.Primitive.Single, "System.Single", (w, v) => w.Write(v));
    public static readonly PrimitiveStoredType<bool> Boolean = new(NrbfCodes.Primitive.Boolean, "System.Boolean", (w, v) => w.Write(v));
    public static readonly StringStoredType String = new();
}

using Makeover.Game.Core.Data;

namespace Makeover.Game.Core.Persistence;

/// <summary>The stored members that record classes inherit; they follow the class's own members in the stream.</summary>
internal static class StoredBaseMembers
{
    /// <summary>The member of <see cref="LocalData"/>.</summary>
    public static RecordShape<T> LocalDataMembers<T>(this RecordShape<T> shape) where T : LocalData, new() =>
        shape.Int("SaveNameID", r => r.SaveNameID, (r, v) => r.SaveNameID = v);

    /// <summary>The members of the table records' base <see cref="JsonBase"/>.</summary>
    public static RecordShape<T> JsonBaseMembers<T>(this RecordShape<T> shape) where T : JsonBase, new() =>
        shape.Int("ID", r => r.ID, (r, v) => r.ID = v)
            .Text("stringID", r => r.stringID, (r, v) => r.stringID = v)
            .Int("typeID", r => r.typeID, (r, v) => r.typeID = v);
}

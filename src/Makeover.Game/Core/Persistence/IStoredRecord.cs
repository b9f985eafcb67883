namespace Makeover.Game.Core.Persistence;

/// <summary>A record class that can be the root of a save file; its shape says how it is stored.</summary>
/// <typeparam name="TSelf">The record class itself.</typeparam>
public interface IStoredRecord<TSelf> where TSelf : class, IStoredRecord<TSelf>, new()
{
    /// <summary>The stored form of the record class.</summary>
    static abstract RecordShape<TSelf> StoredShape { get; }
}

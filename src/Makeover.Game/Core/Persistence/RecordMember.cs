/*
 * Pairs a member name with two closures, one that gets a value from an owner and writes it, one
 * that reads a raw value and sets it. Create captures the value type inside them, so a RecordShape
 * can keep members of different types in one list and run them in order.
 */
using System.Formats.Nrbf;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>One stored member of a record class: its name, its stored type and how to get and set it.</summary>
internal sealed class RecordMember<TOwner>
{
    readonly Action<NrbfWriter, TOwner> _write;
    readonly Func<StoredRecordReader, object?, TOwner, bool> _read;

    RecordMember(string name, StoredType type, Action<NrbfWriter, TOwner> write, Func<StoredRecordReader, object?, TOwner, bool> read)
    {
        Name = name;
        Type = type;
        _write = write;
        _read = read;
    }

    public string Name { get; }
    public StoredType Type { get; }

    public static RecordMember<TOwner> Create<TValue>(string name, StoredType<TValue> type, Func<TOwner, TValue?> get, Action<TOwner, TValue?> set) =>
        new(name, type,
            (writer, owner) => type.Write(writer, get(owner)),
            (reader, raw, owner) =>
            {
                // The setter runs only after a successful read, so a refused value leaves the
                // owner's member as its constructor made it.
                if (!type.TryRead(reader, raw, out var value)) return false;
                set(owner, value);
                return true;
            });

    public void Write(NrbfWriter writer, TOwner owner) => _write(writer, owner);

    public bool TryRead(StoredRecordReader reader, ClassRecord record, TOwner owner) => _read(reader, record.GetRawValue(Name), owner);
}

/*
 * Describes a record class as an ordered member list that is filled through chained calls such as
 * Int or RecordList, then used in both directions. Writing goes from Write through WriteObject to
 * WriteRecord, which emits the class layout followed by the member values. Reading goes from
 * TryRead through the reader's TryMap to ReadRecord, which checks the type and member names before
 * creating an object. The shape is itself a stored type, so shapes nest as members, list items or
 * map values. Members must be added before the first write, which builds the layout.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// The stored form of one record class: its class name and its members in stream order (the class's
/// own fields in declaration order, then the inherited ones, nearest base first). The same table
/// drives the writer and the reader, so a record type is described once.
/// </summary>
/// <typeparam name="T">The record class; the reader creates it with its parameterless constructor.</typeparam>
public sealed class RecordShape<T> : StoredType<T> where T : class, new()
{
    /// <summary>
    /// The order here is the stream order: the layout declares the members and WriteRecord writes
    /// their values from this same list, so the two stay aligned. Reordering the chained calls
    /// changes the files written.
    /// </summary>
    readonly List<RecordMember<T>> _members = new();
    ClassLayout? _layout;
    string[]? _memberNames;

    /// <summary>A shape for records stored under <paramref name="className"/> (the plain class name, no namespace).</summary>
    public RecordShape(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        Name = className;
    }

    /// <summary>The class name the records are stored under.</summary>
    public string Name { get; }

    /// <summary>The stored member names in stream order.</summary>
    public IReadOnlyList<string> MemberNames => _memberNames ??= _members.Select(m => m.Name).ToArray();

    internal RecordShape<T> Int(string name, Func<T, int> get, Action<T, int> set) => Add(name, StoredTypes.Int32, get, set);

    internal RecordShape<T> Float(string name, Func<T, float> get, Action<T, float> set) => Add(name, StoredTypes.Single, get, set);

    internal RecordShape<T> Bool(string name, Func<T, bool> get, Action<T, bool> set) => Add(name, StoredTypes.Boolean, get, set);

    internal RecordShape<T> Text(string name, Func<T, string?> get, Action<T, string?> set) => Add(name, StoredTypes.String, get, set);

    internal RecordShape<T> Enum<TEnum>(string name, Func<T, TEnum> get, Action<T, TEnum> set) where TEnum : struct, Enum =>
        Add(name, EnumStoredType<TEnum>.Instance, get, set);

    /// <summary>
    /// The nested shape is passed on as the member's stored type, so its own Write and TryRead
    /// handle the value.
    /// </summary>
    internal RecordShape<T> Record<TValue>(string name, Func<T, TValue?> get, Action<T, TValue?> set, RecordShape<TValue> shape)
        where TValue : class, new() => Add(name, shape, get, set);

    internal RecordShape<T> IntList(string name, Func<T, List<int>?> get, Action<T, List<int>?> set) =>
        Add(name, ListStoredType<int>.Of(StoredTypes.Int32), get, set);

    internal RecordShape<T> TextList(string name, Func<T, List<string>?> get, Action<T, List<string>?> set) =>
        Add(name, ListStoredType<string>.Of(StoredTypes.String), get, set);

    internal RecordShape<T> RecordList<TItem>(string name, Func<T, List<TItem>?> get, Action<T, List<TItem>?> set, RecordShape<TItem> itemShape)
        where TItem : class, new() => Add(name, ListStoredType<TItem>.Of(itemShape), get, set);

    internal RecordShape<T> RecordMap<TValue>(string name, Func<T, Dictionary<int, TValue>?> get, Action<T, Dictionary<int, TValue>?> set, RecordShape<TValue> valueShape)
        where TValue : class, new() => Add(name, MapStoredType<TValue>.Of(valueShape), get, set);

    RecordShape<T> Add<TValue>(string name, StoredType<TValue> type, Func<T, TValue?> get, Action<T, TValue?> set)
    {
        // Once the layout is built, a further member would be written as a value that the layout
        // does not declare, so adding one throws.
        if (_layout != null) throw new InvalidOperationException($"The shape of {Name} is already in use.");
        // Names must be unique because reading looks each value up by name.
        if (_members.Any(m => m.Name == name)) throw new ArgumentException($"{Name} already stores a member '{name}'.", nameof(name));
        _members.Add(RecordMember<T>.Create(name, type, get, set));
        return this;
    }

    ClassLayout Layout => _layout ??= new ClassLayout(Name, isSystemClass: false, _members.Select(m => m.Type.Declare(m.Name)));

    /// <summary>
    /// Only the class name goes into the declaration; the nested class's members belong to its own
    /// layout.
    /// </summary>
    internal override MemberDecl Declare(string memberName) => new(memberName, NrbfCodes.Binary.Class, ClassName: Name);

    internal override string QualifiedName => NrbfNames.InGameLibrary(Name);

    /// <summary>
    /// TypeName.Name leaves out the namespace, so "Some.Space.Item" matches a shape named "Item",
    /// while an array of Item or a generic type built on it does not.
    /// </summary>
    internal override bool Matches(TypeName typeName) =>
        !typeName.IsConstructedGenericType && !typeName.IsArray && typeName.Name == Name;

    internal override void Write(NrbfWriter writer, T? value) => writer.WriteObject(value, WriteRecord);

    internal void WriteRecord(NrbfWriter writer, int id, T record)
    {
        writer.BeginClass(id, Layout);
        foreach (var member in _members) member.Write(writer, record);
    }

    /// <summary>
    /// A stored null is a valid value and succeeds with null. A class record goes through TryMap,
    /// keyed by record id and this shape, so repeated references yield one object and a record that
    /// contains itself is refused.
    /// </summary>
    internal override bool TryRead(StoredRecordReader reader, object? raw, out T? value)
    {
        value = null;
        return raw switch
        {
            null => true,
            ClassRecord record => reader.TryMap(record, this, ReadRecord, out value),
            _ => reader.Fail($"expected {Name}, found {StoredRecordReader.Describe(raw)}"),
        };
    }

    bool ReadRecord(StoredRecordReader reader, ClassRecord record, out T? value)
    {
        value = null;
        if (!Matches(record.TypeName)) return reader.Fail($"expected {Name}, found {StoredRecordReader.Describe(record)}");
        // This check must come before the member loop: it ensures that every name looked up there
        // exists. The order of names in the file does not matter.
        if (!reader.HasExactly(record, Name, MemberNames)) return false;
        var created = new T();
        // Each level puts its place in front of the reason, so a bad "id" of Inner, held in member
        // "child" of Outer, reads "Outer.child: Inner.id: reason".
        foreach (var member in _members)
            if (!member.TryRead(reader, record, created)) return reader.Within($"{Name}.{member.Name}");
        // The object is handed out only once all its members are read, so a failure never exposes
        // a half-filled record.
        value = created;
        return true;
    }

    internal override MemberDecl DeclareArray(string memberName) => new(memberName, NrbfCodes.Binary.Class, ClassName: Name + "[]");

    internal override void WriteArray(NrbfWriter writer, int id, T?[] items)
    {
        writer.BeginObjectArray(id, items.Length, NrbfCodes.Binary.Class, Name);
        // Items go through the same Write as single members, null entries included.
        writer.WriteArrayItems<T>(items, (w, item) => Write(w, item));
    }

    internal override bool TryReadArray(StoredRecordReader reader, ArrayRecord array, out T?[] items)
    {
        items = [];
        // The array must be one-dimensional and zero-based, with elements that are records, and
        // its element type must match this shape. Each element's own type is checked again in
        // ReadRecord.
        if (array is not SZArrayRecord<SerializationRecord> records || !array.TypeName.IsSZArray || !Matches(array.TypeName.GetElementType()))
            return reader.Fail($"expected an array of {Name}, found {StoredRecordReader.Describe(array)}");
        var elements = records.GetArray();
        var mapped = new T?[elements.Length];
        // Null elements stay null at their index. One refused element refuses the array, and items
        // then remains empty rather than partly filled.
        for (var i = 0; i < elements.Length; i++)
            if (!TryRead(reader, elements[i], out mapped[i])) return false;
        items = mapped;
        return true;
    }
}

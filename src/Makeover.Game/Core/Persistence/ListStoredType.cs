using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// A list member: the runtime's generic list class with its fields "_items" (an array as long as the
/// list's capacity), "_size" (the element count; only that many items count) and "_version".
/// </summary>
internal sealed class ListStoredType<TItem> : StoredType<List<TItem>>
{
    const string ItemsMember = "_items";
    const string SizeMember = "_size";
    const string VersionMember = "_version";

    static readonly Dictionary<StoredType, ListStoredType<TItem>> Cache = new();

    readonly StoredType<TItem> _item;
    readonly string _name;
    readonly ClassLayout _layout;

    ListStoredType(StoredType<TItem> item)
    {
        _item = item;
        _name = NrbfNames.Generic(NrbfNames.ListDefinition, item.QualifiedName);
        _layout = new ClassLayout(_name, isSystemClass: true,
        [
            item.DeclareArray(ItemsMember),
            new MemberDecl(SizeMember, NrbfCodes.Binary.Primitive, NrbfCodes.Primitive.Int32),
            new MemberDecl(VersionMember, NrbfCodes.Binary.Primitive, NrbfCodes.Primitive.Int32),
        ]);
    }

    /// <summary>The list type of one element type (one instance each, so decoded lists are shared per type).</summary>
    public static ListStoredType<TItem> Of(StoredType<TItem> item)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(item, out var type)) Cache[item] = type = new ListStoredType<TItem>(item);
            return type;
        }
    }

    internal override MemberDecl Declare(string memberName) => new(memberName, NrbfCodes.Binary.SystemClass, ClassName: _name);

    internal override string QualifiedName => NrbfNames.InCoreLibrary(_name);

    internal override bool Matches(TypeName typeName) =>
        typeName.IsConstructedGenericType
        && typeName.GetGenericTypeDefinition().FullName == NrbfNames.ListDefinition
        && typeName.GetGenericArguments() is [var argument]
        && _item.Matches(argument);

    internal override void Write(NrbfWriter writer, List<TItem>? value) => writer.WriteObject(value, WriteRecord);

    void WriteRecord(NrbfWriter writer, int id, List<TItem> list)
    {
        writer.BeginClass(id, _layout);
        // An untouched list shares the runtime's one empty array, so several empty lists refer to one record.
        var items = list.Capacity == 0 ? Array.Empty<TItem?>() : new TItem?[list.Capacity];
        list.CopyTo(items!);
        writer.WriteObject(items, (w, arrayId, array) => _item.WriteArray(w, arrayId, array));
        writer.Raw.Write(list.Count);
        // Readers ignore the modification count; a list filled by adds carries its length there.
        writer.Raw.Write(list.Count);
    }

    internal override bool TryRead(StoredRecordReader reader, object? raw, out List<TItem>? value)
    {
        value = null;
        return raw switch
        {
            null => true,
            ClassRecord record => reader.TryMap(record, this, ReadRecord, out value),
            _ => reader.Fail($"expected a list, found {StoredRecordReader.Describe(raw)}"),
        };
    }

    bool ReadRecord(StoredRecordReader reader, ClassRecord record, out List<TItem>? value)
    {
        value = null;
        if (!Matches(record.TypeName)) return reader.Fail($"expected {_name}, found {StoredRecordReader.Describe(record)}");
        if (!reader.HasExactly(record, "List", ItemsMember, SizeMember, VersionMember)) return false;
        if (record.GetRawValue(SizeMember) is not int size || record.GetRawValue(VersionMember) is not int)
            return reader.Fail("the list's counts are not int32");
        if (record.GetRawValue(ItemsMember) is not ArrayRecord array || array.Rank != 1)
            return reader.Fail("the list has no items array");
        if (!reader.ClaimArray(array)) return false;
        if (!_item.TryReadArray(reader, array, out var items)) return reader.Within("list items");
        if (size < 0 || size > items.Length) return reader.Fail($"the list counts {size} items in an array of {items.Length}");
        var list = new List<TItem>(size);
        for (var i = 0; i < size; i++) list.Add(items[i]!);
        value = list;
        return true;
    }
}

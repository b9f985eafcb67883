/*
 * Converts a dictionary with int keys to and from the class record that stands for it in a save.
 * Of hands out a cached instance whose constructor has already built the names and layouts that
 * both directions use. Writing is spread over the writer's queue: Write leaves a reference,
 * WriteRecord later emits the map and queues its pairs, and WritePairs emits those. Reading goes
 * from TryRead through ReadRecord to ReadPairs, and the first check that fails rejects the map.
 * Values are left to the stored type in _value.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// A map member keyed by int32: the runtime's generic dictionary in its custom serialised form, the
/// entries "Version", "Comparer" (the default int32 comparer), "HashSize" and "KeyValuePairs" (an array
/// of key-value pair structs with "key" and "value"). A map that never held anything has a hash size of
/// 0 and no pairs entry, as the runtime writes it.
/// </summary>
internal sealed class MapStoredType<TValue> : StoredType<Dictionary<int, TValue>> where TValue : class
{
    const string VersionEntry = "Version";
    const string ComparerEntry = "Comparer";
    const string HashSizeEntry = "HashSize";
    const string PairsEntry = "KeyValuePairs";
    const string KeyMember = "key";
    const string ValueMember = "value";

    /// <summary>
    /// A static field of a generic class exists once per TValue, so each value class has its own
    /// cache. It is a plain dictionary, so it may be touched only under the lock in Of.
    /// </summary>
    static readonly Dictionary<StoredType, MapStoredType<TValue>> Cache = new();

    readonly StoredType<TValue> _value;
    readonly string _name;
    readonly string _pairName;
    readonly ClassLayout _emptyLayout;
    readonly ClassLayout _fullLayout;
    readonly ClassLayout _pairLayout;
    readonly ClassLayout _comparerLayout;

    MapStoredType(StoredType<TValue> value)
    {
        _value = value;
        var key = StoredTypes.Int32.QualifiedName;
        _name = NrbfNames.Generic(NrbfNames.DictionaryDefinition, key, value.QualifiedName);
        _pairName = NrbfNames.Generic(NrbfNames.PairDefinition, key, value.QualifiedName);
        var comparerName = NrbfNames.Generic(NrbfNames.ComparerDefinition, key);
        // WriteRecord writes bare values in exactly this order, so the declarations and the writes
        // must change together.
        MemberDecl[] counts =
        [
            new(VersionEntry, NrbfCodes.Binary.Primitive, NrbfCodes.Primitive.Int32),
            new(ComparerEntry, NrbfCodes.Binary.SystemClass, ClassName: comparerName),
            new(HashSizeEntry, NrbfCodes.Binary.Primitive, NrbfCodes.Primitive.Int32),
        ];
        // Both layouts carry the same name, and the writer remembers only the first layout it
        // meets under a name. If an empty map comes first, later empty maps get short records, but
        // each filled map repeats its full metadata.
        _emptyLayout = new ClassLayout(_name, isSystemClass: true, counts);
        _fullLayout = new ClassLayout(_name, isSystemClass: true, [.. counts, new(PairsEntry, NrbfCodes.Binary.SystemClass, ClassName: _pairName + "[]")]);
        _pairLayout = new ClassLayout(_pairName, isSystemClass: true, [StoredTypes.Int32.Declare(KeyMember), value.Declare(ValueMember)]);
        _comparerLayout = new ClassLayout(comparerName, isSystemClass: true, []);
    }

    /// <summary>The map type of one value type (one instance each).</summary>
    public static MapStoredType<TValue> Of(StoredType<TValue> value)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(value, out var type)) Cache[value] = type = new MapStoredType<TValue>(value);
            return type;
        }
    }

    internal override MemberDecl Declare(string memberName) => new(memberName, NrbfCodes.Binary.SystemClass, ClassName: _name);

    internal override string QualifiedName => NrbfNames.InCoreLibrary(_name);

    internal override bool Matches(TypeName typeName) => IsGeneric(typeName, NrbfNames.DictionaryDefinition);

    /// <summary>
    /// Compares the generic definition and the two arguments separately, because the full name of a
    /// constructed type also spells out the libraries of its arguments. Dictionary and pair types
    /// share this test, as both take the key and then the value.
    /// </summary>
    bool IsGeneric(TypeName typeName, string definition) =>
        typeName.IsConstructedGenericType
        && typeName.GetGenericTypeDefinition().FullName == definition
        && typeName.GetGenericArguments() is [var key, var value]
        && StoredTypes.Int32.Matches(key)
        && _value.Matches(value);

    /// <summary>
    /// Only a null record or a reference is written here; WriteRecord runs later from the queue. A
    /// map reached twice is therefore stored once, and both places refer to it.
    /// </summary>
    internal override void Write(NrbfWriter writer, Dictionary<int, TValue>? value) => writer.WriteObject(value, WriteRecord);

    void WriteRecord(NrbfWriter writer, int id, Dictionary<int, TValue> map)
    {
        var count = map.Count;
        writer.BeginClass(id, count == 0 ? _emptyLayout : _fullLayout);
        // Readers ignore the modification count; a map filled by adds carries its size there.
        writer.Raw.Write(count);
        // The runtime's default comparer is one object, so every map refers to one comparer record.
        writer.WriteObject(EqualityComparer<int>.Default, (w, comparerId, _) => w.BeginClass(comparerId, _comparerLayout));
        writer.Raw.Write(count == 0 ? 0 : BucketCount(count));
        // ToArray makes a new object, so the pairs get an id and a queued record of their own.
        if (count > 0) writer.WriteObject(map.ToArray(), WritePairs);
    }

    void WritePairs(NrbfWriter writer, int id, KeyValuePair<int, TValue>[] pairs)
    {
        writer.BeginObjectArray(id, pairs.Length, NrbfCodes.Binary.SystemClass, _pairName);
        foreach (var pair in pairs)
        {
            // Pairs are structs, so they sit inline in the array instead of being queued, each
            // under a fresh negative id. With three pairs of a layout not yet seen, the first
            // carries the full metadata and the other two are short records pointing back at it.
            writer.BeginClass(writer.NewValueTypeId(), _pairLayout);
            writer.Raw.Write(pair.Key);
            _value.Write(writer, pair.Value);
        }
    }

    // The reader sizes its table from this; like the runtime's own tables it is a prime that holds every entry.
    static int BucketCount(int count)
    {
        // Takes the first prime not below the count, and at least 3: one entry gives 3, four give
        // 5, and eight give 11 after 8, 9 and 10 are passed over.
        for (var n = Math.Max(3, count); ; n++)
            if (IsPrime(n)) return n;

        static bool IsPrime(int n)
        {
            // A composite number has a divisor no greater than its square root, so the search can
            // stop there.
            for (var d = 2; d * d <= n; d++)
                if (n % d == 0) return false;
            return true;
        }
    }

    internal override bool TryRead(StoredRecordReader reader, object? raw, out Dictionary<int, TValue>? value)
    {
        value = null;
        // A null member is a valid absent map and succeeds with a null value, unlike an empty map,
        // which has a record of its own.
        return raw switch
        {
            null => true,
            ClassRecord record => reader.TryMap(record, this, ReadRecord, out value),
            _ => reader.Fail($"expected a map, found {StoredRecordReader.Describe(raw)}"),
        };
    }

    bool ReadRecord(StoredRecordReader reader, ClassRecord record, out Dictionary<int, TValue>? value)
    {
        value = null;
        if (!Matches(record.TypeName)) return reader.Fail($"expected {_name}, found {StoredRecordReader.Describe(record)}");
        // Whether the pairs entry is present selects which exact set of members the record must
        // have.
        var hasPairs = record.HasMember(PairsEntry);
        if (!(hasPairs
                ? reader.HasExactly(record, "Dictionary", VersionEntry, ComparerEntry, HashSizeEntry, PairsEntry)
                : reader.HasExactly(record, "Dictionary", VersionEntry, ComparerEntry, HashSizeEntry)))
            return false;
        // The version may be any int32 and is then dropped, while the hash size is kept for the
        // checks against the pairs below.
        if (record.GetRawValue(VersionEntry) is not int || record.GetRawValue(HashSizeEntry) is not int hashSize || hashSize < 0)
            return reader.Fail("the map's counts are not valid");
        if (!IsDefaultComparer(record.GetRawValue(ComparerEntry)))
            return reader.Fail("the map's comparer is not the default int32 comparer");
        var map = new Dictionary<int, TValue>();
        if (hasPairs)
        {
            if (record.GetRawValue(PairsEntry) is not ArrayRecord array) return reader.Fail("the map's pairs are not an array");
            if (!ReadPairs(reader, array, map)) return reader.Within("map pairs");
        }
        // The runtime reads no pairs when the size is 0 and fails when pairs are missing: either way the file is not one it wrote.
        if (hashSize == 0 && map.Count > 0) return reader.Fail("the map has pairs but no hash size");
        if (hashSize > 0 && !hasPairs) return reader.Fail("the map has a hash size but no pairs");
        // The hash size is only compared with zero, so a size of 3 beside an empty pairs array
        // still gives an empty map. Value is set only here, so a failed read leaves it null.
        value = map;
        return true;
    }

    /// <summary>
    /// The comparer must have no members, which matches the memberless layout the writer emits. A
    /// null entry fails as well.
    /// </summary>
    static bool IsDefaultComparer(object? raw) =>
        raw is ClassRecord comparer
        && comparer.TypeName.IsConstructedGenericType
        && comparer.TypeName.GetGenericTypeDefinition().FullName == NrbfNames.ComparerDefinition
        && comparer.TypeName.GetGenericArguments() is [var argument]
        && StoredTypes.Int32.Matches(argument)
        && !comparer.MemberNames.Any();

    bool ReadPairs(StoredRecordReader reader, ArrayRecord array, Dictionary<int, TValue> map)
    {
        if (array is not SZArrayRecord<SerializationRecord> records || !array.TypeName.IsSZArray
            || !IsGeneric(array.TypeName.GetElementType(), NrbfNames.PairDefinition))
            return reader.Fail($"expected an array of {_pairName}, found {StoredRecordReader.Describe(array)}");
        // The claim comes before GetArray, which allocates the whole array, so a refused array is
        // never expanded.
        if (!reader.ClaimArray(array)) return false;
        foreach (var element in records.GetArray())
        {
            // A null element arrives here as null and is refused, since a pair is a struct and
            // cannot be absent.
            if (element is not ClassRecord pair || !IsGeneric(pair.TypeName, NrbfNames.PairDefinition))
                return reader.Fail($"expected a key-value pair, found {StoredRecordReader.Describe(element)}");
            if (!reader.HasExactly(pair, "KeyValuePair", KeyMember, ValueMember)) return false;
            if (pair.GetRawValue(KeyMember) is not int key) return reader.Fail("a key is not an int32");
            if (!_value.TryRead(reader, pair.GetRawValue(ValueMember), out var entry)) return reader.Within($"value of key {key}");
            // TryAdd refuses a repeated key where the indexer would silently keep the last value.
            // The entries added so far are dropped with the map.
            if (!map.TryAdd(key, entry!)) return reader.Fail($"the key {key} appears twice");
        }
        return true;
    }
}

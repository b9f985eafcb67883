using System.Formats.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// The state of one decode: records already mapped (so a record referenced twice becomes one shared
/// object, as it was when saved), records being mapped (a record that contains itself is refused), the
/// arrays already given to a list or map, and the first reason a record was refused.
/// </summary>
internal sealed class StoredRecordReader
{
    readonly Dictionary<(SerializationRecordId, StoredType), object?> _mapped = new();
    readonly HashSet<(SerializationRecordId, StoredType)> _inProgress = new();
    readonly HashSet<SerializationRecordId> _claimedArrays = new();

    /// <summary>Why the stream was refused; the first failure wins, it is the most specific one.</summary>
    public string? Failure { get; private set; }

    /// <summary>Records the reason and returns false, so checks read as <c>return reader.Fail(...)</c>.</summary>
    public bool Fail(string reason)
    {
        Failure ??= reason;
        return false;
    }

    /// <summary>Puts where the failure happened in front of its reason ("LocalRoleData._dic: ..."); returns false.</summary>
    public bool Within(string place)
    {
        Failure = Failure is null ? place : $"{place}: {Failure}";
        return false;
    }

    public delegate bool RecordMapping<T>(StoredRecordReader reader, ClassRecord record, out T? value);

    /// <summary>Maps a class record once per stored type; later references get the same object.</summary>
    public bool TryMap<T>(ClassRecord record, StoredType type, RecordMapping<T> map, out T? value)
    {
        var key = (record.Id, type);
        if (_mapped.TryGetValue(key, out var known))
        {
            value = (T?)known;
            return true;
        }
        value = default;
        if (!_inProgress.Add(key)) return Fail($"{record.TypeName.Name} contains itself");
        var ok = map(this, record, out value);
        _inProgress.Remove(key);
        if (ok) _mapped[key] = value;
        return ok;
    }

    /// <summary>
    /// Gives an array to one list or map. The serialiser never shares a non-empty items array between
    /// collections, and refusing it keeps a damaged file from multiplying one array into many copies.
    /// </summary>
    public bool ClaimArray(ArrayRecord array) =>
        array.Lengths[0] == 0 || _claimedArrays.Add(array.Id) || Fail("one array is shared by several collections");

    /// <summary>True when the record has exactly the expected members (in any order); a stored form never varies.</summary>
    public bool HasExactly(ClassRecord record, string className, params IReadOnlyCollection<string> members)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in record.MemberNames)
        {
            if (!members.Contains(name)) return Fail($"{className} has an unknown member '{name}'");
            if (!seen.Add(name)) return Fail($"{className} has the member '{name}' twice");
        }
        return seen.Count == members.Count || Fail($"{className} lacks members (found {seen.Count} of {members.Count})");
    }

    /// <summary>A short description of a decoded value for failure messages.</summary>
    public static string Describe(object? raw) => raw switch
    {
        null => "null",
        ClassRecord c => $"a record of {c.TypeName.FullName}",
        ArrayRecord a => $"an array {a.TypeName.FullName}",
        SerializationRecord r => $"a {r.RecordType} record",
        _ => $"a {raw.GetType().Name}",
    };
}

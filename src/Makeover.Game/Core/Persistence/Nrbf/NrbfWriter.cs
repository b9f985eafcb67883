using System.Text;

namespace Makeover.Game.Core.Persistence.Nrbf;

/// <summary>
/// Writes one object graph as an MS-NRBF stream laid out the way the runtime's binary serialiser lays
/// it out: the root record first, then every referenced object in the order it was first met
/// (breadth first), strings and value types inline, repeated objects as references and repeated class
/// layouts as ClassWithId records. The stored types drive it; it knows nothing of the game's classes.
/// </summary>
internal sealed class NrbfWriter
{
    const int RootId = 1;

    /// <summary>Id of the single BinaryLibrary record, written right after the header.</summary>
    public const int LibraryId = 2;

    readonly BinaryWriter _out;
    readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, (int Id, ClassLayout Layout)> _firstLayouts = new(StringComparer.Ordinal);
    readonly Queue<Action> _pending = new();
    int _lastId = LibraryId;
    int _nullRun;

    NrbfWriter(Stream stream)
    {
        _out = new BinaryWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), leaveOpen: true);
    }

    /// <summary>The raw output, for primitive member values.</summary>
    public BinaryWriter Raw => _out;

    /// <summary>The whole stream for <paramref name="root"/>.</summary>
    public static byte[] WriteGraph<T>(RecordShape<T> shape, T root) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        using var stream = new MemoryStream();
        var writer = new NrbfWriter(stream);
        writer.WriteHeader();
        writer._ids[root] = RootId;
        shape.WriteRecord(writer, RootId, root);
        while (writer._pending.TryDequeue(out var next)) next();
        writer._out.Write(NrbfCodes.Record.MessageEnd);
        writer._out.Flush();
        return stream.ToArray();
    }

    void WriteHeader()
    {
        _out.Write(NrbfCodes.Record.SerializedStreamHeader);
        _out.Write(RootId);
        _out.Write(-1); // header id: no headers follow
        _out.Write(1);  // major version
        _out.Write(0);  // minor version
        _out.Write(NrbfCodes.Record.BinaryLibrary);
        _out.Write(LibraryId);
        _out.Write(NrbfNames.GameLibrary);
    }

    /// <summary>A fresh id for a value type written inline; the serialiser gives those negative ids.</summary>
    public int NewValueTypeId() => -++_lastId;

    /// <summary>
    /// Starts a class record: the full metadata the first time a layout appears, a ClassWithId record
    /// pointing back at it afterwards. The member values follow.
    /// </summary>
    public void BeginClass(int id, ClassLayout layout)
    {
        if (_firstLayouts.TryGetValue(layout.Name, out var first) && first.Layout.SameShape(layout))
        {
            _out.Write(NrbfCodes.Record.ClassWithId);
            _out.Write(id);
            _out.Write(first.Id);
            return;
        }
        _firstLayouts.TryAdd(layout.Name, (id, layout));
        _out.Write(layout.IsSystemClass ? NrbfCodes.Record.SystemClassWithMembersAndTypes : NrbfCodes.Record.ClassWithMembersAndTypes);
        _out.Write(id);
        _out.Write(layout.Name);
        _out.Write(layout.Members.Count);
        foreach (var m in layout.Members) _out.Write(m.Name);
        foreach (var m in layout.Members) _out.Write(m.BinaryType);
        foreach (var m in layout.Members) WriteTypeInfo(m.BinaryType, m.PrimitiveCode, m.ClassName);
        if (!layout.IsSystemClass) _out.Write(LibraryId);
    }

    void WriteTypeInfo(byte binaryType, byte primitiveCode, string? className)
    {
        switch (binaryType)
        {
            case NrbfCodes.Binary.Primitive:
            case NrbfCodes.Binary.PrimitiveArray:
                _out.Write(primitiveCode);
                break;
            case NrbfCodes.Binary.SystemClass:
                _out.Write(className ?? throw new InvalidOperationException("A system class member needs its class name."));
                break;
            case NrbfCodes.Binary.Class:
                _out.Write(className ?? throw new InvalidOperationException("A class member needs its class name."));
                _out.Write(LibraryId);
                break;
        }
    }

    public void WriteNull() => _out.Write(NrbfCodes.Record.ObjectNull);

    /// <summary>A string value: a null record, a reference to the same string written before, or a string record.</summary>
    public void WriteString(string? value)
    {
        if (value is null) { WriteNull(); return; }
        if (_ids.TryGetValue(value, out var known)) { WriteReference(known); return; }
        var id = ++_lastId;
        _ids[value] = id;
        _out.Write(NrbfCodes.Record.BinaryObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    /// <summary>
    /// A reference-type value: a null record, or a reference whose record is written later, once, by
    /// <paramref name="writeRecord"/> with the id the reference names.
    /// </summary>
    public void WriteObject<TValue>(TValue? value, Action<NrbfWriter, int, TValue> writeRecord) where TValue : class
    {
        if (value is null) { WriteNull(); return; }
        if (!_ids.TryGetValue(value, out var id))
        {
            id = ++_lastId;
            _ids[value] = id;
            var assigned = id;
            _pending.Enqueue(() => writeRecord(this, assigned, value));
        }
        WriteReference(id);
    }

    void WriteReference(int id)
    {
        _out.Write(NrbfCodes.Record.MemberReference);
        _out.Write(id);
    }

    public void BeginPrimitiveArray(int id, int length, byte primitiveCode)
    {
        _out.Write(NrbfCodes.Record.ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(length);
        _out.Write(primitiveCode);
    }

    public void BeginStringArray(int id, int length)
    {
        _out.Write(NrbfCodes.Record.ArraySingleString);
        _out.Write(id);
        _out.Write(length);
    }

    /// <summary>An array of class or struct elements: a one-dimensional BinaryArray naming the element type.</summary>
    public void BeginObjectArray(int id, int length, byte elementBinaryType, string elementClassName)
    {
        _out.Write(NrbfCodes.Record.BinaryArray);
        _out.Write(id);
        _out.Write(NrbfCodes.SingleDimensionArray);
        _out.Write(1); // rank
        _out.Write(length);
        _out.Write(elementBinaryType);
        WriteTypeInfo(elementBinaryType, 0, elementClassName);
    }

    /// <summary>Array elements; runs of nulls become one null record with a count, as the serialiser writes them.</summary>
    public void WriteArrayItems<TItem>(IReadOnlyList<TItem?> items, Action<NrbfWriter, TItem> writeItem)
    {
        foreach (var item in items)
        {
            if (item is null) { _nullRun++; continue; }
            FlushNullRun();
            writeItem(this, item);
        }
        FlushNullRun();
    }

    void FlushNullRun()
    {
        switch (_nullRun)
        {
            case 0:
                return;
            case 1:
                _out.Write(NrbfCodes.Record.ObjectNull);
                break;
            case < 256:
                _out.Write(NrbfCodes.Record.ObjectNullMultiple256);
                _out.Write((byte)_nullRun);
                break;
            default:
                _out.Write(NrbfCodes.Record.ObjectNullMultiple);
                _out.Write(_nullRun);
                break;
        }
        _nullRun = 0;
    }
}

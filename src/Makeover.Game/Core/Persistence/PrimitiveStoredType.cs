/*
 * Stores one primitive type using a type code, a full type name and a write delegate given to the
 * constructor. Single values and array elements both go through that delegate as bare bytes with
 * no record of their own, so the code declared for them must describe exactly what it writes.
 * Reading checks the decoded value's type and reports a mismatch through the reader.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>An int32, float or bool member: written in place, arrays of it as one primitive array record.</summary>
internal sealed class PrimitiveStoredType<T> : StoredType<T> where T : struct
{
    readonly byte _code;
    readonly string _fullName;
    readonly Action<BinaryWriter, T> _write;

    public PrimitiveStoredType(byte code, string fullName, Action<BinaryWriter, T> write)
    {
        _code = code;
        _fullName = fullName;
        _write = write;
    }

    internal override MemberDecl Declare(string memberName) => new(memberName, NrbfCodes.Binary.Primitive, _code);

    internal override string QualifiedName => NrbfNames.InCoreLibrary(_fullName);

    internal override bool Matches(TypeName typeName) => typeName.FullName == _fullName;

    internal override void Write(NrbfWriter writer, T value) => _write(writer.Raw, value);

    internal override bool TryRead(StoredRecordReader reader, object? raw, out T value)
    {
        // The match is exact and nothing is converted, so an int32 found where a float is expected
        // fails.
        if (raw is T v) { value = v; return true; }
        value = default;
        return reader.Fail($"expected {_fullName}, found {StoredRecordReader.Describe(raw)}");
    }

    internal override MemberDecl DeclareArray(string memberName) => new(memberName, NrbfCodes.Binary.PrimitiveArray, _code);

    internal override void WriteArray(NrbfWriter writer, int id, T[] items)
    {
        // The length and code go out once, and the elements must follow at once to fill that
        // length.
        writer.BeginPrimitiveArray(id, items.Length, _code);
        foreach (var item in items) _write(writer.Raw, item);
    }

    internal override bool TryReadArray(StoredRecordReader reader, ArrayRecord array, out T[] items)
    {
        if (array is SZArrayRecord<T> typed)
        {
            items = typed.GetArray();
            return true;
        }
        // On failure the caller gets an empty array, not null.
        items = [];
        return reader.Fail($"expected an array of {_fullName}, found {StoredRecordReader.Describe(array)}");
    }
}

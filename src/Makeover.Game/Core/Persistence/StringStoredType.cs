/*
 * Stores text both as a single member and as the items array of a list. Unlike a record shape, it
 * needs no mapping step, since the decoder already delivers strings; reading only checks the type
 * and reports a mismatch on the reader.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>A text member: a string record, a reference to one, or a null record.</summary>
internal sealed class StringStoredType : StoredType<string>
{
    const string FullName = "System.String";

    internal override MemberDecl Declare(string memberName) => new(memberName, NrbfCodes.Binary.String);

    internal override string QualifiedName => NrbfNames.InCoreLibrary(FullName);

    /// <summary>
    /// The namespace counts here, unlike in RecordShape's match by plain name.
    /// </summary>
    internal override bool Matches(TypeName typeName) => typeName.FullName == FullName;

    internal override void Write(NrbfWriter writer, string? value) => writer.WriteString(value);

    internal override bool TryRead(StoredRecordReader reader, object? raw, out string? value)
    {
        value = raw as string;
        // Null raw succeeds as null text; a raw 5 also leaves value null, but raw itself is not
        // null, so it fails.
        return raw is null || value is not null || reader.Fail($"expected text, found {StoredRecordReader.Describe(raw)}");
    }

    internal override MemberDecl DeclareArray(string memberName) => new(memberName, NrbfCodes.Binary.StringArray);

    internal override void WriteArray(NrbfWriter writer, int id, string?[] items)
    {
        writer.BeginStringArray(id, items.Length);
        writer.WriteArrayItems<string>(items, (w, s) => w.WriteString(s));
    }

    internal override bool TryReadArray(StoredRecordReader reader, ArrayRecord array, out string?[] items)
    {
        // The decoded array is passed on whole, with no check of single elements.
        if (array is SZArrayRecord<string> typed)
        {
            items = typed.GetArray();
            return true;
        }
        items = [];
        return reader.Fail($"expected an array of text, found {StoredRecordReader.Describe(array)}");
    }
}

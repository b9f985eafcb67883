using System.Formats.Nrbf;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>A stored type whose values are of type <typeparamref name="T"/>.</summary>
public abstract class StoredType<T> : StoredType
{
    private protected StoredType() { }

    /// <summary>Writes one member value (inline, or as a reference to a record written later).</summary>
    internal abstract void Write(NrbfWriter writer, T? value);

    /// <summary>
    /// Maps one decoded member value (a primitive, a string, a record or null) to a value; false, with
    /// the reason left on the reader, when the value is not of this type.
    /// </summary>
    internal abstract bool TryRead(StoredRecordReader reader, object? raw, out T? value);

    /// <summary>The member declaration of an array of this type (the items of a list).</summary>
    internal virtual MemberDecl DeclareArray(string memberName) => throw NoArrays();

    /// <summary>Writes the array record of a list's items.</summary>
    internal virtual void WriteArray(NrbfWriter writer, int id, T?[] items) => throw NoArrays();

    /// <summary>Maps a decoded array record of this type to its elements.</summary>
    internal virtual bool TryReadArray(StoredRecordReader reader, ArrayRecord array, out T?[] items) => throw NoArrays();

    NotSupportedException NoArrays() => new($"Lists of {QualifiedName} are not a stored form.");
}

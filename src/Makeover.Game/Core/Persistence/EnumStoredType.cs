/*
 * Writes an enumeration value as a class record holding one int32, and reads it back only after
 * checking the record's class name, its members and the number's type. Both directions rely on the
 * name and layout that the constructor builds once per enumeration.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Reflection.Metadata;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// An enumeration member: a nested class record of the enumeration's class, written in place, whose
/// single member "value__" holds the number. Numbers outside the named values are kept as they are.
/// </summary>
internal sealed class EnumStoredType<TEnum> : StoredType<TEnum> where TEnum : struct, Enum
{
    const string ValueMember = "value__";

    public static readonly EnumStoredType<TEnum> Instance = new();

    readonly string _name = typeof(TEnum).Name;
    readonly ClassLayout _layout;

    EnumStoredType()
    {
        // The layout declares an int32, so a byte- or long-based enumeration is refused here, on
        // first use of Instance, before anything is written.
        if (Enum.GetUnderlyingType(typeof(TEnum)) != typeof(int))
            throw new NotSupportedException($"{typeof(TEnum).Name}: only int32 enumerations are a stored form.");
        _layout = new ClassLayout(_name, isSystemClass: false, [new MemberDecl(ValueMember, NrbfCodes.Binary.Primitive, NrbfCodes.Primitive.Int32)]);
    }

    internal override MemberDecl Declare(string memberName) => new(memberName, NrbfCodes.Binary.Class, ClassName: _name);

    internal override string QualifiedName => NrbfNames.InGameLibrary(_name);

    /// <summary>
    /// Compares the simple name only; namespace and assembly play no part.
    /// </summary>
    internal override bool Matches(TypeName typeName) =>
        !typeName.IsConstructedGenericType && !typeName.IsArray && typeName.Name == _name;

    internal override void Write(NrbfWriter writer, TEnum value)
    {
        // Each value gets its own id and record, even when two members hold equal values. The
        // number must follow at once, as the layout's only member.
        writer.BeginClass(writer.NewValueTypeId(), _layout);
        writer.Raw.Write(Convert.ToInt32(value, CultureInfo.InvariantCulture));
    }

    internal override bool TryRead(StoredRecordReader reader, object? raw, out TEnum value)
    {
        value = default;
        if (raw is not ClassRecord record || !Matches(record.TypeName))
            return reader.Fail($"expected {_name}, found {StoredRecordReader.Describe(raw)}");
        if (!reader.HasExactly(record, _name, ValueMember)) return false;
        if (record.GetRawValue(ValueMember) is not int number)
            return reader.Fail($"{_name}.{ValueMember} is not an int32");
        // ToObject does not check for a named member, so an unnamed 7 reads as 7 and is written
        // back as 7.
        value = (TEnum)Enum.ToObject(typeof(TEnum), number);
        return true;
    }
}

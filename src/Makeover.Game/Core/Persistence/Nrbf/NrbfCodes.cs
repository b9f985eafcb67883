namespace Makeover.Game.Core.Persistence.Nrbf;

/// <summary>The byte values of the .NET Remoting Binary Format that the save writer emits.</summary>
internal static class NrbfCodes
{
    /// <summary>The first byte of every record.</summary>
    public static class Record
    {
        public const byte SerializedStreamHeader = 0;
        public const byte ClassWithId = 1;
        public const byte SystemClassWithMembersAndTypes = 4;
        public const byte ClassWithMembersAndTypes = 5;
        public const byte BinaryObjectString = 6;
        public const byte BinaryArray = 7;
        public const byte MemberReference = 9;
        public const byte ObjectNull = 10;
        public const byte MessageEnd = 11;
        public const byte BinaryLibrary = 12;
        public const byte ObjectNullMultiple256 = 13;
        public const byte ObjectNullMultiple = 14;
        public const byte ArraySinglePrimitive = 15;
        public const byte ArraySingleString = 17;
    }

    /// <summary>How a class record declares the type of each member.</summary>
    public static class Binary
    {
        public const byte Primitive = 0;
        public const byte String = 1;
        public const byte SystemClass = 3;
        public const byte Class = 4;
        public const byte StringArray = 6;
        public const byte PrimitiveArray = 7;
    }

    public static class Primitive
    {
        public const byte Boolean = 1;
        public const byte Int32 = 8;
        public const byte Single = 11;
    }

    /// <summary>Shape of a BinaryArray record: one dimension, counted from zero.</summary>
    public const byte SingleDimensionArray = 0;
}

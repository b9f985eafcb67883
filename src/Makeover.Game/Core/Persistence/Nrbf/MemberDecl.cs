namespace Makeover.Game.Core.Persistence.Nrbf;

/// <summary>
/// One member as a class record declares it: its name, its binary type and the extra type information
/// that binary type carries (a primitive code, or a class name).
/// </summary>
internal readonly record struct MemberDecl(string Name, byte BinaryType, byte PrimitiveCode = 0, string? ClassName = null);

using System.Reflection.Metadata;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// How one C# type is stored in the save files: how a class record declares a member of it, how its
/// values are written and how a record of it is recognised when read back.
/// </summary>
public abstract class StoredType
{
    private protected StoredType() { }

    /// <summary>The member declaration for a member of this type.</summary>
    internal abstract MemberDecl Declare(string memberName);

    /// <summary>The type's name with its library, as it appears inside a generic argument list.</summary>
    internal abstract string QualifiedName { get; }

    /// <summary>True when a record's type name names this type; libraries and namespaces are not compared.</summary>
    internal abstract bool Matches(TypeName typeName);
}

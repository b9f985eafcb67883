namespace Makeover.Game.Core.Persistence.Nrbf;

/// <summary>
/// The metadata of a class record: its name, whether it belongs to the runtime's own library, and its
/// members in stream order. Later objects of the same layout are written as short ClassWithId records.
/// </summary>
internal sealed class ClassLayout
{
    public ClassLayout(string name, bool isSystemClass, IEnumerable<MemberDecl> members)
    {
        Name = name;
        IsSystemClass = isSystemClass;
        Members = members.ToArray();
    }

    public string Name { get; }
    public bool IsSystemClass { get; }
    public IReadOnlyList<MemberDecl> Members { get; }

    public bool SameShape(ClassLayout other) =>
        ReferenceEquals(this, other)
        || (Name == other.Name && IsSystemClass == other.IsSystemClass && Members.SequenceEqual(other.Members));
}

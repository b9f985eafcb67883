namespace Makeover.Engine.Scene;

/// <summary>
/// A component that holds references to nodes or components: after <see cref="Node.Clone"/> builds a
/// copy, the copy's component is called with the map of the cloned subtree and re-points references
/// that lay inside it (references outside the subtree stay as they were).
/// </summary>
public interface IRemapClonedReferences
{
    void RemapClonedReferences(CloneMap map);
}

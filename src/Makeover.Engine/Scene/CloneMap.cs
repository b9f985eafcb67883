namespace Makeover.Engine.Scene;

/// <summary>Pairs every node of a cloned subtree with its copy, so copied references can point into the copy.</summary>
public sealed class CloneMap
{
    readonly Dictionary<Node, Node> _copies = new();

    internal void Add(Node source, Node copy) => _copies[source] = copy;

    /// <summary>The copy of a node of the cloned subtree; a node outside it is returned unchanged.</summary>
    public Node Map(Node node) => _copies.GetValueOrDefault(node, node);

    public Node? MapOrNull(Node? node) => node == null ? null : Map(node);

    /// <summary>
    /// The copy of a component of the cloned subtree (same type, same place among its node's
    /// components); a component outside it is returned unchanged.
    /// </summary>
    public T? Map<T>(T? component) where T : Component
    {
        if (component?.Node is not { } source || !_copies.TryGetValue(source, out var copy)) return component;
        var index = 0;
        foreach (var c in source.Components)
        {
            if (c == component) break;
            index++;
        }
        return index < copy.Components.Count && copy.Components[index] is T t ? t : copy.GetComponent<T>();
    }
}

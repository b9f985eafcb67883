using System.Collections;
using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Panels;

/// <summary>
/// A controller's layer nodes under one of the game's layer enumerations: a read-only view over the
/// controller's own table, so both controllers keep one layer model.
/// </summary>
internal sealed class PanelLayerNodes<TOrder>(Dictionary<PanelLayer, Node> layers, Func<TOrder, PanelLayer?> layerOf, Func<PanelLayer, TOrder> toOrder)
    : IReadOnlyDictionary<TOrder, Node> where TOrder : struct
{
    public Node this[TOrder key] => TryGetValue(key, out var node) ? node : throw new KeyNotFoundException($"No layer node for {key}.");
    public IEnumerable<TOrder> Keys => layers.Keys.Select(toOrder);
    public IEnumerable<Node> Values => layers.Values;
    public int Count => layers.Count;
    public bool ContainsKey(TOrder key) => TryGetValue(key, out _);

    public bool TryGetValue(TOrder key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Node value)
    {
        value = null;
        return layerOf(key) is { } layer && layers.TryGetValue(layer, out value);
    }

    public IEnumerator<KeyValuePair<TOrder, Node>> GetEnumerator() =>
        layers.Select(p => new KeyValuePair<TOrder, Node>(toOrder(p.Key), p.Value)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

using Makeover.Engine.Scene;

namespace Makeover.Engine.Layouts;

/// <summary>
/// Builds node trees from layout files. A file holds one node object:
/// <code>
/// { "name": "MainPanel", "active": true,
///   "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5],
///   "pos": [0, 0], "size": [100, 100], "scale": [1, 1], "rot": 0,
///   "stretch": [left, bottom, right, top],
///   "components": [ { "type": "Image", "sprite": "MakeUp/UI/Common/bg", "color": "#FFFFFFFF" } ],
///   "children": [ { "name": "Back", ... } ] }
/// </code>
/// "pos" is the anchored position and "size" the size delta (the size itself when the anchors meet);
/// "stretch" anchors to the parent's edges with the given insets; "layout": "path" builds another
/// layout file in place of this node, then applies this object's values. Component types are looked
/// up in the host's <see cref="GameHost.LayoutComponents"/>: the engine's widgets are built in, the game
/// adds its own when it sets up its world. References between widgets are paths relative to the node
/// holding the component ("Fill Area/Fill", ".." for the parent). Errors name the file and the node path.
/// </summary>
public static partial class LayoutLoader
{
    /// <summary>
    /// Builds a tree from layout text (for tests and generated layouts) under <paramref name="parent"/>,
    /// or as a new top-level node. <paramref name="source"/> names the text in errors.
    /// </summary>
    public static Node BuildFromJson(GameHost host, string json, Node? parent = null, string source = "(json)", string? name = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        using var doc = LayoutCache.Parse(json, source);
        return new LayoutBuild(host, source).Build(doc.RootElement, parent, name);
    }
}

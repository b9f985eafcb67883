using Makeover.Engine;
using Makeover.Engine.Layouts;
using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Assets;

/// <summary>
/// A layout file the loaders found, ready to be built as often as needed. The engine parses each file
/// once; building makes a fresh node tree every time.
/// </summary>
public sealed class LayoutAsset
{
    readonly GameHost _host;

    LayoutAsset(GameHost host, string path)
    {
        _host = host;
        Path = path;
    }

    /// <summary>Resource path of the layout, without extension ("MakeUp/Prefabs/Effects/Star").</summary>
    public string Path { get; }

    /// <summary>The layout at <paramref name="path"/>, or null when the game has no such layout file.</summary>
    public static LayoutAsset? TryLoad(GameHost host, string path)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (string.IsNullOrWhiteSpace(path) || !host.Layouts.Exists(path)) return null;
        return new LayoutAsset(host, path);
    }

    /// <summary>
    /// Builds the layout under <paramref name="parent"/> (keeping the layout's local placement), or as a
    /// new top-level node.
    /// </summary>
    /// <exception cref="LayoutException">The file is not a valid layout.</exception>
    public Node Instantiate(Node? parent = null, string? name = null) => _host.Instantiate(Path, parent, name);

    public override string ToString() => Path;
}

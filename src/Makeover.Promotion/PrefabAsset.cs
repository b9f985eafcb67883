using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Dress_Matrix;

/// <summary>A layout of the library that was found and read; building it makes a new node tree.</summary>
public sealed class PrefabAsset
{
    readonly GameHost _host;

    PrefabAsset(GameHost host, string path)
    {
        _host = host;
        Path = path;
    }

    /// <summary>Resource path of the layout (no extension).</summary>
    public string Path { get; }

    /// <summary>The layout at <paramref name="path"/>; null (logged) when it is missing or cannot be read.</summary>
    public static PrefabAsset? TryLoad(GameHost host, string path)
    {
        try
        {
            host.Layouts.Load(path);
            return new PrefabAsset(host, path);
        }
        catch (Makeover.Engine.Layouts.LayoutException e)
        {
            host.Log.Error($"Promotion layout '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Builds the layout as the last child of <paramref name="parent"/>; null (logged) when it cannot be built.</summary>
    public Node? Instantiate(Node parent) => _host.TryInstantiate(Path, parent);
}

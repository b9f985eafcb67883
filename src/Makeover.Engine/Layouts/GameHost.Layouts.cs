using Makeover.Engine.Core;
using Makeover.Engine.Layouts;
using Makeover.Engine.Scene;

namespace Makeover.Engine;

public sealed partial class GameHost
{
    LayoutCache? _layouts;
    LayoutComponents? _layoutComponents;

    /// <summary>Parsed layout files of this game.</summary>
    public LayoutCache Layouts => _layouts ??= new LayoutCache(Resources, Log);

    /// <summary>The component types this game's layouts may name: the engine's widgets and what the game registered.</summary>
    public LayoutComponents LayoutComponents => _layoutComponents ??= new LayoutComponents();

    /// <summary>
    /// Builds the layout at <paramref name="resourcePath"/> (no extension; the file is "….json") under
    /// <paramref name="parent"/>, keeping the layout's local placement, or as a new top-level node.
    /// When the parent already has a child of that name, the copy is named "Name (1)", "Name (2)"...
    /// Throws <see cref="LayoutException"/> naming the file and node when the layout is missing or bad.
    /// </summary>
    public Node Instantiate(string resourcePath, Node? parent = null, string? name = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(resourcePath);
        var doc = Layouts.Load(resourcePath);
        return new LayoutBuild(this, LayoutCache.FileFor(resourcePath)).Build(doc.RootElement, parent, name);
    }

    /// <summary>Like <see cref="Instantiate"/> but logs the error and returns null.</summary>
    public Node? TryInstantiate(string resourcePath, Node? parent = null, string? name = null)
    {
        try { return Instantiate(resourcePath, parent, name); }
        catch (LayoutException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}

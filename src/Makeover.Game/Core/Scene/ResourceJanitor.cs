using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Core.Scene;

/// <summary>
/// Frees what a destroyed screen left behind. Screens call <see cref="UnloadUnused"/> after they are
/// torn down; the window backend hooks <see cref="Unloading"/> to drop textures that no live node
/// draws any more, and a full collection follows so large pixel buffers go back to the system.
/// </summary>
public sealed class ResourceJanitor
{
    /// <summary>Raised before the collection; handlers release cached resources nothing uses.</summary>
    public event Action? Unloading;

    /// <summary>How many times this game asked for an unload (lets tests tell a destroy from a hide).</summary>
    public int Runs { get; private set; }

    /// <summary>The janitor of <paramref name="host"/>.</summary>
    public static ResourceJanitor Of(GameHost host) => host.GetService<ResourceJanitor>();

    /// <summary>Releases unused resources of <paramref name="host"/> and runs a full garbage collection.</summary>
    public static void UnloadUnused(GameHost host)
    {
        var janitor = Of(host);
        janitor.Runs++;
        try { janitor.Unloading?.Invoke(); }
        catch (Exception e) { host.Log.Error("Releasing unused resources", e); }
        // Not blocking: the frame goes on while the runtime collects in the background where it can.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}

using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Dress_Matrix;

/// <summary>
/// Builds the promotion panel: a row of icon cells, one per game the hosting game advertises, and a
/// detail area for the chosen one. Made at the first panel request, when it loads the library's tables.
/// </summary>
public sealed class MatrixManager : MonoSingleton<MatrixManager>
{
    /// <summary>The icon row of the panel layout; cells are its direct children.</summary>
    public const string RowPath = "BottomContent/Scroll View/Viewport/Content";

    /// <summary>The detail area of the panel layout, a direct child of its root.</summary>
    public const string DetailAreaPath = "CenterContent";

    /// <summary>False when the tables could not be read; the panel then does not open.</summary>
    public bool TablesLoaded { get; private set; }

    /// <summary>Loads the tables. Registration is the accessor's, so this takes the place of the base step.</summary>
    protected override void Awake()
    {
        var host = Node.RequireHost();
        try
        {
            JsonManager.Of(host).Init();
            TablesLoaded = true;
        }
        catch (MatrixTableException e)
        {
            host.Log.Error($"The promotion panel cannot open: {e.Message}");
        }
    }

    /// <summary>Forgets the entries, so a manager made later reads them anew without doubles.</summary>
    protected override void OnDestroy()
    {
        if (Host is { } host) DataManager.Of(host)._DicItemData.Clear();
    }

    /// <summary>
    /// Builds the panel of <paramref name="game"/> as the last child of <paramref name="parent"/>, its first
    /// listed entry chosen and open. Null (logged) when the tables or layouts could not be read or the game
    /// lists no entry: a panel without entries would have no way to close.
    /// </summary>
    public Node? ShowMatrixPanel(GameName game, Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var host = Node.RequireHost();
        if (!TablesLoaded) return null;
        var data = DataManager.Of(host);
        if (!data._DicItemData.TryGetValue(game.ToString(), out var entries) || !entries.Any(e => e.app_Google))
        {
            host.Log.Error($"The promotion table lists no game for '{game}'; the panel does not open.");
            return null;
        }
        var assets = AssetManager.Of(host);
        if (assets._MatrixPanel is not { } panelLayout || assets._IconItem is not { } cellLayout) return null;
        var panel = panelLayout.Instantiate(parent);
        if (panel == null) return null;
        var row = panel.Find(RowPath);
        if (row == null || panel.Find(DetailAreaPath) == null)
        {
            host.Log.Error($"The promotion panel layout lacks '{RowPath}' or '{DetailAreaPath}'.");
            panel.Destroy();
            return null;
        }
        var first = true;
        foreach (var entry in entries)
        {
            if (!entry.app_Google) continue;
            if (cellLayout.Instantiate(row) is not { } cell) continue;
            _ = new IconITem(cell, entry, first);
            first = false;
        }
        return panel;
    }

    /// <summary>The first node called <paramref name="name"/> in the scene, nearest the top first; null when there is none.</summary>
    public static Node? FindInScene(GameHost host, string name)
    {
        var queue = new Queue<Node>(host.Roots);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.Name == name && node.IsAlive) return node;
            foreach (var child in node.Children) queue.Enqueue(child);
        }
        return null;
    }
}

using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Dress_Matrix;

/// <summary>
/// One icon cell of the open panel: the advertised game's icon, a highlight while it is the chosen one,
/// and its detail view in the panel's detail area, made the first time the cell is chosen.
/// </summary>
public sealed class IconITem
{
    /// <summary>How many steps up from a cell the panel root is (row, viewport, scroll view, bottom bar, root).</summary>
    public const int PanelRootDepth = 5;

    readonly GameHost _host;

    /// <summary>
    /// Takes over <paramref name="cell"/> for <paramref name="entry"/> and lists it with the panel's cells;
    /// with <paramref name="open"/> it is chosen at once.
    /// </summary>
    public IconITem(Node cell, ItemData entry, bool open)
    {
        ArgumentNullException.ThrowIfNull(cell);
        this.entry = entry ?? throw new ArgumentNullException(nameof(entry));
        _host = cell.RequireHost();
        Cell = cell;
        DataManager.Of(_host)._ListIconItem.Add(this);
        detailArea = Ancestor(cell, PanelRootDepth)?.Find(MatrixManager.DetailAreaPath)
            ?? throw new InvalidOperationException($"The icon cell '{cell.Path}' is not in a promotion panel.");
        icon = cell.Require<Image>("icon");
        icon.Sprite = AssetManager.Of(_host).GetSpriteFromAB(ConstCenter.Path_matrix_icon, entry.rotate_Game);
        iconbg = cell.Require<Image>("iconbg");
        Bind(cell.Require<Button>("icon"), OnIconClicked);
        if (open) OnClick();
    }

    /// <summary>The cell's node.</summary>
    public Node Cell { get; }

    /// <summary>The advertised game's icon (a button as well).</summary>
    public Image icon;

    /// <summary>The highlight, enabled while this cell is the chosen one.</summary>
    public Image iconbg;

    /// <summary>This cell's detail view; null until the cell is first chosen.</summary>
    public Node? detailView;

    /// <summary>The panel's detail area.</summary>
    public Node detailArea;

    /// <summary>The advertised entry.</summary>
    public ItemData entry;

    /// <summary>Chooses this cell: highlights it and shows its detail view, made on the first choice.</summary>
    public void OnClick()
    {
        iconbg.Enabled = true;
        var data = DataManager.Of(_host);
        foreach (var view in data._ListDisItem) view.SetActive(false);
        if (detailView != null)
        {
            detailView.SetActive(true);
            return;
        }
        var path = ConstCenter.Path_Prefabs + entry.rotate_Game;
        if (_host.TryInstantiate(path, detailArea) is not { } view2) return;
        detailView = view2;
        data._ListDisItem.Add(view2);
        var texts = TextManager.Of(_host);
        var description = view2.Require<Text>("bg/Text");
        var button = view2.Require<Text>("DownLoadBtn/Text");
        texts.SetTextContent(description, entry.rotate_language);
        if (entry.rotate_Game == ConstCenter.Game_nolvessa)
        {
            button.Value = "";
            description.Value = "";
        }
        else texts.SetTextContent(button, ConstCenter.Text_Download);
        Bind(view2.Require<Button>("DownLoadBtn"), OnDownloadClicked);
        Bind(view2.Require<Button>("bg/close"), OnCloseClicked);
    }

    /// <summary>Takes the highlight off.</summary>
    public void OnCancel() => iconbg.Enabled = false;

    /// <summary>The icon was pressed: only this cell is highlighted and shows its detail.</summary>
    public void OnIconClicked()
    {
        foreach (var cell in DataManager.Of(_host)._ListIconItem) cell.OnCancel();
        OnClick();
    }

    /// <summary>Opens the entry's store page (https only) with the machine's link opener.</summary>
    public void OnDownloadClicked()
    {
        if (!entry.app_Google) return;
        if (!DataManager.Of(_host)._DicLink.TryGetValue(entry.id_Google, out var link))
        {
            _host.Log.Error($"The promotion link table has no link {entry.id_Google} for '{entry.rotate_Game}'.");
            return;
        }
        StoreLink.Open(_host, link);
    }

    /// <summary>Closes the panel: its root goes, its cells and views are forgotten and unused art released.</summary>
    public void OnCloseClicked()
    {
        detailArea.Parent?.Destroy();
        DataManager.Of(_host).DropPanelLists();
        MatrixHooks.Of(_host).ReleaseUnused?.Invoke();
    }

    void Bind(Button button, Action action)
    {
        var hooks = MatrixHooks.Of(_host);
        button.OnClick.AddListener(() =>
        {
            hooks.ButtonSound?.Invoke();
            action();
        });
    }

    static Node? Ancestor(Node node, int steps)
    {
        Node? at = node;
        for (var i = 0; i < steps && at != null; i++) at = at.Parent;
        return at;
    }
}

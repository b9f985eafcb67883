using Makeover.Engine.Scene;

namespace Dress_Matrix;

/// <summary>What the library loaded from its tables, and the cells and detail views of the open panel.</summary>
public sealed class DataManager : SingleTon<DataManager>
{
    Dictionary<int, string>? _language;
    Dictionary<int, string>? _link;
    Dictionary<string, List<ItemData>>? _itemData;
    List<IconITem>? _iconItems;
    List<Node>? _detailViews;

    /// <summary>Text id to text, from the language table.</summary>
    public Dictionary<int, string> _DicLanguage { get => _language ??= new(); set => _language = value; }

    /// <summary>Link id to store link, from the link table.</summary>
    public Dictionary<int, string> _DicLink { get => _link ??= new(); set => _link = value; }

    /// <summary>Hosting game's member name to its advertised entries, in file order.</summary>
    public Dictionary<string, List<ItemData>> _DicItemData { get => _itemData ??= new(StringComparer.Ordinal); set => _itemData = value; }

    /// <summary>The icon cells of the open panel.</summary>
    public List<IconITem> _ListIconItem { get => _iconItems ??= new(); set => _iconItems = value; }

    /// <summary>The detail views made in the open panel.</summary>
    public List<Node> _ListDisItem { get => _detailViews ??= new(); set => _detailViews = value; }

    /// <summary>Forgets the open panel's cells and views; the next read starts with empty lists.</summary>
    internal void DropPanelLists()
    {
        _iconItems = null;
        _detailViews = null;
    }
}

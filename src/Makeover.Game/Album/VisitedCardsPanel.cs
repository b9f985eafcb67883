using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>
/// The friends' cards seen so far, in the order they were first drawn, over the friend's card viewer.
/// A row shows its card in the viewer and closes the list. Made anew on every opening.
/// </summary>
public sealed class VisitedCardsPanel : PanelBase
{
    public const string LayoutPath = "MakeUp/Prefabs/Panels/Card/VisitedCardsPanel";
    public const string RowLayout = "MakeUp/Prefabs/Items/CardItem/OtherItem";
    public const int TitleText = 10234;

    public Node? content;

    /// <summary>The rows, top first.</summary>
    public readonly List<OtherItem> Rows = new();

    CallBack<int>? _onGoto;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = LayoutPath;
        AlbumData.Of(Node.RequireHost()).LoadCardTables();
    }

    public override void Inited()
    {
        var root = panelTransform!;
        content = root.Require("Scroll/Viewport/Content");
        Util.RegisterBtnOnClick(root.Require<Button>("Close"), () => Close());
        TextManager.Instance.GetText(root.Require<Text>("BG/Title/Text"), TitleText, true);
    }

    public override void OnShow(object[] parameters)
    {
        AddListeners();
        FillList();
    }

    public override void OnClosed() => RemoveListeners();

    protected override void OnDestroy()
    {
        RemoveListeners();
        base.OnDestroy();
    }

    void AddListeners()
    {
        if (_onGoto != null) return;
        _onGoto = OnGotoCard;
        EventCenter.AddListener(EventType.GotoOtherPhote, _onGoto);
    }

    void RemoveListeners()
    {
        if (_onGoto == null) return;
        EventCenter.RemoveListener(EventType.GotoOtherPhote, _onGoto);
        _onGoto = null;
    }

    public void FillList()
    {
        foreach (var row in Rows) if (row.transform.IsAlive) row.transform.Destroy();
        Rows.Clear();
        foreach (var entry in AlbumData.Of(Node.RequireHost()).cardData.Data.visitedCards) AddRow(entry.ID);
    }

    public void AddRow(int id)
    {
        var host = content!.RequireHost();
        Rows.Add(new OtherItem(host.Instantiate(RowLayout, content, "card" + id.ToString(CultureInfo.InvariantCulture)), id));
    }

    /// <summary>A row was picked: the viewer shows its card, and the list goes.</summary>
    public void OnGotoCard(int id) => Close();
}

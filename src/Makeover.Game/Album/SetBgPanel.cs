using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

/// <summary>
/// The card's background chooser: a large preview and a row of backgrounds. The selected one shows a
/// save button, which sets the card's background, writes the card and closes the chooser. Made anew on every opening.
/// </summary>
public sealed class SetBgPanel : PanelBase
{
    public const string LayoutPath = "MakeUp/Prefabs/Panels/Card/SetBgPannel";
    public const string BgItemLayout = "MakeUp/Prefabs/Items/CardItem/bgItem";
    public const int TitleText = 10227;

    public CardData? cardData;
    public Image? BG;
    public BgItem? selectedItem;

    /// <summary>The cells, in table order.</summary>
    public readonly List<BgItem> Items = new();

    CallBack<BgItem>? _onSelected;
    CallBack? _onSaved;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = LayoutPath;
        var album = AlbumData.Of(Node.RequireHost());
        album.LoadCardTables();
        cardData = album.cardData.Data;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        AddListeners();
        BG = root.Require<Image>("BG");
        Util.RegisterBtnOnClick(root.Require<Button>("Close"), () => Close());
        TextManager.Instance.GetText(root.Require<Text>("BG/Title/Text"), TitleText, true);
        updateBG(CardBackground);
        CreateItems();
    }

    public override void OnShow(object[] parameters) =>
        AnalyticsMgr.Instance.RewardedVideoEntryAdScenario(Mediation_Reward.SetBgPanelReward);

    public override void OnClosed() => RemoveListeners();

    protected override void OnDestroy()
    {
        RemoveListeners();
        base.OnDestroy();
    }

    int CardBackground => cardData!.bgId > 0 ? cardData.bgId : StudioArt.DefaultCardBackground;

    void AddListeners()
    {
        _onSelected = OnBgSelected;
        _onSaved = () => Close();
        EventCenter.AddListener(EventType.BgSelected, _onSelected);
        EventCenter.AddListener(EventType.UpdateBg, _onSaved);
    }

    void RemoveListeners()
    {
        if (_onSelected == null) return;
        EventCenter.RemoveListener(EventType.BgSelected, _onSelected);
        EventCenter.RemoveListener(EventType.UpdateBg, _onSaved!);
        _onSelected = null;
    }

    /// <summary>Shows background <paramref name="id"/> large; an ID without a picture leaves the preview as it is.</summary>
    public void updateBG(int id)
    {
        if (BG != null) BG.Sprite = StudioArt.Item(id.ToString(CultureInfo.InvariantCulture)) ?? BG.Sprite;
    }

    void CreateItems()
    {
        var content = panelTransform!.Require("Scroll/Viewport/Content");
        var host = content.RequireHost();
        foreach (var cfg in AlbumData.Of(host).getCardCfgByCategoryId(3))
            Items.Add(new BgItem(host.Instantiate(BgItemLayout, content, "bg" + cfg.ID.ToString(CultureInfo.InvariantCulture)), cfg));
        StartRoutine(LoadPictures(Items.ToList()));
    }

    // A picture a frame, so the chooser opens at once and fills in.
    static IEnumerator<Wait?> LoadPictures(List<BgItem> items)
    {
        foreach (var item in items)
        {
            if (item.transform.IsAlive) item.LoadBg();
            yield return null;
        }
    }

    /// <summary>One selection at a time; the preview follows it, and shows the card's own background when none is left.</summary>
    public void OnBgSelected(BgItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (selectedItem != null && selectedItem != item) selectedItem.isSelected = false;
        if (item.isSelected)
        {
            selectedItem = item;
            updateBG(item.ID);
        }
        else
        {
            selectedItem = null;
            updateBG(CardBackground);
        }
    }
}

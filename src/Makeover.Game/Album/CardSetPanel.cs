using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

/// <summary>
/// The card editor, over the card page: a list of six tabs (head picture, nickname, head frame, sex,
/// friends' cards, star sign). Each tab but the friends' one shows a chooser and a save button that
/// writes the choice into the card, and the card to its file, and tells the card page; choices not
/// saved are dropped. Made anew on every opening.
/// </summary>
public sealed class CardSetPanel : PanelBase
{
    public const string LayoutPath = "MakeUp/Prefabs/Panels/Card/CardSetPanel";
    public const string HeadItemLayout = "MakeUp/Prefabs/Items/CardItem/headItem";
    public const string SexItemLayout = "MakeUp/Prefabs/Items/CardItem/sexItem";
    public const string ConstellationItemLayout = "MakeUp/Prefabs/Items/CardItem/constellationItem";
    public const int SaveText = 10226, NameHintText = 29000;

    /// <summary>The longest nickname, in characters.</summary>
    public const int NameLimit = 12;

    public const int HeadTab = 0, NameTab = 1, FrameTab = 2, SexTab = 3, OtherCardTab = 4, ConstellationTab = 5;

    /// <summary>The tab buttons' texts and the layout each tab shows, in tab order.</summary>
    public static readonly IReadOnlyList<int> tabTextIds = [10219, 10222, 10220, 10223, 10221, 10224];
    public static readonly IReadOnlyList<string> tabLayoutNames = ["headLayout", "nameInput", "headBgLayout", "sexLayout", "", "constellationLayout"];
    static readonly IReadOnlyList<string> TabEvents = ["head", "nikename", "headbg", "sex", "othercard", "constellation"];

    const string Layouts = "topGroup/meau/layoutGroup/";

    /// <summary>The open tab; −1 for the tab list.</summary>
    public int currentTab = -1;
    public Node? okBtn;

    /// <summary>The selection of each tab; the head picture and the head frame tabs keep theirs apart.</summary>
    public HeadItem? selectedHeadItem, selectedHeadBgItem;
    public SexItem? selectedSexItem;
    public ConstellationItem? selectedConstellationItem;

    Image? _headPreview, _framePreview;
    InputField? _nameInput;
    CallBack<HeadItem>? _onHead;
    CallBack<SexItem>? _onSex;
    CallBack<ConstellationItem>? _onConstellation;

    CardData Data => AlbumData.Of(Node.RequireHost()).cardData.Data;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = LayoutPath;
        AlbumData.Of(Node.RequireHost()).LoadCardTables();
    }

    public override void Inited()
    {
        _onHead = OnHeadSelected;
        _onSex = OnSexSelected;
        _onConstellation = OnConstellationSelected;
        EventCenter.AddListener(EventType.HeadSelecetd, _onHead);
        EventCenter.AddListener(EventType.ConstellationSelecetd, _onConstellation);
        EventCenter.AddListener(EventType.SexSelected, _onSex);
        initBtn();
        currentTab = -1;
    }

    void initBtn()
    {
        var root = panelTransform!;
        var texts = TextManager.Instance;
        Util.RegisterBtnOnClick(root.Require<Button>("topGroup/meau/closeBtn"), OnCloseClicked);
        var tabs = root.Require(Layouts + "btnLayout").Children;
        for (var k = 0; k < tabs.Count && k < tabTextIds.Count; k++)
        {
            var tab = k;
            texts.GetText(tabs[k].Require<Text>("Text"), tabTextIds[k], true);
            Util.RegisterBtnOnClick(tabs[k].RequireComponent<Button>(), () => OnTabClicked(tab));
        }
        _headPreview = root.Require<Image>("topGroup/meau/Mask/HeadImg");
        _framePreview = root.Require<Image>("topGroup/meau/headBg");
        ShowHeadPreview(Data.headId <= 0 ? 1 : 2);
        ShowHeadBgPreview();
        okBtn = root.Require("topGroup/meau/okBtn");
        texts.GetText(okBtn.Require<Text>("Text"), SaveText, true);
        Util.RegisterBtnOnClick(okBtn.RequireComponent<Button>(), onOKBtnHandle);
        _nameInput = root.Require<InputField>(Layouts + "nameInput");
        _nameInput.OnValueChanged.AddListener(KeepNamePlain);
    }

    public override void OnShow(object[] parameters)
    {
        ShowTab(currentTab);
        AnalyticsMgr.Instance.RewardedVideoEntryAdScenario(Mediation_Reward.CardSetPanelReward);
    }

    public override void OnClosed()
    {
        if (_onHead != null)
        {
            EventCenter.RemoveListener(EventType.HeadSelecetd, _onHead);
            EventCenter.RemoveListener(EventType.ConstellationSelecetd, _onConstellation!);
            EventCenter.RemoveListener(EventType.SexSelected, _onSex!);
            _onHead = null;
        }
    }

    protected override void OnDestroy()
    {
        OnClosed();
        base.OnDestroy();
    }

    /// <summary>1 shows the heroine's head; 2 the selected head picture, or the card's.</summary>
    public void ShowHeadPreview(int which)
    {
        if (_headPreview == null) return;
        var host = Node.RequireHost();
        var sprite = which == 1
            ? StudioArt.HeroineHead(AlbumExits.Of(host).HeadName())
            : StudioArt.Head(selectedHeadItem?.ID ?? Data.headId);
        if (sprite != null) _headPreview.Sprite = sprite;
    }

    /// <summary>The selected head frame, or the card's; none when neither is set.</summary>
    public void ShowHeadBgPreview()
    {
        if (_framePreview == null) return;
        var id = selectedHeadBgItem?.ID ?? Data.headBgId;
        _framePreview.Enabled = id > 0;
        if (id > 0) _framePreview.Sprite = StudioArt.Head(id);
    }

    /// <summary>Shows the layout of tab <paramref name="t"/>, or the tab list for −1; the save button hides.</summary>
    public void ShowTab(int t)
    {
        okBtn?.SetActive(false);
        var wanted = t < 0 ? "btnLayout" : t < tabLayoutNames.Count ? tabLayoutNames[t] : "";
        foreach (var child in panelTransform!.Require("topGroup/meau/layoutGroup").Children)
            child.SetActive(child.Name == wanted);
    }

    public void OnTabClicked(int t)
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        currentTab = t;
        ShowTab(t);
        switch (t)
        {
            case HeadTab: OpenCells(HeadTab); break;
            case NameTab: OpenNameTab(); break;
            case FrameTab: OpenCells(FrameTab); break;
            case SexTab: OpenSexTab(); break;
            case OtherCardTab: OpenOtherCard(); break;
            case ConstellationTab: OpenConstellationTab(); break;
        }
        var analytics = AnalyticsController.Instance;
        if (analytics.analyticsInstance != null)
            analytics.EventTrack("cardButton", "click", t >= 0 && t < TabEvents.Count ? TabEvents[t] : "");
    }

    // The head pictures (category 1) or the head frames (category 2), built on the tab's first visit.
    void OpenCells(int tab)
    {
        okBtn?.SetActive(true);
        var frame = tab == FrameTab;
        var content = panelTransform!.Require(Layouts + (frame ? "headBgLayout" : "headLayout") + "/Scroll/Viewport/Content");
        if (content.Children.Count > 0) return;
        var host = content.RequireHost();
        foreach (var cfg in AlbumData.Of(host).getCardCfgByCategoryId(frame ? 2 : 1))
            _ = new HeadItem(host.Instantiate(HeadItemLayout, content, "item" + cfg.ID.ToString(CultureInfo.InvariantCulture)), cfg);
    }

    void OpenNameTab()
    {
        okBtn?.SetActive(true);
        var field = _nameInput!;
        var texts = TextManager.Instance;
        texts.GetText(field.Node.Require<Text>("Placeholder"), CommunityPanel.NoNameText, true);
        field.Node.Require<Text>("Hint").Value = string.Format(CultureInfo.InvariantCulture, texts.GetText(NameHintText), NameLimit);
        field.CharacterLimit = NameLimit;
        field.SetTextWithoutNotify(NickName(Data.name ?? ""));
        field.Focus();
    }

    void OpenSexTab()
    {
        okBtn?.SetActive(true);
        var content = panelTransform!.Require(Layouts + "sexLayout");
        if (content.Children.Count > 0) return;
        var host = content.RequireHost();
        for (var id = 1; id <= 2; id++)
            _ = new SexItem(host.Instantiate(SexItemLayout, content, "sex" + id.ToString(CultureInfo.InvariantCulture)), id);
    }

    void OpenConstellationTab()
    {
        okBtn?.SetActive(true);
        var content = panelTransform!.Require(Layouts + "constellationLayout/Scroll/Viewport/Content");
        if (content.Children.Count > 0) return;
        var host = content.RequireHost();
        for (var id = 1; id <= 12; id++)
            _ = new ConstellationItem(host.Instantiate(ConstellationItemLayout, content, "constellation" + id.ToString(CultureInfo.InvariantCulture)), id);
    }

    /// <summary>
    /// Leaves for a friend's card, drawn from those not visited yet. With no card to draw (logged by
    /// the draw) the editor stays, back on its tab list.
    /// </summary>
    void OpenOtherCard()
    {
        var host = Node.RequireHost();
        var id = AlbumData.Of(host).cardData.getRadomOtherId();
        if (id <= 0 || !AlbumData.Of(host).Dic_CardPreset.ContainsKey(id))
        {
            currentTab = -1;
            ShowTab(-1);
            return;
        }
        PanelController.Of(host).Close(nameof(CardSetPanel));
        PanelController.Of(host).Open<OtherCardPanel>(id);
    }

    /// <summary>Writes the open tab's choice into the card, tells the card page, and goes back to the tab list.</summary>
    public void onOKBtnHandle()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        var card = Data;
        switch (currentTab)
        {
            case HeadTab:
                card.headId = selectedHeadItem?.ID ?? 0;
                EventCenter.Broadcast(EventType.UpdateHead, 1);
                break;
            case NameTab:
                // An empty field keeps the name the card has: the grey hint is no name.
                var typed = NickName(_nameInput?.Text ?? "");
                if (typed.Length > 0) card.name = typed;
                EventCenter.Broadcast(EventType.UpdateName);
                break;
            case FrameTab:
                card.headBgId = selectedHeadBgItem?.ID ?? 0;
                EventCenter.Broadcast(EventType.UpdateHead, 2);
                break;
            case SexTab:
                card.sex = selectedSexItem?.ID ?? 0;
                EventCenter.Broadcast(EventType.UpdateSex);
                break;
            case ConstellationTab:
                card.constellation = selectedConstellationItem?.ID ?? 0;
                EventCenter.Broadcast(EventType.UpdateConstellation);
                break;
        }
        // Written at once as well, so a saved choice outlives a game closed with the card page still open.
        if (currentTab is >= HeadTab and <= ConstellationTab and not OtherCardTab) AlbumData.Of(Node.RequireHost()).cardData.saveData();
        currentTab = -1;
        ShowTab(-1);
    }

    /// <summary>A nickname as it is stored: plain, one line, at most <see cref="NameLimit"/> characters.</summary>
    public static string NickName(string typed)
    {
        var plain = CommunityPanel.PlainName(typed ?? "");
        return plain.Length <= NameLimit ? plain : plain[..NameLimit].TrimEnd();
    }

    // Typing keeps only what a name may hold, so the field shows what will be stored.
    void KeepNamePlain(string text)
    {
        var plain = PlainTyping(text);
        if (_nameInput != null && plain != text) _nameInput.SetTextWithoutNotify(plain);
    }

    /// <summary>What the name field may hold while typing: printable characters, no markup, at most <see cref="NameLimit"/>.</summary>
    public static string PlainTyping(string text)
    {
        var chars = (text ?? "").Where(c => !char.IsControl(c) && !char.IsSurrogate(c) && c is not ('<' or '>')).ToArray();
        var plain = new string(chars).TrimStart();
        return plain.Length <= NameLimit ? plain : plain[..NameLimit];
    }

    public void OnHeadSelected(HeadItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsFrame)
        {
            if (selectedHeadBgItem != null && selectedHeadBgItem != item) selectedHeadBgItem.isSelected = false;
            selectedHeadBgItem = item.isSelected ? item : null;
            ShowHeadBgPreview();
            return;
        }
        if (selectedHeadItem != null && selectedHeadItem != item) selectedHeadItem.isSelected = false;
        selectedHeadItem = item.isSelected ? item : null;
        ShowHeadPreview(item.isSelected ? 2 : 1);
    }

    public void OnSexSelected(SexItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (selectedSexItem != null && selectedSexItem != item) selectedSexItem.isSelected = false;
        selectedSexItem = item.isSelected ? item : null;
    }

    public void OnConstellationSelected(ConstellationItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (selectedConstellationItem != null && selectedConstellationItem != item) selectedConstellationItem.isSelected = false;
        selectedConstellationItem = item.isSelected ? item : null;
    }

    /// <summary>Closes the editor; the card page's head bounces again.</summary>
    public void OnCloseClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        Close();
        CommunityPanel.Instance?.playHeadAni();
    }
}

using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Challenge;

/// <summary>
/// The daily reward panel. On the offer screen the player takes the item chosen the day before
/// (default button) or every offered item after a rewarded video (on the first day every item, free);
/// the reward window then shows what was received and brings the player back here, to the next-day
/// screen, where one cell is chosen and confirmed. Then only the close button is left.
/// </summary>
public sealed partial class ChooeseOneFromThreePanel : PanelBase
{
    /// <summary>Texts: title, offer title, see-you title, the buttons, the tips and the end message.</summary>
    public const int TitleText = 10197, OfferTitleText = 10200, DoneTitleText = 10196,
        FreeAllText = 10195, ConfirmText = 10201, PickTipText = 10198, NoChoiceToast = 10202,
        TakeChosenText = 25001, TakeAllText = 25002, DoneTipText = 25003, NothingLeftText = 25004;

    /// <summary>The whole panel pops in from this scale in <see cref="PopSeconds"/>.</summary>
    public static readonly Vector2 PopFrom = new(0.3f, 0.1f);

    public const float PopSeconds = 0.3f;

    /// <summary>Insets of the free button's text when its video mark is hidden (it is centred).</summary>
    public static readonly Vector2 FreeTextOffsetMin = new(16, 12), FreeTextOffsetMax = new(-16, -16);

    /// <summary>The open panel, when one is open.</summary>
    public static ChooeseOneFromThreePanel? Instance =>
        PanelController.Instance.Get<ChooeseOneFromThreePanel>() is { IsAlive: true } panel ? panel : null;

    public Node? BG;
    public Image? TitleImg_ZW, TitleImg_YW;
    public Button? OkButton, ADButton, DefaultButton, CloseButton;
    public Image? OkButtonImg;
    public Text? OkButtonText, ADButtonText, DefaultButtonText, TitleBgText, TipText;
    public Node? TitleBg, cellParent;
    public LayoutAsset? cellLayout;

    /// <summary>A cell has been chosen in this panel.</summary>
    public bool IsSelectNextReward;

    /// <summary>The random offer beyond the table.</summary>
    public readonly OFTRewardPools pools = new();

    Node? _adMark;
    Vector2 _adTextMin, _adTextMax, _adButtonPos;

    OFTData Data => OFTData.Of(Node.RequireHost());

    public override void OnInit()
    {
        panelPath = OFTData.PanelLayoutPath;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasTips;
        cellLayout = LoaderManager.Instance.loader?.LoadLayout(OFTData.ItemLayoutPath)
            ?? LayoutAsset.TryLoad(Node.RequireHost(), OFTData.ItemLayoutPath);
    }

    public override void Inited() => FindWidgets();

    /// <summary>Finds the widgets, sets the fixed texts and the title picture of the language.</summary>
    public void FindWidgets()
    {
        BG = panelTransform!.Require("BG");
        TitleImg_ZW = BG.Require<Image>("TitleImg_ZW");
        TitleImg_YW = BG.Require<Image>("TitleImg_ZW/TitleImg_YW");
        OkButton = BG.Require<Button>("OkButton");
        OkButtonImg = OkButton.Node.RequireComponent<Image>();
        OkButtonText = BG.Require<Text>("OkButton/Text");
        ADButton = BG.Require<Button>("ADButton");
        ADButtonText = BG.Require<Text>("ADButton/Text");
        _adMark = BG.Require("ADButton/Ads");
        DefaultButton = BG.Require<Button>("DefaultButton");
        DefaultButtonText = BG.Require<Text>("DefaultButton/Text");
        CloseButton = BG.Require<Button>("CloseButton");
        cellParent = BG.Require("Scroll View/Mask/Viewport/Content");
        TitleBg = BG.Require("TitleBg");
        TitleBgText = TitleBg.Require<Text>("Text");
        TipText = BG.Require<Text>("TipText");
        _adTextMin = ADButtonText.Node.OffsetMin;
        _adTextMax = ADButtonText.Node.OffsetMax;
        _adButtonPos = ADButton.Node.AnchoredPosition;

        var texts = TextManager.Instance;
        texts.GetText(DefaultButtonText, TakeChosenText, true);
        texts.GetText(ADButtonText, TakeAllText, true);
        texts.GetText(OkButtonText, ConfirmText, true);
        texts.GetText(TipText, PickTipText, true);
        texts.GetText(TitleBgText, TitleText, true);
        var chinese = Util.IsChieseFont(Node.RequireHost());
        TitleImg_ZW.Enabled = chinese;
        TitleImg_YW.Enabled = !chinese;
    }

    /// <summary>Comes to the front and pops in.</summary>
    public override void OpenAnimation()
    {
        base.OpenAnimation();
        if (BG == null) return;
        BG.LocalScale = PopFrom;
        BG.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    public override void OnShow(object[] parameters)
    {
        BindButtons();
        BuildContent();
    }

    /// <summary>Hides the four buttons and binds each to its action afresh.</summary>
    public void BindButtons()
    {
        Bind(OkButton, OnSelectClicked);
        Bind(ADButton, OnAdClicked);
        Bind(DefaultButton, OnDefaultClicked);
        Bind(CloseButton, OnCloseClicked);
        TipText?.Node.SetActive(false);
    }

    static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        Util.UnRegisterBtnOnClick(button);
        button.Node.SetActive(false);
        Util.RegisterBtnOnClick(button, action);
    }

    /// <summary>The cells and buttons of the day's screen.</summary>
    public void BuildContent()
    {
        Data.list_oftRewardItem.Clear();
        if (cellParent != null)
            foreach (var child in cellParent.Children.ToList()) child.Destroy();
        if (!ShowTableRewards()) ShowDayRewards();
        MarkYesterdaysChoice();
        // A screen without a button of its own could not be left.
        if (!Shows(OkButton) && !Shows(ADButton) && !Shows(DefaultButton)) Show(CloseButton);
    }

    /// <summary>The first day's screens; false (and nothing done) on any other day.</summary>
    public bool ShowTableRewards()
    {
        var oft = Data;
        if (oft.OFT_GetRewardDay != 1) return false;
        if (!oft.OFT_IsGetTodayReward_Func)
        {
            AddRecordCells(0);
            Show(ADButton);
            TextManager.Instance.GetText(ADButtonText, FreeAllText, true);
            _adMark?.SetActive(false);
            if (ADButtonText != null)
            {
                ADButtonText.Node.OffsetMin = FreeTextOffsetMin;
                ADButtonText.Node.OffsetMax = FreeTextOffsetMax;
            }
            // Alone on the first day, it takes the middle.
            if (ADButton != null) ADButton.Node.AnchoredPosition = new Vector2(0, _adButtonPos.Y);
            SetTitle(OfferTitleText);
        }
        else if (!oft.OFT_IsSelectReward_Func)
        {
            AddRecordCells(1);
            ShowChoiceButton();
        }
        return true;
    }

    /// <summary>The screens of the second day on.</summary>
    public void ShowDayRewards()
    {
        var oft = Data;
        var day = oft.OFT_GetRewardDay;
        if (oft.OFT_IsGetTodayReward_Func)
        {
            if (oft.OFT_IsSelectReward_Func) return;
            ShowChoiceButton();
            if (!BuildRandomPool()) AddRecordCells(day);
            else if (pools.pickCount == 0) ShowNothingLeft();
            else ShowRandomRewards();
            return;
        }
        if (oft.OFT_OpenBtn)
        {
            Show(CloseButton);
            TipText?.Node.SetActive(true);
            SetTitle(DoneTitleText);
        }
        else
        {
            SetTitle(OfferTitleText);
            Show(ADButton);
            Show(DefaultButton);
            TextManager.Instance.GetText(ADButtonText, TakeAllText, true);
            _adMark?.SetActive(true);
            if (ADButtonText != null)
            {
                ADButtonText.Node.OffsetMin = _adTextMin;
                ADButtonText.Node.OffsetMax = _adTextMax;
            }
            if (ADButton != null) ADButton.Node.AnchoredPosition = _adButtonPos;
        }
        if (day >= OFTData.RewardDay + 1) ShowRandomRewards();
        else AddRecordCells(day - 1);
    }

    /// <summary>A cell for each drawn makeup item, then for each drawn dress item, in the order drawn.</summary>
    public void ShowRandomRewards()
    {
        var oft = Data;
        foreach (var id in oft.GetIntList(OFTData.Key_RewardMakeUp)) AddCell(OFT_RewardType.makeup, id);
        foreach (var id in oft.GetIntList(OFTData.Key_RewardDressUp)) AddCell(OFT_RewardType.dress, id);
    }

    void ShowChoiceButton()
    {
        Show(OkButton);
        TextManager.Instance.GetText(OkButtonText, ConfirmText, true);
        TextManager.Instance.GetText(TipText, PickTipText, true);
        TipText?.Node.SetActive(true);
    }

    // Every item behind a video is owned: there is nothing to choose from, so the daily reward ends
    // here, says so, and the panel can be closed.
    void ShowNothingLeft()
    {
        Data.OFT_SignEnd = true;
        OkButton?.Node.SetActive(false);
        Show(CloseButton);
        TextManager.Instance.GetText(TipText, NothingLeftText, true);
        TipText?.Node.SetActive(true);
        SetTitle(TitleText);
    }

    void AddRecordCells(int record)
    {
        if (!Data.Dic_OFTItem.TryGetValue(record, out var row))
        {
            Node.RequireHost().Log.Warn($"The daily reward table has no row {record}; the day offers no item.");
            return;
        }
        foreach (var id in row.dressupAward) AddCell(OFT_RewardType.dress, id);
        foreach (var id in row.makeupAward) AddCell(OFT_RewardType.makeup, id);
    }

    void AddCell(OFT_RewardType kind, int id)
    {
        if (cellLayout == null || cellParent == null) return;
        OFTRewardItem.ForPanel(this, cellLayout.Instantiate(cellParent), kind, id);
    }

    // On the offer screen the item chosen the day before carries the mark and the tip.
    void MarkYesterdaysChoice()
    {
        var oft = Data;
        if (oft.OFT_IsGetTodayReward_Func) return;
        var cells = oft.list_oftRewardItem;
        var chosen = oft.SelectedIndex(cells.Select(c => c.Item).ToList());
        if (chosen >= 0) cells[chosen].Mark(true);
    }

    /// <summary>A cell was chosen: the confirm button lights up.</summary>
    public void OnCellChosen()
    {
        IsSelectNextReward = true;
        if (OkButtonImg != null) OkButtonImg.Material = Engine.Graphics.UiMaterial.Default;
    }

    void SetTitle(int textId) => TextManager.Instance.GetText(TitleBgText, textId, true);

    static bool Shows(Button? button) => button is { Node.ActiveSelf: true };

    static void Show(Button? button) => button?.Node.SetActive(true);
}

using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Challenge;

/// <summary>
/// What the daily reward panel just gave: every offered item after a take of all of it (opened with
/// true), or the chosen item alone (false); on the first day everything. Its button closes it and,
/// unless the daily reward has ended, brings the panel back for the next day's choice.
/// </summary>
public sealed class OFTRewardWindow : PanelBase
{
    /// <summary>Texts: the ribbon, the title, the button that leads to the next day's choice, and the button once the reward has ended.</summary>
    public const int RibbonText = 10197, TitleText = 10045, NextChoiceText = 25006, EndedText = 10046;

    /// <summary>Each cell pops in over <see cref="CellPopSeconds"/>, <see cref="CellPopStep"/> after the one before.</summary>
    public const float CellPopSeconds = 0.1f, CellPopStep = 0.4f;

    public Button? YesButton;
    public Node? BG;
    public LayoutAsset? cellLayout;
    public Node? cellParent;

    /// <summary>The cells shown, in order.</summary>
    public readonly List<OFTRewardItem> rewardItems = new();

    Text? _yesText;

    public override void OnInit()
    {
        panelPath = OFTData.WindowLayoutPath;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasTips;
        cellLayout = LoaderManager.Instance.loader?.LoadLayout(OFTData.ItemLayoutPath)
            ?? LayoutAsset.TryLoad(Node.RequireHost(), OFTData.ItemLayoutPath);
    }

    public override void Inited()
    {
        BG = panelTransform!.Require("BG");
        YesButton = BG.Require<Button>("YesButton");
        _yesText = BG.Require<Text>("YesButton/Text");
        cellParent = BG.Require("Scroll View/Mask/Viewport/Content");
        TextManager.Instance.GetText(BG.Require<Text>("Title"), TitleText, true);
        TextManager.Instance.GetText(BG.Require<Text>("Ribbon/Text"), RibbonText, true);
    }

    /// <summary>Comes to the front and pops in.</summary>
    public override void OpenAnimation()
    {
        base.OpenAnimation();
        if (BG == null) return;
        BG.LocalScale = ChooeseOneFromThreePanel.PopFrom;
        BG.TweenScale(1f, ChooeseOneFromThreePanel.PopSeconds).SetEase(Ease.OutBack);
    }

    public override void OnShow(object[] parameters)
    {
        var showAll = parameters.Length > 0 && parameters[0] is true;
        var oft = OFTData.Of(Node.RequireHost());
        rewardItems.Clear();
        if (cellParent != null)
            foreach (var child in cellParent.Children.ToList()) child.Destroy();

        var taken = oft.list_oftRewardItem;
        var chosen = oft.SelectedIndex(taken.Select(c => c.Item).ToList());
        var all = oft.OFT_GetRewardDay == 1 || showAll;
        for (var i = 0; i < taken.Count; i++)
            if (all || i == chosen) AddCell(taken[i]);

        PopCells();
        Util.UnRegisterBtnOnClick(YesButton);
        Util.RegisterBtnOnClick(YesButton, OnYesClicked);
        TextManager.Instance.GetText(_yesText, oft.OFT_SignEnd ? EndedText : NextChoiceText, true);
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.victory, AudioAU.effect);
    }

    void AddCell(OFTRewardItem source)
    {
        if (cellLayout == null || cellParent == null) return;
        rewardItems.Add(OFTRewardItem.ForWindow(cellLayout.Instantiate(cellParent), source.Oft_RewardType, source.Id));
    }

    /// <summary>The cells pop in one after another.</summary>
    public void PopCells()
    {
        for (var i = 0; i < rewardItems.Count; i++)
        {
            var cell = rewardItems[i].transform;
            cell.LocalScale = System.Numerics.Vector2.Zero;
            cell.TweenScale(1f, CellPopSeconds).SetDelay(CellPopStep * i);
        }
    }

    /// <summary>Closes the window; the panel comes back for the next day's choice unless the reward has ended.</summary>
    public void OnYesClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        var oft = OFTData.Of(Node.RequireHost());
        Close();
        if (!oft.OFT_SignEnd) PanelController.Instance.Open<ChooeseOneFromThreePanel>();
    }
}

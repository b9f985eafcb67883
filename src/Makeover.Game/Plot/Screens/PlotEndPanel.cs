using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The screen between a level's dialogue and its makeup and dress-up. It stands in plainly until the
/// level's tasks are built: it says the story is over and what is not built yet; back replays the
/// dialogue, and the big button returns to the levels.
/// </summary>
public sealed class PlotEndPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotEndPanel;

    /// <summary>Texts: the message's title and body, and the label of the way back to the levels.</summary>
    public const int FinishedTitleText = 16053, FinishedText = 16054, BackToLevelsText = 16055;

    public override void OnInit()
    {
        base.OnInit();
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        var texts = TextManager.Instance;
        var level = GameDataManager.Instance._GameData.PlotLevel;
        if (DressUp_GameDataMgr.Instance.Dic_Pass.TryGetValue(level, out var pass))
            texts.GetText(root.Require<Text>("TitleBG/Text"), pass.passName, true);
        texts.GetText(root.Require<Text>("Message/Title/Text"), FinishedTitleText, true);
        texts.GetText(root.Require<Text>("Message/Text"), FinishedText, true);
        texts.GetText(root.Require<Text>("HomeBtn/Text"), BackToLevelsText, true);
        Util.RegisterBtnOnClick(root.Require<Button>("BackBtn"), OnBackClicked);
        Util.RegisterBtnOnClick(root.Require<Button>("HomeBtn"), OnHomeClicked);
    }

    /// <summary>Plays the dialogue again from its first line.</summary>
    public void OnBackClicked()
    {
        Click();
        Controller.Open<PlotPanel>();
        Controller.Close(nameof(PlotEndPanel));
    }

    /// <summary>Back to the hub's level list.</summary>
    public void OnHomeClicked()
    {
        Click();
        Controller.Open<PlotSelectPanelNew>(PlotSelectPanelNew.LevelsTabArgument);
        Controller.Close(nameof(PlotEndPanel));
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}

using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The opening dialogue of the current plot level (<c>PlotLevel</c>): its lines one at a time over the
/// level's background and under its title. The end of the dialogue and the skip button lead to the
/// plot end panel; the back button returns to the hub's levels tab.
/// </summary>
public sealed class PlotPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotPanel;

    /// <summary>The level whose dialogue shows the letter.</summary>
    public const int LetterLevel = 4;

    /// <summary>Text of the skip button.</summary>
    public const int SkipText = 10010;

    /// <summary>The live dialogue panel of the current game, if any.</summary>
    public static PlotPanel? Instance =>
        DressUp_PanelController.Instance.Get<PlotPanel>() is { IsAlive: true } panel ? panel : null;

    public Node? SkipBtn;

    /// <summary>The runner of the lines; dropped when the dialogue ends.</summary>
    public PlotCommand? plotCommand;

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
        var host = root.RequireHost();
        Tools.SetPanelIOSBannerScreen(root);

        // The layout's cover fit keeps the art's aspect on every window.
        var bg = root.Require("Mask/BG");

        SkipBtn = root.Require("SkipBtn");
        Util.RegisterBtnOnClick(SkipBtn.RequireComponent<Button>(), OnSkipClicked);

        var data = DressUp_GameDataMgr.Instance;
        var level = GameDataManager.Instance._GameData.PlotLevel;
        data.Dic_Pass.TryGetValue(level, out var pass);
        if (pass != null) bg.RequireComponent<Image>().Sprite = DressUp_LoaderManager.Instance.loader?.GetABSprite(pass.dialogSene ?? "");

        Util.RegisterBtnOnClick(root.Require<Button>("BackBtn"), OnBackClicked);

        var texts = TextManager.Instance;
        var title = root.Require<Text>("TitleBG/Text");
        if (pass != null) texts.GetText(title, pass.passName, true);
        texts.GetText(root.Require<Text>("SkipBtn/Text"), SkipText, true);

        if (level == LetterLevel) host.Instantiate(DressUp_AssetPath.PlotLetterPanelPanel, root.Require("Mask"));

        if (pass == null || !data.Dic_PlotlevelItem.TryGetValue(level, out var lines) || lines.Count == 0)
        {
            // A level without its record or its lines cannot play: say so and let the player go on.
            host.Log.Error(pass == null
                ? $"Plot level {level} has no row in '{DressUp_GameDataMgr.Path_Pass}'; the dialogue returns to the hub."
                : $"Plot level {level} has no lines in '{DressUp_GameDataMgr.Path_Plot}'; the dialogue goes straight on.");
            StartRoutine(LeaveWithoutLines(pass != null));
            return;
        }

        plotCommand = new PlotCommand(lines, root, OnDialogueEnd);
    }

    // Waits a frame, so the panel is open and registered before it closes.
    IEnumerator<Wait?> LeaveWithoutLines(bool toPlotEnd)
    {
        yield return null;
        if (toPlotEnd) OpenPlotEnd();
        else Controller.Open<PlotSelectPanelNew>(PlotSelectPanelNew.LevelsTabArgument);
        Controller.Close(nameof(PlotPanel));
    }

    /// <summary>Shows or hides the skip button.</summary>
    public void HideSkipBtn(bool visible) => SkipBtn?.SetActive(visible);

    /// <summary>The player dismissed the last line.</summary>
    public void OnDialogueEnd()
    {
        plotCommand = null;
        OpenPlotEnd();
        Controller.Close(nameof(PlotPanel));
    }

    public void OnSkipClicked()
    {
        Click();
        OpenPlotEnd();
        Controller.Close(nameof(PlotPanel));
    }

    public void OnBackClicked()
    {
        Click();
        GameManager.Instance.LevelTimeRecover();
        Controller.Open<PlotSelectPanelNew>(PlotSelectPanelNew.LevelsTabArgument);
        Controller.Close(nameof(PlotPanel));
    }

    static void OpenPlotEnd() => DressUp_PanelController.Instance.Open<PlotEndPanel>();

    protected override void OnDestroy()
    {
        plotCommand = null;
        // Runs in the destroy flush of this host's frame, so the singletons below are this game's.
        if (Host != null)
        {
            DressUp_LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
            LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
        }
        base.OnDestroy();
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}

using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Skeletons;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Scene;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The view of one dialogue line: a speech bubble of the heroine, of another character or of the
/// narrator, sometimes with a large dressed figure. The text fades in first; only then do the bubble
/// and the continue button take a tap, which shows the next line (or ends the dialogue).
/// </summary>
public sealed class PlotItem
{
    /// <summary>Labels of the continue button: on the way, and on the last line.</summary>
    public const int ContinueText = 10008, LastLineText = 10009;

    /// <summary>Seconds the line's text takes to fade in.</summary>
    public const float TextFadeSeconds = 0.5f;

    /// <summary>Local y the continue arrow bobs to, and the seconds of one way.</summary>
    public const float ArrowBobY = 30f, ArrowBobSeconds = 0.5f;

    /// <summary>Sub-panel names by <see cref="UserType"/>.</summary>
    public static readonly string[] SubPanels = ["PlayerPanel", "NpcPanel", "AsidePanel"];

    public readonly PlotCommand plotCommand;
    public readonly Node Content;

    /// <summary>The built line layout; destroyed when the next line shows.</summary>
    public readonly Node go;

    /// <summary>The line this view shows.</summary>
    public DressUp_PlotInfo Line { get; }

    /// <summary>Which sub-panel shows the line.</summary>
    public UserType Kind { get; }

    Node? _panel;
    Button? _bubble;
    Button? _continue;

    public PlotItem(PlotCommand command, Node content)
    {
        plotCommand = command ?? throw new ArgumentNullException(nameof(command));
        Content = content ?? throw new ArgumentNullException(nameof(content));
        command.currentIndex++;
        Line = command.List_PlotJsonItem[command.currentIndex];
        var host = content.RequireHost();
        go = host.Instantiate(DressUp_AssetPath.Layout_PlotItem, content);

        var data = DressUp_GameDataMgr.Instance;
        if (!data.Dic_Character.TryGetValue(Line.avatarId, out var speaker))
            host.Log.Warn($"Dialogue line {Line.ID} is spoken by character {Line.avatarId}, which '{DressUp_GameDataMgr.Path_Character}' lacks; the narrator reads it.");
        Kind = KindOf(speaker);
        ShowLine(go.Require(SubPanels[(int)Kind]), Kind, speaker);
    }

    /// <summary>0 is the heroine, 1 another character; every other type (and an unknown speaker) is the narrator.</summary>
    public static UserType KindOf(DressUp_Character? speaker) => speaker?.characterType switch
    {
        0 => UserType.player,
        1 => UserType.npc,
        _ => UserType.aside,
    };

    void ShowLine(Node panel, UserType kind, DressUp_Character? speaker)
    {
        _panel = panel;
        panel.SetActive(true);

        _bubble = panel.Require<Button>("BG");
        _bubble.Enabled = false;
        _bubble.OnClick.AddListener(OnBackgroundTapped);

        _continue = panel.Require<Button>("BG/ContinueBtn");
        _continue.Node.SetActive(false);
        var arrow = _continue.Node.Require("logo");
        arrow.TweenLocalPositionY(ArrowBobY, ArrowBobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var texts = TextManager.Instance;
        if (kind == UserType.player)
        {
            var icon = panel.Require<Image>("BG/PlayerIcon");
            var head = DressUp_GameDataMgr.Instance._GameData.GetHeadName();
            icon.Sprite = DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_NPCHead, head);
            icon.SetNativeSize();
            icon.Enabled = Line.hostIsShow;
        }
        if (kind is UserType.player or UserType.npc && speaker != null)
            texts.GetText(panel.Require<Text>("BG/Name/Text"), speaker.langName, true);

        if (Line.bigpicIsShow) ShowFigure(panel.Require("bigpic"));

        texts.GetText(_continue.Node.Require<Text>("Text"), plotCommand.IsLastLine ? LastLineText : ContinueText, true);
        _continue.OnClick.AddListener(OnContinueClicked);

        var line = panel.Require<Text>("BG/DiaLogTxt");
        line.Value = "";
        texts.GetText(line, Line.contentId, true);
        var fade = line.Node.RequireComponent<CanvasGroup>();
        fade.TweenAlpha(1f, TextFadeSeconds).SetEase(Ease.Linear).OnComplete(OnTextShown);
    }

    // The figure follows the line's role, which need not be the speaker.
    void ShowFigure(Node bigpic)
    {
        var host = bigpic.RequireHost();
        if (!DressUp_GameDataMgr.Instance.Dic_Character.TryGetValue(Line.roleId, out var role))
        {
            host.Log.Warn($"Dialogue line {Line.ID} shows character {Line.roleId}, which '{DressUp_GameDataMgr.Path_Character}' lacks; no figure is shown.");
            return;
        }
        bigpic.SetActive(true);
        if (bigpic.GetComponent<SkeletonView>() is { HasSkeleton: true } view) PlotFigure.Dress(view, role);
    }

    /// <summary>The text is in: the bubble and the continue button take taps from now on.</summary>
    public void OnTextShown()
    {
        _continue?.Node.SetActive(true);
        if (_bubble != null) _bubble.Enabled = true;
    }

    /// <summary>A tap anywhere on the bubble counts as a tap on continue.</summary>
    public void OnBackgroundTapped() => _continue?.OnClick.Invoke(go.Host?.Log);

    /// <summary>Shows the next line (built before this one goes), or ends the dialogue after the last.</summary>
    public void OnContinueClicked()
    {
        if (!plotCommand.IsLastLine)
        {
            plotCommand.currentPlotItem = new PlotItem(plotCommand, Content);
            var host = go.Host;
            if (go.IsAlive) go.Destroy();
            // A line may have loaded a figure's skeleton; whatever nothing shows any more can go.
            if (host != null) ResourceJanitor.UnloadUnused(host);
            return;
        }
        plotCommand.CallBack?.Invoke();
    }
}

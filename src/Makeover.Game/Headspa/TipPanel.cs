using Makeover.Engine.Core;
using Makeover.Engine.UI;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Headspa;

/// <summary>
/// The dialog that asks whether to give a challenge up, opened by a challenge step's back button with
/// the step's mode. "Keep playing" closes it; "Give up" leaves for the hub's levels, closing the game
/// screen of that mode and the challenge's goal window.
/// </summary>
public sealed class TipPanel : PanelBase
{
    /// <summary>Texts: title, message, keep playing (no), give up (yes).</summary>
    public const int TitleText = 21000, MessageText = 10260, NoText = 21001, YesText = 21002;

    public ChallengeGameType challengeGameType;
    Button? _no, _yes;

    public override void OnInit()
    {
        panelPath = HeadSpaConstValue.TipPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasTips;
    }

    public override void Inited()
    {
        var frame = panelTransform!.Require("Frame");
        _no = frame.Require<Button>("NoButton");
        _yes = frame.Require<Button>("YesButton");
        _no.OnClick.RemoveAllListeners();
        _yes.OnClick.RemoveAllListeners();
        Util.RegisterBtnOnClick(_no, OnNoClicked);
        Util.RegisterBtnOnClick(_yes, OnYesClicked);
        var texts = TextManager.Instance;
        texts.GetText(frame.Require<Text>("Title"), TitleText, true);
        texts.GetText(frame.Require<Text>("Message"), MessageText, true);
        texts.GetText(frame.Require<Text>("NoButton/Text"), NoText, true);
        texts.GetText(frame.Require<Text>("YesButton/Text"), YesText, true);
    }

    public override void OnShow(object[] parameters)
    {
        challengeGameType = parameters is [int mode, ..] ? (ChallengeGameType)mode : 0;
        if (parameters is not [int, ..]) Log.Warn("The give-up dialog was opened without the challenge mode it asks for; giving up only closes it.");
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

    /// <summary>Keep playing: only the dialog closes.</summary>
    public void OnNoClicked()
    {
        Click();
        Close();
    }

    /// <summary>Give up: the hub's levels, without the game screen or the goal window.</summary>
    public void OnYesClicked()
    {
        Click();
        var type = (int)challengeGameType;
        if (type < 1 || type > 6) Log.Error("没有符合的Panel类型");
        else
        {
            switch (challengeGameType)
            {
                case ChallengeGameType.dressup:
                    Quit("PlotMainPanel", plotScreen: true);
                    break;
                case ChallengeGameType.makeup:
                    Quit("MainPanel", plotScreen: false);
                    break;
                case ChallengeGameType.hairspa:
                    Quit(nameof(HeadSpaPanel), plotScreen: false);
                    break;
            }
        }
        Close();
    }

    void Quit(string gameScreen, bool plotScreen)
    {
        HeadSpaExits.Of(Node.RequireHost()).Hub(HeadSpaExits.HubLevelsTab);
        if (plotScreen) DressUp_PanelController.Instance.Close(gameScreen);
        else PanelController.Instance.Close(gameScreen);
        if (ChallengTipPanel.Instance is { } tip)
        {
            tip.cacheType = CacheType.RealTime;
            PanelController.Instance.Close(nameof(ChallengTipPanel));
        }
    }
}

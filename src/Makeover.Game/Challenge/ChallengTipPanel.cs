using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Challenge;

/// <summary>
/// The goal window of a challenge run: the level's number and title and what its last step asks for
/// (for a makeup step, the goal's items). Its start button hides it, each game screen's tip button
/// shows it again, its back button leaves the challenge. Kept while the run lasts.
/// </summary>
public sealed class ChallengTipPanel : PanelBase
{
    public const string LayoutPath = "LevelChallenge/Panels/ChallengTipPanel";

    /// <summary>Texts: challenge, "Level {0}", start, continue.</summary>
    public const int TitleText = 10248, LevelText = 10253, StartText = 10024, ContinueText = 10201;

    public bool isFirstOPen = true;
    public ChallengeGameType challengeGameType;
    Text? _startText;

    /// <summary>The live goal window of the current game (open or kept); null when there is none.</summary>
    public static ChallengTipPanel? Instance =>
        PanelController.Instance.Get<ChallengTipPanel>() is { IsAlive: true } panel ? panel : null;

    public override void OnInit()
    {
        panelPath = LayoutPath;
        cacheType = CacheType.Always;
        panelOrder = PanelOrder.CanvasWindows;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var manager = LevelChallengeDataMgr.Instance;
        Util.RegisterBtnOnClick(root.Require<Button>("Frame/BackButton"), OnBackClicked);
        Util.RegisterBtnOnClick(root.Require<Button>("Frame/GameStartButton"), OnStartClicked);
        _startText = root.Require<Text>("Frame/GameStartButton/Text");

        var texts = TextManager.Instance;
        texts.GetText(root.Require<Text>("Frame/Title_BG_Txt"), TitleText, true);
        var level = manager._ChallengeGameData.CurrentChallengeLevel;
        root.Require<Text>("Frame/Title_LevelTxt").Value = string.Format(CultureInfo.InvariantCulture, texts.GetText(LevelText), level);
        if (manager.challengeLevelObj is not { } record) return;
        if (record.challengeDesc != 0) texts.GetText(root.Require<Text>("Frame/Title_LevelName"), record.challengeDesc, true);

        // The goal of the level's last step.
        var last = record.type.Count - 1;
        if (last < 0) return;
        challengeGameType = (ChallengeGameType)record.type[last];
        var content = root.Require("Frame/Content");
        // A level drawn as a picture shows it for a makeup or head spa goal; a head spa goal has no other preview.
        if (record.isGraph && challengeGameType is ChallengeGameType.makeup or ChallengeGameType.hairspa)
        {
            ShowGoalPicture(content, record.graphId);
            return;
        }
        if (challengeGameType == ChallengeGameType.makeup && last < record.comb.Count
            && manager.Dic_ChallengeMakeUpObj.TryGetValue(record.comb[last], out var goal))
            ShowMakeUpGoal(content, goal);
    }

    /// <summary>The layout of a goal shown as a picture.</summary>
    public const string GoalPictureLayout = "LevelChallenge/Items/ChallengeSpaImg";

    /// <summary>The goal picture: the core art sprite named by <paramref name="graphId"/>, at its own size; a missing one is logged.</summary>
    static void ShowGoalPicture(Node content, int graphId)
    {
        var host = content.RequireHost();
        var name = graphId.ToString(CultureInfo.InvariantCulture);
        if (host.TryInstantiate(GoalPictureLayout, content, "Goal")?.GetComponent<Image>() is not { } image) return;
        if (LoaderManager.Instance.loader?.GetABSprite(name) is { } sprite)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        else host.Log.Warn($"The challenge goal picture '{name}' is missing; the goal window shows none.");
    }

    static void ShowMakeUpGoal(Node content, ChallengeMakeUpObj goal)
    {
        var loader = LoaderManager.Instance.loader;
        var host = content.RequireHost();
        var exits = ChallengeExits.Of(host);
        foreach (var id in goal.item)
        {
            if (exits.ItemBundle(id) is not { } bundle) continue;
            var cell = host.Instantiate("LevelChallenge/Items/ChallengeMakeUpItem", content, id.ToString(CultureInfo.InvariantCulture));
            if (cell.Find("Icon")?.GetComponent<Image>() is { } icon && loader?.GetSpriteFromAB(bundle, id.ToString(CultureInfo.InvariantCulture)) is { } sprite)
            {
                icon.Sprite = sprite;
                icon.PreserveAspect = true;
            }
        }
    }

    public override void OnShow(object[] parameters)
    {
        if (_startText != null) TextManager.Instance.GetText(_startText, isFirstOPen ? StartText : ContinueText, true);
        isFirstOPen = false;
    }

    /// <summary>Start: the window hides and the player plays.</summary>
    public void OnStartClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        Controller.Close(nameof(ChallengTipPanel));
    }

    /// <summary>Back: leaves the challenge through the open game screen's action.</summary>
    public void OnBackClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        LevelChallengeDataMgr.Instance.ChallengTipBackButton?.Invoke();
    }
}

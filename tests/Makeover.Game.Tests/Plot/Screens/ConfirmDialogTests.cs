using Makeover.Engine.Platform;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Core.Settings;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>
/// Every window that asks the player to choose: each button is tapped on the headless game and what
/// happens is checked against the words on the window and on the button.
/// </summary>
public class ConfirmDialogTests
{
    const string Hub = PlotScreenSteps.Hub;
    const string KeepDialog = Hub + "DelectPanel/Image/";
    const string FreeMakeUpEntry = Hub + "FreedomPanelA/Content/MakeUp/FreedomItemA/bg";
    const string Windows = "Env/CanvasWindows/";
    const string UnlockWindow = Windows + "AdsCongratulaWindow/BG/";
    const string GoalWindow = Windows + "ChallengTipPanel/Frame/";
    const string EndWindow = Windows + "ChallengeEndPanel/Frame/";

    /// <summary>An earring the packaged free-mode face does not wear: it marks the player's own look.</summary>
    const int OwnLookItem = 192;

    /// <summary>Challenge level 1 is a single makeup step.</summary>
    const int ChallengeLevel = 1;

    static string FreeFaceSave => LocalRoleData.DefaultSave.SavePath(GameData.FreeModeLevel);

    /// <summary>Dialog, button (its path under the dialog), the button's words ("" for an icon), and what happens.</summary>
    public static TheoryData<string, string, string> Buttons => new()
    {
        { "keep look", "YesBtn", "Start over" },
        { "keep look", "NoBtn", "Keep my look" },
        { "keep look", "CloseBtn", "" },
        { "unlocked", "YesButton", "Awesome!" },
        { "unlocked", "Close", "" },
        { "challenge goal", "GameStartButton", "Start" },
        { "challenge goal", "BackButton", "" },
        { "challenge failed", "Fail/fail_RestartButton", "Try Again" },
        { "challenge failed", "Fail/fail_HomeButton", "" },
        { "challenge failed", "Fail/fail_SkipButton", "Skip" },
        { "challenge won", "Win/SkipButton", "Take the Photo" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_does_what_its_words_say(string dialog, string button, string words)
    {
        using var w = PlotScreenSteps.Boot();
        var root = dialog switch
        {
            "keep look" => OpenKeepLookDialog(w),
            "unlocked" => OpenUnlockWindow(w),
            "challenge goal" => OpenGoalWindow(w),
            "challenge failed" => OpenEndWindow(w, ChallengeGameState.fial),
            "challenge won" => OpenEndWindow(w, ChallengeGameState.win),
            _ => throw new ArgumentOutOfRangeException(nameof(dialog)),
        };
        if (words != "") Assert.Equal(words, w.TextAt(root + button + "/Text"));
        var savedLook = w.Host.Saves.ReadAllBytes(FreeFaceSave);

        w.Click(root + button);
        w.Headless.Step(3);

        switch ((dialog, button))
        {
            case ("keep look", "YesBtn"):
                // Start over: the saved look is replaced by the packaged fresh face, which the studio shows.
                var studio = WaitForStudio(w);
                Assert.Equal(w.Host.Resources.ReadBytes("MakeUp/MakeUpDir/MakeUpDataSave1000.data"), w.Host.Saves.ReadAllBytes(FreeFaceSave));
                Assert.DoesNotContain(OwnLookItem, MakeupData.Instance.MakeUpItemDic.Keys);
                Assert.Equal(PackagedFreeFace(w), PiecesOn(studio));
                break;
            case ("keep look", "NoBtn"):
                // Keep my look: the studio opens with the saved look, and the save is untouched.
                studio = WaitForStudio(w);
                Assert.Contains(OwnLookItem, PiecesOn(studio));
                Assert.Equal(savedLook, w.Host.Saves.ReadAllBytes(FreeFaceSave));
                break;
            case ("keep look", "CloseBtn"):
                Assert.False(w.Shows(Hub + "DelectPanel"));
                w.Headless.Step(10);
                Assert.Null(PanelController.Instance.Get<MainPanel>());
                Assert.Equal(savedLook, w.Host.Saves.ReadAllBytes(FreeFaceSave));
                break;
            case ("unlocked", _):
                // Both the acknowledgement and the cross only close the window.
                Assert.False(w.Shows(Windows + "AdsCongratulaWindow"));
                break;
            case ("challenge goal", "GameStartButton"):
                // Start: the goal window goes and the player plays on in the studio.
                w.Headless.StepUntil(() => ChallengTipPanel.Instance is { isCaching: true, canvasGroup.Alpha: 0f }, 2, "the goal window to hide");
                Assert.NotNull(PanelController.Instance.Get<MainPanel>());
                break;
            case ("challenge goal", "BackButton"):
                // Back: the challenge is left for the hub's levels.
                Assert.Null(PanelController.Instance.Get<MainPanel>());
                Assert.True(w.Shows(Hub + "LevelPanel"));
                Assert.Equal(ChallengeLevel, CurrentChallengeLevel);
                break;
            case ("challenge failed", "Fail/fail_RestartButton"):
                // Try again: the same level starts again, with its goal.
                w.Headless.StepUntil(() => PanelController.Instance.Get<ChallengeEndPanel>() == null, 3, "the end window to close");
                w.Headless.StepUntil(() => PanelController.Instance.Get<MainPanel>() != null, 3, "the studio again");
                Assert.Equal(ChallengeLevel, CurrentChallengeLevel);
                break;
            case ("challenge failed", "Fail/fail_HomeButton"):
                Assert.Null(PanelController.Instance.Get<MainPanel>());
                Assert.Null(PanelController.Instance.Get<ChallengeEndPanel>());
                Assert.True(w.Shows(Hub + "LevelPanel"));
                Assert.Equal(ChallengeLevel, CurrentChallengeLevel);
                break;
            case ("challenge failed", "Fail/fail_SkipButton"):
                // Skip pays with a video: once it was watched the next level starts.
                w.WatchVideoToTheEnd();
                w.Headless.StepUntil(() => PanelController.Instance.Get<ChallengeEndPanel>() == null, 3, "the end window to close");
                Assert.Equal(ChallengeLevel + 1, CurrentChallengeLevel);
                break;
            case ("challenge won", _):
                // The photo: the framed look goes to the photo studio, the run is over; the won level counts.
                w.Headless.StepUntil(() => PanelController.Instance.Get<Makeover.Game.Album.ScreenShootPanel>() != null, 3, "the photo studio");
                w.Headless.Step(3);
                Assert.Null(PanelController.Instance.Get<MainPanel>());
                Assert.Null(PanelController.Instance.Get<ChallengeEndPanel>());
                Assert.Equal(ChallengeLevel + 1, CurrentChallengeLevel);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(button));
        }
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_keep_look_dialog_says_that_its_first_button_replaces_the_saved_look()
    {
        using var w = PlotScreenSteps.Boot();
        var root = OpenKeepLookDialog(w);
        Assert.Equal("Start Over?", w.TextAt(root + "Title/Text"));
        Assert.Equal("Start over with a fresh face? Your saved look will be replaced.", w.TextAt(root + "Text"));
    }

    static int CurrentChallengeLevel => LevelChallengeDataMgr.Instance._ChallengeGameData.CurrentChallengeLevel;

    // A player who made a look in free makeup before: the second visit asks whether to keep it.
    static string OpenKeepLookDialog(BootedGame w)
    {
        w.OpenHub();
        w.Headless.Advance(1);
        w.Click(FreeMakeUpEntry);
        var studio = WaitForStudio(w);
        studio.Role!.CreateItem(OwnLookItem);
        w.Headless.Step(2);
        Assert.True(studio.Role.SaveRole(false));
        PanelController.Instance.Close(nameof(MainPanel));
        w.Headless.Advance(1);

        w.OpenHub();
        w.Headless.Advance(1);
        w.Click(FreeMakeUpEntry);
        Assert.True(w.Shows(Hub + "DelectPanel"));
        return KeepDialog;
    }

    static string OpenUnlockWindow(BootedGame w)
    {
        Assert.NotNull(PanelController.Instance.Open<AdsCongratulaPanel>(BigEquipType.Lips, 176, AdsCongratulaPanel.KindMakeup));
        w.Headless.Step(2);
        Assert.True(w.Shows(Windows + "AdsCongratulaWindow"));
        return UnlockWindow;
    }

    static string OpenGoalWindow(BootedGame w)
    {
        LevelChallengeDataMgr.Instance._ChallengeGameData.CurrentChallengeLevel = ChallengeLevel;
        LevelChallengeDataMgr.Instance.ChallengeGame(null);
        w.Headless.StepUntil(() => ChallengTipPanel.Instance != null && PanelController.Instance.Get<MainPanel>() != null, 3, "the goal window");
        w.Headless.Step(2);
        return GoalWindow;
    }

    static string OpenEndWindow(BootedGame w, ChallengeGameState state)
    {
        OpenGoalWindow(w);
        w.Click(GoalWindow + "GameStartButton");
        w.Headless.Step(2);
        w.VideosReady(true);
        Assert.NotNull(PanelController.Instance.Open<ChallengeEndPanel>((int)state, (int)ChallengeGameType.makeup));
        w.Headless.Step(2);
        return EndWindow;
    }

    static MainPanel WaitForStudio(BootedGame w)
    {
        w.Headless.StepUntil(() => PanelController.Instance.Get<MainPanel>() is { Role: not null }, 5, "the studio");
        w.Headless.Step(2);
        return PanelController.Instance.Get<MainPanel>()!;
    }

    static int[] PiecesOn(MainPanel studio) =>
        studio.Role!.Node.GetComponentsInChildren<MakeUpItem>().Where(p => !p.Removed && p.dressObject != null)
            .Select(p => p.dressObject!.ID).Order().ToArray();

    static int[] PackagedFreeFace(BootedGame w)
    {
        var face = LocalDataManager.Instance.ReadData<LocalRoleData>(FreeFaceSave);
        Assert.NotNull(face);
        return face.Dic.Keys.Order().ToArray();
    }
}

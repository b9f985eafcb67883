using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Game.Challenge;
using Makeover.Game.Core;
using Makeover.Game.Core.Panels;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Boot;

/// <summary>
/// Takes a freshly started game along a challenge run to one of its screens, for a human look at it
/// (the app's <c>--open</c> takes these names besides panel names). The run starts from the hub's
/// challenge card and each step is played through the screens' own handlers, only without the taps.
/// </summary>
public static class ChallengeScreenGallery
{
    /// <summary>The screens, with what each shows.</summary>
    public static readonly IReadOnlyDictionary<string, string> Screens = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["challenge_goal"] = "challenge level 4's goal over its dress-up step",
        ["challenge_goal_dress"] = "challenge level 2's goal, a dressed figure, over its dress-up step",
        ["challenge_dressup"] = "level 4's dress-up step with its goal met and the complete button shown",
        ["challenge_makeup"] = "level 4's makeup step, the studio with its challenge bar",
        ["challenge_win"] = "level 4's end window after both steps met their goals",
        ["challenge_fail"] = "level 1's end window after a face that misses its goal",
    };

    /// <summary>Brings the started game to <paramref name="name"/>; false (and nothing done) for a name not in <see cref="Screens"/>.</summary>
    public static bool TryOpen(GameManager gm, string name)
    {
        ArgumentNullException.ThrowIfNull(gm);
        if (!Screens.ContainsKey(name)) return false;
        gm.StartRoutine(Go(gm.Node.RequireHost(), name));
        return true;
    }

    static IEnumerator<Wait?> Go(GameHost host, string name)
    {
        var challenges = LevelChallengeDataMgr.Instance;
        challenges._ChallengeGameData.CurrentChallengeLevel = name switch { "challenge_fail" => 1, "challenge_goal_dress" => 2, _ => 4 };
        var hub = DressUp_PanelController.Instance.Open<PlotSelectPanelNew>(StudioExits.HubLevelsTab);
        yield return Wait.Seconds(0.5f);
        // The day's gift may open over the hub at the first visit; the player would close it first.
        PanelController.Instance.Close(nameof(ChooeseOneFromThreePanel));
        yield return Wait.Seconds(0.5f);
        if (hub?.LaunchItem_Challenge is not { } card) yield break;
        card.OnChallengeStart();
        yield return Wait.Until(() => ChallengTipPanel.Instance != null);
        yield return Wait.Seconds(0.5f);
        if (name is "challenge_goal" or "challenge_goal_dress") yield break;
        ChallengTipPanel.Instance?.OnStartClicked();
        yield return Wait.Seconds(0.5f);

        if (name == "challenge_fail")
        {
            var face = PanelController.Instance.Get<MainPanel>();
            foreach (var id in new[] { 176, 133 })
            {
                MakeupData.Instance.MakeUpAllGridItem[id].OnItemClicked();
                yield return Wait.Seconds(0.3f);
            }
            face?.OnChallengeComplete();
            yield return Wait.Seconds(1f);
            yield break;
        }

        // Level 4: the dress-up (three of hair 2006, dress 6003, bag 9001, shoes 7003 and hair colour 3003),
        // then the makeup (three of 172, 151, 191 and 133).
        foreach (var id in new[] { 2006, 6003, 9001, 7003 })
        {
            if (DressUp_GameDataMgr.Instance.Dic_PlotAllDressUpItem.TryGetValue(id, out var thumb) && thumb is PlotDressUpItem item) item.OnClicked();
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(0.5f);
        if (name == "challenge_dressup") yield break;
        PlotMainPanel.Instance?.OnChallengeCompleteClicked();
        yield return Wait.Until(() => PanelController.Instance.Get<MainPanel>() != null);
        yield return Wait.Seconds(0.6f);
        if (name == "challenge_makeup") yield break;
        foreach (var id in new[] { 172, 151, 191 })
        {
            MakeupData.Instance.MakeUpAllGridItem[id].OnItemClicked();
            yield return Wait.Seconds(0.2f);
        }
        PanelController.Instance.Get<MainPanel>()?.OnChallengeComplete();
        yield return Wait.Seconds(1f);
        host.Log.Info($"Opened the screen '{name}'.");
    }
}

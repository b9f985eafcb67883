/*
 * Checks the cards of the hub's level list: marks and locks built from saved progress, and the
 * ways a tap can start a level. BootOnTheList seeds the saved data first and opens the hub
 * afterwards, because the cards take their state from it. Cards further down need ScrollTo before
 * they can be tapped. A locked level starts once its video has been watched, an open one at the
 * tap. Starting leads to the PlotPanel and leaves the hub closed but cached, so Get can still
 * return it for a while.
 */
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>The level list of the hub: its cards' marks and locks, and starting a level from a card.</summary>
public class LevelCardTests
{
    const string List = PlotScreenSteps.Hub + "LevelPanel/LevelScrollView/ViewPort/Content/";

    /// <summary>
    /// Ends in a slash for child paths; checks on the card's own node trim it off.
    /// </summary>
    static string Card(int level) => List + "LevelItem" + level + "/";

    /// <summary>
    /// The caller owns the returned game and disposes of it. The seed runs after the boot and
    /// before the hub opens, so it can write to the game's data in time for the cards to show it.
    /// </summary>
    static BootedGame BootOnTheList(Action<BootedGame>? seed = null)
    {
        var w = PlotScreenSteps.Boot();
        seed?.Invoke(w);
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        // The hub opens on the launch cards, so the list is switched on directly and given a
        // frame.
        hub.ShowLevelList(true);
        w.Headless.Step();
        return w;
    }

    /// <summary>Turns the wheel over the list until the card of <paramref name="level"/> is in view.</summary>
    static void ScrollTo(BootedGame w, int level)
    {
        var view = w.Node(PlotScreenSteps.Hub + "LevelPanel/LevelScrollView/ViewPort");
        // The pointer has to be over the list, or the wheel would not reach it.
        w.Headless.MoveTo(w.Headless.ScreenCenterOf(view.Path));
        // Stops at the first notch that brings the card into view, and after 60 at the latest, so
        // a card that cannot be reached ends in the assert below and not in an endless loop.
        for (var i = 0; i < 60 && !InView(); i++) w.Headless.Wheel(-1);
        // The list may still be moving after the last notch; it is given time to settle and the
        // position is checked once more, since a tap on a moving card could miss.
        w.Headless.Advance(0.3);
        Assert.True(InView(), $"level {level}'s card never came into view");

        bool InView()
        {
            // Positions are only up to date after a layout pass, and the wheel has just moved the
            // list.
            w.Host.RunLayout();
            var y = w.Headless.ScreenCenterOf(Card(level) + "StartBtn").Y;
            var corners = view.WorldCorners();
            // The button's centre must lie well inside the viewport, not on its rim: with a
            // viewport from 0 to 1000, Y has to be above 40 and below 800.
            return y > corners.Min(c => c.Y) + 40 && y < corners.Max(c => c.Y) - 200;
        }
    }

    /// <summary>
    /// Finds the card by its level's ID, as the position in the list need not match it; a missing
    /// or doubled card throws.
    /// </summary>
    static PlotLevelDesItem Item(BootedGame w, int level) =>
        w.Get<PlotSelectPanelNew>()!.LevelItems.Single(i => i.pass.passID == level);

    [Fact]
    public void Each_card_shows_its_level_and_its_marks_as_the_saved_progress_says()
    {
        // level 8 is new, level 2 is not; levels 5 and 7 wait for a video (7 is also new)
        using var w = BootOnTheList(w =>
        {
            w.Data.SetPlotLevelComplete(2);
            w.Data.SetPlotLevelComplete(8);
        });
        // Compares the order too: the cards follow the order of the level records.
        Assert.Equal(DressUp_GameDataMgr.Instance.Dic_Pass.Keys, w.Get<PlotSelectPanelNew>()!.LevelItems.Select(i => i.pass.passID));
        Assert.Equal("First Day at Academy", w.TextAt(Card(1) + "Title/LevelDes"));
        Assert.Equal("Play", w.TextAt(Card(1) + "StartBtn/Text"));
        Assert.Equal("cover_academy", w.Node(Card(1).TrimEnd('/')).RequireComponent<Image>().Sprite?.Name);

        Assert.True(w.Shows(Card(2) + "CompleteIcon"));
        Assert.Equal("Finish", w.TextAt(Card(2) + "CompleteIcon/Text"));
        Assert.False(w.Shows(Card(2) + "NewIcon"));
        Assert.False(w.Shows(Card(3) + "CompleteIcon"));

        Assert.True(w.Shows(Card(8) + "CompleteIcon"));
        Assert.False(w.Shows(Card(8) + "NewIcon")); // new until completed
        Assert.True(w.Shows(Card(7) + "NewIcon"));
        Assert.Equal("New", w.TextAt(Card(7) + "NewIcon/Text"));

        foreach (var level in DressUp_GameDataMgr.Instance.Dic_Pass.Keys)
        {
            // A lock shows in four places that must agree: the sign, the item's flag, and the
            // custom material on both the card and its start button.
            var locked = level is 5 or 7;
            Assert.Equal(locked, w.Shows(Card(level) + "Lock"));
            Assert.Equal(locked, Item(w, level).isAdLocked);
            Assert.Equal(locked, w.Node(Card(level).TrimEnd('/')).RequireComponent<Image>().HasCustomMaterial);
            Assert.Equal(locked, w.Node(Card(level) + "StartBtn").RequireComponent<Image>().HasCustomMaterial);
        }
        // The registry holds the locked cards alone, keyed by level.
        Assert.Equal([5, 7], DressUp_GameDataMgr.Instance.Dic_PlotLevelLockItem.Keys.Order());
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_level_unlocked_by_an_earlier_video_shows_unlocked_and_a_stray_id_is_skipped()
    {
        using var w = BootOnTheList(w =>
        {
            // The stray ID goes in first, so a loader that gave up on it would never reach level
            // 7.
            w.Data.SetPlotLevel(99);
            w.Data.SetPlotLevel(7);
        });
        Assert.False(w.Shows(Card(7) + "Lock"));
        Assert.False(Item(w, 7).isAdLocked);
        Assert.True(Item(w, 5).isAdLocked);
        // The message names the entry's position, 0, and its ID; the saved list itself keeps the
        // stray entry, as the next check shows.
        Assert.True(w.Headless.Log.Contains("entry 0 (level 99)"));
        Assert.Equal([99, 7], w.Data.GetPlotLevel());
    }

    [Fact]
    public void Watching_the_video_of_a_locked_level_unlocks_it_for_good_and_starts_it()
    {
        using var w = BootOnTheList();
        w.VideosReady(true);
        ScrollTo(w, 5);
        w.Click(Card(5) + "StartBtn");
        Assert.NotNull(w.Get<PlotSelectPanelNew>()); // the video is on; nothing starts before it pays
        Assert.Null(w.Get<PlotPanel>());
        w.WatchVideoToTheEnd();

        Assert.Equal(5, w.Data.PlotLevel);
        Assert.Equal([5], w.Data.GetPlotLevel());
        Assert.NotNull(w.Get<PlotPanel>());
        Assert.True(w.Get<PlotSelectPanelNew>() is null or { isCaching: true });
        // A start paid for by a video does not send the event that the plain start button sends.
        Assert.DoesNotContain("openpass", AnalyticsController.Instance.SentEvents);

        // every later hub shows it open
        w.Headless.Advance(PlotSelectPanelNew.CacheSeconds + 0.1);
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        Assert.False(hub.LevelItems.Single(i => i.pass.passID == 5).isAdLocked);
    }

    [Fact]
    public void Without_a_video_a_locked_card_says_so_and_stays_locked()
    {
        using var w = BootOnTheList();
        w.VideosReady(false);
        ScrollTo(w, 7);
        // The tap goes to the lock sign; with no video ready, the one toast is all that may
        // happen.
        w.Click(Card(7) + "Lock/Image");
        Assert.Equal(1, w.ActiveToasts);
        Assert.True(Item(w, 7).isAdLocked);
        Assert.Empty(w.Data.GetPlotLevel());
        Assert.NotNull(w.Get<PlotSelectPanelNew>());
        Assert.Null(w.Get<PlotPanel>());
    }

    [Fact]
    public void The_start_button_asks_for_a_normal_run_and_the_video_sign_leaves_the_game_type_alone()
    {
        using var w = BootOnTheList();
        w.VideosReady(false);
        var types = GameTypeCon.Instance;
        // Starts from Challenge, so a change to Normal can be seen. The sign is tapped before the
        // button, because after the button the type would already be Normal and prove nothing.
        types.gameType = GameTypeCon.GameType.Challenge;
        ScrollTo(w, 5);
        w.Click(Card(5) + "Lock/Image");
        Assert.Equal(GameTypeCon.GameType.Challenge, types.gameType);
        w.Click(Card(5) + "StartBtn");
        Assert.Equal(GameTypeCon.GameType.Normal, types.gameType);
    }

    [Fact]
    public void Starting_a_level_sets_it_and_its_first_play_flags_then_opens_its_dialogue()
    {
        using var w = BootOnTheList(w =>
        {
            // The flags are cleared while level 3 is current, then the current level moves to 2.
            // The values expected below can therefore only come from starting the level.
            w.Data.PlotLevel = 3;
            w.Data.IsFirstGame = false;
            w.Data.IsFirstPlot = false;
            w.Data.PlotLevel = 2;
        });
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        w.Click(Card(3) + "StartBtn");
        w.Headless.Step();
        Assert.Equal(3, w.Data.PlotLevel);
        Assert.True(w.Data.IsFirstGame);
        Assert.True(w.Data.IsFirstPlot);
        Assert.Equal(GameTypeCon.GameType.Normal, GameTypeCon.Instance.gameType);
        Assert.NotNull(w.Get<PlotPanel>());
        Assert.True(w.Get<PlotSelectPanelNew>()!.isCaching);
        // Started levels are collected in order, each followed by an underscore: 3 gives "3_", and
        // level 4 after it gives "3_4_".
        Assert.Equal("3_", EventTempData.Instance.GetOpenLevel());
        Assert.False(GameManager.Instance.M_IsLevel1);

        // the first-time event goes once, the plain one every time
        w.Get<PlotPanel>()!.OnBackClicked();
        w.Headless.Step(2);
        w.Get<PlotSelectPanelNew>()!.ShowLevelList(true);
        w.Headless.Step();
        w.Click(Card(4) + "StartBtn");
        // Two starts, of levels 3 and 4, send the plain event twice and the first-time event once.
        Assert.Equal(2, w.Events("app", "openpass").Count);
        Assert.Single(w.Events("app", "first_openpass"));
        Assert.Equal("3_4_", EventTempData.Instance.GetOpenLevel());
    }

    [Fact]
    public void Level_one_carries_its_hint_until_first_pressed_and_always_starts_the_level_one_timer()
    {
        using var w = BootOnTheList();
        Assert.True(w.Shows(Card(1) + "StartBtn/ClickEffect"));
        Assert.False(w.Shows(Card(2) + "StartBtn/ClickEffect"));

        w.Click(Card(1) + "StartBtn");
        // The press itself uses up the saved first-press flag, which is why the hub built later
        // has no hint.
        Assert.False(w.Data.IsFirstCilckOnePlotBtn);
        Assert.True(GameManager.Instance.M_IsLevel1);
        Assert.NotNull(w.Get<PlotPanel>());
        // Reads the hint's own switch, since the dialogue has taken the hub's place by now.
        Assert.False(Item(w, 1).ClickEffect.ActiveSelf);

        // back from the dialogue the timer stops; a new hub has no hint, and level 1 starts the timer again
        w.Get<PlotPanel>()!.OnBackClicked();
        Assert.False(GameManager.Instance.M_IsLevel1);
        w.Panels.Close(nameof(PlotSelectPanelNew));
        w.Headless.Advance(PlotSelectPanelNew.CacheSeconds + 0.1);
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        hub.ShowLevelList(true);
        w.Headless.Step();
        Assert.False(w.Shows(Card(1) + "StartBtn/ClickEffect"));
        // The flag was false after going back, so true here shows that the timer does not depend
        // on the hint.
        w.Click(Card(1) + "StartBtn");
        Assert.True(GameManager.Instance.M_IsLevel1);
    }

    [Fact]
    public void The_registry_of_locked_cards_is_emptied_when_the_hub_goes()
    {
        using var w = BootOnTheList();
        // Without this the final check would also pass on a registry that had never been filled.
        Assert.NotEmpty(DressUp_GameDataMgr.Instance.Dic_PlotLevelLockItem);
        w.Panels.Close(nameof(PlotSelectPanelNew));
        // Closing alone only caches the hub; the registry is checked once the hub is really gone.
        w.Headless.Advance(PlotSelectPanelNew.CacheSeconds + 0.1);
        Assert.Null(w.Get<PlotSelectPanelNew>());
        Assert.Empty(DressUp_GameDataMgr.Instance.Dic_PlotLevelLockItem);
    }
}

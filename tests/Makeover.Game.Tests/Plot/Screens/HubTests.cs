/*
 * Opens the home hub on the headless game, taps it by node path and checks its pages, tabs, saved
 * data and analytics. What the player sees is read through paths, while alphas, positions and the
 * cache state come from the PlotSelectPanelNew that OpenHub returns. Without an argument the hub
 * opens on the free modes, with LevelsTabArgument on the launch cards. A closed hub stays cached
 * for CacheSeconds, so a test that needs a newly built one must let that time pass. Progress shown
 * on the cards is seeded before the hub opens.
 */
using Makeover.Engine.UI;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>The home hub: its tabs, its launch cards, the sound toggle and the letters reset.</summary>
public class HubTests
{
    const string Hub = PlotScreenSteps.Hub;
    const string Tabs = Hub + "SelectBottom/";
    const string Free = Hub + "FreedomPanelA/";

    /// <summary>
    /// The free page is switched through its canvas group, so all three values must agree: a
    /// transparent page that still blocked raycasts would swallow taps meant for the levels.
    /// </summary>
    static bool FreePageShows(PlotSelectPanelNew hub) => hub.FreedomPanel is { Alpha: 1f, Interactable: true, BlocksRaycasts: true };

    [Fact]
    public void A_new_hub_opens_on_the_free_modes_without_arguments_and_on_the_launch_cards_with_1()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub();
        Assert.True(FreePageShows(hub));
        Assert.False(w.Shows(Hub + "LevelPanel"));
        Assert.True(w.Shows(Tabs + "FreeDomBtn1"));
        Assert.False(w.Shows(Tabs + "LevelBtn1"));
        // The selected tab shows its separate "1" node, while its normal image is made transparent
        // and its child image disabled.
        Assert.Equal(0f, hub.FreeDomBtnImg!.Color.A);
        Assert.False(hub.FreeDomChildImg!.Enabled);
        Assert.Equal("Free Play", w.TextAt(Tabs + "FreeDomBtn1/Text"));
        Assert.Equal("Face Spa", w.TextAt(Free + "Content/Spa/FreedomItemA/Text"));
        Assert.Equal("Free Play", w.TextAt(Free + "TitleBG/Text"));
        Assert.False(w.Shows(Free + "SignIn"));
        Assert.False(w.Shows(Hub + "DelectPanel"));

        w.Panels.Close(nameof(PlotSelectPanelNew));
        // Waits just past the cache time. Before that the closed hub could be reused, and the next
        // opening would not test a new one.
        w.Headless.Advance(PlotSelectPanelNew.CacheSeconds + 0.1);
        Assert.Null(w.Get<PlotSelectPanelNew>());
        hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        Assert.True(hub.LevelBtn!.IsOn);
        Assert.False(FreePageShows(hub));
        Assert.True(w.Shows(Hub + "LevelPanel/LaunchPanel"));
        Assert.False(w.Shows(Hub + "LevelPanel/LevelScrollView"));
        Assert.False(w.Shows(Hub + "LevelPanel/BackButton"));
        Assert.Equal("Story Levels", w.TextAt(Hub + "LevelPanel/TitleBG/Text"));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_tabs_switch_pages_one_at_a_time_and_the_photo_tab_leaves_the_page_as_it_is()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub();
        w.Click(Tabs + "LevelBtn");
        Assert.True(w.Shows(Hub + "LevelPanel"));
        Assert.False(FreePageShows(hub));
        Assert.True(w.Shows(Tabs + "LevelBtn1"));
        Assert.False(w.Shows(Tabs + "FreeDomBtn1"));
        // Only the chosen tab's image has alpha 0; the order here is levels, free, photo.
        Assert.Equal((0f, 1f, 1f), (hub.LevelBtnImg!.Color.A, hub.FreeDomBtnImg!.Color.A, hub.PhotoBtnImg!.Color.A));
        Assert.True(hub.FreeDomChildImg!.Enabled);

        w.Click(Tabs + "PhotoBtn"); // the card page covers the hub, which waits underneath
        // The photo tab changes the hub's cache type to Always while the card page lies on top;
        // choosing the free tab below must set it back to Cache.
        Assert.Equal(DressUp_CacheType.Always, hub.cacheType);
        Assert.False(w.Shows(Hub + "LevelPanel"));
        Assert.True(w.Shows(Tabs + "PhotoBtn1"));
        Assert.True(w.Shows("Env/Canvas/CardPannel"));
        Assert.Contains("openCard", AnalyticsController.Instance.SentEvents);
        Assert.Equal(0, w.ActiveToasts);

        w.Click(Tabs + "FreeDomBtn");
        Assert.Equal(DressUp_CacheType.Cache, hub.cacheType);
        Assert.False(w.Shows(Hub + "LevelPanel"));
        Assert.True(FreePageShows(hub));
        // Returning by a tab leaves tabbar as the recorded scene for analytics.
        Assert.Equal(DetailInsertScene.tabbar, AnalyticsMgr.Instance.m_detailInsertScene);

        // reopening on the tab that is already on changes nothing
        hub.OnShow([]);
        Assert.True(FreePageShows(hub));
        // An argument of 7 must not move the hub off the free tab.
        hub.OnShow([7]);
        Assert.True(hub.FreeDomBtn!.IsOn);
    }

    [Fact]
    public void The_free_entries_slide_in_from_beyond_the_left_edge_only_when_the_page_was_hidden()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        // Listed in the order of the slide, since the first and the last are compared below.
        var items = new[] { hub.FreeDomDressUp!, hub.FreeDomSpa!, hub.FreeDomMakeUp!, hub.FreedomItemA!, hub.Manicure!, hub.FreeDomHairSpa! };

        w.Click(Tabs + "FreeDomBtn");
        // The resting position is X = 0, so half the hub's width to the left is the limit: on a
        // hub 1000 wide, an entry must start below -500. This is checked before any time passes,
        // or the slide would already have moved them.
        var width = w.Node(Hub.TrimEnd('/')).Rect.Width;
        Assert.All(items, i => Assert.True(i.AnchoredPosition.X < -width * 0.5f, $"{i.Path} starts on screen"));
        w.Headless.Advance(0.2);
        // At 0.2 seconds the entries are still spread out, which shows that they start one after
        // another and not together.
        Assert.True(items[0].AnchoredPosition.X > items[^1].AnchoredPosition.X, "the first entry leads");
        // By 0.7 seconds in all, every entry has to be at rest, to one decimal.
        w.Headless.Advance(0.5);
        Assert.All(items, i => Assert.Equal(0f, i.AnchoredPosition.X, 1));

        // A restart would throw the entries back beyond the left edge, so resting at 0 right after
        // the call shows that it did nothing.
        hub.PlayFreedomEnterAni(); // the page is showing: nothing moves
        Assert.All(items, i => Assert.Equal(0f, i.AnchoredPosition.X, 1));

        // switched away mid-slide, the entries stop where the slide began
        w.Click(Tabs + "LevelBtn");
        w.Click(Tabs + "FreeDomBtn");
        // Three frames are enough to be under way but not at rest. The full second after leaving
        // would have finished a slide that was still running, so entries found off screen prove
        // that it was stopped and put back.
        w.Headless.Step(3);
        w.Click(Tabs + "LevelBtn");
        w.Headless.Advance(1);
        Assert.All(items, i => Assert.True(i.AnchoredPosition.X < -width * 0.5f));
    }

    [Fact]
    public void The_free_entries_are_open()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub();
        w.Headless.Advance(1);
        foreach (var slot in PlotSelectPanelNew.FreedomSlots)
        {
            var entry = Free + "Content/" + slot + "/FreedomItemA/";
            // An open entry has its lock image disabled and no custom material on its background;
            // the slot is passed along so that a failure names it.
            Assert.False(w.Node(entry + "bg/Lock").RequireComponent<Image>().Enabled, slot);
            Assert.False(w.Node(entry + "bg").RequireComponent<Image>().HasCustomMaterial, slot);
        }
        Assert.NotNull(w.Get<PlotSelectPanelNew>());
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Free_makeup_opens_the_studio_at_once_the_first_time_and_asks_to_keep_the_look_later()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenHub();
        w.Headless.Advance(1);
        var entry = Free + "Content/MakeUp/FreedomItemA/bg";
        w.Click(entry);
        // The studio arrives some frames after the tap, so the test steps until it is there, with
        // a limit of 5 that makes a missing studio fail.
        w.Headless.StepUntil(() => Makeover.Game.Core.Panels.PanelController.Instance.Get<Makeover.Game.Makeup.MainPanel>() != null, 5, "the studio");
        w.Headless.Step(2);
        // Get may still return a closed hub from the cache, so being cached counts as closed.
        Assert.True(w.Get<PlotSelectPanelNew>() is null or { isCaching: true }, "the hub closed");
        Assert.Equal(1000, w.Data.PlotLevel);
        // The first visit uses up this flag; the same tap on the second visit brings the dialog
        // instead of the studio.
        Assert.False(w.Data.IsFirstFreeMakeUp);
        Assert.Contains("first_startmakeup", Makeover.Game.Services.AnalyticsController.Instance.SentEvents);
        Makeover.Game.Core.Panels.PanelController.Instance.Close(nameof(Makeover.Game.Makeup.MainPanel));

        w.OpenHub();
        w.Headless.Advance(1);
        w.Click(entry);
        Assert.True(w.Shows(Hub + "DelectPanel"));
        w.Click(Hub + "DelectPanel/Image/YesBtn");
        w.Headless.StepUntil(() => Makeover.Game.Core.Panels.PanelController.Instance.Get<Makeover.Game.Makeup.MainPanel>() != null, 5, "the studio again");
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_story_card_opens_the_level_list_and_its_back_button_the_launch_cards_again()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        w.Click(Hub + "LevelPanel/LaunchPanel/ViewPort/Content/LaunchItem_Level/StartButton");
        w.Headless.Step();
        Assert.True(w.Shows(Hub + "LevelPanel/LevelScrollView"));
        Assert.True(w.Shows(Hub + "LevelPanel/BackButton"));
        Assert.False(w.Shows(Hub + "LevelPanel/LaunchPanel"));
        // The level list takes the whole page: the tabs and the sound button go, and the title
        // moves to the middle, at half the hub's width.
        Assert.False(w.Shows(Tabs.TrimEnd('/')));
        Assert.False(hub.musicBtnImage!.Enabled);
        Assert.Equal(w.Node(Hub.TrimEnd('/')).Rect.Width * 0.5f, hub.TitleBG!.AnchoredPosition.X, 1);
        // One card is built for each level record.
        Assert.Equal(DressUp_GameDataMgr.Instance.Dic_Pass.Count, hub.LevelItems.Count);

        w.Click(Hub + "LevelPanel/BackButton");
        w.Headless.Step();
        Assert.False(w.Shows(Hub + "LevelPanel/LevelScrollView"));
        Assert.True(w.Shows(Hub + "LevelPanel/LaunchPanel"));
        Assert.True(w.Shows(Tabs.TrimEnd('/')));
        Assert.True(hub.musicBtnImage.Enabled);
        // Back must undo all of it, including the title's place beside the launch cards.
        Assert.Equal(PlotSelectPanelNew.TitleLaunchX, hub.TitleBG.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_launch_cards_count_the_cleared_levels_and_the_won_challenges()
    {
        using var w = PlotScreenSteps.Boot();
        // Level 2 is reported twice on purpose: levels 2, 5 and 2 again count as two cleared
        // levels.
        w.Data.SetPlotLevelHaveCompleteCount(2);
        w.Data.SetPlotLevelHaveCompleteCount(5);
        w.Data.SetPlotLevelHaveCompleteCount(2);
        // The key holds the challenge level to play next, so 4 means that levels 1 to 3 are won
        // and the card shows 3.
        PrefsData.Instance.SetInt(Makeover.Game.Challenge.LevelChallengeGameData.ChallengeLevelKey, 4);
        w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        const string Cards = Hub + "LevelPanel/LaunchPanel/ViewPort/Content/";
        Assert.Equal("2", w.TextAt(Cards + "LaunchItem_Level/CompleteLevel/bg/LevelTxt"));
        Assert.Equal("3", w.TextAt(Cards + "LaunchItem_Challenge/CompleteLevel/bg/LevelTxt"));
        Assert.Equal("Story Mode", w.TextAt(Cards + "LaunchItem_Level/Title_txt"));
        Assert.Equal("Challenge", w.TextAt(Cards + "LaunchItem_Challenge/Title_txt"));
        Assert.Equal("Cleared", w.TextAt(Cards + "LaunchItem_Challenge/CompleteLevel/bg/Text"));
        Assert.Equal("Play", w.TextAt(Cards + "LaunchItem_Level/StartButton/Text"));
    }

    [Fact]
    public void The_sound_toggle_flips_the_setting_and_its_icon_follows_the_setting_from_anywhere()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        // Reads the sprite at each call, so the checks see the icon as it is at that moment.
        string Icon() => hub.musicBtnImage!.Sprite!.Name;
        Assert.Equal("Video_Open", Icon());
        w.Click(Hub + "LevelPanel/VideoBtn");
        Assert.False(w.Data.BGM);
        Assert.Equal("Video_Close", Icon());
        w.Click(Hub + "LevelPanel/VideoBtn");
        Assert.True(w.Data.BGM);
        Assert.Equal("Video_Open", Icon());
        // Nothing is tapped here: the icon has to react to the setting itself, and without a frame
        // in between.
        w.Data.BGM = false; // another screen's toggle
        Assert.Equal("Video_Close", Icon());
    }

    [Fact]
    public void The_letters_reset_leaves_eight_letters_unread_and_the_first_eight_chats_at_their_start()
    {
        using var w = PlotScreenSteps.Boot();
        var prefs = PrefsData.Instance;
        // Starts from a count other than 8, so the 8 below can only come from the reset.
        prefs.SetInt("PersonalLetterCount", 2);
        prefs.SetString("GetCurrentNpc3", "path");
        prefs.SetInt("SetCurrentPoint3", 4);
        // Chats 8 and 9 lie on either side of the limit: the reset must remove the eighth's key
        // and leave the ninth's.
        prefs.SetBool("IsChatEnd8", true);
        prefs.SetBool("IsChatEnd9", true);
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        hub.OnPersonalDiaClicked();
        Assert.Equal(8, prefs.GetInt("PersonalLetterCount"));
        Assert.All(Enumerable.Range(1, 8), n => Assert.True(w.Data.IsGetFirstSaveToCommunity(n)));
        // The keys must be gone altogether, not merely set back to a default value.
        Assert.False(prefs.HasKey("GetCurrentNpc3"));
        Assert.False(prefs.HasKey("SetCurrentPoint3"));
        Assert.False(prefs.HasKey("IsChatEnd8"));
        Assert.True(prefs.HasKey("IsChatEnd9"));
        Assert.Null(w.Get<PlotPanel>());
    }

    [Fact]
    public void The_confirm_dialog_closes_without_starting_anything()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub();
        // Shown directly, which spares the test a first visit to the studio; what the buttons do
        // does not matter here.
        hub.DelectPanel!.SetActive(true);
        Assert.Equal("Start over with a fresh face? Your saved look will be replaced.", w.TextAt(Hub + "DelectPanel/Image/Text"));
        w.Click(Hub + "DelectPanel/Image/CloseBtn");
        Assert.False(w.Shows(Hub + "DelectPanel"));
        Assert.NotNull(w.Get<PlotSelectPanelNew>());
        hub.DelectPanel.SetActive(true);
        // The hub is still open at this point, so this is a second showing of the same panel, not
        // a new one.
        w.OpenHub(); // every showing hides it again
        Assert.False(w.Shows(Hub + "DelectPanel"));
    }
}

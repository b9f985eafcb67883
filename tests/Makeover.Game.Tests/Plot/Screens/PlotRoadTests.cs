/*
 * Plays plot levels and the free mode through the panels of a headless game, from the end panel
 * over dress-up, result and backdrops to the photo choice, and checks what is shown and what is
 * saved. The tests boot a game, move it with the shared step helpers and read back panels, node
 * texts and saved data. The saved PlotLevel decides between a numbered level and free play, so it
 * is set before a panel is opened. Panels settle over frames, which is why the game is stepped or
 * advanced before a newly opened or closed panel is read. The scoring tests need no game and call
 * PlotScoring directly.
 */
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Settings;
using Makeover.Game.Facespa;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>A plot level played to its end on the headless game: end panel, dress-up, result, photos.</summary>
public class PlotRoadTests
{
    const string End = PlotRoadSteps.End;
    const string DressUp = PlotRoadSteps.DressUp;
    const string Result = PlotRoadSteps.Result;

    static readonly int[] Levels = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// xUnit looks this up by name through MemberData, so it has to stay public and static. It
    /// yields one test case per number in Levels.
    /// </summary>
    public static TheoryData<int> LevelNumbers => new(Levels);

    [Fact]
    public void Level_1_plays_from_its_dialogue_to_the_photo_choice_and_shows_complete_in_the_hub()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenDialogue(1);
        w.Click(PlotScreenSteps.Dialogue + "SkipBtn");
        w.Step(2);
        Assert.NotNull(w.Get<PlotEndPanel>());
        Assert.Equal("Makeup", w.TextAt(End + "BtnPanel/MakeUpBtn/Text"));
        Assert.Equal("Dress Up", w.TextAt(End + "BtnPanel/DressUpBtn/Text"));

        w.Data.IsUnLockPlotDress = true; // the level's makeup was confirmed in the studio
        // The panel is closed and opened again after the flag has changed, so the dress-up button
        // clicked by EnterDressUp belongs to a panel that was opened with the makeup already done.
        w.Get<PlotEndPanel>()!.Close();
        w.Step();
        w.Panels.Open<PlotEndPanel>();
        w.Step(2);
        w.EnterDressUp();
        w.WearBestLook();
        // Gives the OK button time to slide in. It is offered only after enough categories have
        // changed, so this also depends on WearBestLook finding matching items in enough of them.
        w.Advance(0.5);
        Assert.True(w.Get<PlotMainPanel>()!.OkOffered);
        Assert.Equal("Done", w.TextAt(DressUp + "UI/BottomMenu/OkBtn/OkBtn/Text"));

        var result = w.FinishDressUp();
        Assert.True(result.Passed);
        Assert.True(result.Typing);
        // Waits slightly longer than the typing effect lasts, so the text is compared when it is
        // complete and not halfway through.
        w.Advance(PlotDressUpComplete.TypingSeconds + 0.1);
        Assert.Equal("Perfect! Your look matches every wish. Well done!", w.TextAt(Result + "Panel/PlotTxt"));
        Assert.Equal("Take Photo", w.TextAt(Result + "Panel/OkBtn/Text"));
        Assert.True(w.Data.GetPlotLevelComplete(1));
        Assert.Equal([1], w.Data.PlotLevelHaveCompleteCount);

        w.Click(Result + "Panel/OkBtn");
        Assert.True(w.Shows(Result + "ScreenShootPanel"));
        Assert.True(result.dragPlayer!.IsCanDrag);
        w.Click(Result + "ScreenShootPanel/ShootBtn");
        // The photo choice opens only after the poses have been taken, so the limit is 20 here
        // instead of the 5 used for plain panel changes. Three distinct poses must have been
        // recorded by then.
        w.StepUntil(() => w.Get<PlotSelectPhoto>() != null, 20, "the photo choice");
        Assert.Equal(3, result.PosesTaken.Distinct().Count());
        var data = GameDataManager.Instance;
        Assert.NotNull(data.Phote1);
        Assert.NotNull(data.Phote3);

        // The chosen photo goes to the photo studio; closing it brings the result's photo tools back.
        w.Step(2);
        w.Click(PlotRoadSteps.Photos + "OkBtn");
        w.Step(2);
        Assert.Same(data.Phote1, data._Sprite);
        Assert.NotNull(Makeover.Game.Core.Panels.PanelController.Instance.Get<Makeover.Game.Album.ScreenShootPanel>());
        w.Click("Env/Canvas/ScreenShootPanel/UI/Close");
        w.Step(2);
        Assert.Null(Makeover.Game.Core.Panels.PanelController.Instance.Get<Makeover.Game.Album.ScreenShootPanel>());
        Assert.NotNull(w.Get<PlotDressUpComplete>());
        Assert.True(w.Shows(Result + "ScreenShootPanel"));

        // Going home from the result must also remove the dress-up beneath it and bring the hub
        // back on its levels tab, where the card of level 1 now carries the complete icon.
        w.Click(Result + "ScreenShootPanel/HomeBtn");
        w.Step(2);
        Assert.Null(w.Get<PlotMainPanel>());
        var hub = w.Get<PlotSelectPanelNew>()!;
        Assert.True(hub.LevelBtn!.IsOn);
        Assert.True(hub.LevelItems.Single(i => i.pass.passID == 1).CompleteIcon.ActiveSelf);
        Assert.Empty(w.Errors);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_passes_with_the_look_it_asks_for_and_fails_with_its_default_look(int level)
    {
        using (var w = PlotScreenSteps.Boot())
        {
            w.OpenPlotEnd(level);
            w.EnterDressUp();
            w.WearBestLook();
            var result = w.FinishDressUp();
            Assert.True(result.Passed, $"level {level}: counts {string.Join(",", result.LabelTota)}");
            Assert.True(w.Data.GetPlotLevelComplete(level));
        }
        // The failing half runs in a second boot because the passing half has just saved the level
        // as complete. In the same game the completion check below would read true whatever the
        // default look scored.
        using (var w = PlotScreenSteps.Boot())
        {
            w.OpenPlotEnd(level);
            var dressUp = w.EnterDressUp();
            // The handler is called directly because nothing has been changed yet, so the OK
            // button is not offered and could not be clicked.
            dressUp.OnFinishDressUp();
            w.Step(3);
            var result = w.Get<PlotDressUpComplete>()!;
            Assert.False(result.Passed, $"level {level}'s default look passes");
            Assert.False(w.Data.GetPlotLevelComplete(level));
            w.Advance(PlotDressUpComplete.TypingSeconds + 0.1);
            Assert.Equal("Try Again", w.TextAt(Result + "Panel/OkBtn/Text"));
            // After a failed look the same button leads back to the dialogue instead of on to the
            // photos. The dress-up must be gone and IsFirstGame set, which is the state in which a
            // level starts afresh.
            w.Click(Result + "Panel/OkBtn");
            w.Step(2);
            Assert.NotNull(w.Get<PlotPanel>());
            Assert.Null(w.Get<PlotMainPanel>());
            Assert.True(w.Data.IsFirstGame);
        }
    }

    [Fact]
    public void The_OK_button_slides_in_once_a_sixth_category_is_changed_and_the_same_look_scores_the_same_again()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenPlotEnd(2);
        var dressUp = w.EnterDressUp();
        var categories = new[] { DressUp_BigEquipType.Hair, DressUp_BigEquipType.Color, DressUp_BigEquipType.Coat, DressUp_BigEquipType.Paint, DressUp_BigEquipType.Shoes, DressUp_BigEquipType.Socks };
        // Five of the six categories are changed before the first check and the sixth after it, to
        // hit the exact threshold. Offered leaves out locked items and the none item, so index 0
        // is an item that can really be put on and counted.
        foreach (var category in categories[..5]) w.Tap(w.Offered(category)[0].ID);
        w.Advance(0.5);
        Assert.Equal(5, w.Plot._GameData.DressUpCount);
        Assert.False(dressUp.OkOffered);
        Assert.False(w.Shows(DressUp + "UI/BottomMenu/OkBtn"));
        w.Tap(w.Offered(categories[5])[0].ID);
        w.Advance(0.5);
        Assert.True(dressUp.OkOffered);
        // The last argument is a tolerance: the button may rest up to 1 away from OkShownX and
        // still count as having arrived.
        Assert.Equal(PlotMainPanel.OkShownX, w.Node(DressUp + "UI/BottomMenu/OkBtn").AnchoredPosition.X, 1f);
        Assert.True(w.Shows(DressUp + "UI/BottomMenu/OkBtn/OkBtn"));

        // The counts are copied before the result panel is closed and reopened, so the later
        // comparison has its own record of the first scoring.
        var first = w.FinishDressUp().LabelTota.ToArray();
        w.Get<PlotDressUpComplete>()!.Close();
        w.Step();
        w.Panels.Open<PlotDressUpComplete>(0);
        w.Step(2);
        Assert.Equal(first, w.Get<PlotDressUpComplete>()!.LabelTota);
    }

    /// <summary>Conditions as (label, quantity); worn items as label lists; the counts and the verdict.</summary>
    public static TheoryData<(int Label, int Quantity)[], int[][], int[], bool> Scores => new()
    {
        { [(1, 2), (20, 1)], [[1, 20], [1], [3]], [2, 1], true },
        { [(1, 3), (20, 1)], [[1, 20], [1], [3]], [2, 1], false },                 // one short of a quantity fails the level
        { [(1, 1), (2, 1), (3, 1)], [[0]], [1, 1, 1], true },                      // 0 counts for every condition
        { [(5, 1)], [[5, 5, 5]], [1], true },                                      // a repeated label counts once
        { [(5, 2)], [[5, 5, 5]], [1], false },
        { [(7, 1), (7, 2)], [[7], [7, 9]], [2, 2], true },                         // two conditions on one label count apart
        { [(9, 0), (10, -1)], [], [0, 0], true },                                  // quantity 0 or less is always met
        { [], [[1], [2]], [], true },                                              // no conditions: passes
        { [(22, 1), (42, 1)], [[22, 42]], [1, 1], true },                          // one item meets two conditions
    };

    /// <summary>
    /// In the first row the conditions ask for label 1 twice and label 20 once. The items carry {1,
    /// 20}, {1} and {3}, so label 1 is found on two items and label 20 on one. The counts are 2 and
    /// 1, both quantities are reached, and the look passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scores))]
    public void A_look_scores_one_per_worn_item_per_condition_and_passes_when_every_quantity_is_reached(
        (int Label, int Quantity)[] conditions, int[][] worn, int[] counts, bool passes)
    {
        // Rows are built in the order of the conditions, and the expected counts are compared by
        // position, so counts[i] belongs to conditions[i]. Only the label and the quantity come
        // from the test data; the IDs simply run from 1.
        var rows = conditions.Select((c, i) => new DressUp_conditions { ID = i + 1, passLabel1 = c.Label, quanPasslabel1 = c.Quantity }).ToList();
        var labels = worn.Select(l => (IReadOnlyList<int>?)l).ToList();
        var scored = PlotScoring.CountLabels(rows, labels);
        Assert.Equal(counts, scored);
        Assert.Equal(passes, PlotScoring.AllConditionsMet(rows, scored));
        Assert.Equal(scored, PlotScoring.CountLabels(rows, labels)); // the same look scores the same
    }

    [Fact]
    public void Makeup_counts_like_dress_items_so_a_level_can_pass_on_its_makeup()
    {
        var rows = new List<DressUp_conditions> { new() { passLabel1 = 20, quanPasslabel1 = 2 } };
        // Label 20 is on two of the lists, which reaches the quantity of 2 without a dress item.
        // The null entry is an item without labels, and counting has to get past it without
        // failing.
        var makeupOnly = new List<IReadOnlyList<int>?> { new[] { 20 }, new[] { 20, 7 }, null };
        Assert.True(PlotScoring.AllConditionsMet(rows, PlotScoring.CountLabels(rows, makeupOnly)));
    }

    [Fact]
    public void The_tabs_show_the_levels_categories_and_the_locked_ones_open_after_their_video_for_good()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenPlotEnd(1); // level 1 offers no one-piece dress and no accessory
        w.EnterDressUp();
        var tabs = w.Plot.Dic_PlotMenuItemParent;
        // The nine tabs include those the level does not use. A category with nothing to offer
        // keeps its entry in the dictionary and only has its node switched off, so look at
        // ActiveSelf and not at the count.
        Assert.Equal(9, tabs.Count);
        Assert.False(tabs[DressUp_BigEquipType.Dress].transform.ActiveSelf);
        Assert.False(tabs[DressUp_BigEquipType.Acc].transform.ActiveSelf);
        Assert.True(tabs[DressUp_BigEquipType.Hair].transform.ActiveSelf);
        Assert.True(w.Plot.Dic_PlotDressUpItemParent[DressUp_BigEquipType.Hair].Shown);
        w.Get<PlotMainPanel>()!.OnBack();
        w.Step(2);

        w.Data.PlotLevel = GameData.FreeModeLevel;
        w.Panels.Open<PlotMainPanel>();
        w.Step(2);
        // The dictionary was fetched before the dress-up was closed and is read again after it
        // reopened. This works only while the game goes on using the same dictionary object
        // instead of assigning a new one.
        var dress = tabs[DressUp_BigEquipType.Dress];
        Assert.True(dress.transform.ActiveSelf);
        Assert.True(dress.IsLocked);
        Assert.True(dress.transform.Require("ads").ActiveSelf);
        // With no video ready, tapping the locked tab must leave the open group on Hair. Only the
        // second tap, with a video that is watched to the end, unlocks the tab and opens its group
        // in place of Hair.
        w.VideosReady(false);
        dress.OnClicked();
        w.Step(2);
        Assert.Equal(DressUp_BigEquipType.Hair, w.Plot.currentOpenGroup);
        w.VideosReady(true);
        dress.OnClicked();
        w.Step(2);
        w.WatchVideoToTheEnd();
        Assert.False(dress.IsLocked);
        Assert.Equal(DressUp_BigEquipType.Dress, w.Plot.currentOpenGroup);
        Assert.True(w.Plot.Dic_PlotDressUpItemParent[DressUp_BigEquipType.Dress].Shown);
        Assert.False(w.Plot.Dic_PlotDressUpItemParent[DressUp_BigEquipType.Hair].Shown);
        // Saving an unlock that is already stored must not add it twice, so the list still has one
        // entry.
        w.Data.SetUnlockBigTypeList((int)DressUp_BigEquipType.Dress);
        Assert.Equal([(int)DressUp_BigEquipType.Dress], w.Data.GetUnlockBigTypeList());
    }

    [Fact]
    public void Thumbnails_show_where_their_item_is_offered_and_a_locked_one_is_unlocked_by_its_video_without_being_worn()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenPlotEnd(3);
        w.EnterDressUp();
        var items = w.Plot.Dic_DressObjectAllItem.Values;
        foreach (var thumb in w.Plot.Dic_PlotAllDressUpItem.Values.OfType<PlotDressUpItem>())
        {
            var plots = thumb.dressObject.Appear!.plots;
            // A 0 in plots offers the item in each level, and otherwise the level's own number
            // must be listed. In level 3, plots of {0} or {2, 3} show the thumbnail and {1, 2}
            // hides it. Items flagged isShowStore stay hidden here in either case.
            var offered = plots.Contains(0) || plots.Contains(3);
            Assert.Equal(!thumb.dressObject.isShowStore && offered, thumb.Visible);
            // Despite its name, a true isUnlock in the table means that the item starts out locked
            // behind a video.
            Assert.Equal(thumb.dressObject.isUnlock, thumb.isAdLocked);
        }

        var locked = w.Plot.Dic_PlotAllDressUpItem.Values.OfType<PlotDressUpItem>().First(t => t.isAdLocked && t.Visible);
        // The first tap comes without a video ready: it must raise one toast and leave the item
        // locked.
        w.VideosReady(false);
        locked.OnClicked();
        Assert.Equal(1, w.ActiveToasts);
        Assert.True(locked.isAdLocked);
        w.VideosReady(true);
        locked.OnClicked();
        w.Step(2);
        w.WatchVideoToTheEnd();
        Assert.False(locked.isAdLocked);
        Assert.False(locked.ADS.ActiveSelf);
        Assert.Equal([locked.dressObject.ID], w.Data.GetPlotDress());
        // The outfit dictionary must not contain the item, because watching the video only unlocks
        // it. The player still has to tap the thumbnail again to wear it.
        Assert.False(w.Plot.Dic_PlotSpineData.ContainsKey(locked.dressObject.ID));
        w.Data.SetPlotDress(locked.dressObject.ID);
        Assert.Equal([locked.dressObject.ID], w.Data.GetPlotDress());

        // A store-only item shows once its id is in the unlock list.
        var storeOnly = items.First(i => i.isShowStore);
        Assert.False(w.Thumb(storeOnly.ID).Visible);
        w.Data.SetPlotDress(storeOnly.ID);
        // The dress-up is left and opened again so that visibility is worked out with the new id
        // in the saved list. The thumbnail is then looked up afresh by its id.
        w.Get<PlotMainPanel>()!.OnBack();
        w.Step(2);
        w.Data.PlotLevel = GameData.FreeModeLevel;
        w.Panels.Open<PlotMainPanel>();
        w.Step(2);
        Assert.True(w.Thumb(storeOnly.ID).Visible);
        Assert.False(w.Thumb(storeOnly.ID).isAdLocked);
    }

    [Fact]
    public void Free_dress_up_goes_straight_in_the_first_time_and_later_asks_to_keep_or_restart_the_saved_outfit()
    {
        // The first visit saves an outfit with one bag item in it. That item serves as the marker
        // for the later visits: if it is in the outfit dictionary the saved look was kept, and if
        // it is missing the look was restarted.
        using var w = PlotScreenSteps.Boot();
        const string entry = PlotScreenSteps.Hub + "FreedomPanelA/Content/DressUp/FreedomItemA/bg";
        w.OpenHub();
        w.Advance(1);
        w.Click(entry);
        w.StepUntil(() => w.Get<PlotMainPanel>() != null, 5, "the free dress-up");
        w.Step(2);
        Assert.Equal(GameData.FreeModeLevel, w.Data.PlotLevel);
        Assert.False(w.Data.IsFirstFreeDressUp);
        Assert.Contains("first_startdressup", AnalyticsController.Instance.SentEvents);
        Assert.Equal("Take Photo", w.TextAt(DressUp + "UI/BottomMenu/OkBtn/OkBtn/Text"));
        var own = w.Offered(DressUp_BigEquipType.Bag)[0].ID;
        w.Tap(own);
        w.Get<PlotMainPanel>()!.OnFinishDressUp(); // saves the free outfit
        w.Step(2);
        // Picking a backdrop closes the backdrop window, which opens together with the free
        // result, before the home handler is called.
        w.Get<PlotBackMupPanel>()!.Items[0].OnItemClicked();
        w.Step(2);
        w.Get<PlotDressUpComplete>()!.OnHomeClicked();
        w.Step(2);
        Assert.NotNull(w.Get<PlotGoodReputationPanel>()); // until the player rated once
        w.Panels.Close(nameof(PlotGoodReputationPanel));
        w.Step(2);

        // NoBtn keeps the outfit and YesBtn restarts it. The keeping case comes first, while the
        // saved outfit still contains the marker item; after a restart there would be nothing left
        // to recognise.
        foreach (var (button, keeps) in new[] { ("NoBtn", true), ("YesBtn", false) })
        {
            w.Get<PlotSelectPanelNew>()!.OnDressUpClicked();
            Assert.True(w.Shows(PlotScreenSteps.Hub + "DelectPanel"));
            w.Click(PlotScreenSteps.Hub + "DelectPanel/Image/" + button);
            w.StepUntil(() => w.Get<PlotMainPanel>() != null, 5, "the free dress-up");
            w.Step(2);
            Assert.Equal(keeps, w.Plot.Dic_PlotSpineData.ContainsKey(own));
            w.Get<PlotMainPanel>()!.OnBack();
            w.Step(2);
        }
        // The close button is the third answer: it dismisses the question and starts nothing, so
        // no dress-up may appear even after some frames.
        w.Get<PlotSelectPanelNew>()!.OnDressUpClicked();
        w.Click(PlotScreenSteps.Hub + "DelectPanel/Image/CloseBtn");
        w.Step(3);
        Assert.False(w.Shows(PlotScreenSteps.Hub + "DelectPanel"));
        Assert.Null(w.Get<PlotMainPanel>());
    }

    [Fact]
    public void The_free_cards_start_their_games_through_their_routes()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub();
        w.Advance(1);
        // A level other than the free one is set beforehand, so that the later check can tell that
        // the spa card really switched PlotLevel to free mode.
        w.Data.PlotLevel = 4;

        hub.OnHandSpaClicked();
        w.Step(2);
        Assert.NotNull(Makeover.Game.Core.Panels.PanelController.Instance.Get<Makeover.Game.Handspa.HandPanel>());
        Makeover.Game.Core.Panels.PanelController.Instance.Close(nameof(Makeover.Game.Handspa.HandPanel));
        hub = w.OpenHub();

        // Challenge is set on purpose, to show that the spa card puts the game type back to
        // Normal.
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        hub.OnSpaClicked();
        w.Step(2);
        Assert.NotNull(Makeover.Game.Core.Panels.PanelController.Instance.Get<SpaMianPanel>());
        Assert.Equal(GameData.FreeModeLevel, w.Data.PlotLevel);
        Assert.Equal(GameTypeCon.GameType.Normal, GameTypeCon.Instance.gameType);
        Assert.Contains("startspa", AnalyticsController.Instance.SentEvents);

        // A route filled later launches its card: the manicure keeps the level of the moment.
        var opened = new List<string>();
        var exits = PlotExits.Of(w.Host);
        // The routes are replaced by recorders that only note their name, so the test sees which
        // route a card calls without a real game opening.
        exits.OpenManicure = () => opened.Add("manicure");
        exits.OpenHeadSpa = () => opened.Add("head spa");
        var again = w.OpenHub();
        // Set to 4 again after the hub has opened, because the spa card had changed it. The
        // manicure card must leave the 4 alone, while the hair spa card below must replace it with
        // the free level.
        w.Data.PlotLevel = 4;
        again.OnManicureClicked();
        Assert.Equal(4, w.Data.PlotLevel);
        again = w.OpenHub();
        again.OnHairSpaClicked();
        Assert.Equal(["manicure", "head spa"], opened);
        Assert.Equal(GameData.FreeModeLevel, w.Data.PlotLevel);
        // The first start of the hair spa is reported under the first_ name only; the plain event
        // must not be sent as well.
        Assert.Contains("first_starthairspa", AnalyticsController.Instance.SentEvents);
        Assert.DoesNotContain("starthairspa", AnalyticsController.Instance.SentEvents);
    }

    [Fact]
    public void The_free_result_offers_the_backdrops_and_a_locked_one_is_unlocked_once_by_its_video()
    {
        using var w = PlotScreenSteps.Boot();
        w.Data.PlotLevel = GameData.FreeModeLevel;
        w.Panels.Open<PlotMainPanel>();
        w.Step(2);
        // In free play there is no verdict: finishing opens the result with its photo tools
        // showing and its text panel hidden, and the backdrop window along with it.
        w.Get<PlotMainPanel>()!.OnFinishDressUp();
        w.Step(3);
        var window = w.Get<PlotBackMupPanel>()!;
        Assert.NotNull(window);
        Assert.Equal(w.Plot.Dic_BackMup.Count, window.Items.Count);
        Assert.True(w.Plot.Dic_BackMup.Count >= 8);
        var result = w.Get<PlotDressUpComplete>()!;
        Assert.True(w.Shows(Result + "ScreenShootPanel"));
        Assert.False(w.Shows(Result + "Panel"));
        Assert.True(result.dragPlayer!.IsCanDrag);

        var free = window.Items.First(i => !i.Locked);
        free.OnItemClicked();
        w.Step(2);
        Assert.Null(w.Get<PlotBackMupPanel>());
        // The choice is kept in two places, the saved data and the FrameID of the current outfit,
        // and both must carry the same ID.
        Assert.Equal(free.record.ID, w.Data.BackMup);
        Assert.Equal(free.record.ID, w.Plot._GameData.FrameID);
        Assert.True(w.Shows(Result + "BG"));
        Assert.NotNull(w.Node(Result + "BG").RequireComponent<Makeover.Engine.UI.Image>().Sprite);

        result.OnBackMupClicked();
        w.Step(2);
        var locked = w.Get<PlotBackMupPanel>()!.Items.First(i => i.Locked);
        w.VideosReady(true);
        // Unlike a dress item, a backdrop is put to use as soon as its video ends: it becomes the
        // current one and its ID goes into the unlock list.
        locked.OnLockClicked();
        w.Step(2);
        w.WatchVideoToTheEnd();
        Assert.Equal(locked.record.ID, w.Data.BackMup);
        Assert.Equal([locked.record.ID!], w.Data.GetPlotBackMup());
        // Storing the same backdrop a second time must leave a single entry.
        w.Data.SetPlotBackMup(locked.record.ID!);
        Assert.Equal([locked.record.ID!], w.Data.GetPlotBackMup());
        result.OnBackMupClicked();
        w.Step(2);
        // The item is looked up again by ID in the newly opened window, so its unlocked state
        // comes from what was saved and not from the item tapped before.
        var again = w.Get<PlotBackMupPanel>()!.Items.Single(i => i.record.ID == locked.record.ID);
        Assert.False(again.Locked);
        Assert.True(again.bg.Enabled);
    }

    [Fact]
    public void The_backdrop_window_goes_with_its_result()
    {
        using var w = PlotScreenSteps.Boot();
        w.Data.PlotLevel = GameData.FreeModeLevel;
        // Marks the player as having rated, so that the rating panel does not come up over the hub
        // and take the tap at the end.
        w.Data.IsHadGood = true;
        w.Panels.Open<PlotMainPanel>();
        w.Step(2);
        w.Get<PlotMainPanel>()!.OnFinishDressUp();
        w.Step(3);
        Assert.NotNull(w.Get<PlotBackMupPanel>());
        w.Get<PlotDressUpComplete>()!.OnHomeClicked();
        w.Step(3);
        Assert.Null(w.Get<PlotBackMupPanel>());
        w.Click(PlotScreenSteps.Hub + "FreedomPanelA/Content/MakeUp/FreedomItemA/bg"); // the hub takes taps again
    }

    [Fact]
    public void The_figure_drags_within_its_bounds_and_the_photo_tools_hide_while_it_moves()
    {
        using var w = PlotScreenSteps.Boot();
        w.Data.PlotLevel = GameData.FreeModeLevel;
        w.Panels.Open<PlotMainPanel>();
        w.Step(2);
        w.Get<PlotMainPanel>()!.OnFinishDressUp();
        w.Step(3);
        // Choosing a backdrop closes the window that lies over the result, which leaves the figure
        // free to be dragged.
        w.Get<PlotBackMupPanel>()!.Items[0].OnItemClicked();
        w.Step(2);
        var drag = w.Get<PlotDressUpComplete>()!.dragPlayer!;
        var tools = w.Node(Result + "ScreenShootPanel");
        // The drag is far longer than the allowed range, so the offset must stop exactly at the
        // corner of minX and maxY. The opposite drag further down checks the corner of maxX and
        // minY in the same way.
        w.Headless.Drag(Result + "Player/DragPlayer", new System.Numerics.Vector2(-5000, 5000), 5);
        w.Step(2);
        Assert.Equal(new System.Numerics.Vector2(DragPlayer.minX, DragPlayer.maxY), drag.Offset);
        // Read once the drag has ended, when the tools must be visible again.
        Assert.True(tools.ActiveSelf);
        Assert.False(drag.Dragging);
        w.Headless.Drag(Result + "Player/DragPlayer", new System.Numerics.Vector2(5000, -5000), 5);
        Assert.Equal(new System.Numerics.Vector2(DragPlayer.maxX, DragPlayer.minY), drag.Offset);
    }

    [Fact]
    public void The_photo_choice_sends_the_first_photo_untouched_and_the_card_turned_on_last()
    {
        using var w = PlotScreenSteps.Boot();
        var data = GameDataManager.Instance;
        // Three separate sprites are needed because Assert.Same compares references. Their equal
        // size and content do not matter.
        data.Phote1 = Makeover.Engine.Graphics.Sprite.FromTexture(new Makeover.Engine.Graphics.PixelBuffer(4, 4));
        data.Phote2 = Makeover.Engine.Graphics.Sprite.FromTexture(new Makeover.Engine.Graphics.PixelBuffer(4, 4));
        data.Phote3 = Makeover.Engine.Graphics.Sprite.FromTexture(new Makeover.Engine.Graphics.PixelBuffer(4, 4));
        w.Data.PlotLevel = 1;
        var choice = w.Panels.Open<PlotSelectPhoto>()!;
        w.Step(2);
        Assert.Same(data.Phote1, choice.ChosenPhoto);
        // The indexes count from 0, so 1 is the second photo and 2 the third. Turning 1 off after
        // 2 was turned on must not disturb the choice, which stays on Phote3.
        choice.OnPhotoToggled(1, true);
        choice.OnPhotoToggled(2, true);
        choice.OnPhotoToggled(1, false);
        Assert.Same(data.Phote3, choice.ChosenPhoto);
        var sent = new List<int>();
        // The recorder takes the place of the studio and keeps the origin number it is given,
        // which must be PhotoOrigin, sent once.
        PlotExits.Of(w.Host).OpenPhotoStudio = sent.Add;
        choice.OnOkClicked();
        w.Step(2);
        Assert.Same(data.Phote3, data._Sprite);
        Assert.Equal([PlotSelectPhoto.PhotoOrigin], sent);
        Assert.Null(w.Get<PlotSelectPhoto>());
    }

    [Fact]
    public void The_store_button_of_free_play_comes_back_through_the_end_panel_instead_of_a_dialogue()
    {
        using var w = PlotScreenSteps.Boot();
        w.Data.PlotLevel = GameData.FreeModeLevel;
        w.Panels.Open<PlotMainPanel>();
        w.Step(2);
        // The store button closes in on the end panel even in free play. Going back from there
        // must return to the dress-up, since free play has no dialogue to return to.
        w.Get<PlotMainPanel>()!.OnStoreClicked();
        w.Step(2);
        Assert.NotNull(w.Get<PlotEndPanel>());
        w.Click(End + "BackBtn");
        w.Step(3);
        Assert.Null(w.Get<PlotPanel>());
        Assert.NotNull(w.Get<PlotMainPanel>());

        // The free studio's store button likewise comes back to the studio.
        Makeover.Game.Makeup.StudioExits.Of(w.Host).PlotEnd();
        w.Step(2);
        w.Get<PlotEndPanel>()!.OnBackClicked();
        w.Step(2);
        Assert.NotNull(Makeover.Game.Core.Panels.PanelController.Instance.Get<Makeover.Game.Makeup.MainPanel>());
        Assert.Null(w.Get<PlotPanel>());
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Going_from_the_free_dress_up_through_the_end_panel_keeps_the_saved_free_outfit()
    {
        using var w = PlotScreenSteps.Boot();
        w.Data.PlotLevel = GameData.FreeModeLevel;
        // Lifts the end panel's lock, so that its dress-up button can lead back in.
        w.Data.IsUnLockPlotDress = true;
        w.Panels.Open<PlotMainPanel>();
        w.Step(2);
        var own = w.Offered(DressUp_BigEquipType.Bag)[0].ID;
        w.Tap(own);
        // The outfit is saved explicitly, because this road leaves through the store button and
        // not through the OK button that saves it.
        SpineTool.Instance.SaveDressUpData();
        Assert.True(w.Data.IsFirstGame); // the free face was never confirmed
        // IsFirstGame is still true when the end panel is passed, and in free play that flag must
        // not cause the saved outfit to be thrown away.
        w.Get<PlotMainPanel>()!.OnStoreClicked();
        w.Step(2);
        w.Get<PlotEndPanel>()!.OnDressUpClicked();
        w.StepUntil(() => w.Get<PlotMainPanel>() != null, 5, "the free dress-up");
        w.Step(2);
        Assert.True(w.Plot.Dic_PlotSpineData.ContainsKey(own));
    }

    [Fact]
    public void The_end_panel_locks_the_dress_up_until_the_makeup_is_done_and_hints_only_in_level_1()
    {
        using var w = PlotScreenSteps.Boot();
        var end = w.OpenPlotEnd(1, makeupDone: false);
        Assert.True(end.DressUpLocked);
        Assert.True(w.Shows(End + "BtnPanel/MakeUpBtn/finger"));
        Assert.False(w.Shows(End + "BtnPanel/DressUpBtn/finger"));
        Assert.True(w.Shows(End + "BtnPanel/DressUpBtn/StartBtn/Lock"));
        // A click on the locked button must not open the dress-up, even after several frames.
        w.Click(End + "BtnPanel/DressUpBtn/StartBtn");
        w.Step(3);
        Assert.Null(w.Get<PlotMainPanel>());
        Assert.False(w.Data.IsFirstClicklevel1Dressup);
        end.Close();
        w.Step();

        // makeupDone defaults to true, so this opening differs from the first in two ways: the
        // lock is gone because of the makeup, and the finger is gone because the level is not 1.
        w.OpenPlotEnd(2);
        Assert.False(w.Shows(End + "BtnPanel/MakeUpBtn/finger"));
        Assert.False(w.Shows(End + "BtnPanel/DressUpBtn/StartBtn/Lock"));
        w.Click(End + "BackBtn");
        w.Step(2);
        Assert.NotNull(w.Get<PlotPanel>());
    }

    [Fact]
    public void A_level_unlocked_through_its_lock_starts_as_a_story_level_even_after_a_challenge()
    {
        using var w = PlotScreenSteps.Boot();
        var hub = w.OpenHub(PlotSelectPanelNew.LevelsTabArgument);
        hub.ShowLevelList(true);
        w.Step();
        // The leftover challenge type is set before the card is tapped. Unlocking by video starts
        // the level at once, and that path has to reset the type to Normal just as a normal start
        // would.
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        var card = hub.LevelItems.First(i => i.isAdLocked);
        w.VideosReady(true);
        card.OnLockClicked();
        w.Step(2);
        w.WatchVideoToTheEnd();
        Assert.NotNull(w.Get<PlotPanel>());
        Assert.Equal(GameTypeCon.GameType.Normal, GameTypeCon.Instance.gameType);
    }

    [Fact]
    public void The_equip_rules_find_their_dresser_whatever_was_made_first()
    {
        // Nothing else is requested from the game beforehand, so Of must supply the dresser by
        // itself.
        using var w = BootedGame.NotStarted();
        Assert.IsType<SpineTool>(DressUp_DressItemMgr.Of(w.Host).Dresser);
    }

    [Fact]
    public void Gaps_and_strays_in_the_tables_are_logged_and_the_road_goes_on()
    {
        using var w = PlotScreenSteps.Boot();
        var plot = w.Plot;
        // The tables are damaged before the end panel and the dress-up open, because the tabs and
        // thumbnails are built from them on the way in. The two made-up ids differ, so their log
        // entries can be told apart.
        plot.Dic_FileDressPath.Remove((int)DressUp_BigEquipType.Socks);        // a gap in the category keys
        plot.Dic_conditions.Remove(2);                                          // a level without conditions
        w.Data.SetPlotDress(987654);                                            // a saved unlock without a thumbnail
        plot.Dic_FileDressPath[(int)DressUp_BigEquipType.Bag].DeleteID = 987655; // a category whose none item is missing
        w.OpenPlotEnd(2);
        w.EnterDressUp();
        // One tab fewer than the usual nine. That Acc is still there shows that a missing key is
        // skipped and does not end the building of the tabs.
        Assert.Equal(8, plot.Dic_PlotMenuItemParent.Count);
        Assert.DoesNotContain(DressUp_BigEquipType.Socks, plot.Dic_PlotMenuItemParent.Keys);
        Assert.True(plot.Dic_PlotMenuItemParent.ContainsKey(DressUp_BigEquipType.Acc));
        Assert.Contains(w.Errors, e => e.Contains("no category 8", StringComparison.Ordinal));
        Assert.Contains(w.Errors, e => e.Contains("which has no tab", StringComparison.Ordinal));
        Assert.Contains(w.Log.Lines, l => l.Message.Contains("987654", StringComparison.Ordinal));
        Assert.Contains(w.Errors, e => e.Contains("987655", StringComparison.Ordinal));

        w.Get<PlotMainPanel>()!.OnFinishDressUp();
        w.Step(3);
        var result = w.Get<PlotDressUpComplete>()!;
        // Without conditions there is nothing to count, so the counts are empty and the level
        // passes, as in the scoring row with no conditions. The gap is still reported as an error.
        Assert.Empty(result.LabelTota);
        Assert.True(result.Passed);
        Assert.Contains(w.Errors, e => e.Contains("no conditions", StringComparison.Ordinal));
    }
}

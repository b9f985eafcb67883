/*
 * Drives a headless game through StudioSteps, clicks studio buttons by their scene paths and then
 * checks the panel controllers, the game data, the save storage and the recorded ad requests. The
 * tests that watch ads boot with the studio closed, install FakeAds on the host and only then open
 * it. Each test boots and disposes a game of its own.
 */
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Tests.Makeup;

/// <summary>The studio's top bar and the unlock of ad-locked items.</summary>
public class StudioButtonTests
{
    const string Top = StudioSteps.PanelPath + "/UI/Top";

    /// <summary>
    /// The back button sits inside the menu that Setbtn belongs to, so leaving takes two clicks
    /// with 30 steps between them; the last 3 steps run before the caller looks at the result.
    /// </summary>
    static void Back(BootedGame s)
    {
        s.Headless.Click(Top + "/Setbtn");
        s.Headless.Step(30);
        s.Headless.Click(Top + "/LeftBtn/MenuBG/Backbtn");
        s.Headless.Step(3);
    }

    [Theory]
    [InlineData(1000, typeof(PlotSelectPanelNew))]
    [InlineData(3, typeof(PlotEndPanel))]
    public void Back_leaves_for_the_hub_in_free_mode_and_for_the_plot_end_screen_in_a_level(int level, Type next)
    {
        using var s = StudioSteps.Boot(level: level);
        // Held in a local because s.Panel throws once no studio is open, and IsAlive is read after
        // the close.
        var studio = s.Panel;
        Back(s);
        Assert.Null(PanelController.Instance.Get<MainPanel>());
        Assert.False(studio.IsAlive);
        var controller = DressUp_PanelController.Instance;
        // Comparing two booleans checks both directions: at level 3 the hub must be absent and the
        // plot end screen present, at 1000 the reverse.
        Assert.Equal(next == typeof(PlotSelectPanelNew), controller.Get<PlotSelectPanelNew>() != null);
        Assert.Equal(next == typeof(PlotEndPanel), controller.Get<PlotEndPanel>() != null);
    }

    [Theory]
    [InlineData(1.0, 0)]
    [InlineData(3.5, 1)]
    public void Back_asks_for_an_interstitial_only_once_the_studio_has_been_open_a_while(double seconds, int expected)
    {
        using var s = StudioSteps.Boot(open: false);
        var ads = FakeAds.Install(s.Host);
        s.Open();
        // The two cases only bracket the waiting time: 1.0 must give no request and 3.5 exactly
        // one, with Back's 30 steps before its last click coming on top.
        s.Headless.Advance(seconds);
        Back(s);
        Assert.Equal(expected, ads.Interstitials.Count(n => n == "MakeupPanel"));
    }

    [Fact]
    public void Complete_saves_the_finished_face_and_moves_on()
    {
        using var s = StudioSteps.Boot(level: 2);
        Assert.False(s.Panel.completeButton!.Interactable);
        // Wear opens the tab of each item's category before clicking, so the ids can span
        // categories. The complete button must be dead before these six and live after them.
        foreach (var id in new[] { 122, 133, 163, 182, 192, 202 }) s.Wear(id);
        s.Headless.Step(3);
        Assert.True(s.Panel.completeButton!.Interactable);
        s.Headless.Click(Top + "/Complete_Slider/CompleteState");
        s.Headless.Step(3);

        var game = StudioSteps.Data._GameData;
        Assert.True(game.IsUnLockPlotDress);
        Assert.False(game.IsFirstGame);
        // The 2 in the file name is the plot level given to Boot.
        Assert.True(s.Host.Saves.FileExists("MakeUpDir/MakeUpDataSave2.data"));
        Assert.Null(PanelController.Instance.Get<MainPanel>());
        Assert.NotNull(DressUp_PanelController.Instance.Get<PlotEndPanel>());
    }

    [Fact]
    public void A_rewarded_video_unlocks_an_item_without_wearing_it()
    {
        using var s = StudioSteps.Boot(open: false);
        var ads = FakeAds.Install(s.Host);
        s.Open();
        var button = StudioSteps.Button(146);
        Assert.True(button.isAdLocked);
        // Clicking a locked item leads to the rewarded video: the item is unlocked and recorded in
        // the game data, but Piece stays null because nothing was put on the face.
        s.Wear(146);

        Assert.Equal(["MakeupPanelReward"], ads.Rewarded);
        Assert.False(button.isAdLocked);
        Assert.False(button.ADS!.ActiveSelf);
        Assert.Contains(146, StudioSteps.Data._GameData.GetDressItem());
        Assert.NotNull(PanelController.Instance.Get<AdsCongratulaPanel>());
        Assert.Null(StudioSteps.Piece(146));

        // The next visit finds it unlocked.
        PanelController.Instance.Close(nameof(AdsCongratulaPanel));
        s.Panel.Close();
        s.Headless.Step(2);
        s.Open();
        // Looked up again after reopening, not read from the earlier local, so the check covers
        // the button registered for this visit.
        Assert.False(StudioSteps.Button(146).isAdLocked);
    }

    [Fact]
    public void No_video_ready_keeps_the_item_locked_and_shows_one_toast()
    {
        using var s = StudioSteps.Boot(open: false);
        var ads = FakeAds.Install(s.Host);
        ads.VideoReady = false;
        s.Open();
        s.Wear(146);
        Assert.True(StudioSteps.Button(146).isAdLocked);
        // The toast is recognised by the text TextManager returns for 10018, so rewording it
        // doesn't break the test; a second toast with that text would.
        var toasts = s.Host.Find("Env/CanvasTips")!.GetComponentsInChildren<Text>()
            .Where(t => t.Value == TextManager.Instance.GetText(10018)).ToList();
        Assert.Single(toasts);
    }
}

/*
 * Plays the title screen as a player would: Start, a tap on a head, OK, and then the hub. The
 * tests read the result in three places: the nodes on screen, the stored head name and the
 * analytics events. Two of them launch the game again on the same data folder to see what
 * survives, which needs the key values flushed before the next launch. The last one follows the
 * stored head into the dialogue, down to the attachments of the heroine's skeleton.
 */
using Makeover.Engine;
using Makeover.Engine.Skeletons;
using Makeover.Engine.UI;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Services;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>The title screen, the head choice and the way to the hub.</summary>
public class TitleScreenTests
{
    const string Title = PlotScreenSteps.Title;
    const string Heads = Title + "Select/ToggleGroup/";

    /// <summary>
    /// Lets a second pass after the click, so callers find the heads already faded in.
    /// </summary>
    static void PressStart(BootedGame w)
    {
        w.Click(Title + "Start/StartBtn");
        w.Headless.Advance(1); // the heads' entrance
    }

    /// <summary>
    /// The reported name tells whether a head was tapped at all: untouched stores DefaultHead but
    /// reports NO, while tapping away and back stores the same head and reports DefaultHead.
    /// </summary>
    public static TheoryData<string, string[], string, string> HeadChoices => new()
    {
        // case, heads tapped in order, head stored, head reported
        { "untouched", [], "DefaultHead", "NO" },
        { "the left head", ["LeftHead"], "LeftHead", "LeftHead" },
        { "right, then left", ["RightHead", "LeftHead"], "LeftHead", "LeftHead" },
        { "away and back to the default", ["RightHead", "DefaultHead"], "DefaultHead", "DefaultHead" },
    };

    [Theory]
    [MemberData(nameof(HeadChoices))]
    public void Start_then_a_head_then_OK_stores_the_head_and_opens_the_hub_on_its_free_modes(string what, string[] taps, string stored, string reported)
    {
        using var w = PlotScreenSteps.Boot();
        Assert.True(w.Shows(Title + "Start/Logo"), what);
        Assert.False(w.Shows(Title + "Select"));
        Assert.Equal("Start", w.TextAt(Title + "Start/StartBtn/Text"));

        PressStart(w);
        Assert.False(w.Shows(Title + "Start"));
        Assert.Equal("Choose Your Look", w.TextAt(Title + "Select/Title/Text"));
        Assert.Equal("Continue", w.TextAt(Title + "Select/OkBtn/Text"));
        foreach (var head in taps) w.Click(Heads + head);

        // exactly the head that is on wears the chosen look
        foreach (var head in new[] { "DefaultHead", "LeftHead", "RightHead" })
        {
            // The head expected to be stored is also the one that must look chosen; the other two
            // must look unchosen, so a toggle left on by an earlier tap fails.
            var on = head == stored;
            Assert.Equal(on, w.Node(Heads + head).RequireComponent<Toggle>().IsOn);
            Assert.Equal(on, w.Shows(Heads + head + "/Kuang/Image"));
            Assert.Equal(on ? "StarSelect" : "StarUnSelect", w.Node(Heads + head + "/Star").RequireComponent<Image>().Sprite?.Name);
            Assert.Equal(on ? "SelectPlayerBg" : "UnSelectPlayerBg", w.Node(Heads + head).RequireComponent<Image>().Sprite?.Name);
            Assert.Equal(head, w.Node(Heads + head + "/Icon").RequireComponent<Image>().Sprite?.Name);
        }

        w.Click(Title + "Select/OkBtn");
        w.Headless.Step(2);
        Assert.Equal(stored, DressUp_GameDataMgr.Instance._GameData.GetHeadName());
        Assert.Null(w.Get<PlotStartPanel>());
        var hub = w.Get<PlotSelectPanelNew>();
        Assert.NotNull(hub);
        Assert.True(hub!.FreeDomBtn!.IsOn);
        var reports = w.AppParams("selecthead");
        // The first confirmation sends two reports: one under the first-time key, then the regular
        // one, both with the same value.
        Assert.Equal(2, reports.Count);
        Assert.Equal(reported, reports[0]["first_selectHead"]);
        Assert.Equal(reported, reports[1]["head"]);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_heads_take_taps_from_the_first_moment_of_their_entrance_and_settle_after_it()
    {
        using var w = PlotScreenSteps.Boot();
        var title = w.Get<PlotStartPanel>()!;
        w.Click(Title + "Start/StartBtn");
        var heads = new[] { title.Cg_DefaultHead!, title.Cg_LeftHead!, title.Cg_RightHead! };
        Assert.All(heads, g => Assert.True(g.Interactable && g.BlocksRaycasts));
        // Read straight after the click on Start, with no time advanced, so the last head is still
        // transparent and enlarged.
        Assert.True(heads[2].Alpha < 0.01f, "the last head is still waiting for its turn");
        Assert.True(heads[2].Node.LocalScale.X > 1.5f);

        w.Click(Heads + "RightHead"); // invisible yet, but it answers
        Assert.Equal("RightHead", title.HeadName);
        Assert.True(title.isSelectHead);

        // The heads start one step apart, so the third begins after two steps and needs one full
        // fade more; by then all three must be opaque and at normal scale.
        w.Headless.Advance(PlotStartPanel.HeadFadeStep * 2 + PlotStartPanel.HeadFadeSeconds);
        Assert.All(heads, g => Assert.Equal(1f, g.Alpha, 3));
        Assert.All(heads, g => Assert.Equal(1f, g.Node.LocalScale.X, 3));
    }

    /// <summary>
    /// The zh codes listed, with or without a region, give the CN logo; the other codes and an
    /// empty one give EN.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("zh-TW", "CN")]
    [InlineData("zh", "CN")]
    [InlineData("en-US", "EN")]
    [InlineData("fr", "EN")]
    [InlineData("", "EN")]
    public void The_logo_follows_the_system_language(string language, string logo)
    {
        // The language is set on the fresh host, before start-up opens the title screen.
        using var w = PlotScreenSteps.Boot(before: h => h.Platform.SystemLanguage = language);
        var image = w.Node(Title + "Start/Logo").RequireComponent<Image>();
        Assert.Equal(logo, image.Sprite?.Name);
        Assert.Equal(image.Sprite!.NativeSize, image.Node.Size); // the logo keeps its own size
    }

    [Fact]
    public void First_time_events_go_once_per_installation_and_the_others_every_launch()
    {
        // The three launches share this folder, which makes them launches of one installation.
        var root = HeadlessHost.NewScratchFolder("data");
        BootedGame? last = null;
        for (var launch = 1; launch <= 3; launch++)
        {
            var w = PlotScreenSteps.Boot(root);
            // Later launches open the promotion panel over the title; the player closes it first.
            if (launch > 1) w.Click("Env/CanvasWindows/MatrixPanel/CenterContent/quorinhestrel/bg/close");
            PressStart(w);
            w.Click(Title + "Select/OkBtn");
            w.Headless.Step(2);
            // Writes the saved values out, so that the next launch finds them.
            w.Host.KeyValues.Flush();
            last = w;
        }
        // Only the last game is disposed: Boot makes disposal delete the data folder, and doing
        // that earlier would take the saved values from the launches that follow.
        using (last)
        {
            Assert.Equal(2, last!.Events(AppAnalyticsServiceName, "homematrixbtn").Count);
            Assert.Single(last.Events(AppAnalyticsServiceName, "first_homematrixbtn"));
            // The events read through the last game cover all three launches, hence three
            // startgame but a single first_startgame.
            Assert.Equal(3, last.Events(AppAnalyticsServiceName, "startgame").Count);
            Assert.Single(last.Events(AppAnalyticsServiceName, "first_startgame"));
            var heads = last.AppParams("selecthead");
            // The first launch sends two selecthead reports and the two later ones send one each:
            // 2 + 1 + 1 = 4.
            Assert.Equal(4, heads.Count);
            Assert.Single(heads, p => p.ContainsKey("first_selectHead"));
            Assert.False(Makeover.Game.Core.Data.GameDataManager.Instance._GameData.IsFirstEnterGame);
        }
    }

    [Fact]
    public void The_chosen_head_is_kept_over_a_relaunch_on_the_head_choice_and_in_the_dialogue()
    {
        var root = HeadlessHost.NewScratchFolder("data");
        // Left undisposed because disposal would delete the folder that the second launch reads.
        var first = PlotScreenSteps.Boot(root);
        PressStart(first);
        first.Click(Heads + "LeftHead");
        first.Click(Title + "Select/OkBtn");
        first.Headless.Step(2);
        first.Host.KeyValues.Flush();

        using var w = PlotScreenSteps.Boot(root);
        w.Click("Env/CanvasWindows/MatrixPanel/CenterContent/quorinhestrel/bg/close"); // the promotion panel of a later launch
        PressStart(w);
        // No head has been tapped in this launch, so the toggles show what was loaded from the
        // saved values.
        foreach (var head in new[] { "DefaultHead", "LeftHead", "RightHead" })
        {
            var on = head == "LeftHead";
            Assert.Equal(on, w.Node(Heads + head).RequireComponent<Toggle>().IsOn);
            Assert.Equal(on, w.Shows(Heads + head + "/Kuang/Image"));
            Assert.Equal(on ? "SelectPlayerBg" : "UnSelectPlayerBg", w.Node(Heads + head).RequireComponent<Image>().Sprite?.Name);
        }
        w.Click(Title + "Select/OkBtn"); // confirming untouched keeps the stored head
        w.Headless.Step(2);
        Assert.Equal("LeftHead", DressUp_GameDataMgr.Instance._GameData.GetHeadName());

        // The heroine's figure in level 1's second line wears that head: its face and its own hair.
        w.OpenDialogue(1);
        // Waits until just past the text fade before pressing on to the next line.
        w.Headless.Advance(PlotItem.TextFadeSeconds + 0.05);
        var item = w.Get<PlotPanel>()!.plotCommand!.currentPlotItem;
        // Each kind of line has its own sub-panel, so the button's path is built from the current
        // item's node and its kind.
        w.Click(item.go.Path + "/" + PlotItem.SubPanels[(int)item.Kind] + "/BG/ContinueBtn");
        var line = w.Get<PlotPanel>()!.plotCommand!.currentPlotItem;
        Assert.Equal(UserType.player, line.Kind);
        var figure = w.Node(line.go.Path + "/PlayerPanel/bigpic").RequireComponent<SkeletonView>().Skeleton;
        // LeftHead as the stored name corresponds to the skin head2 on the figure.
        Assert.Equal("head2", figure.Skin?.Name);
        var chosen = figure.Data.FindSkin("head2")!;
        foreach (var slot in new[] { "TF_F", "TF_B", "TF_LIGHT" })
        {
            var s = figure.FindSlot(slot)!;
            // Same demands the very attachment object of the chosen skin, looked up by the slot's
            // index and its default attachment name; an equal-looking one from another skin would
            // fail.
            Assert.Same(chosen.GetAttachment(s.Index, s.Data.AttachmentName!), s.Attachment);
            Assert.True(s.IsVisible, slot);
            Assert.Equal(PlotSpineDressing.Shown, s.Color);
        }
    }

    const string AppAnalyticsServiceName = Makeover.Game.Services.Desktop.AppAnalyticsService.ServiceName;
}

/*
 * Covers the shared helpers for menu and list tweens, timers, links, sharing, copying, language
 * checks and button clicks. Animated helpers are started on nodes made under the Canvas, time is
 * then advanced, and positions or scales are compared with worked values. Helpers that reach
 * outside the game are judged by what the test platform recorded, such as opened links and shared
 * pictures. A new game is booted for each test, because xUnit constructs the class anew every
 * time.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;
using ToolBox = Makeover.Game.Core.Tools.Tools;

namespace Makeover.Game.Tests.Tools;

public sealed class ToolsTests : IDisposable
{
    readonly BootedGame _game = BootedGame.NotStarted();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use from the game's environment, which must exist; Env is null for a game
    /// booted without one.
    /// </summary>
    Node Canvas => _game.Env!.Require("Canvas");

    [Fact]
    public void The_settings_menu_drops_its_buttons_one_step_apart()
    {
        var buttons = Enumerable.Range(0, 3).Select(i => Canvas.CreateChild("B" + i).AddComponent<Button>()).ToArray();

        ToolBox.MenuUpToDown(buttons, 0.3f, -164, 147);
        _game.Advance(0.35);

        // Button i ends at -164 - 147 * i, so the third stands at -164 - 294 = -458. The 0.35 s
        // advance outlasts the 0.3 s duration, which is why no tween may be left over either.
        Assert.Equal([-164f, -311f, -458f], buttons.Select(b => b.Node.AnchoredPosition.Y));
        Assert.Equal(0, _game.Host.Tweens.Count);
    }

    [Fact]
    public void List_rows_slide_in_one_after_another()
    {
        var rows = Enumerable.Range(0, 3).Select(i => Canvas.CreateChild("R" + i)).ToArray();

        ToolBox.ToEnterAni(rows, 40, 0.2f, 0.1f);
        // Just past the 0.2 s slide of the first row. Later rows are held back by 0.1 s each, so
        // the third is still on its way and needs the further 0.3 s.
        _game.Advance(0.21);
        // ToArray takes the positions now; a lazy query would read them after the second advance
        // and find every row at its end.
        var atFirstEnd = rows.Select(r => r.AnchoredPosition.X).ToArray();
        _game.Advance(0.3);

        Assert.Equal(40, atFirstEnd[0], 0.01f);
        Assert.NotEqual(40, atFirstEnd[2]);
        Assert.All(rows, r => Assert.Equal(40, r.AnchoredPosition.X, 0.01f));
    }

    [Fact]
    public void A_bounce_repeats_until_it_is_killed()
    {
        var badge = Canvas.CreateChild("Badge");

        var bounce = ToolBox.BoundScale(badge, 1.2f, 0.25f, 0.1f);
        var scales = new List<float>();
        // Steps are a sixtieth of a second, so this samples four seconds, room for many rounds of
        // a 0.25 s bounce.
        for (var i = 0; i < 240; i++) { _game.Step(); scales.Add(badge.LocalScale.X); }
        bounce.Kill();

        // A negative loop count marks a tween that repeats without end, so it stays active until
        // the caller kills it.
        Assert.True(bounce.Loops < 0);
        Assert.InRange(scales.Max(), 1.15f, 1.2001f);
        // A single bounce spends only a few frames above 1.1; more than 20 such samples can only
        // come from repeated rounds.
        Assert.True(scales.Count(s => s > 1.1f) > 20, "it keeps bouncing round after round");
        Assert.False(bounce.IsActive);
    }

    [Fact]
    public void A_timer_runs_its_action_once_after_its_time()
    {
        var runs = 0;

        ToolBox.TimerSpawn(_game.Host, 0, 1, 0.5f, () => runs++);
        // Time is checked on both sides of the 0.5 s mark, at 0.45 s and 0.65 s, so a timer that
        // fires early and one that fails to fire both show up.
        _game.Advance(0.45);
        Assert.Equal(0, runs);
        _game.Advance(0.2);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_top_bar_moves_below_the_banner()
    {
        var bar = Canvas.CreateChild("Top");
        // Stretching first ties the bar to its parent's edges, so OffsetMax.Y then reads as the
        // distance of its top edge from the parent's top, here 165 down.
        bar.Stretch();

        ToolBox.SetTopMenuBannerPos(bar, -165);

        Assert.Equal(new Vector2(0, -165), bar.OffsetMax);
        Assert.False(ToolBox.IOSBangSreen());
    }

    /// <summary>
    /// Only http and https addresses get through. For the other schemes the call returns false, the
    /// platform receives nothing and a log line is written.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("market://details?id=x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_links_are_opened_and_a_refusal_is_logged(string link, bool opened)
    {
        Assert.Equal(opened, ToolBox.Instance.OpenURL(link));

        Assert.Equal(opened ? [link] : [], _game.Platform.OpenedLinks);
        Assert.Equal(!opened, _game.Log.Contains("was not opened"));
    }

    [Fact]
    public void The_store_page_opens_as_a_web_page()
    {
        Assert.True(ToolBox.OpenAppStore(_game.Host));

        Assert.Equal(["https://play.google.com/store/apps/details?id=" + ToolBox.ApplicationIdentifier], _game.Platform.OpenedLinks);
    }

    [Fact]
    public void Sharing_hands_the_picture_to_the_host()
    {
        Assert.True(ToolBox.Instance.ShareSprite("/data/gallery/a.png", "share", "share"));

        Assert.Equal(["/data/gallery/a.png"], _game.Platform.SharedPictures);
    }

    /// <summary>
    /// Mixes public fields with a property on purpose of coverage: the serializer skips fields
    /// unless IncludeFields is set, as it is on ToolsTestJson. Internal rather than private so that
    /// the generated context can name it.
    /// </summary>
    internal sealed class Row
    {
        public int id;
        public List<int> colours = new();
        public string? Name { get; set; }
    }

    [Fact]
    public void Clone_copies_every_element()
    {
        var list = new List<Row> { new() { id = 1, colours = [1, 2], Name = "a" } };

        var copy = ToolBox.Clone(list, ToolsTestJson.Default.ListRow);
        // Changing the source after the copy, including its nested list, shows that the copy
        // shares neither the row nor the colours.
        list[0].colours.Add(3);
        list[0].id = 9;

        var row = Assert.Single(copy);
        Assert.NotSame(list[0], row);
        Assert.Equal((1, "a"), (row.id, row.Name));
        Assert.Equal([1, 2], row.colours);
    }

    /// <summary>
    /// Tags with a region or a script count as Chinese alike, so the check cannot be a comparison
    /// with one exact code.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", true)]
    [InlineData("zh-Hant", true)]
    [InlineData("en", false)]
    [InlineData("ja", false)]
    public void Chinese_system_languages_are_told_apart(string code, bool chinese)
    {
        _game.Platform.SystemLanguage = code;

        Assert.Equal(chinese, Util.IsChieseFont(_game.Host));
    }

    [Fact]
    public void Click_registration_adds_only_real_actions_and_removes_them_all()
    {
        var button = Canvas.CreateChild("Ok").AddComponent<Button>();

        // A null action is ignored instead of being stored, so the count of 1 below comes from the
        // second call alone.
        Util.RegisterBtnOnClick(button, null);
        Util.RegisterBtnOnClick(button, () => { });
        Assert.Equal(1, button.OnClick.ListenerCount);
        Util.UnRegisterBtnOnClick(button);

        Assert.Equal(0, button.OnClick.ListenerCount);
        Assert.False(Util.SetActive(button.Node, false));
        Assert.False(button.Node.ActiveSelf);
    }
}

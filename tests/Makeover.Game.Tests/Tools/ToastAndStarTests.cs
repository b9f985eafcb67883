/*
 * Exercises the pooled toast and star effects on a test game whose time moves only when a test
 * advances it. The tests call the ToolBox methods with the game's host, then find the resulting
 * nodes in GamePool.Instance.Dic_Pool, where they are listed by layout path. Nodes stay in that
 * list after their effect ends and are merely inactive, so ActiveSelf tells a running effect from
 * a free one. Exact node counts hold only if the pool starts out empty.
 */
using System.Numerics;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Pool;
using Makeover.Game.Core.Sound;
using Makeover.Game.Tests.Tools;
using ToolBox = Makeover.Game.Core.Tools.Tools;

namespace Makeover.Game.Tests.Tools;

public sealed class ToastAndStarTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this initialiser gives every
    /// test its own game and Dispose ends it.
    /// </summary>
    readonly BootedGame _game = BootedGame.NotStarted();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A layout that was never spawned has no key in the pool. The fallback to an empty list lets a
    /// test assert that no toast exists, where indexing would throw.
    /// </summary>
    IReadOnlyList<Makeover.Engine.Scene.Node> Tips() => GamePool.Instance.Dic_Pool.GetValueOrDefault(ToolBox.TipLayout) ?? [];

    [Fact]
    public void A_toast_rises_from_below_the_centre_stays_and_goes_back_to_the_pool()
    {
        // The overload taking a number looks its text up in the loaded tables, so they must be in
        // place before the call.
        GameDataManager.Instance.LoadTables();

        ToolBox.TopToHide(_game.Host, 10018);

        var tip = Assert.Single(Tips());
        Assert.Same(_game.Env!.Require("CanvasTips"), tip.Parent);
        Assert.Equal("No video ready yet. Please try again later.", tip.Require<Text>("Text").Value);
        Assert.Equal(new Vector2(0, -100), tip.LocalPosition);
        // The local start of -100 is measured from the layer's centre at (360, 640), which gives a
        // height of 540.
        Assert.Equal(new Vector2(360, 540), tip.WorldPosition);

        _game.Advance(0.25);
        Assert.InRange(tip.LocalPosition.Y, 20, 100);
        _game.Advance(0.3);
        Assert.Equal(200, tip.LocalPosition.Y, 0.01f);
        Assert.True(tip.ActiveSelf);
        // This brings the toast to 1.10 s, still inside its stay. The next 0.2 s takes it to 1.30
        // s, past the end.
        _game.Advance(0.55);
        Assert.True(tip.ActiveSelf, "the toast stays 0.7 s after rising");
        _game.Advance(0.2);
        Assert.False(tip.ActiveSelf);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Two_quick_toasts_are_two_objects_and_a_later_one_reuses_a_free_one()
    {
        ToolBox.TopToHide(_game.Host, "one");
        _game.Advance(0.1);
        ToolBox.TopToHide(_game.Host, "two");

        Assert.Equal(2, Tips().Count);
        Assert.Equal(["one", "two"], Tips().Select(t => t.Require<Text>("Text").Value));
        // The second toast is now 1.3 s old and the first 1.4 s, so both have run out and are free
        // for reuse.
        _game.Advance(1.3);
        Assert.All(Tips(), t => Assert.False(t.ActiveSelf));

        ToolBox.TopToHide(_game.Host, "three");
        Assert.Equal(2, Tips().Count);
        // The first node ended its last run at 200, so reuse has to put it back at -100 as well as
        // replace its text.
        Assert.Equal(-100, Tips()[0].LocalPosition.Y, 0.01f);
        Assert.Equal("three", Tips()[0].Require<Text>("Text").Value);
    }

    [Fact]
    public void A_text_id_missing_from_the_table_raises_and_leaves_no_toast()
    {
        GameDataManager.Instance.LoadTables();

        Assert.Throws<KeyNotFoundException>(() => ToolBox.TopToHide(_game.Host, 99999));
        Assert.Empty(Tips());
    }

    [Fact]
    public void The_star_sparkles_once_below_the_middle_of_the_effects_layer_for_two_seconds()
    {
        ToolBox.CreateStar(_game.Host);

        var star = Assert.Single(GamePool.Instance.Dic_Pool[ConstCenter.Effect_Star]);
        Assert.Same(_game.Env!.Require("CanvasEffect"), star.Parent);
        // One world unit is 128 pixels here, so the star sits one unit below the centre.
        Assert.Equal(new Vector2(360, 640 - 128), star.WorldPosition);
        Assert.Equal(["once 0 " + AudioSourceManager.ClipPath(VideoEffect.shine)], _game.Audio.Calls);

        _game.Advance(1.9);
        Assert.True(star.ActiveSelf);
        _game.Advance(0.2);
        Assert.False(star.ActiveSelf);

        ToolBox.CreateStar(_game.Host);
        Assert.Same(star, Assert.Single(GamePool.Instance.Dic_Pool[ConstCenter.Effect_Star]));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_star_is_silent_when_the_sound_is_off()
    {
        GameDataManager.Instance._GameData.BGM = false;

        ToolBox.CreateStar(_game.Host);

        Assert.Empty(_game.Audio.Calls);
        Assert.Single(GamePool.Instance.Dic_Pool[ConstCenter.Effect_Star]);
    }

    [Fact]
    public void Without_the_layers_a_toast_or_star_is_logged_not_thrown()
    {
        // This second game is booted without the scene that holds CanvasTips and CanvasEffect, so
        // the layer lookup fails in both calls.
        using var game = BootedGame.NotStarted(withEnv: false);

        ToolBox.TopToHide(game.Host, "hello");
        ToolBox.CreateStar(game.Host);

        Assert.Contains(game.Errors, e => e.Contains("A toast needs the layer"));
        Assert.Contains(game.Errors, e => e.Contains("The star effect needs the layer"));
    }
}

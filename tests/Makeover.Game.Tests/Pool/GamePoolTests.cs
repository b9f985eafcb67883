/*
 * Exercises the pool that keeps effect nodes in a list per key and hands them out again once they
 * are inactive. Each test boots its own game with one small layout, takes nodes through Take,
 * gives them back with Recycle, at once or after a delay, and moves time with Advance or Step.
 * GamePool is reached through its shared Instance, so Pool and Take work on the same lists.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Pool;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests.Pool;

public sealed class GamePoolTests : IDisposable
{
    const string Key = "Effects/Spark";

    readonly BootedGame _game = BootedGame.NotStarted(new Dictionary<string, string>
    {
        ["Effects/Spark.json"] = """{ "name": "Spark", "size": [50, 50] }""",
    });

    public void Dispose() => _game.Dispose();

    GamePool Pool => GamePool.Instance;
    LayoutAsset Template => LayoutAsset.TryLoad(_game.Host, Key)!;
    Node Layer(string name) => _game.Env!.Require(name);

    Node Take(Node parent, float x = 100, float y = 200) => Pool.CreateObject(Key, Template, new Vector2(x, y), 0, parent)!;

    [Fact]
    public void Objects_in_use_are_not_handed_out_and_a_freed_one_is_reused_first()
    {
        var first = Take(Layer("CanvasEffect"));
        Pool.Recycle(first, 2f);
        _game.Advance(1);
        var second = Take(Layer("CanvasEffect"));
        Pool.Recycle(second, 2f);
        Assert.NotSame(first, second);

        // The first node is due back at 2 s, the second, taken at 1 s, at 3 s. This brings the
        // clock to 3.1 s, so both are free and list order decides which one is reused.
        _game.Advance(2.1);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        var third = Take(Layer("CanvasEffect"), 300, 400);

        Assert.Same(first, third);
        Assert.True(third.ActiveSelf);
        Assert.Equal(new Vector2(300, 400), third.WorldPosition);
        Assert.Equal(2, Pool.Dic_Pool[Key].Count);
    }

    [Fact]
    public void A_reused_object_keeps_the_parent_it_was_made_under()
    {
        var star = Take(Layer("CanvasEffect"));
        Pool.Recycle(star);

        var again = Take(Layer("CanvasTips"));

        Assert.Same(star, again);
        // The parent argument counts only when a node is made; on reuse CanvasTips is ignored.
        Assert.Same(Layer("CanvasEffect"), again.Parent);
    }

    [Fact]
    public void Hidden_objects_stay_active_and_are_not_reused()
    {
        var star = Take(Layer("CanvasEffect"));

        // Hiding sets the scale to zero but leaves the node active, and an active node counts as
        // in use, so the next Take makes a new one.
        Pool.HideAll(Key);

        Assert.True(star.ActiveSelf);
        Assert.Equal(Vector2.Zero, star.LocalScale);
        Assert.NotSame(star, Take(Layer("CanvasEffect")));
    }

    [Fact]
    public void Objects_destroyed_with_their_screen_are_dropped_not_handed_out()
    {
        var screen = Layer("Canvas").CreateChild("Screen");
        var star = Take(screen);
        Pool.Recycle(star);

        screen.Destroy();
        _game.Step();
        var fresh = Take(Layer("CanvasEffect"));

        Assert.NotSame(star, fresh);
        Assert.True(fresh.IsAlive);
        // The dead node must also leave the list, not merely be passed over.
        Assert.Equal([fresh], Pool.Dic_Pool[Key]);
    }

    [Fact]
    public void A_give_back_still_waiting_from_an_earlier_use_does_not_cut_the_next_use_short()
    {
        var star = Take(Layer("CanvasEffect"));
        Pool.Recycle(star, 2f);
        _game.Advance(0.5);
        star.SetActive(false); // its screen hid it early

        var again = Take(Layer("CanvasEffect"));
        Pool.Recycle(again, 2f);
        // The clock is now at 2.3 s: past the first give-back, due at 2 s, but before the second,
        // due at 2.5 s. The further 0.3 s passes that one.
        _game.Advance(1.8);

        Assert.Same(star, again);
        Assert.True(again.ActiveSelf, "the first use's give-back switched the second use off");
        _game.Advance(0.3);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void Without_a_template_nothing_is_made_and_the_reason_is_logged()
    {
        Assert.Null(Pool.CreateObject("Effects/None", LayoutAsset.TryLoad(_game.Host, "Effects/None"), Vector2.Zero, 0, Layer("CanvasEffect")));
        Assert.Contains(_game.Errors, e => e.Contains("Effects/None"));
    }

    [Fact]
    public void Clearing_forgets_lists_but_leaves_the_objects()
    {
        var star = Take(Layer("CanvasEffect"));

        Pool.Clear(Key);
        Pool.ClearAll();

        Assert.Empty(Pool.Dic_Pool);
        Assert.True(star.IsAlive && star.ActiveSelf);
        // A key without a list gives null rather than an exception.
        Assert.Null(Pool.FindUsable(Key));
    }
}

/*
 * Tests frame-by-frame sprite animation: which frame is shown when, which clock drives it, and
 * what happens at the end of a run. The generic Animation helper builds a node with an Image and
 * the animation under test, and Shown translates the image's current sprite back into a frame
 * number. Tests then step the host, with separate game and real time where the difference matters,
 * and compare frame numbers. The static index wrapping and the cloning of a component are checked
 * as well.
 */
using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Widgets;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests.Widgets;

public sealed class SpriteAnimationTests : IDisposable
{
    readonly BootedGame _game = BootedGame.NotStarted(new Dictionary<string, string>
    {
        ["Anim/f0.svg"] = BootedGame.Svg(),
        ["Anim/f1.svg"] = BootedGame.Svg(),
        ["Anim/f2.svg"] = BootedGame.Svg(),
        ["Anim/f3.svg"] = BootedGame.Svg(),
    });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds a new list on every access, so an animation owns the list it was given and Shown
    /// compares sprites, not lists.
    /// </summary>
    List<Sprite> Frames => Enumerable.Range(0, 4).Select(i => _game.Host.Sprites.Get("Anim/f" + i)).ToList();

    T Animation<T>(bool loop, int framerate = 20) where T : SpriteFrameAnimation, new()
    {
        var node = _game.Env!.Require("Canvas").CreateChild("Anim");
        var image = node.AddComponent<Image>();
        // Settings are filled in before the component joins the node, so whatever it does on being
        // added already sees the image, frames and rate.
        var anim = new T { animImage = image, isLoop = loop, framerate = framerate, frames = Frames };
        node.AddComponent(anim);
        return anim;
    }

    /// <summary>
    /// Gives -1 when the image shows a sprite that is not one of the four frames.
    /// </summary>
    int Shown(SpriteFrameAnimation anim) => Frames.IndexOf(anim.animImage!.Sprite!);

    [Fact]
    public void A_looping_animation_changes_frame_every_twentieth_of_a_real_second_even_while_the_game_is_paused()
    {
        // With a scale of 0 no game time passes; the animation keeps running because
        // ignoreTimeScale is left at its default here.
        _game.Host.Time.TimeScale = 0;
        var anim = Animation<SpriteAnimation>(loop: true);
        var shown = new List<(int Frame, double At)>();
        for (var i = 0; i < 60; i++)
        {
            // 1/100 s of real time a frame: each change lands on the first frame after 0.05 s.
            _game.Host.Step(0, 0.01f);
            var frame = Shown(anim);
            if (shown.Count == 0 || shown[^1].Frame != frame) shown.Add((frame, _game.Host.Time.RealtimeSinceStartup));
        }

        // At most six steps of 0.01 s pass per change, so 60 steps yield at least ten entries. The
        // sequence returns to 0 after 3.
        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3, 0, 1], shown.Select(s => s.Frame).Take(10));
        var gaps = shown.Zip(shown.Skip(1), (a, b) => b.At - a.At).ToArray();
        // A change falls on the fifth or sixth step, hence 0.05 to 0.06 s; the extra 0.0001
        // absorbs rounding.
        Assert.All(gaps, g => Assert.InRange(g, 0.05, 0.0601));
    }

    [Fact]
    public void With_game_time_a_paused_game_holds_the_frame()
    {
        _game.Host.Time.TimeScale = 0;
        var anim = Animation<SpriteAnimation>(loop: true);
        anim.ignoreTimeScale = false;

        for (var i = 0; i < 30; i++) _game.Host.Step(BootedGame.StepSeconds);

        Assert.Equal(0, Shown(anim));
    }

    [Fact]
    public void A_one_shot_animation_stops_on_its_last_frame_hides_its_background_and_plays_again_from_the_start()
    {
        var anim = Animation<SpriteAnimation>(loop: false);
        var bg = _game.Env!.Require("Canvas").CreateChild("Bg");
        bg.Stretch();
        // On a stretched node a size delta of -400 means 400 less than the parent, so 880 of the
        // 1280 pixels.
        bg.SizeDelta = new Vector2(0, -400);
        anim.BGTR = bg;

        // Four frames at 20 a second need about 0.2 s, so the run is well over by now.
        _game.Advance(0.5);

        Assert.False(anim.Enabled);
        Assert.Equal(3, Shown(anim));
        Assert.False(bg.ActiveSelf);
        // Shorter than the screen at its start, the background was pinned to its lower-left corner.
        Assert.Equal(Vector2.Zero, bg.OffsetMin);
        Assert.Equal(new Vector2(SpriteAnimation.BackgroundWidth, 1280), bg.OffsetMax);

        anim.Play();
        Assert.True(anim.Enabled);
        // No step lies between Play and this check: the first frame has to be on the image as soon
        // as Play returns.
        Assert.Equal(0, Shown(anim));
    }

    [Fact]
    public void A_button_animation_that_ends_notes_it_in_the_log_and_a_backwards_one_starts_from_the_end()
    {
        // A negative rate walks the list downwards at the same pace, so the run ends on frame 0
        // and its beginning is frame 3, the last index.
        var anim = Animation<ButtonSpriteAnimation>(loop: false, framerate: -20);
        anim.frameIndex = 3;

        _game.Advance(0.5);

        Assert.Equal(0, Shown(anim));
        Assert.False(anim.Enabled);
        Assert.Contains(_game.Log.Lines, l => l.Message == "log");
        anim.Play();
        Assert.Equal(3, Shown(anim));
        anim.ResetToBeginning();
        Assert.Equal(3, anim.frameIndex);
    }

    [Fact]
    public void Pause_holds_the_frame()
    {
        var anim = Animation<SpriteAnimation>(loop: true);
        // Four frames are about 0.067 s, enough to get past the 0.05 s of the first sprite, so the
        // pause comes in mid-run.
        _game.Step(4);
        anim.Pause();
        var held = Shown(anim);

        _game.Advance(0.5);

        Assert.Equal(held, Shown(anim));
    }

    /// <summary>
    /// The remainder operator keeps the sign of the index: -9 % 4 is -1, and adding 4 gives 3. A
    /// count of 0 must return 0, since a remainder by zero would throw.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(9, 4, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(-9, 4, 3)]
    [InlineData(3, 4, 3)]
    public void Indexes_wrap_into_the_frame_list(int index, int count, int expected)
    {
        Assert.Equal(expected, SpriteFrameAnimation.RepeatIndex(index, count));
    }

    [Fact]
    public void A_copied_animation_drives_its_own_image()
    {
        var anim = Animation<SpriteAnimation>(loop: true);
        var copy = anim.Node.Clone(_game.Env!.Require("Canvas"), "Copy").GetComponent<SpriteAnimation>()!;

        // The clone has to point at the Image on its own node; a reference carried over unchanged
        // would make it animate the source's image. Its frame list is separate too, so editing one
        // leaves the other alone.
        Assert.Same(copy.Node.GetComponent<Image>(), copy.animImage);
        Assert.NotSame(anim.frames, copy.frames);
    }
}

/*
 * Checks how TouchRotate changes the scale and rotation of its target node. Two tests go through
 * the headless pointer, with the wheel and the right button in place of two fingers; the third
 * calls Gesture directly with the old and new finger positions, to get exact spreads. Setup shares
 * one arrangement, a node on the canvas set as the target.
 */
using System.Numerics;
using Makeover.Game.Facespa;

namespace Makeover.Game.Tests.Facespa;

/// <summary>Turning and resizing a picture with the two-finger gesture (on the desktop: right-drag and wheel).</summary>
public sealed class TouchRotateTests
{
    /// <summary>
    /// The caller has to dispose of the returned game, as the tuple does not do it.
    /// </summary>
    static (BootedGame Game, TouchRotate Touch, Engine.Scene.Node Picture) Setup()
    {
        var game = new BootedGame();
        var picture = game.Env!.Require("Canvas").CreateChild("Sticker");
        var touch = TouchRotate.Of(game.Host);
        touch.target = picture;
        game.Step();
        return (game, touch, picture);
    }

    [Fact]
    public void The_wheel_resizes_within_the_global_zoom_limits()
    {
        var (game, touch, picture) = Setup();
        using var _ = game;
        Assert.Equal(0.5f, touch.MinZoom);
        Assert.Equal(2f, touch.MaxScale);
        for (var i = 0; i < 30; i++) game.Headless.Wheel(1);
        // A range is checked because a wheel step need not land exactly on the limit.
        Assert.InRange(picture.LocalScale.X, 1.85f, 2f);
        for (var i = 0; i < 60; i++) game.Headless.Wheel(-1);
        Assert.InRange(picture.LocalScale.X, 0.5f, 0.6f);
        Assert.Equal(picture.LocalScale.X, picture.LocalScale.Y);
    }

    [Fact]
    public void A_right_drag_turns_a_degree_a_pixel_and_one_finger_does_nothing()
    {
        var (game, _, picture) = Setup();
        using var __ = game;
        var at = new Vector2(300, 500);
        game.Headless.DragAlong([at, at + new Vector2(30, 0), at + new Vector2(60, 0)]);
        Assert.Equal(0, picture.LocalRotation);
        Assert.Equal(Vector2.One, picture.LocalScale);
        game.Headless.SecondaryDragAlong([at, at + new Vector2(10, 0), at + new Vector2(25, 0)]);
        // The moves of 10 and 15 pixels add up to 25 degrees.
        Assert.Equal(25, picture.LocalRotation, 0.01f);
    }

    [Theory]
    // spread before, spread now → scale change (a change that takes an axis below 0.05 is dropped)
    [InlineData(100f, 200f, 2f)]
    [InlineData(300f, 240f, 0.4f)]
    public void Spreading_by_a_hundred_pixels_adds_one_to_the_scale(float before, float now, float expected)
    {
        var (game, touch, picture) = Setup();
        using var _ = game;
        touch.MinZoom = TouchRotate.MinScale;
        // Zero lifts the upper limit, otherwise the expected scale of 2 could not be reached.
        touch.MaxScale = 0;
        // The change is (now − before) / 100, so 300 to 240 gives 1 − 0.6 = 0.4.
        touch.Gesture(Vector2.Zero, new Vector2(before, 0), Vector2.Zero, new Vector2(now, 0), secondJustDown: false);
        Assert.Equal(expected, picture.LocalScale.X, 0.001f);
        // This would take 5 off the scale and end below zero, so it is dropped whole and not
        // clamped.
        touch.Gesture(Vector2.Zero, new Vector2(500, 0), Vector2.Zero, new Vector2(0, 0), secondJustDown: false);
        Assert.Equal(expected, picture.LocalScale.X, 0.001f);
        // The second finger has only just landed, so the jump from 0 to 400 is no spread and must
        // not add 4.
        touch.Gesture(Vector2.Zero, new Vector2(0, 0), Vector2.Zero, new Vector2(400, 0), secondJustDown: true);
        Assert.Equal(expected, picture.LocalScale.X, 0.001f);
    }
}

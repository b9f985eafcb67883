/*
 * Checks the two cues around a piece that has to be rubbed on: a finger that sweeps over it while
 * it is unfinished, and a sparkle that bursts when it is done. Both tests boot the free-mode
 * studio, wear one piece, rub it along StudioSteps.RubPath and compare world rectangles from
 * WorldRect. Fingers are looked up under StudioSteps.Data.FIngerParent and sparkles in GamePool
 * under Role.PieceSparkleKey, so the steps between actions matter: each check looks at the state
 * of one particular moment.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Pool;
using Makeover.Game.Makeup;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Game.Tests.Makeup;

/// <summary>The hint finger and the completion sparkle of a rubbed-on piece: both on that piece, and done when it is.</summary>
public class HintAndSparkleTests
{
    /// <summary>The lipstick of the packaged free-mode face.</summary>
    const int FaceLips = 171;

    /// <summary>
    /// Converts two opposite corners to world space and sorts them, so a node mirrored by a
    /// negative scale still gives a positive width and height. Two corners are enough only while
    /// the node is not rotated.
    /// </summary>
    static RectangleF WorldRect(Node node)
    {
        var r = node.Rect;
        var a = node.LocalToWorldPoint(new Vector2(r.X, r.Y));
        var b = node.LocalToWorldPoint(new Vector2(r.XMax, r.YMax));
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Allows half a unit of slack on each side: with Left at 100, an X of 99.5 is inside and 99.4
    /// is not.
    /// </summary>
    static bool Inside(RectangleF r, Vector2 p) => p.X >= r.Left - 0.5f && p.X <= r.Right + 0.5f && p.Y >= r.Top - 0.5f && p.Y <= r.Bottom + 0.5f;

    /// <summary>
    /// Evaluated anew on each access, so it gives the fingers visible at that moment; one hidden
    /// through its parent does not count.
    /// </summary>
    static Node[] ShownFingers => StudioSteps.Data.FIngerParent!.Children.Where(f => f.ActiveInHierarchy).ToArray();

    [Theory]
    [InlineData(142)] // eyeshadow
    [InlineData(152)] // eyeliner
    [InlineData(176)] // lipstick
    public void The_finger_sweeps_over_the_piece_and_goes_once_it_is_rubbed_on(int id)
    {
        var s = StudioSteps.Boot();
        s.Wear(id);
        var piece = StudioSteps.Piece(id)!;
        var onFace = WorldRect(piece.Node);

        var finger = Assert.Single(ShownFingers);
        Assert.Same(finger, piece.HintFinger);
        var xs = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            Assert.True(Inside(onFace, finger.WorldPosition), $"the finger's tip at {finger.WorldPosition} is off the piece {onFace}");
            xs.Add(finger.WorldPosition.X);
            s.Headless.Step();
        }
        // Staying inside the piece would also be true of a finger that stands still, so the tip
        // must cover over a third of the width: more than 100 on a piece 300 wide.
        Assert.True(xs.Max() - xs.Min() > onFace.Width / 3, "the finger sweeps across the piece");

        s.Headless.DragAlong(StudioSteps.RubPath(piece.Node));
        s.Headless.Step(2);
        Assert.True(piece.RubbedOn);
        Assert.Empty(ShownFingers);
        // The finger is destroyed when the piece is finished, not just hidden.
        Assert.False(finger.IsAlive);

        // Left alone on its tab, a finished piece asks for nothing more.
        s.Headless.Advance(piece.timer + 1);
        Assert.Empty(ShownFingers);
        Assert.Equal("", s.ErrorsSinceStartUp());
    }

    [Theory]
    [InlineData(142)]
    [InlineData(152)]
    [InlineData(176)]
    public void The_sparkle_bursts_on_the_finished_piece_and_lights_nothing_else(int id)
    {
        var s = StudioSteps.Boot();
        s.Wear(id);
        var piece = StudioSteps.Piece(id)!;
        // Lipstick 176 replaces 171 on the face, so in that case the lips to watch are the piece
        // itself; the other two cases leave 171 on.
        var isLips = piece.dressObject!.BigEquipTypeID == BigEquipType.Lips;
        var lips = (StudioSteps.Piece(isLips ? id : FaceLips) ?? throw new InvalidOperationException("the face wears no lipstick"))._Image!;
        // Colour and material are kept from before the rubbing, to show later that the sparkle
        // changed neither.
        var lipsLook = (lips.Color, lips.Material);
        var lipsOnFace = WorldRect(lips.Node);
        // The pool may have no entry for this key yet, so TryGetValue is used; an entry with only
        // inactive nodes passes too.
        Assert.False(GamePool.Instance.Dic_Pool.TryGetValue(Role.PieceSparkleKey, out var early) && early.Any(n => n.ActiveSelf),
            "a rubbed piece sparkles when it is finished, not when it is picked");

        s.Headless.DragAlong(StudioSteps.RubPath(piece.Node));
        s.Headless.Step();
        var sparkle = Assert.Single(GamePool.Instance.Dic_Pool[Role.PieceSparkleKey], n => n.ActiveSelf);
        var onFace = WorldRect(piece.Node);
        Assert.Equal(onFace.X + onFace.Width / 2, sparkle.WorldPosition.X, 1f);
        Assert.Equal(onFace.Y + onFace.Height / 2, sparkle.WorldPosition.Y, 1f);

        // Once the glow has popped up it covers the piece and its edge, and no other piece.
        s.Headless.Advance(0.45);
        var glow = WorldRect(sparkle.Require("Glow"));
        Assert.True(glow.Contains(onFace), $"the glow {glow} covers the piece {onFace}");
        // Limits the glow to 1.2 times the width and 1.4 times the height: 240 x 140 for a piece
        // of 200 x 100.
        Assert.True(glow.Width <= onFace.Width * 1.2f && glow.Height <= onFace.Height * 1.4f, $"the glow {glow} stays near the piece {onFace}");
        // Left out for lipstick, where the glow has to cover the lips.
        if (!isLips) Assert.False(glow.IntersectsWith(lipsOnFace), $"the glow {glow} reaches the lips {lipsOnFace}");
        Assert.Equal(lipsLook, (lips.Color, lips.Material));

        s.Headless.Advance(Role.StarSeconds);
        Assert.False(sparkle.ActiveSelf);
        Assert.Equal(lipsLook, (lips.Color, lips.Material));
        Assert.Equal("", s.ErrorsSinceStartUp());
    }
}

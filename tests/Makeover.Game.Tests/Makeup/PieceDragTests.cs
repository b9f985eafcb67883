using System.Numerics;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>Pieces thrown off the face onto the studio's background (when the piece template lets them move).</summary>
public class PieceDragTests
{
    // A point of the background beside the face, where nothing else takes touches.
    static readonly Vector2 Background = new(40, 700);

    static void Throw(BootedGame s, MakeUpItem piece)
    {
        piece.IsCanMove = true;
        s.OpenTab(BigEquipType.Face);
        var from = piece.Node.LocalToWorldPoint(Vector2.Zero);
        s.Headless.DragAlong(Enumerable.Range(0, 8).Select(i => Vector2.Lerp(from, Background, i / 7f)).ToList());
        s.Headless.Step();
    }

    [Fact]
    public void A_piece_dropped_on_the_background_leaves_the_face_with_its_own_record()
    {
        using var s = StudioSteps.Boot();
        s.Wear(192);
        Throw(s, StudioSteps.Piece(192)!);
        Assert.Null(StudioSteps.Piece(192));
        // An ordinary item does not clear its category; nothing looked up another item's record.
        Assert.Equal("LittleSelect", StudioSteps.Button(192).Look);
        Assert.Equal("", s.ErrorsSinceStartUp());
    }

    [Fact]
    public void A_remove_items_piece_dropped_on_the_background_clears_its_category()
    {
        using var s = StudioSteps.Boot(beforeOpen: f => f.WritePrivateFace(1000, 128, 131, 161, 171, 190));
        Assert.NotNull(StudioSteps.Piece(190));
        Throw(s, StudioSteps.Piece(190)!);
        Assert.Null(StudioSteps.Piece(190));
        Assert.False(MakeupData.Instance.ThumbItemDic.TryGetValue(BigEquipType.Earring, out var worn) && worn.Count > 0);
    }

    [Fact]
    public void A_drop_anywhere_else_keeps_the_piece()
    {
        using var s = StudioSteps.Boot();
        s.Wear(192);
        var piece = StudioSteps.Piece(192)!;
        piece.IsCanMove = true;
        s.OpenTab(BigEquipType.Face);
        var from = piece.Node.LocalToWorldPoint(Vector2.Zero);
        var tab = s.Headless.ScreenCenterOf(StudioSteps.PanelPath + "/UI/BottomMenu/BigBg");
        s.Headless.DragAlong(Enumerable.Range(0, 8).Select(i => Vector2.Lerp(from, tab, i / 7f)).ToList());
        s.Headless.Step();
        Assert.NotNull(StudioSteps.Piece(192));
        Assert.True(piece._Image!.RaycastTarget);
    }
}

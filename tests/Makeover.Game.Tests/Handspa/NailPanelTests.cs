/*
 * Covers the screen that decorates one big finger. Tests reach it from the whole hand, tap designs
 * through their button handlers and then read the shared manager: Dic_CreateItem for worn layers,
 * Dic_thumbItem for the button worn in each layer category, and the piece lists for stickers and
 * diamonds. OK writes the finger through FingerSave and returns to the whole hand, which redraws
 * its previews from that save. Handlers are called directly, so frames must be stepped before
 * their results are read.
 */
using System.Numerics;
using Makeover.Engine.UI;
using Makeover.Game.Core.Panels;
using Makeover.Game.Handspa;
using static Makeover.Game.Tests.Handspa.HandSpaSteps;
using static Makeover.Game.Tests.Handspa.NailSelectSteps;

namespace Makeover.Game.Tests.Handspa;

public sealed class NailPanelTests
{
    const string Panel = "Env/Canvas/NailPanel";

    /// <summary>
    /// Goes by way of the whole hand, as the finger screen is opened by a finger click there. If
    /// the panel does not come up, the exception carries the errors logged since start, which tell
    /// more than a null reference would.
    /// </summary>
    static NailPanel OpenFinger(BootedGame game, NailEnumType finger)
    {
        game.OpenNailSelect().OnFingerClick(finger);
        game.Step(2);
        return NailPanel.Instance ?? throw new InvalidOperationException("No single-finger screen: " + game.ErrorsSinceStartUp());
    }

    /// <summary>
    /// Calls the button's handler without a pointer, then runs three frames so the change it starts
    /// is complete before a test looks.
    /// </summary>
    static void Tap(BootedGame game, int id)
    {
        Hand.Dic_NailAllItem[id].OnItemClick();
        game.Step(3);
    }

    /// <summary>
    /// Needed before tapping a design of another category; the polishes in the 200s are tapped as
    /// soon as the finger opens.
    /// </summary>
    static void OpenTab(BootedGame game, NailBigType tab)
    {
        Hand.Dic_HorizontalItem[tab].OnTabClick();
        game.Step();
    }

    [Fact]
    public void A_tapped_finger_opens_big_with_every_category_empty()
    {
        using var game = new BootedGame();
        var panel = OpenFinger(game, NailEnumType.ZhongZ);

        Assert.Equal(NailEnumType.ZhongZ, Hand.currenEnumType);
        Assert.Null(NailSelectPanel.Instance);
        Assert.Equal(5, Hand.Dic_HorizontalItem.Count);
        Assert.All(Hand.Dic_VerticalItem.Values, list => Assert.True(list.CreateTransForm.Children.Count >= 9));
        Assert.Empty(panel.Role!.Placed());
    }

    [Fact]
    public void A_layer_design_is_worn_once_swapped_by_another_and_taken_off_by_a_second_tap()
    {
        using var game = new BootedGame();
        OpenFinger(game, NailEnumType.MuZ);

        Tap(game, 201);
        // The key is the design's id, so Single proves both that one layer is worn and which one.
        var placed = Assert.Single(Hand.Dic_CreateItem);
        Assert.Equal(201, placed.Key);
        // A new polish starts hidden and is rubbed on.
        Assert.True(placed.Value.GetComponent<FingerNailMask>()!.IsStart);

        Tap(game, 202);
        Assert.Equal(202, Assert.Single(Hand.Dic_CreateItem).Key);
        // Keyed by category, which is how a new polish finds the one it has to replace.
        Assert.Equal(202, Hand.Dic_thumbItem[NailBigType.purecolor].nailObject.ID);

        // For a layer, a second tap means take off. Pieces differ: there a repeated tap adds
        // another.
        Tap(game, 202);
        Assert.Empty(Hand.Dic_CreateItem);
        Assert.False(Hand.Dic_thumbItem.ContainsKey(NailBigType.purecolor));
    }

    [Fact]
    public void Two_design_taps_in_one_frame_each_act_on_their_own_design()
    {
        using var game = new BootedGame();
        OpenFinger(game, NailEnumType.MuZ);
        OpenTab(game, NailBigType.star);

        // No frame runs between the two taps, so both are under way together. The second must win,
        // and the first must not leave its layer behind.
        Hand.Dic_NailAllItem[301].OnItemClick();
        Hand.Dic_NailAllItem[302].OnItemClick();
        game.Step(4);

        Assert.Equal(302, Hand.Dic_thumbItem[NailBigType.star].nailObject.ID);
        Assert.Equal(302, Assert.Single(Hand.Dic_CreateItem).Key);
    }

    [Fact]
    public void A_later_category_draws_over_an_earlier_one_whatever_the_order_they_were_chosen_in()
    {
        using var game = new BootedGame();
        var panel = OpenFinger(game, NailEnumType.MuZ);
        OpenTab(game, NailBigType.complete);
        Tap(game, 401);
        OpenTab(game, NailBigType.purecolor);
        Tap(game, 201);

        // Placed gives the pieces in drawing order, bottom first. 401 was chosen first but still
        // comes after 201, so the category sets the order and not the time of the tap.
        Assert.Equal([201, 401], panel.Role!.Placed().Select(r => r._nailItem!.nailObject.ID));
    }

    [Theory]
    [InlineData(NailBigType.stickers, 501, "Up to 3 stickers on one nail.")]
    [InlineData(NailBigType.diamond, 601, "Up to 3 diamonds on one nail.")]
    public void Pieces_stop_at_their_limit_and_say_so(NailBigType tab, int id, string toast)
    {
        using var game = new BootedGame();
        OpenFinger(game, NailEnumType.MuZ);
        OpenTab(game, tab);

        // Four taps on one design: the first three each add a piece and the fourth is refused,
        // which leaves 3.
        for (var i = 0; i < 4; i++) Tap(game, id);

        Assert.Equal(3, Hand.PiecesOf(tab)!.Count);
        // LimitText puts the number into the category's sentence, so the text follows the limit
        // from the global table.
        Assert.Equal(toast, NailItem.LimitText(tab == NailBigType.diamond ? NailItem.DiamondLimitText : NailItem.StickerLimitText, 3));
        // The "none" design takes every piece off.
        Tap(game, (int)tab * 100);
        // The id tapped above is the category's number times 100.
        Assert.Empty(Hand.PiecesOf(tab)!);
    }

    [Fact]
    public void A_sticker_is_pressed_into_the_zoom_frame_scaled_by_its_slider_and_thrown_away_on_the_background()
    {
        using var game = new BootedGame();
        var panel = OpenFinger(game, NailEnumType.MuZ);
        OpenTab(game, NailBigType.stickers);
        Tap(game, 501);
        var sticker = Assert.Single(Hand.list_ZhuangShi);
        // A new piece starts at a fixed local position, so the moves below begin from a known
        // place.
        Assert.Equal(FingerRole.PieceStart, sticker.Node.LocalPosition);
        var path = Panel + "/FingerPanel/Finger/FingerNail/5/" + sticker.Node.Name;

        // Moved within the nail: it stays, bound to the zoom frame.
        var start = sticker.Node.WorldPosition;
        game.Drag(path, start + new Vector2(20, 30));
        game.Step();
        Assert.Same(sticker, Assert.Single(Hand.list_ZhuangShi));
        // Compared within one pixel, because the drag passes through screen coordinates and need
        // not land on the exact floats.
        Assert.Equal(start + new Vector2(20, 30), sticker.Node.WorldPosition, new Vec2Near(1));
        Assert.Same(sticker, panel.Zoom!._nailRoleItem);
        Assert.Equal(1f, panel.Zoom._canvasGroup!.Alpha);

        panel.Zoom._scaleSlider.Value = 1.5f;
        // One slider drives both axes, so a piece keeps its proportions.
        Assert.Equal(new Vector2(1.5f, 1.5f), sticker.Node.LocalScale);

        // Dropped on the background, with the sticker itself under the pointer: thrown away.
        game.Drag(path, new Vector2(40, 600));
        game.Step();
        Assert.Empty(Hand.list_ZhuangShi);
        // Leaving the list is not enough: the node must be destroyed too, or the sticker would
        // still be drawn on the nail.
        Assert.False(sticker.Node.IsAlive);
        Assert.Equal(0f, panel.Zoom._canvasGroup.Alpha);
    }

    [Fact]
    public void Ok_saves_the_finger_and_the_whole_hand_and_the_finger_show_it_again()
    {
        using var game = new BootedGame();
        var panel = OpenFinger(game, NailEnumType.ShiZ);
        OpenTab(game, NailBigType.stickers);
        Tap(game, 502);
        Tap(game, 504);
        OpenTab(game, NailBigType.star);
        Tap(game, 302);
        // Index 0 is 502, the first sticker tapped; only this one is moved and scaled, so the
        // saved numbers can be traced to it.
        var sticker = Hand.list_ZhuangShi[0];
        sticker.Node.LocalPosition = new Vector2(40, 60);
        sticker.Node.LocalScale = new Vector2(1.5f, 1.5f);

        panel.OnOkClick();
        game.Step(2);

        var saved = FingerSave.Read(game.Host, NailEnumType.ShiZ)!.list_FingerDataItem;
        // Layers are written before pieces, and pieces in the order they were added. 302 was
        // tapped last but comes first, which puts the moved sticker 502 at saved[1].
        Assert.Equal([302, 502, 504], saved.Select(d => d.id));
        Assert.Equal((40f, 60f, 1.5f), (saved[1].x, saved[1].y, saved[1].scalex));
        Assert.True(Hand.Dic_NailCompleteState[NailEnumType.ShiZ]);
        Assert.Equal(3, game.PreviewCount(NailEnumType.ShiZ));
        Assert.Equal(1, Hand.ComPleteFingerNail);

        // Opens the finger again from its save, so position and scale must come back from the file
        // and not from the old nodes.
        game.NailSelect.OnFingerClick(NailEnumType.ShiZ);
        game.Step(2);
        var restored = Hand.list_ZhuangShi[0];
        Assert.Equal(new Vector2(40, 60), restored.Node.LocalPosition);
        Assert.Equal(new Vector2(1.5f, 1.5f), restored.Node.LocalScale);
        // Saved pieces wait for their tab; a restored layer shows whole and takes no strokes.
        Assert.False(restored._Image!.RaycastTarget);
        Assert.False(Hand.Dic_CreateItem[302].GetComponent<FingerNailMask>()!.IsStart);
    }

    [Fact]
    public void The_remover_and_ok_leave_an_empty_finger_not_decorated()
    {
        using var game = new BootedGame();
        // Seeds one layer and one sticker, so the remover has to clear both kinds.
        SaveFinger(game, NailEnumType.MuZ, 201, 501);
        var panel = OpenFinger(game, NailEnumType.MuZ);
        Assert.Equal(2, panel.Role!.Placed().Count);

        panel.ConfirmClear();
        game.Step(3);
        // The remover empties the finger on screen; the OK that follows writes the empty list.
        Assert.Empty(panel.Role.Placed());
        panel.OnOkClick();
        game.Step(2);

        // The file still exists and holds an empty list, so a finger counts as decorated by what
        // its save contains, not by whether there is one.
        Assert.Empty(FingerSave.Read(game.Host, NailEnumType.MuZ)!.list_FingerDataItem);
        Assert.False(Hand.Dic_NailCompleteState[NailEnumType.MuZ]);
        Assert.Equal(0, Hand.ComPleteFingerNail);
    }

    [Fact]
    public void A_finger_whose_save_fails_is_not_marked_decorated()
    {
        using var game = new BootedGame();
        var panel = OpenFinger(game, NailEnumType.WuMingZ);
        Tap(game, 201);
        // A file where the folder of the saved fingers should be: the save cannot be written.
        File.WriteAllText(Path.Combine(game.DataRoot, "NailFingerDir"), "");

        // Save reports the failure as false, and the decorated mark must only follow a successful
        // write. Otherwise the whole hand would count a finger it cannot read back.
        Assert.False(panel.Role!.Save(NailEnumType.WuMingZ));

        // The finger may have no entry at all, and a missing entry counts as not decorated.
        Assert.False(Hand.Dic_NailCompleteState.GetValueOrDefault(NailEnumType.WuMingZ));
    }

    [Fact]
    public void A_saved_design_the_tables_no_longer_have_is_skipped_on_the_big_finger()
    {
        using var game = new BootedGame();
        // The unknown id comes first on purpose: loading has to skip it and go on to 201, not stop
        // there.
        SaveFinger(game, NailEnumType.MuZ, 88888, 201);

        var panel = OpenFinger(game, NailEnumType.MuZ);

        Assert.Equal(201, Assert.Single(panel.Role!.Placed())._nailItem!.nailObject.ID);
        Assert.Contains("88888", game.WarningsSinceStartUp());
    }

    [Fact]
    public void Locked_designs_wait_for_a_video_and_a_stored_unlock_frees_them()
    {
        using var game = new BootedGame();
        // Stored before the screen opens, so the buttons have to take the unlock from the store.
        Hand.SetUnLockIDItem(203);
        OpenFinger(game, NailEnumType.MuZ);

        Assert.True(Hand.Dic_NailAllItem[206].adLocked);
        Assert.True(Hand.Dic_NailAllItem[206].ADS.ActiveSelf);
        Assert.False(Hand.Dic_NailAllItem[203].adLocked);
        // Integer division: a category of 10 designs must have (10 - 1) / 3 = 3 with isUnlock set.
        Assert.All(Hand.Dic_NailObject.Values.GroupBy(d => d.categoryId), g => Assert.Equal((g.Count() - 1) / 3, g.Count(d => d.isUnlock)));
    }

    [Fact]
    public void A_watched_video_unlocks_the_design_for_good_and_celebrates_it()
    {
        using var game = new BootedGame();
        OpenFinger(game, NailEnumType.MuZ);
        var item = Hand.Dic_NailAllItem[206];

        // Calls the unlocking step itself, so no video has to play in the test.
        item.UnlockByAd();
        game.Step(2);

        Assert.False(item.adLocked);
        // The id must reach the stored list as well as the button, or the design would be locked
        // again when the screen is next opened.
        Assert.Contains(206, Hand.GetUnLockIDItem());
        Assert.NotNull(PanelController.Instance.Get<Makeover.Game.Makeup.AdsCongratulaPanel>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_tip_window_opens_once_and_its_first_time_mark_stops_for_good()
    {
        using var game = new BootedGame();
        var panel = OpenFinger(game, NailEnumType.MuZ);
        Assert.True(panel.TipButtonEffect!.ActiveSelf);

        panel.OnTipButtonClick();
        Assert.True(panel.TipPanel!.ActiveSelf);
        panel.CloseTipPanel();

        Assert.False(panel.TipPanel.ActiveSelf);
        // The stored flag is already off once the window has been closed, while the effect on the
        // button is given up to six seconds to stop.
        Assert.False(Hand.GetFirstNailPanelTipButton);
        game.Advance(6);
        Assert.False(panel.TipButtonEffect.ActiveSelf);
    }

    /// <summary>
    /// Lets Assert.Equal accept points no further apart than the tolerance: with 1, (20, 30) equals
    /// (20, 30.5) but not (20, 32).
    /// </summary>
    sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Near points count as equal, so they need the same hash code; a constant is the simple
        /// way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

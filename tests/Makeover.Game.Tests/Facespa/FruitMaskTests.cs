/*
 * Plays through the fruit mask window as a player would, in a booted game with simulated dragging,
 * stirring and clicks. Open starts the game, opens the panel and fixes the asked-for fruit;
 * FruitMaskSteps then performs the gestures and the tests read the bowl, the panel and the game
 * state. The order matters: three accepted ingredients bring the spatula, stirring with it fills
 * the bar, and a full bar brings the Complete button that ends the window.
 */
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;

namespace Makeover.Game.Tests.Facespa;

/// <summary>The fruit face mask window: what the bowl takes, when the spatula comes, the mixing bar and Complete.</summary>
public sealed class FruitMaskTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do with a using
    /// declaration on the discarded name.
    /// </summary>
    static (BootedGame Game, SpaFacePanel Panel) Open(ShuiGuoType asked = ShuiGuoType.柠檬)
    {
        var game = SpaSteps.Boot();
        var panel = PanelController.Instance.Open<SpaFacePanel>()!;
        // Sets the asked-for fruit by hand, so a test knows which fruit is right and which is
        // wrong.
        panel.CurrentTargetShuiGuo = asked;
        game.Step(2);
        return (game, panel);
    }

    [Fact]
    public void The_bowl_ignores_a_wrong_fruit_and_the_third_right_ingredient_brings_the_spatula()
    {
        var (game, panel) = Open(ShuiGuoType.柠檬);
        using var _ = game;
        var bowl = BowlControll.Of(game.Host)!;
        FruitMaskSteps.PutIn(game, ShuiGuoType.黄瓜);
        // A refused fruit does not count, so three drops are not enough by themselves; three
        // accepted ones are.
        Assert.Equal(0, bowl.count);
        Assert.True(((DragItem)game.State.Dic_DragItem[ShuiGuoType.黄瓜]).isCanMove, "a wrong fruit flies back and can be tried again");
        FruitMaskSteps.PutIn(game, ShuiGuoType.贝壳);
        FruitMaskSteps.PutIn(game, ShuiGuoType.柠檬);
        // The shell was dropped before the fruit and both count, so the ingredients need no fixed
        // order. The spatula stays hidden at two.
        Assert.Equal(2, bowl.count);
        Assert.False(panel.SaoZi!.Node.ActiveSelf);
        FruitMaskSteps.PutIn(game, ShuiGuoType.精油);
        Assert.Equal(3, bowl.count);
        // The count is already 3, but the spatula, the bar and the tip are checked only after time
        // has passed for them to appear.
        game.Advance(2);
        Assert.True(panel.SaoZi.Node.ActiveSelf);
        Assert.True(panel.SaoZi.RaycastTarget);
        Assert.True(panel.slider!.ActiveSelf);
        Assert.True(panel.tip!.Node.ActiveSelf);
    }

    [Fact]
    public void Oil_first_shows_the_mixture_at_once_and_what_lands_later_fades()
    {
        var (game, panel) = Open(ShuiGuoType.草莓);
        using var _ = game;
        var bowl = BowlControll.Of(game.Host)!;
        // The oil is the ingredient that sets IsJingYou and shows the mixture, so dropping it
        // first changes how later ones are treated.
        FruitMaskSteps.PutIn(game, ShuiGuoType.精油);
        Assert.True(bowl.IsJingYou);
        Assert.True(bowl.bowl1!.Node.ActiveSelf);
        FruitMaskSteps.PutIn(game, ShuiGuoType.草莓);
        var fruit = (DragItem)game.State.Dic_DragItem[ShuiGuoType.草莓];
        // An alpha below 0.01 counts as faded out, as an animated value need not end on exactly
        // zero.
        Assert.True(fruit.mImg!.Alpha < 0.01f);
        Assert.DoesNotContain(fruit, game.State.list_Collect);
    }

    [Fact]
    public void Ten_stirs_fill_the_bar_and_complete_makes_the_mask()
    {
        var (game, panel) = Open();
        using var _ = game;
        FruitMaskSteps.PutIn(game, ShuiGuoType.柠檬);
        FruitMaskSteps.PutIn(game, ShuiGuoType.贝壳);
        FruitMaskSteps.PutIn(game, ShuiGuoType.精油);
        game.Advance(2);
        // Each half second of stirring in the bowl adds a tenth.
        FruitMaskSteps.Stir(game, 3.2f);
        var data = GameDataManager.Instance._GameData;
        Assert.InRange(data.MianMo, 0.55f, 0.65f);
        Assert.False(panel.CompleteBtn!.Node.ActiveSelf);
        // Brings the stirring to 6.4 seconds in all, past the five that ten tenths need.
        FruitMaskSteps.Stir(game, 3.2f);
        Assert.True(data.MianMo >= 1f);
        Assert.True(panel.CompleteBtn.Node.ActiveSelf);

        game.Click(FruitMaskSteps.PanelPath + "/BGFace/CompleteBtn");
        game.Step(3);
        // Complete sets the flag for the made mask and closes the window, so the panel's Instance
        // is null again.
        Assert.True(game.State.ItemID8DIY);
        Assert.Null(SpaFacePanel.Instance);
        Assert.Single(game.Events("app", "spagame"), e => e.ToJsonString().Contains("\"diymask\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The sum of ten 0.1f steps rounds to slightly above 1 in float, so a test for v &gt;= 1f is
    /// met on the tenth step. The same sum in double stays just below 1, so changing the type would
    /// ask for an eleventh.
    /// </summary>
    [Fact]
    public void Ten_tenths_reach_one_in_single_precision()
    {
        var v = 0f;
        for (var i = 0; i < 10; i++) v += 0.1f;
        Assert.True(v >= 1f);
    }

    [Fact]
    public void The_mask_brush_opens_the_window_until_the_mask_is_made()
    {
        using var game = SpaSteps.Boot();
        var s = game.State;
        // Marks the tools of the first two pages as done and leaves ItemID8DIY unset, so the mask
        // has still to be made.
        s.ItemID1 = s.ItemID2 = s.ItemID3 = s.ItemID4 = s.ItemID5 = s.ItemID6 = s.ItemID7 = true;
        // PickUp returns false because the brush is not taken in hand; the window opens in its
        // place.
        Assert.False(game.PickUp(SPAItemID.itemID8));
        game.LetGo();
        Assert.NotNull(SpaFacePanel.Instance);
    }
}

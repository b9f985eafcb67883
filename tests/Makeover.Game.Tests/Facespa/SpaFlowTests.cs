/*
 * Plays the face spa from a fresh boot to the makeup studio with real pointer input, without
 * setting a step flag by hand. The SpaSteps helpers pick a tool up, rub it over an overlay and let
 * go; the test then waits for the tool's ItemID flag in SpaState, because several steps finish
 * only some time after the release. The order of the blocks matters, since a tool stays locked
 * until the steps before it are done, and Next shows only when the page's flags are set.
 */
using System.Numerics;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Facespa;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Facespa;

/// <summary>The whole face spa as a player goes through it: every tool in order, page by page, to the makeup studio.</summary>
public sealed class SpaFlowTests
{
    [Fact]
    public void Every_tool_does_its_step_in_order_and_the_last_next_opens_the_studio()
    {
        using var game = SpaSteps.Boot();
        var state = game.State;

        // Page 1: foam on, foam off, drops dried.
        game.Rub(SPAItemID.itemID1, game.Overlay(StepOperation.泡沫).transform);
        game.Until(() => state.ItemID1, "the foam is on");
        Assert.False(game.Overlay(StepOperation.脸脏).transform.ActiveSelf);
        game.Rub(SPAItemID.itemID2, game.Overlay(StepOperation.泡沫).transform);
        game.Until(() => state.ItemID2, "the foam is washed off");
        Assert.True(game.PickUp(SPAItemID.itemID3));
        var drops = game.Overlay(StepOperation.水滴).transform;
        var wipe = new List<Vector2>();
        // Swings the towel 120 to either side on a sine. A full swing takes 2π / 0.3, about 21
        // points, so 200 points make some nine swings, enough for the spaced wipes the towel
        // counts.
        for (var i = 0; i < 200; i++) wipe.Add(drops.WorldPosition + new Vector2(MathF.Sin(i * 0.3f) * 120, 0));
        game.HoldAlong(SPAItemID.itemID3, wipe);
        game.LetGo();
        Assert.True(state.ItemID3);
        Assert.True(game.Spa.NextBtn!.Node.ActiveSelf);
        game.Click(SpaSteps.PanelPath + "/UI/NextBtn");
        Assert.Equal(1, game.Spa.ItemIndex);
        game.Advance(0.6);

        // Page 2: steam, nose strip, acne, acne marks.
        Assert.True(game.PickUp(SPAItemID.itemID4));
        // Comes in from 40 beside the centre and ends on it, so the tool is let go right over the
        // face.
        game.HoldAlong(SPAItemID.itemID4, [drops.WorldPosition + new Vector2(0, -40), drops.WorldPosition]);
        game.LetGo();
        game.Until(() => state.ItemID4, "the steam is done", 8);
        game.Advance(0.5);
        Assert.False(game.Tool(SPAItemID.itemID4).IsCanMove);

        var nose = game.Overlay(StepOperation.黑头).transform;
        Assert.True(game.PickUp(SPAItemID.itemID5));
        game.HoldAlong(SPAItemID.itemID5, [nose.WorldPosition + new Vector2(0, -30), nose.WorldPosition]);
        game.LetGo();
        game.Until(() => game.Tool(SPAItemID.itemID5).isoperationEnd, "the nose strip has worked", 8);
        // The strip has finished working but the step is still open: it is the press on the strip
        // below that sets ItemID5.
        Assert.False(state.ItemID5);
        // Read only after the wait, because the press has to land where the strip is now and not
        // on its slot.
        var strip = game.Tool(SPAItemID.itemID5).Node.WorldPosition;
        game.Headless.PressAt(strip);
        game.Headless.ReleaseAt(strip);
        Assert.True(state.ItemID5);
        game.Advance(0.5);

        // The spots are small, so the rows are 5 apart, closer than the 6 that Raster never goes
        // below by default.
        foreach (var spot in new[] { StepOperation.dou1, StepOperation.dou2, StepOperation.dou3, StepOperation.dou4 })
            game.Rub(SPAItemID.itemID6, game.Overlay(spot).transform, 5);
        game.Until(() => state.ItemID6, "the acne is cleared");
        foreach (var mark in new[] { StepOperation.douyin1, StepOperation.douyin2, StepOperation.douyin3, StepOperation.douyin4 })
            game.Rub(SPAItemID.itemID7, game.Overlay(mark).transform, 5);
        game.Until(() => state.ItemID7, "the acne marks are cleared");
        Assert.True(game.Spa.NextBtn!.Node.ActiveSelf);
        game.Click(SpaSteps.PanelPath + "/UI/NextBtn");
        game.Advance(0.6);

        // Page 3: the fruit mask first, then mask on, mask off, eye cream, face cream.
        game.Click(game.Tool(SPAItemID.itemID8).Node.Path);
        // This click leads to the mixing game. ItemID8DIY has to be set there before the same tool
        // is rubbed over the face as the finished mask.
        game.Step(2);
        FruitMaskSteps.MixTheMask(game);
        Assert.True(state.ItemID8DIY);
        game.Rub(SPAItemID.itemID8, game.Overlay(StepOperation.面膜).transform);
        game.Until(() => state.ItemID8, "the mask has set", 8);
        game.Rub(SPAItemID.itemID9, game.Overlay(StepOperation.面膜).transform);
        game.Until(() => state.ItemID9, "the mask is rinsed off");
        game.Rub(SPAItemID.itemID10, game.Overlay(StepOperation.黑眼圈).transform, 10);
        game.Until(() => state.ItemID10, "the dark circles are gone");
        game.Rub(SPAItemID.itemID11, game.Overlay(StepOperation.面霜).transform);
        game.Until(() => state.ItemID11, "the cream is on");
        Assert.True(game.Spa.NextBtn!.Node.ActiveSelf);
        game.Click(SpaSteps.PanelPath + "/UI/NextBtn");
        game.Advance(0.6);
        Assert.Equal("Finish", game.TextAt(SpaSteps.PanelPath + "/UI/NextBtn/Image/Text"));

        // Page 4: brows and powder, then the studio.
        game.Rub(SPAItemID.itemID12, game.Overlay(StepOperation.乱眉).transform, 12);
        game.Until(() => state.ItemID12, "the brows are tidy");
        game.Rub(SPAItemID.itemID13, game.Overlay(StepOperation.斑).transform);
        game.Until(() => state.ItemID13, "the spots are powdered");
        Assert.True(game.Spa.NextBtn!.Node.ActiveSelf);
        game.Click(SpaSteps.PanelPath + "/UI/NextBtn");
        // The pattern fails on null as well as on a dead panel, so the wait goes on until the
        // studio is really there.
        game.Until(() => PanelController.Instance.Get<MainPanel>() is { IsAlive: true }, "the studio opens", 5);
        game.Step(3);
        Assert.Null(SpaMianPanel.Instance);
        // Leaving has to empty the registry too, or the next visit would register its masks on top
        // of the old ones.
        Assert.Empty(SpaState.Of(game.Host).Dic_MaskSpa);
        Assert.True(GameDataManager.Instance._GameData.IsFreeDomMakeUp);
        Assert.Equal("", game.ErrorsSinceStartUp());
    }
}

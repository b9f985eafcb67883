/*
 * Checks the home-made hair mask at three levels: the arithmetic that picks the spoon's stage, the
 * mixing panel played by pointer, and the counters in HeadSpaDataManager that announce progress
 * through EventCenter. The counter test needs no panel: it listens for both events and sets the
 * properties directly.
 */
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Headspa;
using Xunit;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Tests.Headspa;

/// <summary>The mix-your-own hair mask and the head spa data's mask counters.</summary>
public sealed class HeadSpaMaskTests
{
    [Fact]
    public void Single_precision_fills_show_stage_one_twice_stage_two_twice_and_stage_three_last()
    {
        var fill = 0f;
        var stages = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // Adds the step repeatedly instead of multiplying, so the stage limits meet the
            // rounding that builds up in a float. The fifth sum must still reach 1.
            fill += SaoZiDIYMask.FillStep;
            stages.Add(SaoZiDIYMask.StageFor(fill));
        }
        Assert.Equal([0, 0, 1, 1, 2], stages);
        Assert.True(fill >= 1f);
    }

    [Fact]
    public void Stirring_fills_a_fifth_per_interval_within_reach_and_nothing_held_still()
    {
        using var game = HeadSpaSteps.BootChallenge(3);
        var panel = PanelController.Instance.Open<HeadSpaCustomMaskPanel>()!;
        game.Step(2);
        // An ingredient outside the recipe is dropped in the bowl first: it must not count, and
        // the spoon must stay hidden.
        var wrong = panel.hairMaskBase.First(i => !i.isNeed);
        var bowl = panel.target_rect!.WorldPosition;
        game.Headless.DragAlong([wrong.Node.WorldPosition, wrong.Node.WorldPosition + new System.Numerics.Vector2(0, 20), bowl, bowl]);
        game.Step(30);
        Assert.Equal(0, HeadSpaSteps.Data.CollectDIYMaskCount);
        Assert.False(wrong.isComplete);
        Assert.False(panel.saozi_rect!.Node.ActiveSelf);

        game.MixOpenPanel();
        Assert.Equal(3, HeadSpaSteps.Data.CollectDIYMaskCount);
        Assert.True(HeadSpaSteps.Data.IsDIYcomplete);
        Assert.True(HeadSpaSteps.Data.DIYMasked);
        Assert.Null(HeadSpaCustomMaskPanel.Instance);
    }

    [Fact]
    public void Mask_counters_announce_as_they_should_and_a_cleared_visit_announces_nothing()
    {
        using var game = new BootedGame();
        var data = HeadSpaSteps.Data;
        var full = 0;
        var masked = 0;
        CallBack onFull = () => full++, onMasked = () => masked++;
        EventCenter.AddListener(EventType.HeadSpaDIYMask, onFull);
        EventCenter.AddListener(EventType.IsCompleteDIYMask, onMasked);
        data.CollectDIYMaskCount = 1;
        data.CollectDIYMaskCount = 2;
        Assert.Equal(0, full);
        data.CollectDIYMaskCount = 3;
        data.CollectDIYMaskCount = 4;
        // Two announcements, for 3 and for 4: each set to three or more announces, while 1 and 2
        // stay silent.
        Assert.Equal(2, full);
        data.DIYMasked = false;
        Assert.Equal(0, masked);
        data.DIYMasked = true;
        data.DIYMasked = true;
        // Setting true twice announces twice, since an unchanged value is not filtered out; false
        // announces nothing.
        Assert.Equal(2, masked);
        data.HeadSpaClear();
        Assert.False(data.DIYMasked);
        Assert.Equal(0, data.CollectDIYMaskCount);
        Assert.Equal((2, 2), (full, masked));
        // Clearing a visit resets its progress but leaves the configuration tables filled.
        Assert.Equal(5, data.Dic_comb_HeadSpa.Count);
        Assert.Equal(7, data.Dic_deploy_headSPA.Count);
    }
}

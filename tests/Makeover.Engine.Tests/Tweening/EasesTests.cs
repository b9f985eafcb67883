/*
 * Compares `Eases.Evaluate` with values worked out by hand and checks the rules shared by all
 * curves. The table covers the shape of each curve at one or more inner points, the enum-driven
 * theory covers the ends and bad input, and the last two tests cover what the overshoot argument
 * means for the flash and back families.
 */
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Tweening;

public class EasesTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0438488f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    // Flash with the default overshoot reaches the end twice: start, end, start, end in three legs.
    [InlineData(Ease.Flash, 1f / 6f, 0.5f)]
    [InlineData(Ease.Flash, 1f / 3f, 1f)]
    [InlineData(Ease.Flash, 2f / 3f, 0f)]
    [InlineData(Ease.InFlash, 0.5773503f, 1f)]
    [InlineData(Ease.OutFlash, 0.1835034f, 1f)]
    [InlineData(Ease.InOutFlash, 0.4082483f, 1f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // The values come from the enum, so a newly added ease is tested without touching this
        // file.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_clamps_its_input(Ease ease)
    {
        // The ends are compared exactly. A raw formula may miss them: 2^(10(t - 1)) gives about
        // 0.001 at 0, not 0.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
        // NaN fails every ordered comparison, so a plain range check would let it through to the
        // result.
        Assert.Equal(0f, Eases.Evaluate(ease, float.NaN));
        Assert.True(float.IsFinite(Eases.Evaluate(ease, 0.37f)));
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]   // reaches the end once: a plain ramp
    [InlineData(3f, 0.2f, 1f)]     // five legs: end at 1/5, start at 2/5, end at 3/5 ...
    [InlineData(3f, 0.4f, 0f)]
    [InlineData(3f, 0.6f, 1f)]
    [InlineData(0f, 0.5f, 0.5f)]   // fewer than one counts as one
    public void Flash_count_comes_from_the_overshoot(float overshoot, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(Ease.Flash, t, overshoot), 4);

    [Fact]
    public void Back_overshoot_sets_how_far_it_swings()
    {
        // With no overshoot the back curve reduces to t cubed, 0.125 here.
        Assert.Equal(Eases.Evaluate(Ease.InCubic, 0.5f), Eases.Evaluate(Ease.InBack, 0.5f, overshoot: 0f), 5);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f, overshoot: 2f) > Eases.Evaluate(Ease.OutBack, 0.7f));
    }
}

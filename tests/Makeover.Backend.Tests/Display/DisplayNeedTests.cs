/*
 * Checks the skip-or-fail rule for display tests, first with values passed in, then through the
 * attributes.
 */
namespace Makeover.Backend.Tests.Display;

public sealed class DisplayNeedTests
{
    [Theory]
    [InlineData(":99", null, false)]
    [InlineData(":99", "true", false)]
    [InlineData(null, null, true)]
    [InlineData("", "", true)]
    [InlineData(null, "true", false)]
    [InlineData("", "1", false)]
    public void Display_tests_skip_without_a_display_except_on_ci_where_they_run_and_fail(string? display, string? ci, bool skipped)
    {
        // Both values are arguments, so the rows hold on any machine.
        var reason = DisplayNeed.SkipReason(display, ci);
        Assert.Equal(skipped, reason != null);
        if (skipped) Assert.Contains("xvfb-run", reason);
    }

    [Fact]
    public void The_attributes_carry_the_reason_of_this_environment()
    {
        // Computed from the same environment the attributes read, so the test passes with or
        // without a display.
        var expected = DisplayNeed.SkipReason();
        Assert.Equal(expected, new DisplayFactAttribute().Skip);
        Assert.Equal(expected, new DisplayTheoryAttribute().Skip);
    }
}

/*
 * Checks how the ad readiness setting is read from text, which source wins, and how it then
 * answers for a request time. Parse gives null for text it cannot use, which lets FromSettings go
 * on to the next source and finally to a delay after the request.
 */
using Makeover.Engine;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Services;

public class AdReadinessTests
{
    /// <summary>
    /// Case and surrounding spaces are ignored, and seconds may carry a trailing "s".
    /// </summary>
    [Theory]
    [InlineData("always", AdReadinessMode.Always, 0)]
    [InlineData(" Never ", AdReadinessMode.Never, 0)]
    [InlineData("3", AdReadinessMode.AfterRequest, 3)]
    [InlineData("0.5s", AdReadinessMode.AfterRequest, 0.5)]
    public void Settings_read_as_always_never_or_seconds(string text, AdReadinessMode mode, float seconds) =>
        Assert.Equal(new AdReadiness(mode, seconds), AdReadiness.Parse(text));

    /// <summary>
    /// "-2" and "NaN" are readable as numbers but useless as delays, so they are refused like plain
    /// words.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("-2")]
    [InlineData("NaN")]
    public void Other_texts_are_not_settings(string? text) => Assert.Null(AdReadiness.Parse(text));

    [Theory]
    [InlineData("never", "always", AdReadinessMode.Never)]
    [InlineData(null, "always", AdReadinessMode.Always)]
    [InlineData("bogus", "always", AdReadinessMode.Always)]
    [InlineData(null, null, AdReadinessMode.AfterRequest)]
    [InlineData(null, "bogus", AdReadinessMode.AfterRequest)]
    public void The_environment_wins_over_the_store_and_bad_values_fall_through(string? environment, string? stored, AdReadinessMode expected)
    {
        using var h = new HeadlessHost();
        if (stored != null) h.KeyValues.SetString(ServiceSettings.AdReadinessKey, stored);
        // The environment is passed in as a lookup function, so the test does not touch the
        // variables of the real process.
        var readiness = AdReadiness.FromSettings(h.Host, name => name == ServiceSettings.AdReadinessVariable ? environment : null);
        Assert.Equal(expected, readiness.Mode);
        // A value that falls through is named in the log; usable or missing values leave no such
        // line.
        Assert.Equal(environment == "bogus" || stored == "bogus", h.Log.Lines.Any(l => l.Message.Contains("bogus")));
    }

    [Fact]
    public void After_a_delay_an_ad_is_ready_only_that_long_after_its_request()
    {
        var r = AdReadiness.After(3);
        // No request time means no ad was asked for, so the clock does not matter. For a request
        // at 10, time 12.9 is only 2.9 seconds later, while 13 reaches the delay of 3 exactly and
        // counts as ready.
        Assert.False(r.IsReady(null, 100));
        Assert.False(r.IsReady(10, 12.9));
        Assert.True(r.IsReady(10, 13));
        Assert.True(AdReadiness.Always.IsReady(null, 0));
        Assert.False(AdReadiness.Never.IsReady(0, 1000));
    }
}

/*
 * Checks how counters, opened levels and the reward day are saved by writing through the singleton
 * settings objects and reading the raw key-value store back. xUnit builds a new instance of the
 * class for every test case, so each starts on its own headless host with no keys, and Dispose
 * ends that host.
 */
using Makeover.Engine;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Tests.Settings;

public sealed class EventTempDataTests : IDisposable
{
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("StimulateAdsNum")]
    [InlineData("IntsertAdsNum")]
    [InlineData("SingleUnlockNum")]
    [InlineData("StimulateAdsRequireNum")]
    [InlineData("IntsertAdsRequireNum")]
    public void CountersStartAtZeroAndAreKeptUnderTheirNames(string name)
    {
        var counters = EventTempData.Instance;
        // The property is looked up by the same string that serves as the storage key, so renaming
        // the property alone makes this null and fails the case.
        var property = typeof(EventTempData).GetProperty(name)!;

        Assert.Equal(0, property.GetValue(counters));
        property.SetValue(counters, (int)property.GetValue(counters)! + 1);

        Assert.Equal(1, _game.KeyValues.GetInt(name));
        Assert.Equal(1, property.GetValue(counters));
    }

    [Fact]
    public void OpenedLevelsAreReportedOnceEachWithATrailingUnderscore()
    {
        var counters = EventTempData.Instance;
        Assert.Equal("0", counters.GetOpenLevel());

        counters.SetOpenLevel("3");
        counters.SetOpenLevel("5");
        counters.SetOpenLevel("3");

        // The repeated "3" is dropped. The store joins ids with commas, while the getter ends each
        // id with an underscore and gives "0" when nothing was opened.
        Assert.Equal("3_5_", counters.GetOpenLevel());
        Assert.Equal("3,5", _game.KeyValues.GetString("SetOpenLevel"));
    }

    [Fact]
    public void TheDailyRewardDayStartsAtOne()
    {
        Assert.Equal(1, OFTData.Instance.OFT_GetRewardDay);

        OFTData.Instance.OFT_GetRewardDay += 1;

        Assert.Equal(2, _game.KeyValues.GetInt("OFT_GetRewardDay"));
    }
}

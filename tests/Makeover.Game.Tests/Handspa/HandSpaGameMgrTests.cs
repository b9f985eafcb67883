/*
 * Checks that the hand spa manager takes its piece limits from the global table. The tables must
 * be loaded first; a test then overwrites rows in memory and calls the manager's Init, which
 * either takes the numbers or throws.
 */
using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Handspa;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Tests.Handspa;

public sealed class HandSpaGameMgrTests
{
    readonly HeadlessHost _game = new();

    /// <summary>
    /// Changes a row that is already loaded, so it must run after DressUp_GameDataMgr's Init and
    /// before the manager's.
    /// </summary>
    static void SetGlobal(string key, string value) => DressUp_GameDataMgr.Instance.Dic_Global[key].param1 = value;

    [Fact]
    public void The_limits_are_three_until_init_reads_them_from_the_global_table()
    {
        DressUp_GameDataMgr.Instance.Init();
        SetGlobal("Maxtickets", "2");
        SetGlobal("Maxdiamond", "4");
        var hand = HandSpaGameMgr.Instance;
        // Loading the table alone changes nothing; Maxtickets and Maxdiamond count only from the
        // manager's own Init.
        Assert.Equal((3, 3), (hand.ZhuangShiMaxCount, hand.DiamondMaxCount));

        hand.Init();

        Assert.Equal((2, 4), (hand.ZhuangShiMaxCount, hand.DiamondMaxCount));
        Assert.True(hand.Inited);
    }

    /// <summary>
    /// A negative number, a fraction and an empty text: each must be refused instead of falling
    /// back to 3.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("2.5")]
    [InlineData("")]
    public void A_limit_that_is_not_a_count_fails_naming_the_global_table(string value)
    {
        DressUp_GameDataMgr.Instance.Init();
        SetGlobal("Maxdiamond", value);

        var e = Assert.Throws<TableLoadException>(() => HandSpaGameMgr.Instance.Init());

        Assert.Equal("PlotDressUp/Tables/global.txt", e.Table);
        Assert.Contains("\"Maxdiamond\"", e.Message);
        Assert.False(HandSpaGameMgr.Instance.Inited);
    }
}

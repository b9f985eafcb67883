/*
 * Opens the studio in a booted game and checks that the tables in MakeupData agree with each other
 * and with the plain face, then clicks through the tabs. Each test ends by requiring an empty log
 * of warnings or errors since start-up, so a problem that leaves the tables intact still fails.
 */
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>The studio as it opens, and its tabs.</summary>
public class StudioSmokeTests
{
    [Fact]
    public void The_studio_opens_with_every_category_and_item_and_the_plain_face()
    {
        using var s = StudioSteps.Boot();
        var data = StudioSteps.Data;
        Assert.Equal(9, MakeupData.Instance.MakeUPHorzontalItem.Count);
        Assert.Equal(MakeupData.Instance.DressAllItem.Count, MakeupData.Instance.MakeUpAllGridItem.Count);
        Assert.All(MakeupData.Instance.DressItemPath.Values, path => Assert.True(MakeupData.Instance.DressAllItem.ContainsKey(path.DeleteID)));
        // The item named by DeleteID is left out of the count, so a category needs 8 others, 9
        // records in all.
        Assert.All(Enum.GetValues<BigEquipType>(), c => Assert.True(MakeupData.Instance.DressAllItem.Values.Count(i => i.BigEquipTypeID == c && i.ID != MakeupData.Instance.DressItemPath[(int)c].DeleteID) >= 8));
        // Sorted first, because a dictionary promises no key order.
        Assert.Equal([128, 131, 161, 171], MakeupData.Instance.MakeUpItemDic.Keys.Order());
        Assert.Equal(BigEquipType.Eye, MakeupData.Instance.currentOpenGroup);
        Assert.Equal("", s.WarningsSinceStartUp());
    }

    [Fact]
    public void Each_tab_shows_its_own_list_only()
    {
        using var s = StudioSteps.Boot();
        var data = StudioSteps.Data;
        foreach (var category in Enum.GetValues<BigEquipType>().Reverse())
        {
            s.OpenTab(category);
            Assert.Equal(category, MakeupData.Instance.currentOpenGroup);
            // The equality runs over all pairs, so it fails when the chosen list is hidden and
            // also when another one stays visible.
            Assert.All(MakeupData.Instance.MakeUpVerticalItem, pair => Assert.Equal(pair.Key == category, pair.Value.IsShown));
            Assert.All(MakeupData.Instance.MakeUPHorzontalItem, pair => Assert.Equal(pair.Key == category, pair.Value.IsSelected));
        }
        Assert.Equal("", s.ErrorsSinceStartUp());
    }
}

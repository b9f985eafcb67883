/*
 * Checks that a ProgressSlider raises the game data value belonging to its tool while its node is
 * active. The tool is set before the component is added, then frames are stepped and
 * GameDataManager is read. Progress is also announced through the static EventCenter.
 */
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Widgets;
using Makeover.Game.Tests.Tools;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Tests.Widgets;

public sealed class ProgressSliderTests
{
    [Fact]
    public void The_steam_bar_fills_a_fifth_a_second_and_reports_every_frame()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>());
        var heard = 0;
        // Kept in a variable because removal at the end needs the same delegate; a listener left
        // in the static EventCenter would outlive the test.
        CallBack<float> listener = _ => heard++;
        EventCenter.AddListener(EventType.ZhengFace, listener);
        var bar = game.Env!.Require("Canvas").CreateChild("Bar").AddComponent(new ProgressSlider { spaItenID = SPAItemID.itemID4 });

        game.Step(300);

        // 300 frames at 60 a second are 5 s, and 5 * 0.2 = 1.0.
        Assert.Equal(1.0f, GameDataManager.Instance._GameData.ZhengFace, 0.001f);
        Assert.Equal(300, heard);

        bar.Node.SetActive(false);
        game.Step(60);
        Assert.Equal(1.0f, GameDataManager.Instance._GameData.ZhengFace, 0.001f);
        EventCenter.RemoveListener(EventType.ZhengFace, listener);
    }

    [Theory]
    [InlineData(SPAItemID.itemID5)]
    [InlineData(SPAItemID.itemID8)]
    [InlineData(SPAItemID.itemID1)]
    public void Each_tool_fills_only_its_own_bar(SPAItemID tool)
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>());
        game.Env!.Require("Canvas").CreateChild("Bar").AddComponent(new ProgressSlider { spaItenID = tool });

        game.Step(60);

        var data = GameDataManager.Instance._GameData;
        // One second adds 0.2 to the matching bar. itemID1 matches neither, so its case expects
        // zeros throughout.
        Assert.Equal(tool == SPAItemID.itemID5 ? 0.2f : 0, data.BIZI, 0.001f);
        Assert.Equal(tool == SPAItemID.itemID8 ? 0.2f : 0, data.TuMianMo, 0.001f);
        Assert.Equal(0, data.ZhengFace);
    }
}

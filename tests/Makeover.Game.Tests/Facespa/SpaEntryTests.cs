/*
 * Opens the face spa in two ways and checks what each leaves behind: a click on a card of the hub,
 * and a boot option that sets the game type to 1. Both wait for SpaMianPanel.Instance to be set,
 * which is how the tests tell that the spa is open.
 */
using Makeover.Game.Boot;
using Makeover.Game.Core.Data;
using Makeover.Game.Facespa;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Facespa;

/// <summary>Ways into the face spa: the hub's Face Spa card and a game that starts on it.</summary>
public sealed class SpaEntryTests
{
    [Fact]
    public void The_face_spa_card_of_the_hub_opens_the_spa_at_the_free_level()
    {
        using var w = PlotScreenSteps.Boot();
        w.OpenHub();
        w.Advance(2);
        // Starts from a level other than 1000, so the 1000 read after the click must come from
        // opening the spa.
        GameDataManager.Instance._GameData.PlotLevel = 3;
        w.Click(PlotScreenSteps.Hub + "FreedomPanelA/Content/Spa/FreedomItemA/bg");
        w.Step(3);
        Assert.NotNull(SpaMianPanel.Instance);
        var data = GameDataManager.Instance._GameData;
        Assert.Equal(1000, data.PlotLevel);
        Assert.False(data.IsFirstFreeSpa);
        Assert.Single(w.Events("app", "startspa"));
        Assert.Single(w.Events("app", "first_startspa"));
        Assert.Equal("", w.ErrorsSinceStartUp());
    }

    [Fact]
    public void A_game_of_type_one_starts_on_the_face_spa()
    {
        using var game = new BootedGame(new BootedGameOptions { Boot = new GameBootOptions { GameType = 1 } });
        game.StepUntil(() => SpaMianPanel.Instance != null, 10, "the face spa opens");
        Assert.Equal(13, SpaState.Of(game.Host).Dic_SpaItem.Count);
    }
}

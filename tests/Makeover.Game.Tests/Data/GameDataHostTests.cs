using Makeover.Engine;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Tests.Data;

// The shared data is built for one game and keeps serving that game while another one is current on
// the thread (a second game in the same process).
public sealed class GameDataHostTests
{
    [Fact]
    public void TheSharedDataOfAGameReadsAndWritesThatGamesStoresWhileAnotherIsCurrent()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        Assert.Same(second.Host, GameHost.Current);

        var settings = GameDataManager.Of(first.Host)._GameData;
        settings.PlotLevel = 7;
        Assert.Equal(7, first.KeyValues.GetInt("PlotLevel", -1));
        Assert.Equal(-1, second.KeyValues.GetInt("PlotLevel", -1));
        Assert.StartsWith(Path.GetFullPath(first.DataRoot).Replace('\\', '/'), Path.GetFullPath(settings.HeadIOPath).Replace('\\', '/'), StringComparison.Ordinal);

        var card = AlbumData.Of(first.Host).cardData;
        card.Data.likesNum = 3;
        Assert.True(card.saveData());
        Assert.True(first.Saves.FileExists("CardData/mySelfCard0.data"));
        Assert.False(second.Saves.FileExists("CardData/mySelfCard0.data"));
    }
}

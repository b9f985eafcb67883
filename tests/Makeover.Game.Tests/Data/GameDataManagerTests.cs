/*
 * Checks the shared objects behind the game: one-time flags, the makeup category event, album
 * cards, the guide fingers and the card file. Instance follows the game started last, so starting
 * a second host on the same data folder plays the next launch and must load what the first one
 * wrote. The first class keeps one host for the test, while the other two build theirs inside each
 * test, where the content or the files can be arranged first.
 */
using Makeover.Engine;
using Makeover.Engine.Scheduling;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.GameState;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Data;

public sealed class GameDataManagerTests : IDisposable
{
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reading a flag also uses it up: the first read gives true and stores 0 under the event's
    /// name. Each event has its own key, so first_startspa is still true after first_loadend is
    /// spent.
    /// </summary>
    [Fact]
    public void AOneTimeFlagIsTrueOnceAndFalseEverAfterAlsoAtTheNextLaunch()
    {
        var data = GameDataManager.Instance;

        Assert.True(data.GuideEvent_Get(EventName.first_loadend, true));
        Assert.False(data.GuideEvent_Get(EventName.first_loadend, true));
        Assert.Equal(0, _game.KeyValues.GetInt("first_loadend", -1));
        Assert.True(data.GuideEvent_Get(EventName.first_startspa, true));

        // The next launch reads the stored 0 from the data folder, so the key values have to be
        // written out first.
        _game.KeyValues.Flush();
        using var nextLaunch = new HeadlessHost(dataRoot: _game.DataRoot);
        Assert.False(GameDataManager.Instance.GuideEvent_Get(EventName.first_loadend, true));
        Assert.NotSame(data, GameDataManager.Instance);
        _ = nextLaunch;
    }

    [Fact]
    public void WritingTheOpenMakeupCategoryAlwaysBroadcasts()
    {
        var moves = 0;
        EventCenter.AddListener(EventType.FaceMove, () => moves++);
        var data = GameDataManager.Instance;
        Assert.Equal(BigEquipType.Eye, MakeupData.Instance.currentOpenGroup);

        // Eye is already the open category, yet writing it again must raise FaceMove; with the
        // change to Lips that makes two. A setter that skipped equal values would break this.
        MakeupData.Instance.currentOpenGroup = BigEquipType.Eye;
        MakeupData.Instance.currentOpenGroup = BigEquipType.Lips;

        Assert.Equal(2, moves);
        Assert.Equal(BigEquipType.Lips, MakeupData.Instance.currentOpenGroup);
    }

    [Fact]
    public void CardItemsAreListedByCategoryInTableOrder()
    {
        var data = GameDataManager.Instance;
        // The ids go in out of order on purpose: category 2 must come back as 5, 3, the order of
        // the table, and not sorted by id.
        foreach (var (id, category) in new[] { (5, 2), (1, 1), (3, 2), (2, 1) })
            AlbumData.Instance.Dic_CardCfg[id] = new CardCfg { ID = id, categoryId = category };

        Assert.Equal([5, 3], AlbumData.Instance.getCardCfgByCategoryId(2).Select(c => c.ID));
        Assert.Empty(AlbumData.Instance.getCardCfgByCategoryId(3));
        // Each call builds a new list, so a caller that changes its own does not alter what the
        // next one gets.
        Assert.NotSame(AlbumData.Instance.getCardCfgByCategoryId(1), AlbumData.Instance.getCardCfgByCategoryId(1));
    }

    [Fact]
    public void SharedObjectsAreCreatedOnFirstReadAndKept()
    {
        var data = GameDataManager.Instance;

        // Comparing two reads shows that the getter keeps the object it made; a new one per read
        // would lose earlier changes.
        Assert.Same(data._GameData, data._GameData);
        Assert.Same(AlbumData.Instance.cardData, AlbumData.Instance.cardData);
        Assert.Same(data.DicLanguage, data.DicLanguage);
        Assert.True(data.FirstEnterGameFlag);
        Assert.Equal(TagsType.tag, AlbumData.Instance.currentTagsOpenGroup);
        Assert.Equal(GameTypeCon.GameType.Normal, GameTypeCon.Instance.gameType);
        Assert.False(GameTypeCon.Instance.ChallengeGameType);
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        Assert.True(GameTypeCon.Instance.ChallengeGameType);
    }
}

public sealed class GuideFingerTests
{
    [Fact]
    public void TheFingerContainerIsBuiltUnderTheTipsLayerOnceAndAgainAfterItIsDestroyed()
    {
        var content = HeadlessHost.NewScratchFolder("finger");
        var layout = Path.Combine(content, GameDataManager.FingerLayout + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(layout)!);
        File.WriteAllText(layout, """{ "name": "Finger", "children": [ { "name": "Finger1" }, { "name": "Finger2" } ] }""");
        using var game = new HeadlessHost(contentRoot: content);
        // This builds the CanvasTips layer, which must exist before FIngerParent is first read
        // because the container is attached to it.
        Makeover.Game.Core.Scene.EnvBuilder.Build(game.Host);
        var data = GameDataManager.Instance;

        var fingers = data.FIngerParent!;
        Assert.Same(fingers, data.FIngerParent);
        Assert.Same(game.Host.Find("Env/CanvasTips"), fingers.Parent);

        data.HideFinger();
        Assert.All(fingers.Children, f => Assert.False(f.ActiveSelf));

        // The getter keeps its container, so it has to notice when that one was destroyed and
        // build another instead of returning the dead one.
        fingers.Destroy();
        game.Step();
        Assert.NotSame(fingers, data.FIngerParent);
        HeadlessHost.DeleteFolder(content);
    }

    [Fact]
    public void WithoutTheTipsLayerThereAreNoFingersAndNoCrash()
    {
        // No environment is built here, so the tips layer is missing: the getter gives null and
        // logs the name, and HideFinger has to cope with that null.
        using var game = new HeadlessHost();

        Assert.Null(GameDataManager.Instance.FIngerParent);
        GameDataManager.Instance.HideFinger();
        Assert.True(game.Log.Contains("CanvasTips"));
    }
}

public sealed class CardFileTests
{
    [Fact]
    public void ADamagedCardFileIsKeptAsideAndANewCardStarts()
    {
        using var game = new HeadlessHost();
        game.Saves.CreateDirectory("CardData");
        // Four bytes that do not form a card. They must survive under the .bad name even after the
        // new card is saved to the same path.
        game.Saves.WriteAllBytes("CardData/mySelfCard0.data", [1, 2, 3, 4]);

        var card = AlbumData.Instance.cardData.Data;

        Assert.Equal(0, card.firstDay);
        Assert.True(game.Log.Contains("cannot be read"));
        Assert.True(AlbumData.Instance.cardData.saveData());
        Assert.Equal([1, 2, 3, 4], game.Saves.ReadAllBytes("CardData/mySelfCard0.data.bad-20260601-100000"));
    }

    [Fact]
    public void ASavedCardIsReadBackAtTheNextLaunch()
    {
        using var first = new HeadlessHost();
        var card = AlbumData.Instance.cardData;
        card.Data.likesNum = 40;
        // This turns 40 into 42 before the save, so 42 is the number the next launch must read.
        card.updateLikeNum();
        Assert.True(card.saveData());

        // Starting the host makes it the current game, and the Instance below then loads the card
        // from the shared data folder.
        _ = new HeadlessHost(dataRoot: first.DataRoot);

        Assert.Equal(42, AlbumData.Instance.cardData.Data.likesNum);
    }
}

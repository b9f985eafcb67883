/*
 * Checks the card record without opening its page: saving and reading back, unlocks, photo
 * numbers, the drawing of other cards and the tables behind them. CardGameData loads its record
 * from the file when constructed, so a second instance on the same host plays the part of the next
 * run. AlbumData's tables must be loaded before cards are drawn from them.
 */
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Tests.Album;

/// <summary>The card record in its file, its unlocks, its photo numbers and the non-player cards it visits.</summary>
public sealed class CardDataTests
{
    [Fact]
    public void A_saved_card_reads_back_whole_in_the_next_run_and_no_file_gives_the_empty_card()
    {
        using var game = new BootedGame();
        var fresh = new CardGameData(game.Host).Data;
        Assert.Equal((0, 0, 0, 0, null, 0, 0, 0), (fresh.bgId, fresh.headId, fresh.headBgId, fresh.sex, fresh.name, fresh.likesNum, fresh.selfLike, fresh.firstDay));

        var card = new CardGameData(game.Host);
        card.Data.name = "Mia";
        card.Data.likesNum = 6260;
        card.Data.selfLike = 1;
        card.Data.visitedCards.Add(new otherCardData { ID = 2, likesNum = 1 });
        Assert.True(card.saveData());

        var read = new CardGameData(game.Host).Data;
        Assert.Equal(("Mia", 6260, 1), (read.name, read.likesNum, read.selfLike));
        Assert.Equal((2, 1), (read.visitedCards.Single().ID, read.visitedCards.Single().likesNum));
        // The file is the runtime's binary format: the reference serialiser reads it too.
        var bytes = File.ReadAllBytes(Path.Combine(game.DataRoot, "CardData", "mySelfCard0.data"));
        Assert.Equal("Mia", Assert.IsType<CardData>(Persistence.ReferenceSerializer.Deserialize(bytes)).name);
    }

    [Fact]
    public void A_video_unlock_is_in_the_file_at_once_so_a_crash_before_the_card_closes_keeps_it()
    {
        using var game = new BootedGame();
        var card = new CardGameData(game.Host);
        // On this row isUnlock = true means that the item has to be unlocked first, and
        // checkIsUnLock answers true while it is still locked. So 1103 gives true here and false
        // once its ID is in unlockList.
        var locked = new CardCfg { ID = 1103, categoryId = 1, isUnlock = true };
        Assert.True(card.checkIsUnLock(locked));

        card.unLockHandle(1103);
        // The repeated call must not add a second entry: the list read back below is exactly one
        // 1103.
        card.unLockHandle(1103);

        var next = new CardGameData(game.Host); // the game ended without closing the card page
        Assert.Equal([1103], next.Data.unlockList);
        Assert.False(next.checkIsUnLock(locked));
        Assert.False(next.checkIsUnLock(new CardCfg { ID = 1, isUnlock = false }));
    }

    /// <summary>
    /// Five photos get the numbers 0 to 4 and number 2 is deleted, which leaves 4, 3, 1, 0. The
    /// limit is a maximum, so 3 cuts the list after 1 and 10 changes nothing, while 0 means no
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 3, 1 })]
    [InlineData(0, new[] { 4, 3, 1, 0 })]
    [InlineData(10, new[] { 4, 3, 1, 0 })]
    public void Photo_numbers_come_newest_first_without_the_deleted_ones(int limit, int[] expected)
    {
        using var game = new BootedGame();
        var data = GameDataManager.Instance._GameData;
        for (var i = 0; i < 5; i++) data.CountNewPhoto();
        data.DeleteHeadID(2);
        var card = new CardGameData(game.Host);

        Assert.Equal(expected, card.getPhotoId(limit));
        Assert.Equal(4, card.getPhotoNum());
    }

    [Fact]
    public void Drawing_visits_every_card_once_then_draws_among_the_visited()
    {
        using var game = new BootedGame();
        AlbumData.Instance.LoadCardTables();
        // NextIndex replaces the random pick: it gets the number of candidates n and must return
        // an index from 0 to n - 1. Taking the last one makes the draws repeatable.
        var card = new CardGameData(game.Host) { NextIndex = n => n - 1 };
        var presets = AlbumData.Instance.Dic_CardPreset.Keys.ToList();

        var drawn = presets.Select(_ => card.getRadomOtherId()).ToList();
        Assert.Equal(presets.Order(), drawn.Order());
        Assert.Equal(presets.Count, card.Data.visitedCards.Count);

        // With every preset visited, the draw picks from visitedCards and adds no entry. The pick
        // is the last index, so tarIndex ends at Count - 1.
        var again = card.getRadomOtherId();
        Assert.Contains(again, presets);
        Assert.Equal(presets.Count, card.Data.visitedCards.Count);
        Assert.Same(card.Data.visitedCards[^1], card.getOtherCardData(card.Data.visitedCards[^1].ID));
        Assert.Equal(presets.Count - 1, card.tarIndex);
        Assert.Null(card.getOtherCardData(-5));
    }

    [Fact]
    public void The_card_tables_hold_what_the_card_page_draws()
    {
        using var game = new BootedGame();
        var album = AlbumData.Instance;
        album.LoadCardTables();
        Assert.Contains(album.Dic_CardCfg.Values, c => c.categoryId == 3 && c.ID == StudioArt.DefaultCardBackground);
        Assert.All(album.Dic_CardPreset.Values, p => Assert.All(p.showPhotoId, id => Assert.True(album.Dic_CardPhotoCfg.ContainsKey(id))));
        Assert.True(album.TagsObjectDic.Values.Count(t => t.categoryId == TagsType.tag) >= 8);
        Assert.True(album.TagsObjectDic.Values.Count(t => t.categoryId == TagsType.frame) >= 8);
    }
}

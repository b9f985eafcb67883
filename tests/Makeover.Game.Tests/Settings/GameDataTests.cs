/*
 * Pins the contract of the saved game settings: key names, defaults, clamping, list handling and
 * the events that a write broadcasts. Each test writes through GameData, then compares the raw
 * key-value store, the value read back and the broadcasts recorded by the EventLog. The two
 * theories run one shared check over a table of settings, so a new flag or list is covered by
 * adding a row. Expected key strings are spelled out because saved games depend on them.
 */
using Makeover.Engine;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Settings;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Tests.Settings;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the event
    /// log registers its listeners.
    /// </summary>
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();
    readonly EventLog _events;

    public GameDataTests() => _events = EventLog.ForSettings();

    /// <summary>
    /// Fetched through the manager at each use rather than kept in a field, so it is first resolved
    /// after the host has been set up.
    /// </summary>
    static GameData Data => GameDataManager.Instance._GameData;

    /// <summary>
    /// One row of the flag table. A null Event means that writing the flag must broadcast none of
    /// the codes the log listens to.
    /// </summary>
    public sealed record BoolSetting(string Key, bool Default, EventType? Event, Func<GameData, bool> Get, Action<GameData, bool> Set)
    {
        /// <summary>
        /// Names the theory case after its key, so a failing row can be told from the others in the
        /// test report.
        /// </summary>
        public override string ToString() => Key;
    }

    /// <summary>
    /// Keys ending in 1 belong to the current level, which is 1 on a fresh installation. A key may
    /// differ from its property, as IsFirstEnterPersonal does for IsFirstEnterDialogPanel. The last
    /// two setters take only a level and can only switch the flag on, so their rows ignore the
    /// value; that works because their default is false and the test therefore writes true.
    /// </summary>
    public static TheoryData<BoolSetting> BoolSettings => new()
    {
        new("BGM", true, EventType.BGM, d => d.BGM, (d, v) => d.BGM = v),
        new("IsFirstGame1", true, null, d => d.IsFirstGame, (d, v) => d.IsFirstGame = v),
        new("IsFirstPlot1", true, null, d => d.IsFirstPlot, (d, v) => d.IsFirstPlot = v),
        new("IsUnLockPlotDress1", false, null, d => d.IsUnLockPlotDress, (d, v) => d.IsUnLockPlotDress = v),
        new("IsFirstFreeSpa", true, null, d => d.IsFirstFreeSpa, (d, v) => d.IsFirstFreeSpa = v),
        new("IsFirstFreeMakeUp", true, null, d => d.IsFirstFreeMakeUp, (d, v) => d.IsFirstFreeMakeUp = v),
        new("IsFirstFreeDressUp", true, null, d => d.IsFirstFreeDressUp, (d, v) => d.IsFirstFreeDressUp = v),
        new("IsFreeDomMakeUp", false, null, d => d.IsFreeDomMakeUp, (d, v) => d.IsFreeDomMakeUp = v),
        new("IsFreeDomDressUp", false, null, d => d.IsFreeDomDressUp, (d, v) => d.IsFreeDomDressUp = v),
        new("IsFirstEnterGame", true, null, d => d.IsFirstEnterGame, (d, v) => d.IsFirstEnterGame = v),
        new("IsSelectAge", false, null, d => d.IsSelectAge, (d, v) => d.IsSelectAge = v),
        new("IsHadGood", false, EventType.GoodReputation, d => d.IsHadGood, (d, v) => d.IsHadGood = v),
        new("IsFirstClickLevel1MakeUp", true, null, d => d.IsFirstClickLevel1MakeUp, (d, v) => d.IsFirstClickLevel1MakeUp = v),
        new("IsFirstClicklevel1Dressup", true, null, d => d.IsFirstClicklevel1Dressup, (d, v) => d.IsFirstClicklevel1Dressup = v),
        new("IsFirstClickLevel1ToPhotoOrReStart", true, null, d => d.IsFirstClickLevel1ToPhotoOrReStart, (d, v) => d.IsFirstClickLevel1ToPhotoOrReStart = v),
        new("IsFirstClickLevel1ToCommunity", true, null, d => d.IsFirstClickLevel1ToCommunity, (d, v) => d.IsFirstClickLevel1ToCommunity = v),
        new("IsFirstEnterPersonal", true, null, d => d.IsFirstEnterDialogPanel, (d, v) => d.IsFirstEnterDialogPanel = v),
        new("ISFirstSpaMianMo", true, null, d => d.ISFirstSpaMianMo, (d, v) => d.ISFirstSpaMianMo = v),
        new("PlotLevelComplete3", false, null, d => d.GetPlotLevelComplete(3), (d, _) => d.SetPlotLevelComplete(3)),
        new("IsFirstSaveToCommunity3", false, null, d => d.IsGetFirstSaveToCommunity(3), (d, _) => d.IsSetFirstSaveToCommunity(3)),
    };

    [Theory]
    [MemberData(nameof(BoolSettings))]
    public void EachFlagKeepsItsDefaultUntilWrittenAndBroadcastsWhereItShould(BoolSetting setting)
    {
        Assert.Equal(setting.Default, setting.Get(Data));
        // Checked after the read above, so it also proves that reading a default does not store
        // it.
        Assert.False(_game.KeyValues.HasKey(setting.Key));

        setting.Set(Data, !setting.Default);

        // The fallback of -1 tells a missing key from a stored 0. A flag with default true is
        // written as false and must be stored as 0; one with default false must be stored as 1.
        Assert.Equal(setting.Default ? 0 : 1, _game.KeyValues.GetInt(setting.Key, -1));
        Assert.Equal(!setting.Default, setting.Get(Data));
        if (setting.Event is { } code)
        {
            // One write must give exactly one broadcast, so a second event of any recorded code
            // fails here too.
            Assert.Single(_events.Seen);
            Assert.Equal(code, _events.Seen[0].Event);
        }
        else
        {
            Assert.Empty(_events.Seen);
        }
    }

    [Fact]
    public void TheRatedFlagBroadcastsItsValue()
    {
        Data.IsHadGood = true;

        Assert.Equal([true], _events.Args(EventType.GoodReputation));
    }

    /// <summary>
    /// These setters disregard the value they are given: true is written, yet 0 is stored, so a
    /// hint once marked as seen cannot be switched on again this way. Note that IsFirstOncePlot is
    /// stored under the key IsFirstOnePlot.
    /// </summary>
    [Fact]
    public void OneWayHintFlagsAlwaysStoreFalse()
    {
        Data.IsFirstOncePlot = true;
        Data.IsFirstCilckOnePlotBtn = true;

        Assert.Equal(0, _game.KeyValues.GetInt("IsFirstOnePlot", -1));
        Assert.Equal(0, _game.KeyValues.GetInt("IsFirstCilckOnePlotBtn", -1));
        Assert.False(Data.IsFirstOncePlot);
    }

    [Fact]
    public void AFreshInstallationReadsTheDefaults()
    {
        Assert.True(Data.BGM);
        Assert.Equal(1, Data.PlotLevel);
        Assert.Null(Data.lastModle);
        Assert.Equal(0, Data.GetHeadCount());
        Assert.Equal(0, Data.GetFirstSaveImageID(4));
        Assert.Equal(0f, Data._ComPleteSliderValue);
        Assert.Equal("DefaultHead", Data.GetHeadName(0));
        Assert.Empty(Data.PlotLevelHaveCompleteCount);
        Assert.Empty(Data.GetPlotDress());
        Assert.Empty(Data.GetPlotLevel());
        Assert.Empty(Data.GetPlotBackMup());
        Assert.Empty(Data.GetDressItem());
        Assert.Empty(Data.GetTagsItem());
        Assert.Empty(Data.GetUnlockBigTypeList());
        // The property yields 6 and 9 although the stored list read just above is empty, so these
        // two come from the code and not from the save.
        Assert.Equal([6, 9], Data.UnlockBigType);
        Assert.Equal(0, Data.CompelteRate);
        Assert.Equal(1, Data.getABTestType());
        // Has to stay last: it proves that none of the reads above wrote its default into the
        // store.
        Assert.Empty(_game.KeyValues.Keys);
    }

    [Fact]
    public void TextAndNumberSettingsUseTheirKeys()
    {
        Data.PlotLevel = 7;
        Data.lastModle = "HairSpa";
        // The first argument becomes part of the key and the second is the stored value, hence 3
        // under GetFirstSaveImageID7.
        Data.SetFirstSaveImageID(7, 3);

        Assert.Equal(7, _game.KeyValues.GetInt("PlotLevel"));
        Assert.Equal("HairSpa", _game.KeyValues.GetString("LastModel"));
        Assert.Equal(3, _game.KeyValues.GetInt("GetFirstSaveImageID7"));
        Assert.Equal("HairSpa", Data.lastModle);
    }

    [Fact]
    public void PerLevelKeysFollowTheCurrentLevel()
    {
        Data.IsFirstGame = false;
        // Changing the level changes the key behind IsFirstGame from IsFirstGame1 to
        // IsFirstGame1000. The flag cleared for level 1 therefore reads as its default true again,
        // and clearing it here leaves the entry of level 1 as it was.
        Data.PlotLevel = GameData.FreeModeLevel;

        Assert.True(Data.IsFirstGame);
        Data.IsFirstGame = false;
        Assert.Equal(0, _game.KeyValues.GetInt("IsFirstGame1000", -1));
        Assert.Equal(0, _game.KeyValues.GetInt("IsFirstGame1", -1));
    }

    /// <summary>
    /// Values are limited to the range 0 to 1. NaN needs its own case because it compares false
    /// with both bounds and would pass through a plain clamp; it must become 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void MakeupCompletionIsClampedStoredAndBroadcast(float written, float kept)
    {
        Data.PlotLevel = 4;

        Data._ComPleteSliderValue = written;

        Assert.Equal(kept, _game.KeyValues.GetFloat("_ComPleteSliderValue4", -1f));
        // Listeners must get the limited value, not the written one: after writing 1.7 the single
        // broadcast carries 1.
        Assert.Equal([kept], _events.Args(EventType.CompleteValue).Cast<float>());
        Assert.Equal(kept, Data._ComPleteSliderValue);
        Assert.Equal(kept, Data.CompletionCache);
    }

    [Fact]
    public void FaceSpaBarsAndTheBackgroundLiveInMemoryAndBroadcast()
    {
        Data.ZhengFace = 0.25f;
        Data.BIZI = 0.5f;
        Data.MianMo = 1.5f; // no clamping
        Data.TuMianMo = -1f;
        Data.BackMup = "beach";

        Assert.Equal([0.25f], _events.Args(EventType.ZhengFace).Cast<float>());
        Assert.Equal([0.5f], _events.Args(EventType.BIZI).Cast<float>());
        Assert.Equal([1.5f], _events.Args(EventType.MianMo).Cast<float>());
        Assert.Equal([-1f], _events.Args(EventType.TuMianMo).Cast<float>());
        Assert.Equal(["beach"], _events.Args(EventType.BackMup));
        Assert.Equal(1.5f, Data.MianMo);
        // Nothing may reach the store, so these values do not outlast the session, unlike the
        // makeup completion.
        Assert.Empty(_game.KeyValues.Keys);
    }

    /// <summary>
    /// One row of the list table. BroadcastsCardNum says whether an append must announce
    /// UpdateCardNum; where it is false, the test expects no such event at all.
    /// </summary>
    public sealed record ListSetting(string Key, bool BroadcastsCardNum, Action<GameData, int> Append, Func<GameData, List<int>> Read)
    {
        public override string ToString() => Key;
    }

    public static TheoryData<ListSetting> ListSettings => new()
    {
        new("Key_UnLockDress", true, (d, id) => d.SetPlotDress(id), d => d.GetPlotDress()),
        new("Key_PlotLevel", false, (d, id) => d.SetPlotLevel(id), d => d.GetPlotLevel()),
        new("MakeUpItem", true, (d, id) => d.SetDressItem(id), d => d.GetDressItem()),
        new("TagsItem", false, (d, id) => d.SetTagsItem(id), d => d.GetTagsItem()),
        new("UnlockBigType", false, (d, id) => d.SetUnlockBigTypeList(id), d => d.GetUnlockBigTypeList()),
    };

    [Theory]
    [MemberData(nameof(ListSettings))]
    public void UnlockListsKeepEachIdOnceAndStillReadListsStoredWithRepeats(ListSetting list)
    {
        list.Append(Data, 12);
        list.Append(Data, 12);
        list.Append(Data, 3);

        Assert.Equal("12,3", _game.KeyValues.GetString(list.Key));
        Assert.Equal([12, 3], list.Read(Data));
        // The count is 3 although only two ids were kept: appending a duplicate leaves the list
        // alone but still broadcasts.
        Assert.Equal(list.BroadcastsCardNum ? 3 : 0, _events.Count(EventType.UpdateCardNum));

        // Puts repeats into the store directly, as an older save might hold them. Appending 7,
        // which is already there, adds nothing, and the existing double 5 is read back as it is
        // instead of being cleaned up.
        _game.KeyValues.SetString(list.Key, "5,5,7");
        list.Append(Data, 7);
        Assert.Equal([5, 5, 7], list.Read(Data));
    }

    [Fact]
    public void PassedLevelsAreListedOnceAndBackgroundsAsText()
    {
        Data.SetPlotLevelHaveCompleteCount(2);
        Data.SetPlotLevelHaveCompleteCount(2);
        Data.SetPlotLevelHaveCompleteCount(5);
        Data.SetPlotBackMup("beach");
        Data.SetPlotBackMup("city park");
        Data.SetPlotBackMup("beach");

        Assert.Equal([2, 5], Data.PlotLevelHaveCompleteCount);
        // Names are kept whole, including the space in "city park"; the second "beach" is dropped
        // just as a repeated level is.
        Assert.Equal(["beach", "city park"], Data.GetPlotBackMup());
    }

    [Fact]
    public void TheRatingRewardUnlocksEveryListedOutfitOnceThenTellsTheCardOnceMore()
    {
        var rows = MakeupData.Instance.Dic_Evaluation;
        rows[1] = new Evaluation { ID = 1, Label = { clothesId = { 401, 402 } } };
        rows[2] = new Evaluation { ID = 2, Label = { clothesId = { 601 } } };

        Data.SetEvaluationPlotDress();
        Data.SetEvaluationPlotDress();

        // A second reward adds nothing: each outfit is listed once; each call still tells the card once more.
        Assert.Equal([401, 402, 601], Data.GetPlotDress());
        // The first call gives one broadcast for each of the three new outfits plus the closing
        // one, the second only its closing one: 3 + 1 + 0 + 1 = 5.
        Assert.Equal(5, _events.Count(EventType.UpdateCardNum));
    }

    [Fact]
    public void AlbumPhotosAreNumberedOnceAndNeverReused()
    {
        _game.KeyValues.SetString("Key_HeadName", "Head3");

        // The name is saved under the current count, which is the number the coming photo will
        // get, so SetHeadName has to run before SetHeadCount raises it. Here the names go to
        // photos 0 and 1.
        Data.SetHeadName();
        Data.SetHeadCount();
        Data.SetHeadName();
        Data.SetHeadCount();
        Data.DeleteHeadID(0);
        Data.SetHeadCount();

        // Deleting photo 0 clears its own flag but does not lower the count. The next photo
        // therefore gets number 2 instead of taking over a number that is still in use.
        Assert.Equal(3, Data.GetHeadCount());
        Assert.False(Data.GetHeadID(0));
        Assert.Equal(1, _game.KeyValues.GetInt("HeadID1"));
        Assert.True(Data.GetHeadID(2));
        Assert.Equal("Head3", Data.GetHeadName(1));
        // The event carries the count after the increase, so the first photo reports 1 although
        // its own number is 0.
        Assert.Equal([1, 2, 3], _events.Args(EventType.Community).Cast<int>());
        Assert.Equal(3, _events.Count(EventType.UpdateCardNum));
    }

    [Fact]
    public void TheFirstPhotoStartsTheCardsLikeClockOnce()
    {
        var stamped = 0;
        var card = AlbumData.Instance.cardData;
        // Counts the notifications, so a second photo that restarted the clock would show up as 2.
        card.FirstDayStamped += () => stamped++;

        Data.SetHeadCount();
        Data.SetHeadCount();

        Assert.Equal(1, stamped);
        // The start is kept as whole Unix seconds in an int. The host's clock supplies the
        // expected value, so the comparison holds only while that clock does not move between the
        // photo and this line.
        Assert.Equal((int)_game.Clock.Now.ToUnixTimeSeconds(), card.Data.firstDay);
        Assert.True(_game.Saves.FileExists("CardData/mySelfCard0.data"));
        Assert.True(_game.Log.Contains("开始计时"));
    }

    [Fact]
    public void PhotoPathsLieInThePrivateStorage()
    {
        // The storage root may use backslashes and end in a separator, depending on the system.
        // Both are evened out first because the game's paths are expected with forward slashes and
        // a single one at each joint.
        var root = _game.Saves.Root.Replace('\\', '/').TrimEnd('/');

        Assert.Equal(root + "/HeadFold/HeadImg", Data.HeadIOPath);
        Assert.Equal("file://" + root + "/HeadFold/HeadImg", Data.HeadWWWLoadPath);
    }
}

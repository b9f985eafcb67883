/*
 * Pins the text and number formats in which PrefsData keeps its values, since saves already on
 * disk must stay readable. Tests either write through PrefsData and inspect the raw key-value
 * store, or plant raw values there and read them through PrefsData. Every case has its own
 * headless host, so key names can be reused between tests.
 */
using System.Numerics;
using Makeover.Engine;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Tests.Settings;

public sealed class PrefsDataTests : IDisposable
{
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();
    PrefsData Prefs => PrefsData.Instance;

    /// <summary>
    /// A null stored value means that no key is written, and only then does the default count. Any
    /// stored integer overrides it, and all but 1 read as false, including 2 and -1.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void ABoolIsTrueOnlyWhenTheStoredIntegerIsOne(int? stored, bool defaultValue, bool expected)
    {
        if (stored is { } s) _game.KeyValues.SetInt("flag", s);

        Assert.Equal(expected, Prefs.GetBool("flag", defaultValue));
    }

    [Fact]
    public void BoolsAreStoredAsOneAndZero()
    {
        Prefs.SetBool("on", true);
        Prefs.SetBool("off", false);

        // The fallback of -9 is neither 0 nor 1, so a missing key cannot pass for a stored false.
        Assert.Equal(1, _game.KeyValues.GetInt("on", -9));
        Assert.Equal(0, _game.KeyValues.GetInt("off", -9));
    }

    /// <summary>
    /// Repeats are kept at this level; the unlock lists in GameData, which hold each id once, have
    /// to drop them before appending.
    /// </summary>
    [Fact]
    public void ListsAreAppendedToWithoutDuplicateChecks()
    {
        Prefs.SetList("ints", 5);
        Prefs.SetList("ints", 5);
        Prefs.SetList("ints", -12);
        Prefs.SetList("texts", "a");
        Prefs.SetList("texts", "b c");

        Assert.Equal("5,5,-12", _game.KeyValues.GetString("ints"));
        Assert.Equal([5, 5, -12], Prefs.GetIntList("ints"));
        Assert.Equal("a,b c", _game.KeyValues.GetString("texts"));
        Assert.Equal(["a", "b c"], Prefs.GetStringList("texts"));
    }

    [Fact]
    public void AnAbsentListIsEmptyAndReadingItCreatesNothing()
    {
        Assert.Empty(Prefs.GetIntList("none"));
        Assert.Empty(Prefs.GetStringList("none"));
        Assert.False(Prefs.HasKey("none"));
    }

    [Fact]
    public void BigIntegersAreStoredAsDecimalText()
    {
        // 10 to the power of 20 is beyond the range of a 64-bit integer, so a detour through long
        // would fail here.
        var big = BigInteger.Pow(10, 20);

        Prefs.SetBigInt("big", big);

        Assert.Equal("1" + new string('0', 20), _game.KeyValues.GetString("big"));
        Assert.Equal(big, Prefs.GetBigInt("big", "0"));
        Assert.Equal(BigInteger.Zero, Prefs.GetBigInt("absent", "0"));
        Assert.Equal(BigInteger.Parse("-42"), Prefs.GetBigInt("absent", "-42"));
    }

    [Fact]
    public void UnreadableStoredValuesAreLoggedAndTheGameGoesOn()
    {
        // Of the four pieces in this list, "x" and the empty one cannot be read. They are skipped
        // one by one, so 1 and 3 survive.
        _game.KeyValues.SetString("ints", "1,x,,3");
        _game.KeyValues.SetString("big", "lots");
        _game.KeyValues.SetString("date", "the day before yesterday");
        var fallback = new DateTimeOffset(2020, 1, 2, 3, 4, 5, TimeSpan.Zero);

        Assert.Equal([1, 3], Prefs.GetIntList("ints"));
        Assert.Equal(BigInteger.Zero, Prefs.GetBigInt("big", "0"));
        Assert.Equal(fallback, Prefs.GetDateTime("date", fallback));

        Assert.True(_game.Log.Contains("Saved list 'ints'"));
        Assert.True(_game.Log.Contains("Saved value 'big'"));
        Assert.True(_game.Log.Contains("Saved date 'date'"));
    }

    [Fact]
    public void DatesReadBackTheMomentWritten()
    {
        var moment = new DateTimeOffset(2026, 3, 4, 23, 59, 30, TimeSpan.FromHours(2));

        Prefs.SetDateTime("when", moment);

        Assert.Equal(moment, Prefs.GetDateTime("when", default));
        // DateTimeOffset equality compares only the instant, so 23:59:30 at +2 equals 21:59:30 at
        // +0. The offset needs its own check to prove that local time is kept.
        Assert.Equal(moment.Offset, Prefs.GetDateTime("when", default).Offset);
    }

    [Fact]
    public void TextDefaultsMayBeNoneAndDeleteRemovesKeys()
    {
        Assert.Null(Prefs.GetString("text"));
        Prefs.SetString("text", "");
        // An empty text counts as stored, so the fallback is used only when the key is absent.
        Assert.Equal("", Prefs.GetString("text", "fallback"));

        Prefs.Delete("text");
        Assert.False(Prefs.HasKey("text"));

        Prefs.SetInt("a", 1);
        Prefs.SetFloat("b", 2.5f);
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("a") || Prefs.HasKey("b"));
    }
}

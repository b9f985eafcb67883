/*
 * Checks the face spa's shared progress state: the per-page completion tests, the pimple lines
 * with their blinking, and the reset between sessions. Tests take the SpaState singleton through
 * the Data property, which routes its next-button callback into a list, and register small fakes
 * that record colours and blink calls. Results are then read from the flags, the dictionaries and
 * those recordings.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Facespa;

namespace Makeover.Game.Tests.Data;

public sealed class SpaStateTests : IDisposable
{
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();
    /// <summary>
    /// Holds the values passed to ShowSpaNextBtn in call order, so a test can tell no call from a
    /// call with false.
    /// </summary>
    readonly List<bool> _nextShown = new();

    /// <summary>
    /// Each read points the singleton's callback at this test's own list, so a test must get the
    /// state here and not from SpaState.Instance.
    /// </summary>
    SpaState Data
    {
        get
        {
            var data = SpaState.Instance;
            data.ShowSpaNextBtn = _nextShown.Add;
            return data;
        }
    }

    sealed class Line : ISpaOverlay
    {
        /// <summary>
        /// Null means that no colour has been set since the test last cleared it.
        /// </summary>
        public Color? Color;
        public void SetColor(Color color) => Color = color;
    }

    /// <summary>
    /// Logs restarts and pauses in order, so both the number of calls and their sequence can be
    /// checked.
    /// </summary>
    sealed class Blink : ISpaBlink
    {
        public readonly List<string> Calls = new();
        public void Restart() => Calls.Add("restart");
        public void Pause() => Calls.Add("pause");
    }

    [Fact]
    public void APageTestShowsNextOnlyWhenEveryToolOfItsPageIsDone()
    {
        var data = Data;
        data.ItemID4 = data.ItemID5 = data.ItemID6 = true;

        // With tool 7 still missing the page test returns false and leaves the callback alone; it
        // does not report false to it.
        Assert.False(data.StepOperation2());
        Assert.Empty(_nextShown);

        data.ItemID7 = true;
        Assert.True(data.StepOperation2());
        Assert.Equal([true], _nextShown);
    }

    [Fact]
    public void EachPageTestsItsOwnTools()
    {
        var data = Data;
        data.ItemID1 = data.ItemID2 = data.ItemID3 = true;
        data.ItemID8 = data.ItemID9 = data.ItemID10 = data.ItemID11 = true;
        data.ItemID12 = true;
        data.ItemID8DIY = true;

        // Pages 1 and 3 have their tools done, page 2 has none, and page 4 still lacks tool 13.
        Assert.Equal([true, false, true, false], new[] { data.StepOperation1(), data.StepOperation2(), data.StepOperation3(), data.StepOperation4() });
        data.ItemID13 = true;
        Assert.True(data.StepOperation4());
    }

    [Fact]
    public void ARemovedPimpleLineStopsForThePimpleToolOnly()
    {
        var data = Data;
        var line = new Line();
        var blink = new Blink();
        // One line and one blink stand in both the DouLine and the DouYinLine maps, so a single
        // log shows which of the two sets acted.
        data.Dic_DouLine[StepOperation.douline2] = data.Dic_DouYinLine[StepOperation.douline2] = line;
        data.Dic_DouLineTw[StepOperation.douline2] = data.Dic_DouYinLineTw[StepOperation.douline2] = blink;

        // Showing restarts the blink; removing pauses it and turns the line fully transparent.
        data.SetDouLine(true);
        data.RemoveDouData(StepOperation.douline2);
        Assert.Equal(Color.White.WithAlpha(0), line.Color);
        Assert.Equal(["restart", "pause"], blink.Calls);

        // The entry has left the DouLine maps, so switching them on and off adds nothing to the
        // two calls already logged.
        data.SetDouLine(true);
        data.SetDouLine(false);
        Assert.Equal(2, blink.Calls.Count);

        data.SetDouYinLine(true);
        // The colour is already transparent from the removal above. Clearing it makes the later
        // check prove that SetDouYinLine(false) set it again.
        line.Color = null;
        data.SetDouYinLine(false);
        Assert.Equal(["restart", "pause", "restart", "pause"], blink.Calls);
        Assert.Equal(Color.White.WithAlpha(0), line.Color);

        // The log stands at four calls here. Removing the entry and then showing the lines may add
        // just one between them.
        data.RemoveDouYinData(StepOperation.douline2);
        data.SetDouYinLine(true);
        Assert.Equal(5, blink.Calls.Count);
        Assert.Empty(data.Dic_DouYinLine);
    }

    [Fact]
    public void ClearingTheStateLetsTheNextFaceSpaRegisterAgain()
    {
        var data = Data;
        // Uses Add and not the indexer, because a dictionary throws on a key it already holds. The
        // second Build therefore fails if the clear leaves an entry behind.
        void Build()
        {
            // The object is not kept, as constructing it is what registers the page in
            // Dic_SPAContent.
            _ = new SpaContent(_game.Host.CreateRoot("Page"), SPAClassPag.Step1);
            data.Dic_ItemStepOperation.Add(StepOperation.dou1, new Line());
            data.list_Dou.Add(new Line());
            data.Dic_DouLine.Add(StepOperation.douline1, new Line());
            data.Dic_DouLineTw.Add(StepOperation.douline1, new Blink());
        }
        Build();
        data.ItemID3 = data.ItemID8DIY = true;
        data.DouCount = data.DouYinCount = 4;
        data.CurrentSPAItemID = SPAItemID.itemID7;

        data.ClearSpaState();
        Build();

        Assert.False(data.ItemID3 || data.ItemID8DIY);
        Assert.Equal(0, data.DouCount + data.DouYinCount);
        Assert.Single(data.Dic_SPAContent);
        // A list accepts repeats without complaint, so it needs a count: it would hold two lines
        // if the first had survived the clear.
        Assert.Single(data.list_Dou);
        // The selected tool is kept through the clear, unlike the flags and counters above.
        Assert.Equal(SPAItemID.itemID7, data.CurrentSPAItemID);
    }
}

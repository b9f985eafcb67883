/*
 * Pins down how the event table behaves: listeners are stored by event code, must share one
 * delegate kind for a code, and run in the order they were added. The EventCenter calls are static
 * but act on the table of the thread's current game, which the host field provides. The test
 * framework builds a new instance of the class for each test, so the table and the list of calls
 * start empty. Listeners write into that list, and the tests compare it after a broadcast.
 */
using Makeover.Engine;
using Makeover.Game.Core.Events;

namespace Makeover.Game.Tests.Core.Events;

public sealed class EventCenterTests : IDisposable
{
    /// <summary>
    /// Creating the host makes its game the current one, so the static calls in a test reach this
    /// game's table.
    /// </summary>
    readonly HeadlessHost _h = new();

    public void Dispose() => _h.Dispose();
    readonly List<string> _calls = new();

    void OnBgm() => _calls.Add("bgm");
    void OnValue(float v) => _calls.Add($"value {v}");
    void OnInt(int v) => _calls.Add($"int {v}");

    [Fact]
    public void BroadcastOfAnUnregisteredCodeDoesNothing()
    {
        EventCenter.Broadcast(EventType.FaceMove);
        EventCenter.Broadcast(EventType.UpdateHead, 1);
        Assert.Empty(_calls);
    }

    [Fact]
    public void ListenersAreCalledInOrderWithTheArguments()
    {
        EventCenter.AddListener<float>(EventType.CompleteValue, OnValue);
        EventCenter.AddListener<float>(EventType.CompleteValue, v => _calls.Add($"second {v}"));
        EventCenter.AddListener<int, string, bool, float, long>(EventType.Null, (a, b, c, d, e) => _calls.Add($"{a}{b}{c}{d}{e}"));

        EventCenter.Broadcast(EventType.CompleteValue, 0.5f);
        EventCenter.Broadcast(EventType.Null, 1, "x", true, 2.5f, 3L);

        // The last entry is the five arguments written one after another: 1, x, True, 2.5 and 3.
        Assert.Equal(["value 0.5", "second 0.5", "1xTrue2.53"], _calls);
    }

    [Fact]
    public void AddingAnotherKindThrowsAndKeepsTheFirstListener()
    {
        EventCenter.AddListener<float>(EventType.CompleteValue, OnValue);

        // The first listener fixes the kind for its code; a callback taking an int cannot join one
        // taking a float.
        var e = Assert.Throws<InvalidOperationException>(() => EventCenter.AddListener<int>(EventType.CompleteValue, OnInt));
        Assert.StartsWith("尝试为事件CompleteValue添加不同类型的委托，当前事件所对应委托是", e.Message);
        Assert.Contains("CallBack`1[System.Single]", e.Message);
        Assert.EndsWith("CallBack`1[System.Int32]", e.Message);

        // Broadcast after the failed add, to prove that the entry was neither replaced nor lost.
        EventCenter.Broadcast(EventType.CompleteValue, 2f);
        Assert.Equal(["value 2"], _calls);
    }

    [Fact]
    public void SameCallbackTwiceIsCalledTwiceAndRemovedOnce()
    {
        EventCenter.AddListener(EventType.BGM, OnBgm);
        EventCenter.AddListener(EventType.BGM, OnBgm);
        EventCenter.Broadcast(EventType.BGM);
        Assert.Equal(2, _calls.Count);

        // Duplicates are kept, and one removal takes away one of them: two calls become one.
        EventCenter.RemoveListener(EventType.BGM, OnBgm);
        _calls.Clear();
        EventCenter.Broadcast(EventType.BGM);
        Assert.Equal(["bgm"], _calls);
    }

    [Fact]
    public void RemovingTheLastListenerDeletesTheEntry()
    {
        EventCenter.AddListener(EventType.BGM, OnBgm);
        EventCenter.RemoveListener(EventType.BGM, OnBgm);

        // The entry itself goes with its last listener; no empty one stays behind.
        Assert.False(EventCenter.HasEntry(EventType.BGM));
        EventCenter.Broadcast(EventType.BGM);
        Assert.Empty(_calls);

        // Removing from a code without an entry logs an error but does not throw, and it does not
        // create the entry.
        EventCenter.RemoveListener(EventType.BGM, OnBgm);
        Assert.True(_h.Log.Contains("移除监听错误：没有事件码BGM"));
        Assert.False(EventCenter.HasEntry(EventType.BGM));
    }

    [Fact]
    public void RemovingACallbackThatIsNotListedChangesNothing()
    {
        EventCenter.AddListener(EventType.BGM, OnBgm);
        // A new lambda is a different delegate, so it matches nothing in the list and OnBgm stays.
        EventCenter.RemoveListener(EventType.BGM, () => _calls.Add("other"));
        EventCenter.Broadcast(EventType.BGM);
        Assert.Equal(["bgm"], _calls);
    }

    [Fact]
    public void RemovingAnotherKindThrows()
    {
        EventCenter.AddListener<float>(EventType.CompleteValue, OnValue);
        // A wrong kind throws on removal, unlike a missing entry, which is only logged.
        var e = Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener<int>(EventType.CompleteValue, OnInt));
        Assert.StartsWith("移除监听错误：尝试为事件CompleteValue移除不同类型的委托，当前委托类型为", e.Message);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("float")]
    [InlineData("two")]
    public void BroadcastWithTheWrongArgumentsThrows(string shape)
    {
        // The code holds a callback taking one int, so no argument, a float and two ints each fail
        // to match it.
        EventCenter.AddListener<int>(EventType.UpdateHead, OnInt);
        Action broadcast = shape switch
        {
            "none" => () => EventCenter.Broadcast(EventType.UpdateHead),
            "float" => () => EventCenter.Broadcast(EventType.UpdateHead, 1f),
            _ => () => EventCenter.Broadcast(EventType.UpdateHead, 1, 2),
        };

        var e = Assert.Throws<InvalidOperationException>(broadcast);
        Assert.Equal("广播事件错误：事件UpdateHead对应的委托有不同类型", e.Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void BroadcastCallsTheListAsItWasWhenItBegan()
    {
        void Late() => _calls.Add("late");
        void Second() => _calls.Add("second");
        // Edits the list while it is being called. Second still runs although it was removed, and
        // Late waits for a later broadcast.
        void First()
        {
            _calls.Add("first");
            EventCenter.RemoveListener(EventType.UpdateBg, Second);
            EventCenter.AddListener(EventType.UpdateBg, Late);
        }
        EventCenter.AddListener(EventType.UpdateBg, First);
        EventCenter.AddListener(EventType.UpdateBg, Second);

        EventCenter.Broadcast(EventType.UpdateBg);
        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void AThrowingListenerStopsTheBroadcastAndReachesTheCaller()
    {
        EventCenter.AddListener(EventType.UpdateName, () => throw new FormatException("bad"));
        EventCenter.AddListener(EventType.UpdateName, OnBgm);

        // The exception reaches the caller with its own type, and the listener added after the
        // throwing one is not called.
        Assert.Throws<FormatException>(() => EventCenter.Broadcast(EventType.UpdateName));
        Assert.Empty(_calls);
    }

    [Fact]
    public void EachGameHasItsOwnTable()
    {
        EventCenter.AddListener(EventType.BGM, OnBgm);
        // Creating a second host makes it current, so the next broadcast looks in its empty table
        // until MakeCurrent switches back.
        using var other = new HeadlessHost();
        EventCenter.Broadcast(EventType.BGM);
        Assert.Empty(_calls);

        _h.Host.MakeCurrent();
        EventCenter.Broadcast(EventType.BGM);
        Assert.Equal(["bgm"], _calls);
        _ = other;
    }
}

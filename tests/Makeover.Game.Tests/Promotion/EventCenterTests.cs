/*
 * Checks the static event centre, where the first listener added to an event fixes the delegate
 * type that later adds, removals and broadcasts must match. The tests all use the code
 * EventType.Null, so each relies on starting without an entry for it.
 */
using Dress_Matrix;
using Makeover.Engine.Core;

namespace Makeover.Game.Tests.Promotion;

/// <summary>The library's own event centre: listeners of one shape per event.</summary>
public sealed class EventCenterTests
{
    [Fact]
    public void A_listener_of_another_shape_is_refused_naming_the_event_and_both_types()
    {
        using var w = BootedGame.NotStarted();
        var heard = new List<string>();
        EventCenter.AddListener(EventType.Null, () => heard.Add("first"));
        EventCenter.AddListener(EventType.Null, () => heard.Add("second"));

        var e = Assert.Throws<EventCenterException>(() => EventCenter.AddListener<int>(EventType.Null, _ => { }));
        Assert.Equal($"尝试为事件Null添加不同类型的委托，当前事件所对应委托是{typeof(CallBack)}，要添加的委托类型为{typeof(CallBack<int>)}", e.Message);
        // The type check covers broadcasting and removing too: an int argument asks for
        // CallBack<int>, while the entry holds CallBack.
        Assert.Throws<EventCenterException>(() => EventCenter.Broadcast(EventType.Null, 1));
        Assert.Throws<EventCenterException>(() => EventCenter.RemoveListener<int>(EventType.Null, _ => { }));

        // The refused calls must leave the entry as it was, with both listeners still called in
        // the order they were added.
        EventCenter.Broadcast(EventType.Null);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void Removing_the_only_listener_removes_the_entry_and_a_broadcast_then_does_nothing()
    {
        using var w = BootedGame.NotStarted();
        var heard = 0;
        // Kept in a variable because removal has to pass an equal delegate; a second lambda with
        // the same body would not match.
        CallBack<string> listener = _ => heard++;
        EventCenter.AddListener(EventType.Null, listener);

        EventCenter.RemoveListener(EventType.Null, listener);
        EventCenter.Broadcast(EventType.Null, "again");

        Assert.False(EventCenter.HasEntry(EventType.Null));
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Removing_from_an_event_never_registered_is_only_logged()
    {
        using var w = BootedGame.NotStarted();

        EventCenter.RemoveListener(EventType.Null, () => { });

        Assert.Contains(w.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "移除监听错误：没有事件码Null");
        Assert.False(EventCenter.HasEntry(EventType.Null));
    }
}

/*
 * Tests HostSlot, a holder for one instance of a type in each game host, and Role, whose Current
 * must follow the newest live component. The slot tests cover separation between hosts and from
 * services, clearing only a given instance, and the error when a required slot is empty. The Role
 * test runs the same newer-against-older case through real nodes, where destruction waits for the
 * end of a frame.
 */
using Makeover.Engine;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Core.Singletons;

public sealed class HostSlotTests
{
    sealed class Thing
    {
        public int Value;
    }

    [Fact]
    public void EachHostHasItsOwnSlot()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        var thing = new Thing();

        HostSlot<Thing>.Of(a.Host).Set(thing);

        Assert.Same(thing, HostSlot<Thing>.Of(a.Host).Value);
        Assert.Null(HostSlot<Thing>.Of(b.Host).Value);
    }

    [Fact]
    public void TheSlotIsApartFromAServiceOfTheSameType()
    {
        using var h = new HeadlessHost();
        // A service and a slot of the same type are stored apart, so filling the slot below must
        // not change what GetService returns.
        var service = h.Host.GetService<Thing>();
        var slotted = new Thing { Value = 2 };

        HostSlot<Thing>.Of(h.Host).Set(slotted);

        Assert.Same(service, h.Host.GetService<Thing>());
        Assert.Same(slotted, HostSlot<Thing>.Of(h.Host).Value);
    }

    [Fact]
    public void ClearIfLeavesANewerInstanceInPlace()
    {
        using var h = new HeadlessHost();
        var slot = HostSlot<Thing>.Of(h.Host);
        var older = new Thing();
        var newer = new Thing();

        slot.Set(older);
        slot.Set(newer);
        // The slot no longer holds this instance, so the call must do nothing. An owner that is
        // torn down late can thus not wipe out its successor.
        slot.ClearIf(older);
        Assert.Same(newer, slot.Value);

        slot.ClearIf(newer);
        Assert.Null(slot.Value);
    }

    [Fact]
    public void AnEmptySlotThatIsRequiredSaysWhatIsMissing()
    {
        using var h = new HeadlessHost();
        var slot = HostSlot<Thing>.Of(h.Host);

        var e = Assert.Throws<InvalidOperationException>(slot.Require);
        // The message names the type, so the reader learns which instance was never set.
        Assert.Contains("no Thing", e.Message);

        var filled = slot.GetOrSet(() => new Thing { Value = 3 });
        Assert.Same(filled, slot.Require());
        // The slot is full by now, so the factory's new Thing must not replace the stored one.
        Assert.Same(filled, slot.GetOrSet(() => new Thing()));
        slot.Clear();
        Assert.Null(slot.Value);
    }

    [Fact]
    public void TheNewestStudioFaceIsCurrentWhileAnOlderOneWaitsForTheEndOfItsFrame()
    {
        using var h = new HeadlessHost();
        var older = h.Host.CreateRoot("Older").AddComponent<Role>();
        Assert.Same(older, Role.Current);

        // Destroy only marks the node; the old face is still there when the new one is added in
        // the same frame.
        older.Node.Destroy();
        var newer = h.Host.CreateRoot("Newer").AddComponent<Role>();
        Assert.Same(newer, Role.Current);

        // The older face's teardown finishes here, after the newer one took its place, and must
        // leave Current alone.
        h.Step();
        Assert.Same(newer, Role.Current);
        Assert.Same(newer, Role.Instance);

        newer.Node.Destroy();
        // With the last face gone Current is null, and no older one comes back.
        h.Step();
        Assert.Null(Role.Current);
    }
}

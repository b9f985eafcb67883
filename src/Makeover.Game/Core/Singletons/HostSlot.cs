using Makeover.Engine;

namespace Makeover.Game.Core.Singletons;

/// <summary>
/// The current <typeparamref name="T"/> of one game: a typed slot in the game host's registry, apart
/// from a service registered under <typeparamref name="T"/> itself. A slot starts empty; whoever owns the
/// instance sets it when the instance is built and clears it when the instance goes. Each host has its
/// own slots, so every game (and every headless test) starts with all of them empty.
/// </summary>
/// <remarks>
/// Managers that live as long as the game are host services (<see cref="SingleTon{T}"/>); open panels are
/// reached through their controller's <c>Get&lt;T&gt;()</c>. A slot is for an instance that comes and
/// goes, or for a per-game table a class keeps for itself.
/// </remarks>
/// <typeparam name="T">The type of the instance; one slot per type and host.</typeparam>
public sealed class HostSlot<T> where T : class
{
    HostSlot() { }

    /// <summary>The slot of <paramref name="host"/>'s game.</summary>
    public static HostSlot<T> Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(static () => new HostSlot<T>());
    }

    /// <summary>The instance in the slot; null while it is empty.</summary>
    public T? Value { get; private set; }

    /// <summary>Puts <paramref name="value"/> in the slot, replacing what was there.</summary>
    public void Set(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Value = value;
    }

    /// <summary>Empties the slot.</summary>
    public void Clear() => Value = null;

    /// <summary>Empties the slot when it holds <paramref name="value"/>, so an older instance going never clears a newer one.</summary>
    public void ClearIf(T value)
    {
        if (ReferenceEquals(Value, value)) Value = null;
    }

    /// <summary>The instance in the slot; throws when the slot is empty.</summary>
    public T Require() =>
        Value ?? throw new InvalidOperationException($"This game has no {typeof(T).Name} yet: nothing has filled its slot.");

    /// <summary>The instance in the slot, first filled by <paramref name="create"/> when it is empty.</summary>
    public T GetOrSet(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        if (Value is { } value) return value;
        var created = create();
        Set(created);
        return created;
    }
}

using Makeover.Engine.Scene;

namespace Makeover.Engine.Physics;

/// <summary>
/// Marks the triggers on its node and below as movers. Only pairs in which at least one side moves are
/// tested, so still scenery never costs a test against other scenery; triggers under one body never
/// test against each other.
/// </summary>
public sealed class TriggerBody : Component
{
}

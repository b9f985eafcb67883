namespace Makeover.Engine.Physics;

/// <summary>2D trigger overlaps, tested once a frame after the update pass.</summary>
public sealed class TriggerWorld
{
    internal TriggerWorld(GameHost host) { Host = host; }
    internal GameHost Host { get; }
    internal void Step() { }
}

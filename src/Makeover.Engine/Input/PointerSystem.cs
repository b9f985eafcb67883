namespace Makeover.Engine.Input;

/// <summary>Turns raw pointer state into events on nodes. (Filled in by the UI layer.)</summary>
public sealed class PointerSystem
{
    internal PointerSystem(GameHost host) { Host = host; }
    internal GameHost Host { get; }
    internal void Process() { }
}

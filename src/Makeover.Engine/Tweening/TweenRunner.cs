namespace Makeover.Engine.Tweening;

/// <summary>Advances every live tween once a frame.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(GameHost host) { Host = host; }
    internal GameHost Host { get; }
    internal void Update() { }
    internal void DropOwnedBy(Scene.Node node) { }
}

using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;

namespace Makeover.Engine.Tests.Tweening;

/// <summary>A headless host at 60 frames a second with one root node to hang tweened nodes on.</summary>
internal sealed class TweenScene : IDisposable
{
    public TweenScene()
    {
        Headless = new HeadlessHost(width: 720, height: 1280);
        Root = Host.CreateRoot("Root");
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public TweenRunner Tweens => Host.Tweens;
    public Node Root { get; }
    public MemoryLog Log => Headless.Log;

    /// <summary>A node at the root's centre, anchored position zero.</summary>
    public Node Node(string name = "A") => Root.CreateChild(name);

    public void Frames(int count) => Headless.Step(count);

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed since the first frame.</summary>
    public void Until(double seconds) => Headless.Advance(seconds - Host.Time.Time);

    public int Errors => Log.Count(LogLevel.Error);

    public void Dispose() => Headless.Dispose();
}

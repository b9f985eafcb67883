/*
 * Exercises the singleton bases, which keep one instance of a type per game host. SingleTon,
 * HostSingleTon and SingtonInit build plain objects for a host, while MonoSingleton looks for a
 * component in the scene and creates a node for it if there is none. Instance works on the current
 * host, so the order matters in which hosts are made, made current or stepped. The nested managers
 * each derive from one base and expose what the tests need to see.
 */
using Makeover.Engine;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Tests.Core.Singletons;

public sealed class SingletonTests
{
    sealed class PlainManager : SingleTon<PlainManager>
    {
        public int Value;
    }

    sealed class HostManager : HostSingleTon<HostManager>, IHostBound<HostManager>
    {
        /// <summary>
        /// The constructor is private, so the singleton base obtains the object through the static
        /// Create, which receives the host it is for.
        /// </summary>
        HostManager(GameHost host) => Host = host;
        public static HostManager Create(GameHost host) => new(host);
        public GameHost Host { get; }
    }

    sealed class InitManager : SingtonInit<InitManager>, IHostBound<InitManager>
    {
        /// <summary>
        /// Static, so it counts over the whole test run and is not reset with a new host; tests
        /// must compare it with an earlier reading.
        /// </summary>
        public static int InitCalls;
        public InitManager? SeenDuringInit;

        InitManager(GameHost host) => Host = host;
        public static InitManager Create(GameHost host) => new(host);
        public GameHost Host { get; }

        protected override void OnInit()
        {
            InitCalls++;
            // The instance is stored before the hook, so this read must not recurse.
            SeenDuringInit = Instance;
        }
    }

    sealed class SceneManager : MonoSingleton<SceneManager>
    {
        /// <summary>
        /// Counts per component, so 0 means that this very instance was never initialised by the
        /// singleton base.
        /// </summary>
        public int InitCalls;
        protected override void OnSingtonInit() => InitCalls++;
    }

    sealed class OwnHooksManager : MonoSingleton<OwnHooksManager>
    {
        // Replaces the base hooks, so the instance is only ever found through the scene search.
        protected override void Awake() { }
        protected override void OnDestroy() { }
    }

    [Fact]
    public void PlainSingletonIsOnePerHostAndFreshInANewHost()
    {
        using var first = new HeadlessHost();
        PlainManager.Instance.Value = 7;
        Assert.Same(PlainManager.Instance, PlainManager.Instance);

        // Making a host also makes it current, so the next Instance belongs to this one and starts
        // at 0.
        _ = new HeadlessHost();
        Assert.Equal(0, PlainManager.Instance.Value);

        first.Host.MakeCurrent();
        // The first host kept its own instance all along, so the 7 returns once that host is
        // current again.
        Assert.Equal(7, PlainManager.Instance.Value);
    }

    [Fact]
    public void HostBoundSingletonIsBuiltForItsOwnHostAndStaysThere()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();

        // Read while the second host is current: built for it, and only it holds the instance.
        var mine = HostManager.Instance;
        Assert.Same(second.Host, mine.Host);
        // TryGetService only looks and does not build, so this check cannot create the instance it
        // expects to be absent.
        Assert.Null(first.Host.TryGetService<HostManager>());

        // Naming a host builds for that host, whichever host the thread is in.
        var theirs = HostManager.Of(first.Host);
        Assert.Same(first.Host, theirs.Host);
        // Building for the first host through Of must not switch the current host, which is still
        // the second.
        Assert.Same(mine, HostManager.Instance);

        first.Host.MakeCurrent();
        Assert.Same(theirs, HostManager.Instance);
        // Stepping a host makes it current too, so Instance returns to the second host's object.
        second.Step();
        Assert.Same(mine, HostManager.Instance);
    }

    [Fact]
    public void SingtonInitRunsOnInitOnceAfterStoring()
    {
        _ = new HeadlessHost();
        // Only the difference counts, since other tests may already have raised the static
        // counter.
        var before = InitManager.InitCalls;

        var instance = InitManager.Instance;
        _ = InitManager.Instance;

        Assert.Equal(before + 1, InitManager.InitCalls);
        // Had the instance been stored after OnInit, the read inside the hook would have started
        // building another one.
        Assert.Same(instance, instance.SeenDuringInit);
        Assert.Same(GameHost.Current, instance.Host);
    }

    [Fact]
    public void MonoSingletonReturnsTheSceneComponentWithoutInit()
    {
        using var h = new HeadlessHost();
        var placed = h.Host.CreateRoot("GameManager").AddComponent<SceneManager>();

        Assert.Same(placed, SceneManager.Instance);
        // OnSingtonInit is only for instances that the singleton creates itself; a component
        // placed in the scene is adopted without it.
        Assert.Equal(0, placed.InitCalls);
        Assert.Null(h.Host.FindRoot("Singleton of " + typeof(SceneManager).FullName));
    }

    [Fact]
    public void MonoSingletonCreatesItsOwnTopLevelNodeAndInitsOnce()
    {
        using var h = new HeadlessHost();

        var created = SceneManager.Instance;
        // The second read must find the stored instance, or InitCalls or the node check below
        // would show it.
        _ = SceneManager.Instance;

        Assert.Equal(1, created.InitCalls);
        var node = h.Host.FindRoot("Singleton of " + typeof(SceneManager).FullName);
        Assert.NotNull(node);
        Assert.Same(node, created.Node);
    }

    [Fact]
    public void ASecondComponentDoesNotReplaceTheStoredOne()
    {
        using var h = new HeadlessHost();
        var first = h.Host.CreateRoot("A").AddComponent<SceneManager>();
        var second = h.Host.CreateRoot("B").AddComponent<SceneManager>();

        // The first component registers when it is added, and a later one of the same type does
        // not take over.
        Assert.Same(first, SceneManager.Instance);
        Assert.NotSame(second, SceneManager.Instance);
    }

    [Fact]
    public void DestroyedInstanceIsForgottenAndAnotherFound()
    {
        using var h = new HeadlessHost();
        var first = h.Host.CreateRoot("A").AddComponent<SceneManager>();
        var second = h.Host.CreateRoot("B").AddComponent<SceneManager>();

        first.Node.Destroy();
        // The node leaves the scene at the end of this frame. The stored instance is then dropped,
        // and the next read searches the scene and finds the component on B.
        h.Step();

        Assert.Same(second, SceneManager.Instance);
    }

    [Fact]
    public void TypeWithOwnHooksIsFoundThroughTheSceneAndDroppedWhenDestroyed()
    {
        using var h = new HeadlessHost();
        var placed = h.Host.CreateRoot("A").AddComponent<OwnHooksManager>();
        // The empty Awake stored nothing, so this read has to find the component by searching the
        // scene.
        Assert.Same(placed, OwnHooksManager.Instance);

        placed.Node.Destroy();
        h.Step();

        // A destroyed component reads as none even though its own hook did not clear it.
        var next = OwnHooksManager.Instance;
        // No other component is left to find, so the read must create a new, living one and not
        // return the destroyed one.
        Assert.NotSame(placed, next);
        Assert.True(next.IsAlive);
    }
}

/*
 * Checks the loading screen shown during start-up: how it is built, how its bar fills, and how it
 * is taken down after a delay. Create builds the Env scene and then the screen, and the tests run
 * the screen's routines by stepping frames of a headless game. The bar steps add to one shared
 * slider, so their order and its maximum decide what is seen.
 */
using Makeover.Engine;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core.Scene;
using LoadingView = Makeover.Game.Core.Loading.Loading;

namespace Makeover.Game.Tests.Core.Loading;

public sealed class LoadingTests : IDisposable
{
    // The amounts the start-up routine adds, in order.
    static readonly float[] StartUpSteps = [0.1f, 0.3f, 0.5f, 0.7f, 0.8f, 1.0f];

    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Env is built first, so that the loading screen comes after it in the list of roots. Not for
    /// use with missing content, where the screen's Create returns null.
    /// </summary>
    LoadingView Create()
    {
        EnvBuilder.Build(_game.Host);
        return LoadingView.Create(_game.Host)!;
    }

    [Fact]
    public void TheLoadingScreenIsATopLevelCanvasAboveEnvWithABarFromZeroToOne()
    {
        var loading = Create();

        var roots = _game.Host.Roots;
        Assert.Same(loading.Node, roots[^1]);
        Assert.True(roots.ToList().IndexOf(_game.Host.FindRoot("Env")!) < roots.Count - 1);
        Assert.NotNull(loading.Node.GetComponent<CanvasScaler>());
        Assert.NotNull(loading.slier);
        Assert.Equal(0, loading.slier!.MinValue);
        Assert.Equal(1, loading.slier.MaxValue);
        Assert.Equal(0, loading.slier.Value);
        // The bar only shows progress; the player must not be able to drag it.
        Assert.False(loading.slier.Interactable);
    }

    public static TheoryData<float, float[]> BarRanges => new()
    {
        // 0.1 + 0.3 + 0.5 + 0.7 passes 1: full after the fourth step.
        { 1f, [0.1f, 0.4f, 0.9f, 1f, 1f, 1f] },
        // The amounts add up to 3.4: full at the last step only.
        { 3.4f, [0.1f, 0.4f, 0.9f, 1.6f, 2.4f, 3.4f] },
    };

    [Theory]
    [MemberData(nameof(BarRanges))]
    public void StartUpStepsFillTheBarWithinItsRange(float max, float[] expected)
    {
        var loading = Create();
        // Set before the routine runs, because the slider holds its value to this maximum while
        // amounts are added.
        loading.slier!.MaxValue = max;
        var seen = new List<float>();

        IEnumerator<Wait?> StartUp()
        {
            foreach (var amount in StartUpSteps)
            {
                // Waits for the nested routine to finish, so the value read next already includes
                // this amount.
                yield return Wait.For(loading.SliderGO(amount));
                seen.Add(loading.slier.Value);
            }
        }
        var run = loading.StartRoutine(StartUp());
        _game.StepUntil(() => !run.IsRunning, 1);

        Assert.Equal(expected.Length, seen.Count);
        // Compared to four decimals, since repeated float additions leave small rounding errors.
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 4);
        Assert.Equal(max, loading.slier.Value);
        Assert.Equal(1f, loading.slier.NormalizedValue);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void EachSliderStepTakesOneFrame(float amount)
    {
        var loading = Create();
        var run = loading.StartRoutine(loading.SliderGO(amount));
        // Still running before the first frame, even for an amount of 0, so a step that adds
        // nothing also costs one frame.
        Assert.True(run.IsRunning);

        _game.Step();

        Assert.False(run.IsRunning);
        Assert.Equal(amount, loading.slier!.Value);
    }

    [Fact]
    public void RemoveLoadingViewDestroysTheScreenAfterTheDelay()
    {
        var loading = Create();
        // Read beforehand because only the increase counts, whatever ran earlier.
        var unloads = ResourceJanitor.Of(_game.Host).Runs;
        var env = _game.Host.FindRoot("Env")!;
        // Hosted elsewhere, as the start-up routine runs on the game manager.
        var run = env.StartRoutine(loading.RemoveLoadingView(1.5f));

        _game.Advance(1.4);
        Assert.True(loading.Node.IsAlive);

        // Brings the total to 1.55 seconds, just past the delay of 1.5.
        _game.Advance(0.15);
        Assert.False(run.IsRunning);
        Assert.False(loading.IsAlive);
        Assert.Null(_game.Host.FindRoot(loading.Node.Name));
        Assert.Equal(unloads + 1, ResourceJanitor.Of(_game.Host).Runs);
    }

    [Fact]
    public void AMissingLayoutIsLoggedAndStartUpGoesOn()
    {
        // An empty content folder means that there is no layout to load; Create then logs the
        // problem and returns null without throwing.
        var empty = Directory.CreateDirectory(HeadlessHost.NewScratchFolder("empty"));
        using var bare = new HeadlessHost(contentRoot: empty.FullName);
        Assert.Null(LoadingView.Create(bare.Host));
        Assert.True(bare.Log.Contains("The loading screen could not be built"));
        HeadlessHost.DeleteFolder(empty.FullName);
    }
}

using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core.Scene;

namespace Makeover.Game.Core.Loading;

/// <summary>
/// The loading screen shown while the game starts: a top-level canvas drawn above "Env" with a
/// progress bar that the start-up routine advances. It removes itself once the first panel is up
/// and is never shown again in the same game.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Resource path of the loading screen's layout.</summary>
    public const string LayoutPath = "Common/Prefabs/Loading";

    /// <summary>Path of the bar inside the layout.</summary>
    public const string BarPath = "Bar";

    /// <summary>Path of the text under the bar.</summary>
    public const string CaptionPath = "Caption";

    const float FullTolerance = 1e-4f;

    /// <summary>The progress bar; its range comes with the layout.</summary>
    public Slider? slier;

    /// <summary>
    /// Builds the loading screen from its layout as a top-level canvas above everything built so far.
    /// Returns null (logged) when the layout cannot be built, so start-up goes on without it.
    /// </summary>
    public static Loading? Create(GameHost host, bool isPad = false)
    {
        Node view;
        try { view = host.Instantiate(LayoutPath); }
        catch (Exception e)
        {
            host.Log.Error("The loading screen could not be built", e);
            return null;
        }
        view.SetAsLastSibling();
        EnvBuilder.AddScaler(view, isPad);
        var loading = view.AddComponent<Loading>();
        loading.slier = view.Find(BarPath)?.GetComponent<Slider>();
        if (loading.slier == null) host.Log.Warn($"The loading screen has no bar at '{BarPath}'.");
        return loading;
    }

    /// <summary>A routine: waits one frame, then adds <paramref name="amount"/> to the bar (which keeps it within its range).</summary>
    public IEnumerator<Wait?> SliderGO(float amount)
    {
        yield return null;
        if (slier is not { IsAlive: true }) yield break;
        var next = slier.Value + amount;
        // Float sums of the start-up steps land a hair off the end of a range they exactly fill.
        if (MathF.Abs(slier.MaxValue - next) < FullTolerance) next = slier.MaxValue;
        slier.Value = next;
    }

    /// <summary>Hides the bar and its caption: start-up has stopped and will not go on.</summary>
    public void ShowStopped()
    {
        foreach (var path in new[] { BarPath, CaptionPath })
            if (Node.Find(path) is { } part) part.SetActive(false);
    }

    /// <summary>A routine: waits <paramref name="delay"/> seconds, then destroys the loading screen and releases unused resources.</summary>
    public IEnumerator<Wait?> RemoveLoadingView(float delay)
    {
        yield return Wait.Seconds(delay);
        var host = Host;
        if (IsAlive) Node.Destroy();
        if (host != null) ResourceJanitor.UnloadUnused(host);
    }
}

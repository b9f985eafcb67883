/*
 * Times the press animation of panel buttons: a click shrinks the button to nine tenths, lets it
 * spring back, and only then runs the callback. Two tests raise OnClick directly to control the
 * timing, and the last sends real pointer input to show that a closed panel takes no clicks.
 */
using System.Numerics;
using Makeover.Game.Core.Panels;

namespace Makeover.Game.Tests.Core.Panels;

public sealed class PressBounceTests : IDisposable
{
    readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AClickShrinksTheButtonAndSpringsBackBeforeTheCallback()
    {
        var panel = PanelController.Instance.Open<BouncePanel>()!;
        var ok = panel.Ok!.Node;

        panel.Ok.OnClick.Invoke();
        _f.Game.Advance(0.1);
        // Nine tenths of the resting scale: 0.9 * 2 = 1.8.
        Assert.Equal(1.8f, ok.LocalScale.X, 2);
        Assert.Equal(1.8f, ok.LocalScale.Y, 2);
        Assert.Equal(0, panel.Clicks);

        // Now 0.18 s after the click, and the callback still waits; the next advance reaches 0.23
        // s, when it has run.
        _f.Game.Advance(0.08);
        Assert.Equal(0, panel.Clicks);

        _f.Game.Advance(0.05);
        Assert.Equal(1, panel.Clicks);
        Assert.Equal(new Vector2(2, 2), ok.LocalScale);
    }

    [Fact]
    public void QuickClicksEachRunTheCallbackAndEndAtTheRestingSize()
    {
        var panel = PanelController.Instance.Open<BouncePanel>()!;
        panel.Ok!.OnClick.Invoke();
        // The second click lands while the button is still shrinking. If that smaller scale were
        // taken as the resting one, the button would not end at 2.
        _f.Game.Advance(0.05);
        panel.Ok.OnClick.Invoke();
        _f.Game.Advance(0.5);

        Assert.Equal(2, panel.Clicks);
        Assert.Equal(new Vector2(2, 2), panel.Ok.Node.LocalScale);
    }

    [Fact]
    public void ThePlayersClickGoesThroughWhileShownAndNotWhileClosed()
    {
        var panel = PanelController.Instance.Open<BouncePanel>()!;
        _f.Game.Click("Env/Canvas/WithButton/Ok");
        _f.Game.Advance(0.3);
        Assert.Equal(1, panel.Clicks);

        panel.Close();
        // BouncePanel is of type Always, so its button still exists after closing and has a
        // position; the raycast misses it because the hidden group blocks no rays.
        var centre = _f.Game.ScreenCenterOf("Env/Canvas/WithButton/Ok");
        Assert.Null(_f.Host.Pointer.Raycast(centre));
        _f.Game.PressAt(centre);
        _f.Game.ReleaseAt(centre);
        _f.Game.Advance(0.3);
        Assert.Equal(1, panel.Clicks);
    }
}

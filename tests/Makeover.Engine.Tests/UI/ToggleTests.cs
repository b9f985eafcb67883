/*
 * Checks how toggles in a group exclude each other, in what order they report, and when clicks are
 * ignored. Tabs builds three toggles in one group and logs their change events as text, so a test
 * can compare order and cause in one list. The group acts on its first step, so tests step the
 * scene and usually clear the log before they begin. Scenes from Tabs are released by Dispose.
 */
using System.Numerics;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class ToggleTests : IDisposable
{
    readonly List<IDisposable> _made = new();

    public void Dispose()
    {
        foreach (var made in _made) made.Dispose();
    }

    (UiScene, ToggleGroup, Toggle[], List<string>) Tabs(bool allowSwitchOff = false)
    {
        var s = new UiScene();
        var group = s.Canvas.AddComponent(new ToggleGroup { AllowSwitchOff = allowSwitchOff });
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var t = s.Image($"Tab{i}", new(100 + 150 * i, 100), new(100, 100)).Node.AddComponent<Toggle>();
            t.Group = group;
            // Declared inside the loop so that each listener captures its own tab's name.
            var name = t.Node.Name;
            t.OnValueChanged.AddListener((on, byPlayer) => log.Add($"{name} {(on ? "on" : "off")}{(byPlayer ? " by player" : "")}"));
            toggles[i] = t;
        }
        _made.Add(s);
        return (s, group, toggles, log);
    }

    [Fact]
    public void The_old_toggle_hears_off_before_the_new_one_hears_on()
    {
        var (s, _, t, log) = Tabs();
        s.Headless.Step(); // the group's start turns the first tab on
        Assert.Equal(new[] { "Tab0 on" }, log);

        log.Clear();
        s.Headless.Click("Canvas/Tab2");
        // Tab0 was not clicked itself, yet it reports "by player", because the player's click on
        // Tab2 caused its change.
        Assert.Equal(new[] { "Tab0 off by player", "Tab2 on by player" }, log);
        Assert.Equal(new[] { false, false, true }, t.Select(x => x.IsOn));

        log.Clear();
        // The same order holds for a change from code, but without the player mark.
        t[1].IsOn = true;
        Assert.Equal(new[] { "Tab2 off", "Tab1 on" }, log);
    }

    [Fact]
    public void A_group_without_switch_off_keeps_one_on_and_silent_sets_report_nothing()
    {
        var (s, group, t, log) = Tabs();
        s.Headless.Step();
        log.Clear();
        // Tab0 is already on and is the only one, so the click must neither turn it off nor report
        // anything.
        s.Headless.Click("Canvas/Tab0");
        Assert.True(t[0].IsOn);
        Assert.Empty(log);

        t[1].SetIsOnWithoutNotify(true);
        Assert.Empty(log);
        Assert.False(t[0].IsOn); // the group still keeps them exclusive
        Assert.Same(t[1], group.FirstActiveToggle);
    }

    [Fact]
    public void With_switch_off_the_player_can_turn_the_last_one_off()
    {
        var (s, group, t, log) = Tabs(allowSwitchOff: true);
        s.Headless.Step();
        // With switch-off allowed, the group's start does not turn a tab on.
        Assert.False(group.AnyTogglesOn());
        s.Headless.Click("Canvas/Tab1");
        s.Headless.Click("Canvas/Tab1");
        Assert.Equal(new[] { "Tab1 on by player", "Tab1 off by player" }, log);
    }

    [Fact]
    public void A_toggle_that_cannot_interact_ignores_clicks()
    {
        using var s = new UiScene();
        var t = s.Image("T", new(100, 100), new(100, 100)).Node.AddComponent<Toggle>();
        t.Interactable = false;
        s.Headless.Click("Canvas/T");
        Assert.False(t.IsOn);
        t.Interactable = true;
        // The toggle is enabled again just before, so only the group on its parent can be what
        // blocks the second click.
        s.Canvas.AddComponent<CanvasGroup>().Interactable = false;
        s.Headless.Click("Canvas/T");
        Assert.False(t.IsOn);
    }
}

using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on. Unless <see cref="AllowSwitchOff"/> is set, one stays on:
/// the player cannot switch the last one off, and a group that starts with none on turns its first on.
/// </summary>
public sealed class ToggleGroup : Component
{
    List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn && t.IsAlive);

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn && t.IsAlive);

    public Toggle? FirstActiveToggle => _toggles.FirstOrDefault(t => t.IsOn && t.IsAlive);

    /// <summary>Turns every toggle off (reported as set by code unless silent).</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray()) t.Set(false, notify, byPlayer: false);
        }
        finally { AllowSwitchOff = keep; }
    }

    internal void Register(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool AnyOtherOn(Toggle except) => _toggles.Any(t => t != except && t.IsOn && t.IsAlive);

    internal void TurnOffOthers(Toggle on, bool notify, bool byPlayer)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
                if (t != on && t.IsOn) t.Set(false, notify, byPlayer);
        }
        finally { AllowSwitchOff = keep; }
    }

    protected internal override void Start()
    {
        if (AllowSwitchOff || AnyTogglesOn()) return;
        _toggles.FirstOrDefault(t => t.IsAlive && t.IsActiveAndEnabled)?.Set(true, notify: true, byPlayer: false);
    }

    protected override void OnCloned(Component source) => _toggles = new List<Toggle>();
}

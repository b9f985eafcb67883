using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// An on/off switch. <see cref="OnValueChanged"/> reports every change with its new value; listeners
/// taking a second argument learn whether the player's click caused it (true) or code did (false).
/// <see cref="SetIsOnWithoutNotify"/> changes the state silently. In a <see cref="ToggleGroup"/>,
/// turning one toggle on turns the others off first, so the old one hears "off" before the new one
/// hears "on".
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    ToggleGroup? _group;
    Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The on state; setting it from code reports the change (byPlayer false).</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true, byPlayer: false);
    }

    /// <summary>Shown while on (its tint alpha follows the state); usually a check mark.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; RefreshGraphic(); }
    }

    /// <summary>The exclusive group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn && _group != null) _group.TurnOffOthers(this, notify: true, byPlayer: false);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false, byPlayer: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Primary || !IsInteractable()) return;
        Set(!_isOn, notify: true, byPlayer: true);
    }

    internal void Set(bool value, bool notify, bool byPlayer)
    {
        if (_isOn == value) return;
        var group = GroupInEffect;
        // A group that must keep one toggle on refuses to switch off its last one.
        if (!value && group != null && !group.AllowSwitchOff && !group.AnyOtherOn(this)) return;
        if (value && group != null) group.TurnOffOthers(this, notify, byPlayer);
        _isOn = value;
        RefreshGraphic();
        if (notify) OnValueChanged.Invoke(value, byPlayer, Host?.Log);
    }

    ToggleGroup? GroupInEffect => _group is { IsAlive: true, Enabled: true } g ? g : null;

    void RefreshGraphic()
    {
        if (_graphic != null) _graphic.Tint = _graphic.Tint with { A = _isOn ? 1f : 0f };
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshGraphic();
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    protected override void OnCloned(Component source)
    {
        OnValueChanged = new UiEvent<bool>();
    }

    public override void RemapClonedReferences(CloneMap map)
    {
        base.RemapClonedReferences(map);
        _graphic = map.Map(_graphic);
        var group = map.Map(_group);
        _group = null;
        Group = group;
    }
}

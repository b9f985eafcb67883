using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Care;

/// <summary>
/// A progress bar that fills with time while its node is shown: <see cref="FillPerSecond"/> a second from
/// the value it was shown at, drawn into <see cref="Front"/>'s fill, reported through <see cref="Changed"/>
/// on every frame, and <see cref="Filled"/> runs once when it reaches 1.
/// </summary>
public sealed class TimedBar : Component
{
    /// <summary>The fill image (its fill amount follows the value), or null.</summary>
    public Image? Front;

    /// <summary>Units a second the value grows by (0.2: full in 5 s).</summary>
    public float FillPerSecond = 0.2f;

    /// <summary>Every new value (1 at most).</summary>
    public Action<float>? Changed;

    /// <summary>When the value reaches 1 (once per <see cref="Restart"/>).</summary>
    public Action? Filled;

    bool _filled;

    /// <summary>The current value, 0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>Empties the bar and shows it, so it fills again.</summary>
    public void Restart()
    {
        Value = 0;
        _filled = false;
        if (Front != null) Front.FillAmount = 0;
        Node.SetActive(true);
        Changed?.Invoke(0);
    }

    protected override void Update()
    {
        if (_filled) return;
        Value = Math.Min(1f, Value + FillPerSecond * Time.DeltaTime);
        if (Front != null) Front.FillAmount = Value;
        Node.RequireHost().RequestFrame();
        Changed?.Invoke(Value);
        if (Value < 1f) return;
        _filled = true;
        Filled?.Invoke();
    }
}

using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;

namespace Makeover.Game.Handspa;

/// <summary>
/// A tool that rubs an overlay of the hand away in three counted rubs: a rub counts when the tool is
/// near the overlay, a sampling period has passed and the finger moved far enough since the last count.
/// </summary>
public abstract class HandSpaRubTool : HandSpaItemCon
{
    /// <summary>How near the overlay the tool must be, in world units, and how far the finger must move between counts, in pixels.</summary>
    public const float RubReach = 3f, RubMove = 15f;

    /// <summary>What is left of the overlay: 1 untouched, 0.1 or less gone.</summary>
    public float colorValue = 1f;

    /// <summary>True once the step was reported done.</summary>
    public bool flag;

    RubSampler? _rubs;

    /// <summary>Seconds between two samples.</summary>
    protected abstract float RubInterval { get; }

    /// <summary>The overlay this tool rubs away.</summary>
    protected abstract HandSpaOperation Overlay { get; }

    public RubSampler Rubs => _rubs ??= new RubSampler(RubInterval, RubMove);

    protected override void Dragging(PointerEventData eventData)
    {
        if (Host is not { } host || !Data.Dic_HandSpaOperation.TryGetValue(Overlay, out var overlay)) return;
        var near = WorldDistanceTo(overlay.transform) < RubReach;
        if (!Rubs.Sample(host.Time.DeltaTime, eventData.Position, near)) return;
        if (overlay.mImg.Alpha > 0)
        {
            colorValue -= 0.3f;
            overlay.mImg.TweenColor(Color.White with { A = Math.Max(0, colorValue) }, 0.2f);
            Rubbed(colorValue);
        }
        if (colorValue > 0.1f || flag) return;
        Data.SetStepDone(Step, true);
        Done(host);
        flag = true;
    }

    /// <summary>After each counted rub, with the overlay's new alpha.</summary>
    protected virtual void Rubbed(float alpha) { }

    /// <summary>The step is done.</summary>
    protected abstract void Done(GameHost host);

    protected static void FadeTo(HandSpaOperation marker, float alpha)
    {
        if (Data.Dic_HandSpaOperation.TryGetValue(marker, out var m)) m.mImg.TweenAlpha(alpha, 0.2f);
    }
}

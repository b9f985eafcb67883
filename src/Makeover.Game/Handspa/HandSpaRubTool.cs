using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Handspa;

/// <summary>
/// A tool that rubs an overlay of the hand away in three counted rubs: a rub counts when the tool is
/// near the overlay, a sampling period has passed and the finger moved far enough since the last count.
/// </summary>
public abstract class HandSpaRubTool : HandSpaItemCon
{
    /// <summary>How near the overlay the tool must be, in world units, and how far the finger must move between counts, in pixels.</summary>
    public const float RubReach = 3f, RubMove = 15f;

    public float rubTimer;
    public float rubInterval;
    public Vector2 lastMousePos;
    public Vector2 curMousePos;
    public float colorValue = 1f;

    /// <summary>True once the step was reported done.</summary>
    public bool flag;

    /// <summary>The overlay this tool rubs away.</summary>
    protected abstract HandSpaOperation Overlay { get; }

    protected override void Dragging(PointerEventData eventData)
    {
        if (Host is not { } host) return;
        rubTimer += host.Time.DeltaTime;
        if (rubTimer <= rubInterval) return;
        rubTimer = 0;
        if (!Data.Dic_HandSpaOperation.TryGetValue(Overlay, out var overlay) || m_Rect == null) return;
        if (Vector2.Distance(m_Rect.WorldPosition, overlay.transform.WorldPosition) >= RubReach * HandSpaGameMgr.PixelsPerUnit(host)) return;
        curMousePos = eventData.Position;
        if (Vector2.Distance(curMousePos, lastMousePos) <= RubMove) return;
        if (overlay.mImg.Alpha > 0)
        {
            colorValue -= 0.3f;
            overlay.mImg.TweenColor(Color.White with { A = Math.Max(0, colorValue) }, 0.2f);
            Rubbed(colorValue);
        }
        lastMousePos = curMousePos;
        if (colorValue > 0.1f || flag) return;
        Data.SetStepDone(Step, true);
        Done(host);
        flag = true;
    }

    /// <summary>After each counted rub, with the overlay's new alpha.</summary>
    protected virtual void Rubbed(float alpha) { }

    /// <summary>The step is done.</summary>
    protected abstract void Done(Makeover.Engine.GameHost host);

    protected static void FadeTo(HandSpaOperation marker, float alpha)
    {
        if (Data.Dic_HandSpaOperation.TryGetValue(marker, out var m)) m.mImg.TweenAlpha(alpha, 0.2f);
    }
}

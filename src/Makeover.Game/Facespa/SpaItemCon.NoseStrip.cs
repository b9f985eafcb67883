using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Care;
using Makeover.Game.Services;

namespace Makeover.Game.Facespa;

// The nose strip: brought to the nose it sticks there while the blackheads fade and the bar fills; then a
// finger shows where to tap, and the tap pulls it off.
public sealed partial class SpaItemCon
{
    /// <summary>Reach of the strip from the blackheads, in world units.</summary>
    public const float StripReach = 1.3f;

    public bool isoperationEnd;

    /// <summary>The finger that shows where to tap the strip.</summary>
    public Node? finger;

    void BeginNoseStrip()
    {
        m_Rect!.LocalScale = new Vector2(0.9f);
        Overlay(StepOperation.鼻子提示)?.BiziLine(true);
    }

    void StickIfNear()
    {
        if (Overlay(StepOperation.黑头) is not { } blackheads || m_Rect == null) return;
        if (WorldDistanceTo(blackheads.transform) >= StripReach) return;
        var host = Node.RequireHost();
        IsCanMove = false;
        // The strip lies over the nose: its centre on the blackheads.
        m_Rect.WorldPosition = blackheads.transform.WorldPosition;
        SpaMianPanel.Instance?.ShowNoseBar(OnNoseStripDone);
        blackheads.mImg.TweenAlpha(0f, 5f).SetEase(Ease.Linear);
        Overlay(StepOperation.鼻子提示)?.BiziLine(false);
    }

    void OnNoseStripDone()
    {
        isoperationEnd = true;
        var host = Node.RequireHost();
        if (SpaRole.Of(host) is { } role && host.TryInstantiate(SpaConstValue.Finger_BlackStick, role.Node) is { } tap)
        {
            finger = tap;
            if (Overlay(StepOperation.黑头) is { } blackheads) tap.WorldPosition = blackheads.transform.WorldPosition;
            tap.TweenLocalPositionY(tap.LocalPosition.Y - 20, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        AnalyticsController.Of(host).EventTrack("spagame", "step", "blackhead");
    }

    /// <summary>The tap on the stuck strip: it comes off, the step is done, and it stays home.</summary>
    void FinishNoseStrip()
    {
        State.ItemID5 = true;
        if (IconItem != null) IconItem.RaycastTarget = false;
        BackToPage();
        ReleaseHold();
        Shrink(0.6f);
        RecoverPos(false);
        IsCanMove = false;
        isoperationEnd = false;
        if (finger is { IsAlive: true }) finger.Destroy();
        finger = null;
    }
}

using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scheduling;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>
/// The magnifier: brought within reach of a fly it stays over the scalp in a reading view (the scene
/// darkened, the flies enlarged with their arrows) until the three flies are tapped away; then it flies
/// back to its slot. Used once a visit.
/// </summary>
public sealed class HeadSpaItemFangDaJing : HeadSpaItemCon
{
    public const float RestScale = 0.2f;

    public float dis = 3.5f;
    public bool ori_flag;
    public int itemCount;

    protected override void Pressed(PointerEventData e)
    {
        if (!ori_flag && SlotNode?.Parent is { } page)
        {
            itemCount = page.ChildCount;
            ori_flag = true;
        }
        Panel?.SetFirstItemFingerHide();
    }

    // In the reading view (and after it) the magnifier stays put.
    protected override bool CanPickUp() => !Data.FangDaJingIsReadyed && base.CanPickUp();

    protected override void PickedUp(PointerEventData e)
    {
        Data.TempCallBack = ReturnAfterFlies;
        if (m_Rect != null) m_Rect.LocalScale = Vector2.One;
    }

    protected override void Moved(PointerEventData e)
    {
        if (Data.FangDaJingIsReadyed) return;
        foreach (var fly in Data.List_FlyItemCon)
            if (WorldDistanceTo(fly.Node) < dis)
            {
                EnterReadingView();
                return;
            }
    }

    protected override void PutDown(PointerEventData e)
    {
        Shrink(RestScale);
        RecoverPos(true);
        StopToolSound();
    }

    void EnterReadingView()
    {
        // Locked where it is: no more moves, and no put-down when the finger lifts.
        IsCanMove = false;
        if (IconItem != null) IconItem.RaycastTarget = false;
        Data.FangDaJingIsReadyed = true;
        var panel = Panel;
        panel?.SetFlyMask(true);
        if (m_Rect != null)
        {
            if (itemCount == 1) m_Rect.AnchoredPosition = new Vector2(224, 671);
            else if (itemCount is 2 or 3) m_Rect.AnchoredPosition = new Vector2(411, 671);
        }
        ShowFlyArrows(true);
        var ui = panel?.m_HeadSpaPanelComponent;
        if (ui?.HeadItemTempParent is { } magnifierLayer) SlotNode?.SetParent(magnifierLayer, worldPositionStays: true);
        if (ui?.FlyTempContent is { } flyLayer)
            foreach (var fly in Data.List_FlyItemCon) fly.Node.SetParent(flyLayer, worldPositionStays: true);
        AnalyticsMgr.Instance.EventHairSpaTrack("magnifier");
    }

    static void ShowFlyArrows(bool show)
    {
        var flies = Data.List_FlyItemCon;
        if (show && flies.Count > 0 && flies[0].finger_img is { } hint) hint.Color = Color.White;
        foreach (var fly in flies) fly.ArrowShowState(show);
    }

    void ReturnAfterFlies() => StartRoutine(ReturnRoutine());

    IEnumerator<Wait?> ReturnRoutine()
    {
        yield return Wait.Seconds(1f);
        ReleaseHold();
        Shrink(RestScale);
        BackToPage();
        RecoverPos(true);
        ShowFlyArrows(false);
        Panel?.SetFlyMask(false);
        if (InChallenge && IsLast) Panel?.NextbtnShowState(true);
    }
}

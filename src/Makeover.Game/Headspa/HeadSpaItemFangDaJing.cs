using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>
/// The magnifier: brought within reach of a fly it stays over the scalp in a reading view (the scene
/// darkened, the flies enlarged with their arrows) until the three flies are tapped away; then it flies
/// back to its slot. Used once a visit.
/// </summary>
public sealed class HeadSpaItemFangDaJing : HeadSpaItemCon, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float RestScale = 0.2f;

    public float dis = 3.5f;
    public bool ori_flag;
    public int itemCount;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!ori_flag && headspaitemParent?.Parent is { } page)
        {
            itemCount = page.ChildCount;
            ori_flag = true;
        }
        Panel?.SetFirstItemFingerHide();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Data.FangDaJingIsReadyed) return;
        JudgeIsCanMove();
        if (!IsCanMove) return;
        Data.TempCallBack = ReturnAfterFlies;
        if (m_Rect != null) m_Rect.LocalScale = Vector2.One;
        PickUpFrame(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsCanMove) return;
        // Once in the reading view the magnifier stays where it is, so this enters it once a reading.
        if (!Data.FangDaJingIsReadyed && m_Rect != null)
            foreach (var fly in Data.List_FlyItemCon)
                if (WorldDistance(m_Rect.WorldPosition, fly.Node.WorldPosition) < dis)
                {
                    EnterReadingView();
                    break;
                }
        if (!Data.FangDaJingIsReadyed) SetDraggedPosition(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Data.FangDaJingIsReadyed || !IsCanMove) return;
        ScaleTo(RestScale);
        BackToPage();
        RecoverPos(true);
        StopToolSound();
    }

    void EnterReadingView()
    {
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
        if (ui?.HeadItemTempParent is { } magnifierLayer) headspaitemParent?.SetParent(magnifierLayer, worldPositionStays: true);
        if (ui?.FlyTempContent is { } flyLayer)
            foreach (var fly in Data.List_FlyItemCon) fly.Node.SetParent(flyLayer, worldPositionStays: true);
        AnalyticsMgr.Instance.EventHairSpaTrack("magnifier");
    }

    void ShowFlyArrows(bool show)
    {
        var flies = Data.List_FlyItemCon;
        if (show && flies.Count > 0 && flies[0].finger_img is { } hint) hint.Color = Engine.Core.Color.White;
        foreach (var fly in flies) fly.ArrowShowState(show);
    }

    void ReturnAfterFlies() => StartRoutine(ReturnRoutine());

    IEnumerator<Wait?> ReturnRoutine()
    {
        yield return Wait.Seconds(1f);
        ScaleTo(RestScale);
        BackToPage();
        RecoverPos(true);
        ShowFlyArrows(false);
        Panel?.SetFlyMask(false);
        if (InChallenge && IsLast) Panel?.NextbtnShowState(true);
    }
}

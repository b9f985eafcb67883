using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>
/// The dryer: blown over the wet hair it dries it stroke by stroke (at most one stroke counts per
/// 0.7 s, and only a move of more than 20 pixels); the fifth stroke finishes the step.
/// </summary>
public sealed class HeadSpaItemChuiFengJi : HeadSpaItemCon, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float RestScale = 0.5f, Reach = 2f, StrokePixels = 20f;

    public Node? windEffect;
    public bool isDone;
    public float rubTimer;
    public float rubInterval = 0.7f;
    public Vector2 lastMousePos, curMousePos;
    public float colorValue = 1f;
    public bool flag;

    public void OnPointerDown(PointerEventData eventData) => Panel?.SetFirstItemFingerHide();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isDone)
        {
            IsCanMove = false;
            return;
        }
        JudgeIsCanMove();
        if (!IsCanMove) return;
        if (windEffect == null)
        {
            var host = Node.RequireHost();
            windEffect = LoaderManager.Instance.loader?.LoadLayout(HeadSpaConstValue.FengEffect) is { } layout
                ? layout.Instantiate(Node)
                : host.TryInstantiate(HeadSpaConstValue.FengEffect, Node);
            if (windEffect != null)
            {
                windEffect.LocalPosition = new Vector2(-138, 268);
                windEffect.LocalScale = new Vector2(2, 2);
            }
        }
        else windEffect.SetActive(true);
        PlayToolSound(VideoEffect.hairdryer);
        if (m_Rect != null) m_Rect.LocalScale = Vector2.One;
        PickUpFrame(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsCanMove) return;
        SetDraggedPosition(eventData);
        RubSample(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ScaleTo(RestScale);
        BackToPage();
        RecoverPos(false);
        // A refused pick-up never made the wind.
        windEffect?.SetActive(false);
        StopToolSound();
    }

    void RubSample(PointerEventData eventData)
    {
        rubTimer += Node.RequireHost().Time.DeltaTime;
        if (rubTimer <= rubInterval) return;
        rubTimer = 0;
        var role = HeadSpaRole.Instance;
        if (role?.Hair(HeadSpaRole.WetHair) is not { } wet || m_Rect == null) return;
        if (WorldDistance(m_Rect.WorldPosition, wet.Node.WorldPosition) >= Reach) return;
        curMousePos = eventData.Position;
        if (Vector2.Distance(curMousePos, lastMousePos) <= StrokePixels) return;
        var dried = role.Hair(HeadSpaRole.DriedHair);
        if (wet.Alpha > 0)
        {
            colorValue -= 0.2f;
            wet.TweenAlpha(colorValue, 0.2f);
            dried?.TweenAlpha(1 - colorValue, 0.2f);
            foreach (var water in Data.List_XiTouwater) water.SetAphla(colorValue);
        }
        lastMousePos = curMousePos;
        if (colorValue > 0.1f || flag) return;
        wet.TweenAlpha(0, 0.2f);
        dried?.TweenAlpha(1, 0.2f);
        foreach (var water in Data.List_XiTouwater) water.SetAphla(0);
        isDone = true;
        Tools.CreateStar(Node.RequireHost());
        Panel?.JudgeAlStepComplete(_index);
        Challenge_NextbtnShowState();
        flag = true;
        AnalyticsMgr.Instance.EventHairSpaTrack("dryer");
    }
}

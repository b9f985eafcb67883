using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

/// <summary>
/// The steaming lamp: brought within reach of the head it stands over it (its two pictures show) and
/// steams the mask in for 4 s while the screen's bar fills; then it returns to its slot.
/// </summary>
public sealed class HeadSpaItemJuYouJi : HeadSpaItemCon, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float HeldScale = 1.2f, RestScale = 0.5f, Reach = 3f, SteamSeconds = 4f;

    public bool IsComplete;
    public bool isPlaced;

    /// <summary>The steaming progress, 0 to 1.</summary>
    public float SteamProgress { get; private set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsComplete) return;
        JudgeIsCanMove();
        if (!IsCanMove) return;
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(HeldScale, HeldScale);
        PickUpFrame(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsComplete || !IsCanMove) return;
        SetDraggedPosition(eventData);
        if (isPlaced || m_Rect == null) return;
        var pictures = Data.List_JuYouJi;
        if (pictures.Count == 0)
        {
            Log.Error("The lamp has no picture over the head to stand at; it cannot be placed.");
            IsCanMove = false;
            return;
        }
        if (WorldDistance(m_Rect.WorldPosition, pictures[0].Node.WorldPosition) >= Reach) return;
        foreach (var picture in pictures) picture.Color = Color.White;
        if (IconItem != null) IconItem.Color = Color.White with { A = 0 };
        isPlaced = true;
        Data.TempCallBack = StartSteaming;
        EventCenter.Broadcast(EventType.HeadSpJuYouJi);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isPlaced && !IsComplete) return;
        if (IsComplete || !IsCanMove) return;
        ScaleTo(RestScale);
        BackToPage();
        RecoverPos(true);
        StopToolSound();
    }

    void StartSteaming()
    {
        var host = Node.RequireHost();
        host.Tweens.To(Node, () => SteamProgress, ApplySteam, 1f, SteamSeconds).OnComplete(OnSteamDone);
    }

    void ApplySteam(float v)
    {
        SteamProgress = v;
        if (Panel?.m_HeadSpaPanelComponent?._complete_Front is { } front) front.LocalPosition = new Vector2((1 - v) * HeadSpaPanel.SliderEmptyX, 0);
        if (Data.List_HairMaskTuMo.Count > 0 && Data.List_HairMaskTuMo[0].m_Img is { } smear) smear.Color = Color.White with { A = 1 - v };
        var role = HeadSpaRole.Instance;
        role?.SetHairAlpha(HeadSpaRole.SteamedHair, v);
        role?.SetHairAlpha(HeadSpaRole.DriedHair, 1 - v);
    }

    void OnSteamDone()
    {
        IsComplete = true;
        Tools.CreateStar(Node.RequireHost());
        OnendDrag();
        Panel?.JudgeAlStepComplete(_index);
        // A lamp that is not the combination's last step would otherwise leave Next hidden for good.
        Challenge_NextbtnShowState();
        foreach (var picture in Data.List_JuYouJi) picture.TweenAlpha(0, 0.3f);
        AnalyticsMgr.Instance.EventHairSpaTrack("lamp");
    }

    /// <summary>The lamp's return once the steaming is over.</summary>
    public void OnendDrag()
    {
        if (m_Rect == null) return;
        m_Rect.TweenLocalPosition(localPos, ReturnSeconds).SetEase(Ease.InSine).OnComplete(() => m_HeadSpaItem?.Shadow?.Node.SetActive(true));
        ScaleTo(RestScale);
        BackToPage();
        StopToolSound();
        if (IconItem != null) IconItem.Color = Color.White;
    }
}

using System.Globalization;
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

/// <summary>
/// The hair-mask brush: its first press opens the mixing panel; once the mask is mixed the slot shows
/// the bowl, and the brush paints the mask on stroke by stroke (five strokes, at most one per 0.7 s).
/// </summary>
public sealed class HeadSpaItemDIYFaMo : HeadSpaItemCon, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float HeldScale = 1.3f, RestScale = 0.8f, Reach = 3f, StrokePixels = 20f;

    /// <summary>Letters of the three recipes' bowl sprites.</summary>
    public static readonly string[] RecipeLetters = ["w", "y", "z"];

    public bool maskSpriteSet;
    public float rubTimer;
    public float rubInterval = 0.7f;
    public Vector2 lastMousePos, curMousePos;
    public float colorValue;
    public bool flag;
    public bool isComplete;
    public bool isListening;

    CallBack? _maskListener;

    /// <summary>The bowl shown in the slot once the mask is mixed.</summary>
    public Image? Bowl { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        JudgeIsCanMove();
        if (!IsCanMove) return;
        if (Data.DIYMasked)
        {
            Panel?.SetFirstItemFingerHide();
            return;
        }
        PanelController.Instance.Open<HeadSpaCustomMaskPanel>();
        // Every press before the mask is mixed opens the panel again, but the head spa listens once.
        if (isListening) return;
        isListening = true;
        _maskListener = ShowMixedMask;
        EventCenter.AddListener(EventType.IsCompleteDIYMask, _maskListener);
    }

    /// <summary>The mixing panel's Complete: the bowl goes into the slot and the finger shows the way to the hair.</summary>
    public void ShowMixedMask()
    {
        var host = Node.RequireHost();
        try
        {
            if (m_Rect != null) Panel?.SetFirstItem(m_Rect.WorldPosition, Tools.WorldToScreen(host, new Vector2(-1, 1.5f)));
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Log.Error("finger  error " + e.Message);
        }
        if (Bowl != null || Node.Parent is not { } icon) return;
        var bowl = LoaderManager.Instance.loader?.LoadLayout(HeadSpaConstValue.Splider) is { } layout
            ? layout.Instantiate(icon, "Bowl")
            : host.TryInstantiate(HeadSpaConstValue.Splider, icon, "Bowl");
        if (bowl == null)
        {
            Log.Error("DIY e: the bowl of mixed mask could not be made.");
            return;
        }
        bowl.LocalScale = Vector2.One;
        Bowl = bowl.GetComponent<Image>();
        var recipe = Data.DIYHairMaskRandom;
        if (Bowl != null && recipe >= 0 && recipe < RecipeLetters.Length
            && LoaderManager.Instance.loader?.GetSpriteFromAB(HeadSpaConstValue.DIYHairMask_AB, RecipeLetters[recipe] + (recipe + 1).ToString(CultureInfo.InvariantCulture)) is { } sprite)
        {
            Bowl.Sprite = sprite;
            Bowl.SetNativeSize();
        }
        if (Bowl != null) Bowl.RaycastTarget = false;
        bowl.SetAsFirstSibling();
        bowl.AnchoredPosition = new Vector2(-21, 30);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Data.DIYMasked) return;
        JudgeIsCanMove();
        if (!IsCanMove) return;
        if (isComplete)
        {
            IsCanMove = false;
            return;
        }
        if (!maskSpriteSet)
        {
            foreach (var smear in Data.List_HairMaskTuMo) smear.SetSprite(Data.DIYHairMaskRandom);
            maskSpriteSet = true;
        }
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(HeldScale, HeldScale);
        if (Panel?.m_HeadSpaPanelComponent?.itemParent is { } layer) headspaitemParent?.SetParent(layer, worldPositionStays: true);
        m_offset = m_isPrecision && m_Rect != null ? m_Rect.WorldPosition - eventData.Position : Vector2.Zero;
        SetDraggedPosition(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Data.DIYMasked || !IsCanMove) return;
        SetDraggedPosition(eventData);
        if (!isComplete) RubSample(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Data.DIYMasked) return;
        ScaleTo(RestScale);
        BackToPage();
        RecoverPos(true);
        StopToolSound();
    }

    void RubSample(PointerEventData eventData)
    {
        rubTimer += Node.RequireHost().Time.DeltaTime;
        if (rubTimer <= rubInterval) return;
        rubTimer = 0;
        if (Data.List_HairMaskTuMo.Count == 0 || Data.List_HairMaskTuMo[0].m_Img is not { } smear || m_Rect == null) return;
        if (WorldDistance(m_Rect.WorldPosition, smear.Node.WorldPosition) >= Reach) return;
        curMousePos = eventData.Position;
        if (Vector2.Distance(curMousePos, lastMousePos) <= StrokePixels) return;
        if (smear.Alpha < 1)
        {
            colorValue += 0.2f;
            smear.TweenAlpha(colorValue, 0.2f);
        }
        lastMousePos = curMousePos;
        if (colorValue < 0.9f || flag) return;
        smear.TweenAlpha(1, 0.2f);
        isComplete = true;
        Tools.CreateStar(Node.RequireHost());
        Panel?.JudgeAlStepComplete(_index);
        Challenge_NextbtnShowState();
        flag = true;
        AnalyticsMgr.Instance.EventHairSpaTrack("hairmask");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isListening && _maskListener != null && Host != null) EventCenter.RemoveListener(EventType.IsCompleteDIYMask, _maskListener);
        isListening = false;
    }
}

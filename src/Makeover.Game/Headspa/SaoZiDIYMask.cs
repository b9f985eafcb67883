using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Headspa;

/// <summary>
/// The spoon of the mixing panel: moved about within reach of the bowl it stirs, one fifth of the bar
/// per interval of stirring; a full bar finishes the mixture. Holding it still stirs nothing.
/// </summary>
public sealed class SaoZiDIYMask : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float Reach = 0.7f, FillStep = 0.2f, ReturnSeconds = 0.3f, StageFadeSeconds = 0.5f;

    public Image? m_Img;
    public Node? m_Rect;
    public Vector2 localPos;
    public bool IsCanMove = true;
    public Vector2 m_offset;
    public bool m_isPrecision = true;
    public Node? Tip;
    public readonly List<Image> JiaoBan_Img = new();
    public float stirTimer;
    public float stirInterval = 0.5f;
    public Node? targetTr;
    public Image? slider_fillcount;
    public float fillcount;
    public bool stirDone;
    bool _placed;

    /// <summary>Finds the spoon's parts once its layout is built.</summary>
    public void Resolve()
    {
        m_Rect = Node;
        m_Img = Node.GetComponent<Image>();
        Tip = Node.Find("Tip");
    }

    protected override void Start()
    {
        if (_placed) return;
        localPos = Node.WorldPosition;
        _placed = true;
    }

    public void OnPointerDown(PointerEventData eventData) => HeadSpaCustomMaskPanel.Instance?.HideStirHint();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsCanMove || m_Rect == null) return;
        if (!_placed)
        {
            localPos = Node.WorldPosition;
            _placed = true;
        }
        if (m_Img != null)
        {
            m_Img.SetNativeSize();
            m_Img.Color = m_Img.Color with { A = 1 };
        }
        m_offset = m_isPrecision ? m_Rect.WorldPosition - eventData.Position : Vector2.Zero;
        m_Rect.WorldPosition = eventData.Position + m_offset;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsCanMove || m_Rect == null) return;
        m_Rect.WorldPosition = eventData.Position + m_offset;
        if (!stirDone) Stir();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        m_Rect?.TweenWorldPosition(localPos, ReturnSeconds).SetEase(Ease.InSine).OnComplete(() => IsCanMove = true);
    }

    void Stir()
    {
        if (targetTr == null || m_Rect == null) return;
        var host = Node.RequireHost();
        if (Vector2.Distance(m_Rect.WorldPosition, targetTr.WorldPosition) / Tools.PixelsPerWorldUnit(host) >= Reach) return;
        stirTimer += host.Time.DeltaTime;
        if (stirTimer <= stirInterval) return;
        stirTimer = 0;
        fillcount += FillStep;
        if (slider_fillcount != null) slider_fillcount.FillAmount = fillcount;
        var stage = StageFor(fillcount);
        if (stage >= 0 && stage < JiaoBan_Img.Count) JiaoBan_Img[stage].TweenAlpha(1, StageFadeSeconds);
        if (fillcount < 1f) return;
        stirDone = true;
        Tools.CreateStar(host);
        Tip?.SetActive(false);
        HeadSpaDataManager.Instance.IsDIYcomplete = true;
    }

    /// <summary>
    /// The mixture's stage image for a fill: the third above 0.9, the second above 0.4, the first above
    /// 0.1. The fills are single-precision sums of 0.2, so 0.2 + 0.2 is exactly 0.4 and not above it.
    /// </summary>
    public static int StageFor(float fill) => fill > 0.9f ? 2 : fill > 0.4f ? 1 : fill > 0.1f ? 0 : -1;
}

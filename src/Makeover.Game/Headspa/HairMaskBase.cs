using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Physics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Headspa;

/// <summary>
/// An ingredient on the mixing panel's shelf: dragged into the bowl it goes in when the recipe needs
/// it, and bounces back to the shelf otherwise. The six ingredient classes differ only in how their
/// picture shows while dragged (<see cref="FadesWhileDragged"/>).
/// </summary>
public abstract class HairMaskBase : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ITriggerHandler
{
    public const float ReturnSeconds = 0.3f, IntoBowlSeconds = 0.5f;

    /// <summary>The name of the bowl's collider node.</summary>
    public const string BowlName = "Bowl";

    public HairSpaDIYType m_hairSpaDIYType;
    public bool isNeed;
    public Sprite? ori_Sprite, drag_Sprite;
    public Image? m_Img;
    public Node? m_Rect;
    public Vector2 localPos;
    public Node? m_Ori_Parent, m_temp_Parent;
    public BoxTrigger? m_Box2D;
    public bool IsCanMove = true;
    public Vector2 m_offset;
    public bool m_isPrecision = true;
    public bool isComplete;

    /// <summary>True for the jars whose picture shows only while held (yoghurt, honey, olive oil).</summary>
    protected abstract bool FadesWhileDragged { get; }

    protected HairMaskBase(HairSpaDIYType type) => m_hairSpaDIYType = type;

    /// <summary>Remembers the resting place and parent; called by the panel at set-up.</summary>
    public virtual void OnStart()
    {
        m_Rect = Node;
        m_Img = Node.GetComponent<Image>();
        ori_Sprite ??= m_Img?.Sprite;
        drag_Sprite ??= ori_Sprite;
        m_Box2D = Node.GetComponent<BoxTrigger>();
        localPos = Node.WorldPosition;
        m_Ori_Parent = Node.Parent;
    }

    public void OnPointerDown(PointerEventData eventData) => HeadSpaCustomMaskPanel.Instance?.HideIngredientHint();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isComplete || !IsCanMove || m_Rect == null) return;
        if (m_temp_Parent != null) m_Rect.SetParent(m_temp_Parent, worldPositionStays: true);
        if (m_Img != null)
        {
            if (drag_Sprite != null) m_Img.Sprite = drag_Sprite;
            m_Img.SetNativeSize();
            if (FadesWhileDragged) m_Img.Color = m_Img.Color with { A = 1 };
            else m_Img.RaycastTarget = false;
        }
        m_offset = m_isPrecision ? m_Rect.WorldPosition - eventData.Position : Vector2.Zero;
        m_Rect.WorldPosition = eventData.Position + m_offset;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete || !IsCanMove || m_Rect == null) return;
        m_Rect.WorldPosition = eventData.Position + m_offset;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isComplete || !IsCanMove) return;
        RecoverPos(true);
    }

    /// <summary>Back to the shelf; then movable again with its resting picture.</summary>
    public void RecoverPos(bool canMove)
    {
        if (m_Rect == null) return;
        if (FadesWhileDragged) m_Img?.TweenAlpha(0, ReturnSeconds);
        m_Rect.TweenWorldPosition(localPos, ReturnSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            if (isComplete) return;
            if (m_Ori_Parent != null) m_Rect.SetParent(m_Ori_Parent, worldPositionStays: true);
            if (m_Img != null)
            {
                m_Img.RaycastTarget = true;
                if (ori_Sprite != null) m_Img.Sprite = ori_Sprite;
                m_Img.SetNativeSize();
            }
            IsCanMove = canMove;
        });
    }

    public void OnTriggerEnter(Trigger other)
    {
        if (!isNeed || isComplete || other.Node.Name != BowlName) return;
        isComplete = true;
        if (m_Box2D != null) m_Box2D.Enabled = false;
        m_Img?.TweenAlpha(0, IntoBowlSeconds);
        HeadSpaCustomMaskPanel.Instance?.ShowInBowl(m_hairSpaDIYType);
        HeadSpaDataManager.Instance.CollectDIYMaskCount++;
    }

    public void OnTriggerExit(Trigger other) { }
}

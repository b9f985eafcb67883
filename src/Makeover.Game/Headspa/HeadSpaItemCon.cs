using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Headspa;

/// <summary>
/// The base of the seven head spa tools, on the image that follows the finger: a tool may be picked up
/// only once the step before it in the combination is done; while held, its slot sits on the screen's
/// drag layer; let go, it flies back to its slot.
/// </summary>
public abstract class HeadSpaItemCon : Component
{
    public const float ReturnSeconds = 0.3f, ScaleSeconds = 0.2f;

    public Node? m_Rect;
    public bool IsCanMove = true;
    public Vector2 m_offset;
    public bool m_isPrecision = true;
    public Image? IconItem;
    public bool IsHideShadow = true;
    public HeadSpaItem? m_HeadSpaItem;
    public Node? headspaitemParent;
    public Vector2 localPos;
    public Sprite? oriSprite;
    public int _index;
    public bool IsLast;

    protected static HeadSpaDataManager Data => HeadSpaDataManager.Instance;
    protected static HeadSpaPanel? Panel => HeadSpaPanel.Instance;
    protected static bool InChallenge => Core.GameState.GameTypeCon.Instance.ChallengeGameType;

    /// <summary>Called once by the slot right after it adds the tool.</summary>
    public virtual void OnInit(Image image, HeadSpaItem slot, bool hideShadow, int index, bool last)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(slot);
        _index = index;
        IsLast = last;
        IconItem = image;
        oriSprite = image.Sprite;
        localPos = image.Node.LocalPosition;
        m_Rect = image.Node;
        m_HeadSpaItem = slot;
        IsHideShadow = hideShadow;
        headspaitemParent = slot.transform;
    }

    /// <summary>The first step may always be picked up; any other once the step before it is done.</summary>
    public void JudgeIsCanMove()
    {
        if (_index == 0)
        {
            IsCanMove = true;
            return;
        }
        var list = Data.list_HeadStepType;
        IsCanMove = _index - 1 < list.Count && Data.IsStepDone((HeadSpaStepType)list[_index - 1]);
    }

    /// <summary>Puts the tool under the pointer (keeping the grab offset).</summary>
    public void SetDraggedPosition(PointerEventData eventData)
    {
        if (!IsCanMove || m_Rect == null) return;
        m_Rect.WorldPosition = eventData.Position + m_offset;
    }

    /// <summary>The common pick-up: the shadow as the tool says, the slot on the drag layer, the grab offset.</summary>
    protected void PickUpFrame(PointerEventData eventData)
    {
        m_HeadSpaItem?.Shadow?.Node.SetActive(IsHideShadow);
        if (Panel?.m_HeadSpaPanelComponent?.itemParent is { } layer) headspaitemParent?.SetParent(layer, worldPositionStays: true);
        m_offset = m_isPrecision && m_Rect != null ? m_Rect.WorldPosition - eventData.Position : Vector2.Zero;
        SetDraggedPosition(eventData);
    }

    /// <summary>Moves the slot back under its page.</summary>
    protected void BackToPage()
    {
        if (m_HeadSpaItem != null && Data.Dic_HeadSpaContent.TryGetValue((HeadSpaContentType)m_HeadSpaItem._headSpaContentType, out var page))
            headspaitemParent?.SetParent(page.SpawnTr, worldPositionStays: true);
    }

    /// <summary>Scale of the image to <paramref name="scale"/> over 0.2 s.</summary>
    protected Tween? ScaleTo(float scale) => m_Rect?.TweenScale(scale, ScaleSeconds).SetEase(Ease.Linear);

    /// <summary>Flies the image back to its rest place; then it may move as <paramref name="canMove"/> says, with its rest sprite and shadow.</summary>
    public void RecoverPos(bool canMove)
    {
        if (m_Rect == null) return;
        m_Rect.TweenLocalPosition(localPos, ReturnSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            IsCanMove = canMove;
            if (IconItem != null && oriSprite != null)
            {
                IconItem.Sprite = oriSprite;
                IconItem.SetNativeSize();
            }
            m_HeadSpaItem?.Shadow?.Node.SetActive(true);
        });
    }

    /// <summary>Distance in world units (the view is 10 units tall) between two screen points.</summary>
    protected float WorldDistance(Vector2 a, Vector2 b) => Vector2.Distance(a, b) / Tools.PixelsPerWorldUnit(Node.RequireHost());

    /// <summary>Stops the looping tool sound.</summary>
    protected static void StopToolSound() => Core.Sound.AudioSourceManager.Instance.StopEffect(Core.Sound.AudioAU.water);

    /// <summary>Plays a tool's looping sound on the water channel.</summary>
    protected static void PlayToolSound(Core.Sound.VideoEffect clip) =>
        Core.Sound.AudioSourceManager.Instance.PlayEffect(clip, Core.Sound.AudioAU.water, true);

    /// <summary>In a challenge, the last tool of its page shows Next once its step is done.</summary>
    protected void Challenge_NextbtnShowState()
    {
        if (InChallenge && IsLast) Panel?.NextbtnShowState(true);
    }
}

using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Headspa;

/// <summary>
/// The scissors: opened and snipping while held, they cut each split hair their blades touch; the last
/// hair cut finishes the step. Once their step is done they stay in their slot.
/// </summary>
public sealed class HeadSpaItemJianDao : HeadSpaItemCon
{
    public const float HeldScale = 2f, RestScale = 1f;

    public Image? iconItemParent_img;
    public CanvasGroup? iconItem_CG;
    public Node? jiandao_top, jiandao_bottom;
    public Sequence? sq_jiandao;
    public bool isInited;

    // Picked up again after their step, the scissors would re-arm their completion for the next step's report.
    protected override bool CanPickUp() => !Data.IsStepDone(HeadSpaStepType.Scissors) && base.CanPickUp();

    protected override void PickedUp(PointerEventData e)
    {
        Data.TempCallBack = OnScissorsDone;
        ShowHairArrows(true);
        iconItemParent_img ??= m_HeadSpaItem?.Icon;
        iconItem_CG ??= Node.GetComponent<CanvasGroup>();
        jiandao_top ??= Node.Find("top");
        jiandao_bottom ??= Node.Find("bottom");
        if (!isInited)
        {
            sq_jiandao = Node.RequireHost().Tweens.Sequence(Node);
            if (jiandao_top != null) sq_jiandao.Append(jiandao_top.TweenRotation(-20, 0.2f));
            if (jiandao_bottom != null) sq_jiandao.Join(jiandao_bottom.TweenRotation(20, 0.2f));
            sq_jiandao.SetLoops(-1, LoopType.Yoyo).Pause();
            isInited = true;
        }
        sq_jiandao?.Play();
        PlayToolSound(VideoEffect.scissors);
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(HeldScale, HeldScale);
        ShowOpenScissors(true);
    }

    protected override void PutDown(PointerEventData e)
    {
        Shrink(RestScale)?.OnComplete(() => ShowOpenScissors(false));
        RecoverPos(true);
        if (sq_jiandao != null)
        {
            sq_jiandao.Pause();
            sq_jiandao.Rewind();
        }
        ShowHairArrows(false);
        StopToolSound();
    }

    static void ShowHairArrows(bool show)
    {
        foreach (var hair in Data.List_HairLineItemCon) hair.ArrowShowState(show);
    }

    /// <summary>The open scissors are what moves; the slot's icon shows them closed at rest.</summary>
    public void ShowOpenScissors(bool open)
    {
        if (iconItem_CG != null) iconItem_CG.Alpha = open ? 1 : 0;
        if (iconItemParent_img != null) iconItemParent_img.Color = Color.White with { A = open ? 0 : 1 };
    }

    void OnScissorsDone()
    {
        if (!InChallenge || IsLast) Panel?.NextbtnShowState(true);
    }
}

/*
 * Turns dragging the bottle into a count of foam bubbles touched. The first pick-up gives the
 * bottle its trigger and switches the bubbles' boxes on; from then on OnTriggerEnter fades in foam
 * and counts, and the bubble that completes the count reports the step to the panel.
 */
using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Physics;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>The shampoo: foam comes up on every bubble the bottle passes; the last bubble finishes the step.</summary>
public sealed class HeadSpaItemXiFaShui : HeadSpaItemCon, ITriggerHandler
{
    public const float HeldScale = 1.3f, RestScale = 0.55f;

    public BoxTrigger? m_BoxCollider2D;
    public TriggerBody? m_Rid;
    public bool isInited;
    public int touchCount;
    public bool isDone;

    protected override void Pressed(PointerEventData e) => Panel?.SetFirstItemFingerHide();

    protected override bool CanPickUp() => !isDone && base.CanPickUp();

    protected override void PickedUp(PointerEventData e)
    {
        // Runs once per bottle: later pick-ups reuse the same trigger and body instead of adding a
        // second pair.
        if (!isInited)
        {
            m_BoxCollider2D = Node.AddComponent<BoxTrigger>();
            m_BoxCollider2D.Size = new Vector2(50, 50);
            m_BoxCollider2D.Offset = new Vector2(-30, 150);
            m_Rid = Node.AddComponent<TriggerBody>();
            PaoMoContentCon.Instance.SetBox2DState(true);
            isInited = true;
        }
        ShowHeldSprite(LoaderManager.Instance.loader?.GetSpriteFromAB(HeadSpaConstValue.HeadSpaCommon_AB, "Shampoo"));
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(HeldScale, HeldScale);
    }

    protected override void PutDown(PointerEventData e)
    {
        Shrink(RestScale);
        RecoverPos(true);
    }

    public void OnTriggerEnter(Trigger other)
    {
        if (isDone || other.Node.Tag != HeadSpaConstValue.FoamTag || other is not BoxTrigger bubble) return;
        var foam = PaoMoContentCon.Instance;
        // Switched off before counting, so a second pass over the same bubble doesn't raise
        // touchCount again.
        bubble.Enabled = false;
        if (foam.ImageOf(bubble) is { } image) image.TweenAlpha(1, 0.3f);
        bubble.Node.TweenScale(0.85f, 0.5f);
        touchCount++;
        // With 10 bubbles, touches 1 to 9 stop here and the tenth finishes the step.
        if (touchCount < foam.box2DArray.Count) return;
        Tools.CreateStar(Node.RequireHost());
        isDone = true;
        if (Data.Dic_Spider.TryGetValue(SpliderType.xifa_spider, out var spider)) spider.SetAphla(0);
        Panel?.JudgeAlStepComplete(_index);
        // JudgeAlStepComplete shows Next only for the combination's last step; this covers a
        // challenge where IsLast holds earlier.
        if (InChallenge && IsLast) Panel?.NextbtnShowState(true);
        AnalyticsMgr.Instance.EventHairSpaTrack("shampoo");
    }

    public void OnTriggerExit(Trigger other) { }
}

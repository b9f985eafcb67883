/*
 * Runs the rinse step through trigger contacts rather than strokes. The first pick-up creates the
 * spray and gives the nozzle a trigger box and body; later ones only show the spray again.
 * OnTriggerEnter then removes each foam bubble it meets, counts it and passes the count to the
 * role's water. When the count reaches the number of bubbles in PaoMoContentCon, the step is
 * reported and isDone blocks further pick-ups and hits.
 */
using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Physics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>The rinse nozzle: its spray washes each foam bubble away and the water rises; the last bubble finishes the step.</summary>
public sealed class HeadSpaItemChongShui : HeadSpaItemCon, ITriggerHandler
{
    public const float HeldScale = 0.8f, RestScale = 0.5f;

    public BoxTrigger? m_BoxCollider2D;
    public TriggerBody? m_Rid;
    public bool isInited;
    /// <summary>
    /// Kept between pick-ups, so rinsing resumes where it stopped.
    /// </summary>
    public int touchCount;
    public bool isDone;
    public Node? rainEffect;

    protected override bool CanPickUp() => !isDone && base.CanPickUp();

    protected override void PickedUp(PointerEventData e)
    {
        // If creation failed, the field is still null and the next pick-up tries again.
        if (rainEffect == null)
        {
            rainEffect = LoaderManager.Instance.loader?.LoadLayout(HeadSpaConstValue.Rain) is { } layout
                ? layout.Instantiate(Node)
                : Node.RequireHost().TryInstantiate(HeadSpaConstValue.Rain, Node);
            if (rainEffect != null)
            {
                rainEffect.LocalPosition = new Vector2(-105.6f, 432.7f);
                rainEffect.SetAsFirstSibling();
            }
        }
        else rainEffect.SetActive(true);
        if (!isInited)
        {
            PaoMoContentCon.Instance.SetBox2DState(true);
            m_BoxCollider2D = Node.AddComponent<BoxTrigger>();
            m_BoxCollider2D.Size = new Vector2(120, 120);
            m_BoxCollider2D.Offset = new Vector2(-180, 380);
            m_Rid = Node.AddComponent<TriggerBody>();
            isInited = true;
        }
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(HeldScale, HeldScale);
        PlayToolSound(VideoEffect.water);
    }

    protected override void PutDown(PointerEventData e)
    {
        Shrink(RestScale);
        RecoverPos(true);
        rainEffect?.SetActive(false);
        StopToolSound();
    }

    public void OnTriggerEnter(Trigger other)
    {
        if (isDone || other.Node.Tag != HeadSpaConstValue.FoamTag || other is not BoxTrigger bubble) return;
        var foam = PaoMoContentCon.Instance;
        // Switched off at once, because the bubble takes 0.5 s to shrink and could otherwise be
        // counted twice.
        bubble.Enabled = false;
        if (foam.ImageOf(bubble) is { } image) image.TweenAlpha(0, 0.3f);
        bubble.Node.TweenScale(0f, 0.5f);
        touchCount++;
        HeadSpaRole.Instance?.SetWaterAphla(touchCount);
        // With 12 bubbles, the 11th hit returns here and the 12th completes the step.
        if (touchCount < foam.box2DArray.Count) return;
        Tools.CreateStar(Node.RequireHost());
        isDone = true;
        // Set before the step is reported, so this tool's callback is in place when the panel
        // judges completion.
        Data.TempCallBack = ShowNextAfterRinse;
        Panel?.JudgeAlStepComplete(_index);
        AnalyticsMgr.Instance.EventHairSpaTrack("headnozzle");
    }

    public void OnTriggerExit(Trigger other) { }

    void ShowNextAfterRinse()
    {
        // Free play shows Next after the rinse; a challenge shows it only if this is the last
        // tool.
        if (!InChallenge || IsLast) Panel?.NextbtnShowState(true);
    }
}

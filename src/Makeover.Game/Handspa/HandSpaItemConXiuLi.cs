/*
 * Trims the nail tips through the base class's masks and ties a clippings effect to each stroke,
 * so it shows while a mask is being erased and hides when the stroke ends.
 */
using Makeover.Engine.Scene;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Handspa;

/// <summary>The nail clippers: trim the long, uneven tip of each nail, with clippings flying.</summary>
public sealed class HandSpaItemConXiuLi : HandSpaNailTool
{
    public Node? nailEffect;

    public HandSpaItemConXiuLi()
    {
        offset_X = -45;
        offset_Y = 30;
    }

    public override HandSpaType? Prerequisite => HandSpaType.xiejiashui;

    public override HandSpaType Step => HandSpaType.xiuli;

    public override float RestScale => 0.6f;

    public override FingerNailType Layer => FingerNailType.Fingernails_mess;

    protected override float HeldScale => 0.9f;

    protected override void PickUp()
    {
        // Runs until the effect exists, then never again, so the handlers are attached once. It
        // comes before the base call, which switches the masks on, so the first stroke already
        // finds its handlers.
        if (nailEffect == null && m_Rect != null && Host?.TryInstantiate(HandSpaConstValue.NailEffect, m_Rect) is { } effect)
        {
            nailEffect = effect;
            effect.SetActive(false);
            foreach (var mask in Data.MasksOf(Layer))
            {
                mask.eraserStartEvent = () => nailEffect?.SetActive(true);
                mask.eraserEndEvent = () =>
                {
                    nailEffect?.SetActive(false);
                    AudioSourceManager.Instance.StopEffect(AudioAU.water);
                };
            }
        }
        base.PickUp();
    }

    /// <summary>
    /// Finger count and bar are shared by the nail tools, so the count left by the remover is
    /// cleared before trimming starts.
    /// </summary>
    protected override void FirstUse() => RestartCount();

    protected override void PutDownLast()
    {
        base.PutDownLast();
        EndEvents(Layer);
    }
}

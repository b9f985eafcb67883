/*
 * Rubs out the drops that the wash faded in: the base class counts the rubs and calls Done once,
 * which opens the cream spots to the tube.
 */
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

/// <summary>The towel: dries the water drops; once dry, the cream spots accept the tube.</summary>
public sealed class HandSpaItemConChaShou : HandSpaRubTool
{
    protected override float RubInterval => 0.5f;

    public override HandSpaType? Prerequisite => HandSpaType.xishou;

    public override HandSpaType Step => HandSpaType.chashou;

    public override float RestScale => 0.6f;

    protected override HandSpaOperation Overlay => HandSpaOperation.水滴;

    protected override void PickUp()
    {
        AudioSourceManager.Instance.PlayEffect(VideoEffect.rubtowel, AudioAU.water, true);
        SetScale(0.9f);
        UseSprite("Towel");
    }

    protected override void Done(Makeover.Engine.GameHost host)
    {
        // KouZiCon.Update returns early while IsCanJudge is false, so without this loop the tube
        // would pass over the spots and fill nothing.
        foreach (var spot in Data.List_KouZi)
            if (spot.transform.GetComponent<KouZiCon>() is { } con) con.IsCanJudge = true;
        Tools.CreateStar(host);
        AnalyticsMgr.Instance.EventHandSpaTrack("handtowel");
    }

    /// <summary>
    /// The sound starts at pick-up rather than at the first rub, so it must stop here even if
    /// nothing was dried.
    /// </summary>
    protected override void PutDownFirst() => AudioSourceManager.Instance.StopEffect(AudioAU.water);
}

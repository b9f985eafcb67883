/*
 * Carries the towel through one hold: BeginTowel readies the drops' overlay, WipeWithTowel runs on
 * each move, and EndTowel stops the sound and sends the tool home. Progress lives in fields that
 * outlast the hold, so a towel let go halfway resumes where it stopped. Finishing sets ItemID3,
 * which RequirementMet demands before the steamer can be picked up.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Facespa;

// The towel dries the water drops: three counted wipes over the face, at most one each half second.
public sealed partial class SpaItemCon
{
    /// <summary>Reach of the towel from the drops, in world units.</summary>
    public const float TowelReach = 3f;

    public Vector2 oldTouchPos, newTouchPos;
    public float colorValue = 1;
    public float colorValueTarget = 1;
    public float timer;
    public float timerTarget = 0.5f;
    public bool itemId3Flag;

    RubSampler? _towelRubs;

    void BeginTowel()
    {
        m_Rect!.LocalScale = new Vector2(0.9f);
        Overlay(StepOperation.水滴)?.SetOperation(true);
    }

    void WipeWithTowel(PointerEventData e)
    {
        var host = Node.RequireHost();
        if (Overlay(StepOperation.水滴) is not { } drops) return;
        // Built once from timerTarget, so later changes to that field have no effect.
        _towelRubs ??= new RubSampler(timerTarget, 15f);
        var inReach = WorldDistanceTo(drops.transform) < TowelReach;
        var counted = _towelRubs.Sample(Time.DeltaTime, e.Position, inReach);
        timer = _towelRubs.Timer;
        if (!_towelRubs.Sampled) return;
        AudioSourceManager.Of(host).PlayEffect(VideoEffect.rubtowel, AudioAU.water, false);
        if (!counted) return;
        newTouchPos = e.Position;
        if (drops.mImg.Alpha > 0)
        {
            // Opacity steps from 1 through 0.7 and 0.4 to about 0.1, which ends the job below.
            colorValue -= 0.3f;
            drops.mImg.TweenColor(Color.White.WithAlpha(colorValue), 0.2f);
        }
        oldTouchPos = newTouchPos;
        // The flag stays set, so further wipes earn no second star.
        if (colorValue <= 0.1f && !itemId3Flag)
        {
            State.ItemID3 = true;
            State.StepOperation1();
            Tools.CreateStar(host);
            itemId3Flag = true;
            AnalyticsController.Of(host).EventTrack("spagame", "step", "facialtowel");
        }
    }

    void EndTowel()
    {
        AudioSourceManager.Of(Node.RequireHost()).StopEffect(AudioAU.water);
        Overlay(StepOperation.水滴)?.SetOperation(false);
        Shrink(0.6f);
        // An unfinished towel keeps its reduced value for the next pick-up.
        if (itemId3Flag) colorValue = colorValueTarget;
        RecoverPos(true);
    }
}

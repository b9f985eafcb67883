using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>
/// The dryer: blown over the wet hair it dries it stroke by stroke (at most one stroke counts per
/// 0.7 s, and only a move of more than 20 pixels); the fifth stroke finishes the step.
/// </summary>
public sealed class HeadSpaItemChuiFengJi : HeadSpaItemCon
{
    public const float RestScale = 0.5f, Reach = 2f, StrokePixels = 20f, RubInterval = 0.7f;

    public Node? windEffect;
    public bool isDone;
    public float colorValue = 1f;
    public bool flag;

    /// <summary>The strokes over the wet hair.</summary>
    public readonly RubSampler Rubs = new(RubInterval, StrokePixels);

    protected override void Pressed(PointerEventData e) => Panel?.SetFirstItemFingerHide();

    protected override bool CanPickUp() => !isDone && base.CanPickUp();

    protected override void PickedUp(PointerEventData e)
    {
        if (windEffect == null)
        {
            windEffect = LoaderManager.Instance.loader?.LoadLayout(HeadSpaConstValue.FengEffect) is { } layout
                ? layout.Instantiate(Node)
                : Node.RequireHost().TryInstantiate(HeadSpaConstValue.FengEffect, Node);
            if (windEffect != null)
            {
                windEffect.LocalPosition = new Vector2(-138, 268);
                windEffect.LocalScale = new Vector2(2, 2);
            }
        }
        else windEffect.SetActive(true);
        PlayToolSound(VideoEffect.hairdryer);
        if (m_Rect != null) m_Rect.LocalScale = Vector2.One;
    }

    protected override void Moved(PointerEventData e)
    {
        var role = HeadSpaRole.Instance;
        if (role?.Hair(HeadSpaRole.WetHair) is not { } wet) return;
        if (!Rubs.Sample(Node.RequireHost().Time.DeltaTime, e.Position, WorldDistanceTo(wet.Node) < Reach)) return;
        var dried = role.Hair(HeadSpaRole.DriedHair);
        if (wet.Alpha > 0)
        {
            colorValue -= 0.2f;
            wet.TweenAlpha(colorValue, 0.2f);
            dried?.TweenAlpha(1 - colorValue, 0.2f);
            foreach (var water in Data.List_XiTouwater) water.SetAphla(colorValue);
        }
        if (colorValue > 0.1f || flag) return;
        wet.TweenAlpha(0, 0.2f);
        dried?.TweenAlpha(1, 0.2f);
        foreach (var water in Data.List_XiTouwater) water.SetAphla(0);
        isDone = true;
        Tools.CreateStar(Node.RequireHost());
        Panel?.JudgeAlStepComplete(_index);
        Challenge_NextbtnShowState();
        flag = true;
        AnalyticsMgr.Instance.EventHairSpaTrack("dryer");
    }

    protected override void PutDown(PointerEventData e)
    {
        Shrink(RestScale);
        // Every pick-up asks again whether the dryer may move.
        RecoverPos(true);
        // A put-down without its pick-up never made the wind.
        windEffect?.SetActive(false);
        StopToolSound();
    }
}

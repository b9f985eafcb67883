/*
 * Rubs the dirt away through the base class's counted rubs while the water drops appear in its
 * place, and shows a spray on the tool only while it is held.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

/// <summary>The wash: rinses the dirt off, leaving the water drops the towel dries.</summary>
public sealed class HandSpaItemConXiShou : HandSpaRubTool
{
    /// <summary>Where the spray comes out of the pump, in the icon's space.</summary>
    public static readonly Vector2 SprayPosition = new(150, 170);

    public Node? rainEffect;

    protected override float RubInterval => 0.65f;

    public override HandSpaType? Prerequisite => null;

    public override HandSpaType Step => HandSpaType.xishou;

    public override float RestScale => 0.55f;

    protected override HandSpaOperation Overlay => HandSpaOperation.手脏;

    protected override void PickUp()
    {
        AudioSourceManager.Instance.PlayEffect(VideoEffect.water, AudioAU.water, true);
        SetScale(0.8f);
        // The spray is created once under the icon, so it moves with the tool, and later pick-ups
        // only switch it on again. If creation gives null, the next pick-up tries again.
        if (rainEffect == null && m_Rect != null && Host?.TryInstantiate(HandSpaConstValue.Rain, m_Rect) is { } spray)
        {
            rainEffect = spray;
            spray.AnchoredPosition = SprayPosition;
            spray.LocalRotation = -30;
        }
        rainEffect?.SetActive(true);
    }

    /// <summary>
    /// Dirt and drops cross-fade: the three rubs leave the dirt at about 0.7, 0.4 and 0.1, so the
    /// drops go to 0.3, 0.6 and 0.9.
    /// </summary>
    protected override void Rubbed(float alpha) => FadeTo(HandSpaOperation.水滴, 1 - alpha);

    protected override void Done(Makeover.Engine.GameHost host)
    {
        // Rubbed has just sent the drops towards 0.9; this takes them to full.
        FadeTo(HandSpaOperation.水滴, 1f);
        AnalyticsMgr.Instance.EventHandSpaTrack("handwash");
        Tools.CreateStar(host);
    }

    protected override void PutDownFirst()
    {
        rainEffect?.SetActive(false);
        AudioSourceManager.Instance.StopEffect(AudioAU.water);
    }
}

using System.Numerics;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Sound;
using Makeover.Game.Services;

namespace Makeover.Game.Facespa;

// The steamer: brought near the face it takes its place beside it and steams for five seconds,
// swinging to and fro while the steam bar fills, then goes home locked.
public sealed partial class SpaItemCon
{
    /// <summary>Reach of the steamer from the drops, in world units.</summary>
    public const float SteamerReach = 2f;

    /// <summary>How far the steamer swings either side of the face, in panel units.</summary>
    public const float SteamSwing = 150f;

    const string SwingId = "MRect";

    void SteamIfNear()
    {
        if (Overlay(StepOperation.水滴) is not { } drops || m_Rect == null) return;
        if (WorldDistanceTo(drops.transform) >= SteamerReach) return;
        var host = Node.RequireHost();
        IsCanMove = false;
        IconItem!.RaycastTarget = false;
        AudioSourceManager.Of(host).PlayOneShot(VideoEffect.steam, AudioAU.water);
        var parent = m_Rect.Parent!;
        // Beside the face, a little below the eyes, so the steam plays over the whole face.
        var face = drops.transform.WorldPosition;
        var scale = drops.transform.LossyScale.X;
        var place = parent.WorldToLocalPoint(face + new Vector2(SteamSwing * 1.4f * scale, -120 * scale));
        m_Rect.TweenLocalPosition(place, 0.5f).SetEase(Ease.InOutSine).OnComplete(() => OnSteamerPlaced(drops, parent, face, scale));
    }

    void OnSteamerPlaced(ItemStepOperation drops, Engine.Scene.Node parent, Vector2 face, float scale)
    {
        var host = Node.RequireHost();
        if (host.TryInstantiate(SpaConstValue.Effect_Smoke, Node) is { } smoke)
        {
            smoke.LocalPosition = SteamerSpout;
            smoke.LocalScale = Vector2.One;
            host.Tweens.Timer(smoke, 5.1f).OnComplete(smoke.Destroy);
        }
        SpaMianPanel.Instance?.ShowSteamBar(OnSteamDone);
        var right = parent.WorldToLocalPoint(face + new Vector2(SteamSwing * scale, -120 * scale)).X;
        var left = parent.WorldToLocalPoint(face - new Vector2(SteamSwing * scale, 120 * scale)).X;
        var rect = m_Rect!;
        rect.TweenLocalPositionX(right, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            rect.TweenLocalPositionX(left, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(SwingId));
        drops.mImg.TweenAlpha(1f, 4.5f).OnComplete(() => drops.mImg.TweenAlpha(0f, 1f));
    }

    /// <summary>Where the steam comes out, in the steamer's held picture's units.</summary>
    public static readonly Vector2 SteamerSpout = new(-57, 74);

    /// <summary>Run by the full steam bar: the steamer goes home and stays there.</summary>
    public void OnSteamDone()
    {
        var host = Node.RequireHost();
        AudioSourceManager.Of(host).StopEffect(AudioAU.water);
        host.Tweens.KillById(SwingId);
        BackToPage();
        ReleaseHold();
        RecoverPos(false);
        Shrink(0.6f);
        State.ItemID4 = true;
        AnalyticsController.Of(host).EventTrack("spagame", "step", "steam");
    }
}

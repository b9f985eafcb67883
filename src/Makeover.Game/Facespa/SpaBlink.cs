using Makeover.Engine.Tweening;

namespace Makeover.Game.Facespa;

/// <summary>The blink of a face spa hint picture: a paused, endless yo-yo fade of its alpha to 1 over 0.5 s.</summary>
public sealed class SpaBlink(Tween tween) : ISpaBlink
{
    /// <summary>Seconds of one fade, in or out.</summary>
    public const float FadeSeconds = 0.5f;

    public Tween Tween { get; } = tween;

    public void Restart()
    {
        Tween.Restart();
        Tween.Play();
    }

    public void Pause() => Tween.Pause();
}

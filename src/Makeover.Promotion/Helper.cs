using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;

namespace Dress_Matrix;

/// <summary>The library's small timed helpers: an endless shake and a delayed call.</summary>
public sealed class Helper : MonoSingleton<Helper>
{
    /// <summary>Seconds of the first swing, of each pass of the rocking loop and of the return to rest.</summary>
    public const float SwingSeconds = 0.03f, RockSeconds = 0.06f, SettleSeconds = 0.05f;

    /// <summary>Passes of the rocking loop; an even count ends where the loop started.</summary>
    public const int RockPasses = 6;

    /// <summary>
    /// Shakes <paramref name="target"/> about its z axis for as long as it exists: after
    /// <paramref name="delay"/> seconds it swings to <paramref name="angle"/> degrees, rocks to −angle and
    /// back in six passes, settles at 0, and starts again.
    /// </summary>
    public void Shake2D(Node target, float angle, float delay)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.TweenRotation(angle, SwingSeconds).SetDelay(delay).OnComplete(() =>
            target.TweenRotation(-angle, RockSeconds).SetLoops(RockPasses, LoopType.Yoyo).OnComplete(() =>
                target.TweenRotation(0f, SettleSeconds).OnComplete(() =>
                {
                    if (target.IsAlive) Shake2D(target, angle, delay);
                })));
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; nothing is called when it is missing.</summary>
    public RoutineHandle DelayCall(float seconds, Action? action) => StartRoutine(Delayed(seconds, action));

    static IEnumerator<Wait?> Delayed(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }
}

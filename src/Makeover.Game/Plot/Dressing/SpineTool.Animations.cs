using Makeover.Engine;
using Makeover.Engine.Scheduling;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

// The heroine's animations, all on track 0 of the figure's display, each replacing what runs there.
public sealed partial class SpineTool
{
    /// <summary>Draws the integer from 1 to 100 that picks an animation of a family; replaceable for tests.</summary>
    internal Func<int> RollPercent { get; set; } = () => Random.Shared.Next(1, 101);

    /// <summary>
    /// Plays the animation <paramref name="type"/> with the loop flag; <paramref name="callback"/> runs
    /// when it completes (for a looping one at the end of every cycle). Nothing happens, and the callback
    /// never runs, when the figure has no such animation.
    /// </summary>
    public void PlayAni(AniType type, bool loop, Action? callback)
    {
        var view = skeletonGraphic;
        if (view == null || !view.HasSkeleton || view.SkeletonData?.FindAnimation(type.ToString()) is not { } animation) return;
        var entry = view.State.SetAnimation(0, animation, loop);
        if (callback != null) entry.Complete += _ => callback();
    }

    /// <inheritdoc cref="PlayAni(AniType, bool, Action?)"/>
    public void PlayAni(AniType type, bool loop) => PlayAni(type, loop, null);

    /// <summary>
    /// Plays one animation of a family, picked with even chance: <see cref="AniType2.Happy"/> plays
    /// happy6 or happy5 with the loop flag; <see cref="AniType2.Idle"/> plays huxi5 or huxi4 once,
    /// whatever the flag says.
    /// </summary>
    public void PlayAni(AniType2 family, bool loop, Action? callback)
    {
        var low = RollPercent() <= 50;
        switch (family)
        {
            case AniType2.Happy:
                PlayAni(low ? AniType.happy6 : AniType.happy5, loop, callback);
                break;
            case AniType2.Idle:
                PlayAni(low ? AniType.huxi5 : AniType.huxi4, false, callback);
                break;
        }
    }

    /// <summary>A routine that plays <paramref name="type"/> once, waits half a second, then runs the callback.</summary>
    public IEnumerator<Wait?> PlayRandomAni(AniType type, Action? callback)
    {
        PlayAni(type, false);
        yield return Wait.Seconds(0.5f);
        callback?.Invoke();
    }

    /// <summary>
    /// What the dress-up panels start with when they show: with even chance either huxi4 once and then
    /// huxi5 looping, or huxi5 looping at once.
    /// </summary>
    public void PlayShowIdle()
    {
        if (RollPercent() <= 50) PlayAni(AniType.huxi4, false, () => PlayAni(AniType.huxi5, true));
        else PlayAni(AniType.huxi5, true);
    }

    /// <summary>What follows an item put on: a happy animation, then the breathing loop again.</summary>
    public void PlayHappyThenIdle() => PlayAni(AniType2.Happy, false, () => PlayAni(AniType.huxi5, true));
}

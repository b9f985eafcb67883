using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Widgets;

/// <summary>
/// Shows a list of sprites one after another on an image, <see cref="framerate"/> frames a second
/// (backwards for a negative rate), looping or stopping at the end. Runs on real time by default, so
/// it keeps going while the game is paused.
/// </summary>
public abstract class SpriteFrameAnimation : Component, IRemapClonedReferences
{
    /// <summary>The image that shows the frames.</summary>
    public Image? animImage;

    /// <summary>The frame shown.</summary>
    public int frameIndex;

    /// <summary>Frames a second; negative plays backwards.</summary>
    public int framerate = 20;

    /// <summary>Counts real time (true) or game time, which stops while the game is paused.</summary>
    public bool ignoreTimeScale = true;

    /// <summary>Starts over after the last frame (true) or stops there.</summary>
    public bool isLoop = true;

    /// <summary>The frames in order.</summary>
    public List<Sprite> frames = new();

    /// <summary>When the next frame is due, on the clock <see cref="ignoreTimeScale"/> picks.</summary>
    public float mUpdate;

    int Step => framerate > 0 ? 1 : -1;

    float Now
    {
        get
        {
            var time = Time;
            return (float)(ignoreTimeScale ? time.RealtimeSinceStartup : time.Time);
        }
    }

    protected override void Start() => Play();

    /// <summary>
    /// Plays on from the current frame; a stopped animation that ended restarts from its first frame
    /// (the last one when playing backwards).
    /// </summary>
    public void Play()
    {
        var next = frameIndex + Step;
        if (!Enabled && !isLoop && (next < 0 || next >= frames.Count))
            frameIndex = framerate > 0 ? 0 : Math.Max(0, frames.Count - 1);
        Enabled = true;
        ShowCurrentFrame();
    }

    /// <summary>Stops changing frames.</summary>
    public void Pause() => Enabled = false;

    /// <summary>Goes back to the first frame (the last one when playing backwards) and shows it.</summary>
    public void ResetToBeginning()
    {
        frameIndex = framerate > 0 ? 0 : Math.Max(0, frames.Count - 1);
        ShowCurrentFrame();
    }

    /// <summary><paramref name="index"/> wrapped into 0 … <paramref name="count"/> − 1 (negative ones wrap from the end); 0 when there is nothing to wrap into.</summary>
    public static int RepeatIndex(int index, int count)
    {
        if (count <= 0) return 0;
        var wrapped = index % count;
        return wrapped < 0 ? wrapped + count : wrapped;
    }

    /// <summary>Shows the current frame and schedules the next one.</summary>
    public void ShowCurrentFrame()
    {
        if (Node?.Host == null) return;
        mUpdate = Now + (framerate == 0 ? float.PositiveInfinity : Math.Abs(1f / framerate));
        if (animImage != null && frames.Count > 0) animImage.Sprite = frames[RepeatIndex(frameIndex, frames.Count)];
    }

    protected override void Update()
    {
        // The frames change on their own clock: the host wakes a still screen for the next one.
        if (Now <= mUpdate)
        {
            Host?.RequestFrameIn(ignoreTimeScale ? mUpdate - Now : (float)Time.RealSecondsFor(mUpdate - Now));
            return;
        }
        var next = frameIndex + Step;
        if (!isLoop && (next < 0 || next >= frames.Count))
        {
            Enabled = false;
            OnEnded();
            return;
        }
        frameIndex = RepeatIndex(next, frames.Count);
        ShowCurrentFrame();
    }

    /// <summary>Runs when a non-looping animation passes its last frame, after it disabled itself.</summary>
    protected abstract void OnEnded();

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        frames = new List<Sprite>(frames);
    }

    /// <summary>Points a copied animation at the copy's image.</summary>
    public virtual void RemapClonedReferences(CloneMap map) => animImage = map.Map(animImage);
}

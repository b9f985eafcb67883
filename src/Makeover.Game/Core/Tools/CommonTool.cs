using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Tools;

/// <summary>
/// The makeup hint flags of each level and the sliding finger that shows how to apply a piece. The
/// flags live in the key-value store under the word followed by the current plot level.
/// </summary>
public sealed class CommonTool : SingleTon<CommonTool>
{
    /// <summary>Layout of the sliding hint finger.</summary>
    public const string FingerLayout = "PlotDressUp/Prefabs/Finger/Finger";

    /// <summary>Levels whose hints come back in every run.</summary>
    public static readonly int[] HintLevels = [1, 2, GameData.FreeModeLevel];

    /// <summary>How much larger than its layout the hint finger is drawn.</summary>
    public const float FingerScale = 1.2f;

    /// <summary>Seconds the hint finger slides before it starts to fade.</summary>
    public const float FingerShowSeconds = 1.8f;

    /// <summary>Seconds of the hint finger's fade.</summary>
    public const float FingerFadeSeconds = 1f;

    /// <summary>How far in from the image's left and right edges the finger's sweep turns (at most a quarter of its width).</summary>
    public const float FingerEdgeInset = 50f;

    /// <summary>The lowest the finger's sweep goes below the image's centre, as a share of its height: it stays on the image.</summary>
    public const float MaxFingerDrop = 0.4f;

    /// <summary>True while the plot dress-up result should point at its screenshot button (this run only).</summary>
    public bool PlotDressUpCompleteScreenShootFinger;

    static PrefsData Prefs => PrefsData.Instance;
    static int Level => GameDataManager.Instance._GameData.PlotLevel;

    /// <summary>Gives the hints of the levels 1, 2 and free play again; runs at every start-up.</summary>
    public void Init()
    {
        foreach (var level in HintLevels) ResetHintFlags(level);
    }

    /// <summary>Marks <paramref name="level"/> as not being rebuilt and its three hints as not given.</summary>
    public static void ResetHintFlags(int level)
    {
        Prefs.SetBool("FlagIsFirst" + level, true);
        Prefs.SetBool("Eyeshadow" + level, false);
        Prefs.SetBool("Eyeline" + level, false);
        Prefs.SetBool("Lips" + level, false);
    }

    /// <summary>The current level's made-up face is being rebuilt from its save; no hint is given meanwhile.</summary>
    public bool isFirst
    {
        get => Prefs.GetBool("FlagIsFirst" + Level, true);
        set => Prefs.SetBool("FlagIsFirst" + Level, value);
    }

    /// <summary>The eyeshadow hint was given in the current level.</summary>
    public bool Eyeshadow
    {
        get => Prefs.GetBool("Eyeshadow" + Level);
        set => Prefs.SetBool("Eyeshadow" + Level, value);
    }

    /// <summary>The eyeliner hint was given in the current level.</summary>
    public bool Eyeline
    {
        get => Prefs.GetBool("Eyeline" + Level);
        set => Prefs.SetBool("Eyeline" + Level, value);
    }

    /// <summary>The lipstick hint was given in the current level.</summary>
    public bool Lips
    {
        get => Prefs.GetBool("Lips" + Level);
        set => Prefs.SetBool("Lips" + Level, value);
    }

    /// <summary>
    /// Slides a hint finger over <paramref name="image"/> itself, wherever it is on screen: its tip goes
    /// back and forth across the image's width (<see cref="FingerEdgeInset"/> in from each edge), at
    /// 1/<paramref name="heightDivisor"/> of its height below its centre but never off the image, one way
    /// per <paramref name="duration"/>; it fades after <see cref="FingerShowSeconds"/> and is then
    /// destroyed. Returns the finger, or null (logged) when the guide layer or the finger's layout is missing.
    /// </summary>
    public Node? LeftToRightAni(Image image, float heightDivisor, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        var host = image.Node.RequireHost();
        if (GameDataManager.Instance.FIngerParent is not { } fingers) return null;
        if (Tools.PlotLayout(host, FingerLayout) is not { } layout)
        {
            host.Log.Error($"The hint finger layout '{FingerLayout}' is missing.");
            return null;
        }
        var finger = layout.Instantiate(fingers);
        finger.LocalScale = new Vector2(FingerScale);

        // The finger's pivot is its tip; the sweep is worked out on the image and carried into the guide layer.
        var target = image.Node;
        var rect = target.Rect;
        var divisor = heightDivisor == 0 ? 1 : heightDivisor;
        var inset = MathF.Min(FingerEdgeInset, rect.Width / 4);
        var y = rect.Center.Y - MathF.Min(rect.Height / MathF.Abs(divisor), rect.Height * MaxFingerDrop);
        var from = fingers.WorldToLocalPoint(target.LocalToWorldPoint(new Vector2(rect.X + inset, y)));
        var to = fingers.WorldToLocalPoint(target.LocalToWorldPoint(new Vector2(rect.XMax - inset, y)));
        finger.LocalPosition = from;
        finger.TweenLocalPositionX(to.X, duration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetAutoKill(false);

        GameRoutines.Start(target.RequireHost(), FadeOutFinger(finger));
        return finger;
    }

    static IEnumerator<Wait?> FadeOutFinger(Node finger)
    {
        yield return Wait.Seconds(FingerShowSeconds);
        if (!finger.IsAlive) yield break;
        if (finger.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.TweenAlpha(0, FingerFadeSeconds).SetEase(Ease.Linear).OnComplete(finger.Destroy);
        else
            finger.Destroy();
    }
}

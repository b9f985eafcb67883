using System.Numerics;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Handspa;

/// <summary>
/// One erasable layer of one nail (old polish, untrimmed tip, rough edge or matte film), on the care
/// kit's coverage mask. While its tool is held the mask follows the tool's tip; once at most
/// <see cref="NailRate"/> of its pixels are left the nail is finished for its step: the layer goes and
/// the panel's progress bar moves on. A stroke ends when the finger lifts, and a stroke that reached
/// the goal finishes the nail right then.
/// </summary>
public sealed class HandSpaMask : CareMask
{
    /// <summary>Brush radius in texture pixels, and the pixels that may stay when a nail is done.</summary>
    public const int NailBrush = 30, NailRate = 30;

    /// <summary>Seconds between two completion tests while a stroke goes on.</summary>
    public const float TestPeriod = 0.5f;

    public NailEnumType _nailEnumType = NailEnumType.MuZ;
    public HandSpaType _handSpaType = HandSpaType.xiejiashui;

    /// <summary>True paints the layer in (alpha 0 to 1); the hand's layers are wiped off, so they set false.</summary>
    public bool Is0To1;

    /// <summary>The mask follows the tool tip each frame.</summary>
    public bool IsStart = true;

    /// <summary>The last brush point, in screen pixels.</summary>
    public Vector3 temp;

    /// <summary>The layer image.</summary>
    public Image? M_Img => uiTex2 ?? GetComponent<Image>();

    /// <summary>Pixels that must be painted to finish the nail (those not already at the target alpha).</summary>
    public float _targetColor => MyTex == null ? 0 : colorA + PixelsLeft;

    /// <summary>True when the nail has at most <see cref="NailRate"/> pixels left.</summary>
    public bool IsCovered => MyTex != null && PixelsLeft <= rate;

    /// <summary>Sets up the working mask from the layer's readable copy; the panel calls it once per mask.</summary>
    public void OnStart()
    {
        Setup(Is0To1 ? 0 : 1);
        Build();
        goal = CareMaskGoal.PixelsLeft;
        radius = 5;
        testPeriod = TestPeriod;
        StartOperation(NailRate, Is0To1 ? 1 : 0, NailBrush);
        colorA = 0;
        tipSource = Tip;
        if (uiTex2 != null) uiTex2.RaycastTarget = false;
    }

    Vector2 Tip()
    {
        var data = HandSpaGameMgr.Instance;
        var p = (data.CurrentMRect is { IsAlive: true } tool ? tool.WorldPosition : Vector2.Zero) + new Vector2(data.offsetPos.X, data.offsetPos.Y);
        temp = new Vector3(p, 0);
        return p;
    }

    /// <summary>Switches the layer on (its tool is held) or off.</summary>
    public void CanOperation(bool on)
    {
        // A tool put down ends its stroke at once (the mask stops following before it would see the lift).
        if (!on && IsStart) Released();
        SetOperable(on);
        IsStart = on;
    }

    protected override void Update()
    {
        if (IsStart) Maskspa();
    }

    protected override void OnPainted(int changedPixels)
    {
        if (isStartEraser) return;
        // The first dab of a stroke starts the tool's sound; the polisher works in silence.
        var sound = _handSpaType switch
        {
            HandSpaType.xiejiashui => VideoEffect.rubtowel,
            HandSpaType.xiuli => VideoEffect.cutnails,
            HandSpaType.mosha => VideoEffect.friction,
            _ => (VideoEffect?)null,
        };
        if (sound is { } clip) AudioSourceManager.Instance.PlayHandSpaEffect(clip, AudioAU.water, true);
    }

    protected override void Released()
    {
        // A stroke that reached the goal finishes now, not at the first dab of a later stroke.
        if (isStartEraser) getTransparentPercent();
        CancleInvoke(false);
    }

    protected override void Completed()
    {
        var data = HandSpaGameMgr.Instance;
        data.FingerCount += 1;
        HandPanel.Instance?.SetSliderValue(data.FingerCount, _handSpaType);
        HandPanel.Instance?.SetTipArrowImgEnable(_nailEnumType, false);
        if (M_Img is { } img) img.Enabled = false;
        AudioSourceManager.Instance.StopEffect(AudioAU.water);
    }

    /// <summary>Ends the stroke: the periodic test stops, and so does the tool's sound.</summary>
    public void CancleInvoke(bool flag = false)
    {
        _ = flag;
        isStartEraser = false;
        CancelInvoke(nameof(getTransparentPercent));
        AudioSourceManager.Instance.StopEffect(AudioAU.water);
        eraserEndEvent?.Invoke();
    }
}

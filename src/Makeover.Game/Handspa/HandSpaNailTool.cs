using System.Numerics;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Handspa;

/// <summary>
/// A nail tool (remover, clippers, file, polisher): while held it switches on the nail layer it takes
/// off, and the masks of that layer follow the point of its tip. The tip offset is in reference pixels
/// of the hand-spa screen and scales with the screen.
/// </summary>
public abstract class HandSpaNailTool : HandSpaItemCon
{
    public float offset_X;
    public float offset_Y;
    public bool isFirstUse = true;

    /// <summary>The layer this tool takes off.</summary>
    public abstract FingerNailType Layer { get; }

    /// <summary>The icon's scale and its turn (degrees) while held.</summary>
    protected abstract float HeldScale { get; }

    protected virtual float HeldRotation => 0f;

    /// <summary>Runs once per tool and screen, at the first pick-up, before the nail set-up.</summary>
    protected virtual void FirstUse() { }

    /// <summary>Shows every finger's arrow image again, empties the counted nails and the bar, for this tool's step.</summary>
    protected void RestartCount()
    {
        HandPanel.Instance?.SetTipArrowImgEnable(true);
        Data.FingerCount = 0;
        HandPanel.Instance?.SetSliderValue(0, Step);
    }

    protected override void PickUp()
    {
        if (isFirstUse)
        {
            FirstUse();
            isFirstUse = false;
        }
        if (!Data.IsStepDone(Step)) HandPanel.Instance?.SetTipArrowObjState(true);
        Data.CurrentMRect = m_Rect;
        Data.offsetPos = new Vector3(offset_X, offset_Y, 0) * Data.ScaleOffset;
        SetScale(HeldScale);
        if (m_Rect != null) m_Rect.LocalRotation = HeldRotation;
        HandPanel.Instance?.SetOperation(Layer, true);
    }

    protected override void PutDownFirst()
    {
        HandPanel.Instance?.SetTipArrowObjState(false);
        HandPanel.Instance?.SetOperation(Layer, false);
    }

    protected override void PutDownLast()
    {
        if (m_Rect != null) m_Rect.LocalRotation = 0;
    }

    /// <summary>Runs the end event of every mask of a layer (stops the tool's sound, hides its effect).</summary>
    protected static void EndEvents(FingerNailType layer)
    {
        foreach (var mask in Data.MasksOf(layer)) mask.eraserEndEvent?.Invoke();
    }

    protected static void StopWaterOnEnd(FingerNailType layer)
    {
        foreach (var mask in Data.MasksOf(layer)) mask.eraserEndEvent = () => AudioSourceManager.Instance.StopEffect(AudioAU.water);
    }
}

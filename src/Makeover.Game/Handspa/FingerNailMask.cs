using Makeover.Game.Core.Care;

namespace Makeover.Game.Handspa;

/// <summary>
/// The rub-on mask of a polish or pattern placed on the big nail of the nail art, on the care kit's
/// coverage mask: a newly chosen design starts hidden and shows wherever the player rubs over the nail;
/// a design restored from a save shows whole and takes no strokes. Once at most <see cref="NailRate"/>
/// pixels are left the design is filled in and stays drawn.
/// </summary>
public sealed class FingerNailMask : CareMask
{
    /// <summary>Brush radius in texture pixels, and the pixels that may stay when the design is rubbed on.</summary>
    public const int NailBrush = 45, NailRate = 30;

    /// <summary>True prepares the design hidden and strokes show it; false the reverse.</summary>
    public bool Is0To1 = true;

    /// <summary>The mask reads the pointer each frame (never for a restored design).</summary>
    public bool IsStart = true;

    /// <summary>Prepares the mask: <paramref name="restoring"/> shows the design whole and takes no strokes.</summary>
    public void OnStart(bool is0to1, bool restoring)
    {
        Is0To1 = is0to1;
        if (restoring)
        {
            IsStart = false;
            Is0To1 = false;
        }
        Setup(Is0To1 ? 0 : 1);
        Build();
        goal = CareMaskGoal.PixelsLeft;
        radius = 5;
        testPeriod = 0.5f;
        StartOperation(NailRate, Is0To1 ? 1 : 0, NailBrush);
        colorA = 0;
        // A design just chosen takes strokes while its category is open (the tab switches it on and off).
        SetOperable(!restoring);
    }

    protected override void Update()
    {
        if (IsStart) Maskspa();
    }

    protected override void Released()
    {
        // A stroke that reached the goal finishes as the finger lifts.
        if (isStartEraser) getTransparentPercent();
        isStartEraser = false;
        CancelInvoke(nameof(getTransparentPercent));
    }
}

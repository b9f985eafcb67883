/*
 * Takes the polish layer off the nails through the base class, which switches that layer's masks
 * on at pick-up and off at put-down, and adds the pad's sprite and the sound stop.
 */
namespace Makeover.Game.Handspa;

/// <summary>The polish remover: a soaked cotton pad takes the old polish off each nail.</summary>
public sealed class HandSpaItemConXieJiaShui : HandSpaNailTool
{
    public HandSpaItemConXieJiaShui()
    {
        offset_X = 0;
        offset_Y = 90;
    }

    public override HandSpaType? Prerequisite => HandSpaType.hushoushuang;

    public override HandSpaType Step => HandSpaType.xiejiashui;

    public override float RestScale => 0.6f;

    public override FingerNailType Layer => FingerNailType.Fingernails_stain;

    protected override float HeldScale => 0.9f;

    /// <summary>
    /// Unlike the other nail tools, this one does not reset the finger count or the bar.
    /// </summary>
    protected override void FirstUse()
    {
        HandPanel.Instance?.SetTipArrowImgEnable(true);
        StopWaterOnEnd(Layer);
    }

    protected override void PickUp()
    {
        base.PickUp();
        UseSprite("chashouitem");
    }

    protected override void PutDownLast()
    {
        base.PutDownLast();
        EndEvents(Layer);
    }
}

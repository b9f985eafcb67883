using System.Numerics;

namespace Makeover.Game.Handspa;

/// <summary>The nail file: smooths the rough edge of each nail.</summary>
public sealed class HandSpaItemConMoSha : HandSpaNailTool
{
    public HandSpaItemConMoSha()
    {
        offset_X = 30;
        offset_Y = 10;
    }

    public override HandSpaType? Prerequisite => HandSpaType.xiuli;

    public override HandSpaType Step => HandSpaType.mosha;

    public override float RestScale => 0.6f;

    public override FingerNailType Layer => FingerNailType.Fingernails_ori;

    public override Vector2 DragOffset => new(-0.3f, 1f);

    protected override float HeldScale => 0.6f;

    protected override float HeldRotation => -130f;

    protected override void FirstUse()
    {
        RestartCount();
        // The file's sound is stopped through the polisher's layer, whose masks lie over the filed ones.
        StopWaterOnEnd(FingerNailType.Fingernails_mosha);
    }

    protected override void PutDownLast()
    {
        base.PutDownLast();
        EndEvents(FingerNailType.Fingernails_mosha);
    }
}

namespace Makeover.Game.Handspa;

/// <summary>The polisher: its buffer tip leaves the pot in the bar and buffs each nail to a shine.</summary>
public sealed class HandSpaItemConPaoGuang : HandSpaNailTool
{
    public HandSpaItemConPaoGuang()
    {
        offset_X = -60;
        offset_Y = 50;
    }

    public override HandSpaType? Prerequisite => HandSpaType.mosha;

    public override HandSpaType Step => HandSpaType.paoguang;

    public override float RestScale => 1f;

    public override FingerNailType Layer => FingerNailType.Fingernails_mosha;

    protected override float HeldScale => 1.3f;

    protected override float HeldRotation => -136f;

    protected override void FirstUse() => RestartCount();
}

namespace Makeover.Game.Headspa;

/// <summary>The yoghurt of the mixing panel's shelf.</summary>
public sealed class HairSuanNaiItem : HairMaskBase
{
    public HairSuanNaiItem() : base(HairSpaDIYType.suannai) { }

    protected override bool FadesWhileDragged => true;
}

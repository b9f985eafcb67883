namespace Makeover.Game.Headspa;

/// <summary>The camellia of the mixing panel's shelf.</summary>
public sealed class HairShanChaHuaItem : HairMaskBase
{
    public HairShanChaHuaItem() : base(HairSpaDIYType.shanchahua) { }

    protected override bool FadesWhileDragged => false;
}

namespace Makeover.Game.Headspa;

/// <summary>The ginger of the mixing panel's shelf.</summary>
public sealed class HairShengJiangItem : HairMaskBase
{
    public HairShengJiangItem() : base(HairSpaDIYType.shengjiang) { }

    protected override bool FadesWhileDragged => false;
}

namespace Makeover.Game.Headspa;

/// <summary>The honey of the mixing panel's shelf.</summary>
public sealed class HairFengMiItem : HairMaskBase
{
    public HairFengMiItem() : base(HairSpaDIYType.fengmi) { }

    protected override bool FadesWhileDragged => true;
}

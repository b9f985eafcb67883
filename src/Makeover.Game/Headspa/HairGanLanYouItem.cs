namespace Makeover.Game.Headspa;

/// <summary>The olive oil of the mixing panel's shelf.</summary>
public sealed class HairGanLanYouItem : HairMaskBase
{
    public HairGanLanYouItem() : base(HairSpaDIYType.ganlanyou) { }

    protected override bool FadesWhileDragged => true;
}

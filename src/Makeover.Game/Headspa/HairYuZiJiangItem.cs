namespace Makeover.Game.Headspa;

/// <summary>The pomelo jam of the mixing panel's shelf.</summary>
public sealed class HairYuZiJiangItem : HairMaskBase
{
    public HairYuZiJiangItem() : base(HairSpaDIYType.yuzijiang) { }

    protected override bool FadesWhileDragged => false;
}

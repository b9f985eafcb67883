namespace Makeover.Game.Handspa;

/// <summary>The hand-cream tube: brought to each cream spot, it leaves a blob there (the spots do the filling).</summary>
public sealed class HandSpaItemConHuShouShuang : HandSpaItemCon
{
    public override HandSpaType? Prerequisite => HandSpaType.chashou;

    public override HandSpaType Step => HandSpaType.hushoushuang;

    public override float RestScale => 0.55f;

    protected override void PickUp()
    {
        foreach (var arrow in Data.Dic_arrow.Values) arrow.transform.SetActive(true);
        SetScale(0.8f);
        UseSprite("gaoti");
    }

    protected override void PutDownFirst()
    {
        if (Data.IscanClick) return;
        foreach (var arrow in Data.Dic_arrow.Values) arrow.transform.SetActive(false);
    }
}

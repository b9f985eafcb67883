using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Plot;

/// <summary>A dresser over a set of visible slot names instead of a skeleton, with the real dresser's slot rules.</summary>
internal sealed class FakeDresser : IPlotDresser
{
    static readonly string[] UpperGarment = ["SS_LS", "SS_LB", "SS_RS", "SS_RB", "SS_M"];
    static readonly string[] LowerGarment = ["XS_B", "XS_F"];

    public HashSet<string> VisibleSlots { get; } = new(StringComparer.Ordinal);
    public int DefaultClothRuns { get; private set; }

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    public bool IsDressLYQ() => VisibleSlots.Contains("LYQ_M");

    public void DefaultCloth()
    {
        DefaultClothRuns++;
        DressUp_DressItemMgr.Instance.ResetToDefaultCloth();
        foreach (var item in Data.Dic_PlotSpineData.Values) DressOn(item);
    }

    public void DressOn(PlotDressObject item)
    {
        foreach (var slot in item.Match?.slotsId ?? []) VisibleSlots.Add(slot);
    }

    public void PutDown(PlotDressObject item)
    {
        IEnumerable<string> slots = item.BigEquipTypeID switch
        {
            DressUp_BigEquipType.Coat => UpperGarment,
            DressUp_BigEquipType.Paint => LowerGarment,
            _ => item.Match?.slotsId ?? [],
        };
        foreach (var slot in slots) VisibleSlots.Remove(slot);
    }

    public void OnDressLYQ()
    {
        DressUp_DressItemMgr.Instance.TakeOffGarmentsForDress();
        foreach (var slot in UpperGarment.Concat(LowerGarment)) VisibleSlots.Remove(slot);
    }

    /// <summary>Shows the slots of the whole worn outfit, as the dresser does after a load.</summary>
    public void DressOnAll()
    {
        VisibleSlots.Clear();
        foreach (var item in Data.Dic_PlotSpineData.Values) DressOn(item);
    }
}

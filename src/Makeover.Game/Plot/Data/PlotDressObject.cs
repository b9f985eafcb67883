using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// A dress item of plot mode as its table describes it. The outfit save stores these records whole, so
/// the field names, types and order are also part of the save files.
/// </summary>
[Serializable]
public class PlotDressObject : PlotJsonBase
{
    public DressUp_BigEquipType BigEquipTypeID;
    public string? bigEquipTypeName;
    public bool isShowStore;
    public int SmallEquipType;
    public int layerIndex01;
    public bool isNew;
    public bool isUnlock;
    public int productPrice;
    public int colorId;
    public int aminType;
    public DressUp_LabelTap? Label;
    public DressUp_MatchTap? Match;
    public DressUp_Appear? Appear;

    internal static readonly RecordShape<PlotDressObject> Shape = new RecordShape<PlotDressObject>("PlotDressObject")
        .Enum("BigEquipTypeID", r => r.BigEquipTypeID, (r, v) => r.BigEquipTypeID = v)
        .Text("bigEquipTypeName", r => r.bigEquipTypeName, (r, v) => r.bigEquipTypeName = v)
        .Bool("isShowStore", r => r.isShowStore, (r, v) => r.isShowStore = v)
        .Int("SmallEquipType", r => r.SmallEquipType, (r, v) => r.SmallEquipType = v)
        .Int("layerIndex01", r => r.layerIndex01, (r, v) => r.layerIndex01 = v)
        .Bool("isNew", r => r.isNew, (r, v) => r.isNew = v)
        .Bool("isUnlock", r => r.isUnlock, (r, v) => r.isUnlock = v)
        .Int("productPrice", r => r.productPrice, (r, v) => r.productPrice = v)
        .Int("colorId", r => r.colorId, (r, v) => r.colorId = v)
        .Int("aminType", r => r.aminType, (r, v) => r.aminType = v)
        .Record("Label", r => r.Label, (r, v) => r.Label = v, DressUp_LabelTap.Shape)
        .Record("Match", r => r.Match, (r, v) => r.Match = v, DressUp_MatchTap.Shape)
        .Record("Appear", r => r.Appear, (r, v) => r.Appear = v, DressUp_Appear.Shape)
        // The members of the base, PlotJsonBase, follow the item's own.
        .Int("ID", r => r.ID, (r, v) => r.ID = v)
        .Text("stringID", r => r.stringID, (r, v) => r.stringID = v)
        .Int("typeID", r => r.typeID, (r, v) => r.typeID = v)
        .Int("passID", r => r.passID, (r, v) => r.passID = v);
}

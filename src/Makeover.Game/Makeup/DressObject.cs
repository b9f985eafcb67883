using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Makeup;

/// <summary>
/// A makeup item as the makeup table describes it. The saved face stores these records whole, so the
/// field names, types and order are also part of the save files.
/// </summary>
[Serializable]
public class DressObject : JsonBase
{
    public BigEquipType BigEquipTypeID;
    public string? bigEquipTypeName;
    public bool isShowStore;
    public int SmallEquipType;
    public int layerIndex01;
    public bool isNew;
    public bool isUnlock;
    public string? slotsID;
    public DressAppear? Appear;
    public DressLabelTap? Label;

    internal static readonly RecordShape<DressObject> Shape = new RecordShape<DressObject>("DressObject")
        .Enum("BigEquipTypeID", r => r.BigEquipTypeID, (r, v) => r.BigEquipTypeID = v)
        .Text("bigEquipTypeName", r => r.bigEquipTypeName, (r, v) => r.bigEquipTypeName = v)
        .Bool("isShowStore", r => r.isShowStore, (r, v) => r.isShowStore = v)
        .Int("SmallEquipType", r => r.SmallEquipType, (r, v) => r.SmallEquipType = v)
        .Int("layerIndex01", r => r.layerIndex01, (r, v) => r.layerIndex01 = v)
        .Bool("isNew", r => r.isNew, (r, v) => r.isNew = v)
        .Bool("isUnlock", r => r.isUnlock, (r, v) => r.isUnlock = v)
        .Text("slotsID", r => r.slotsID, (r, v) => r.slotsID = v)
        .Record("Appear", r => r.Appear, (r, v) => r.Appear = v, DressAppear.Shape)
        .Record("Label", r => r.Label, (r, v) => r.Label = v, DressLabelTap.Shape)
        .JsonBaseMembers();
}

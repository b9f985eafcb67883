using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Makeup;

/// <summary>
/// The saved made-up face of one plot level (<see cref="LocalData.SaveNameID"/> is the level): where each
/// piece sits, the item record of each piece, and the categories touched so far.
/// </summary>
[Serializable]
public class LocalRoleData : LocalData, IStoredRecord<LocalRoleData>
{
    /// <summary>The packaged default face of each level ("MakeUp/MakeUpDir/MakeUpDataSave3.data"), copied to "MakeUpDir/MakeUpDataSave3.data".</summary>
    public static IDefaultSave DefaultSave => new DefaultSave<LocalRoleData>("MakeUp/MakeUpDir", "MakeUpDir", "MakeUpDataSave");

    // Kept as stored: a face whose collections were never read saves a null record for each of them.
    internal Dictionary<int, MakeUpItemPosData>? _dic;
    internal Dictionary<int, DressObject>? _spineMakeUpData;
    internal List<int>? rateType;

    /// <summary>The pieces' positions by item ID; created empty on first read.</summary>
    public Dictionary<int, MakeUpItemPosData> Dic
    {
        get => _dic ??= new Dictionary<int, MakeUpItemPosData>();
        set => _dic = value;
    }

    /// <summary>The pieces' item records by item ID, which plot mode puts on its skeletal face; created empty on first read.</summary>
    public Dictionary<int, DressObject> SpineMakeUpData
    {
        get => _spineMakeUpData ??= new Dictionary<int, DressObject>();
        set => _spineMakeUpData = value;
    }

    /// <summary>The makeup categories touched so far; created empty on first read.</summary>
    public List<int> RateType
    {
        get => rateType ??= new List<int>();
        set => rateType = value;
    }

    internal static readonly RecordShape<LocalRoleData> Shape = new RecordShape<LocalRoleData>("LocalRoleData")
        .RecordMap("_dic", r => r._dic, (r, v) => r._dic = v, MakeUpItemPosData.Shape)
        .RecordMap("_spineMakeUpData", r => r._spineMakeUpData, (r, v) => r._spineMakeUpData = v, DressObject.Shape)
        .IntList("rateType", r => r.rateType, (r, v) => r.rateType = v)
        .LocalDataMembers();

    static RecordShape<LocalRoleData> IStoredRecord<LocalRoleData>.StoredShape => Shape;
}

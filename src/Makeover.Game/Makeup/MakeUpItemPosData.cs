using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Makeup;

/// <summary>One applied makeup piece in a saved face: the item's ID and the piece's local position.</summary>
[Serializable]
public class MakeUpItemPosData : LocalData, IStoredRecord<MakeUpItemPosData>
{
    public int ID;
    public float Posx;
    public float PosY;

    internal static readonly RecordShape<MakeUpItemPosData> Shape = new RecordShape<MakeUpItemPosData>("MakeUpItemPosData")
        .Int("ID", r => r.ID, (r, v) => r.ID = v)
        .Float("Posx", r => r.Posx, (r, v) => r.Posx = v)
        .Float("PosY", r => r.PosY, (r, v) => r.PosY = v)
        .LocalDataMembers();

    static RecordShape<MakeUpItemPosData> IStoredRecord<MakeUpItemPosData>.StoredShape => Shape;
}

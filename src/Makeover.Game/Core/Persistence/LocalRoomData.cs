namespace Makeover.Game.Core.Persistence;

/// <summary>A room layout: its background and its elements. The game writes no file of this kind yet.</summary>
[Serializable]
public class LocalRoomData : LocalData, IStoredRecord<LocalRoomData>
{
    public int BGID;
    public List<LocalRoomDataItem> localRoomDataItems;

    public LocalRoomData()
    {
        localRoomDataItems = new List<LocalRoomDataItem>();
    }

    internal static readonly RecordShape<LocalRoomData> Shape = new RecordShape<LocalRoomData>("LocalRoomData")
        .Int("BGID", r => r.BGID, (r, v) => r.BGID = v)
        .RecordList("localRoomDataItems", r => r.localRoomDataItems, (r, v) => r.localRoomDataItems = v ?? new(), LocalRoomDataItem.Shape)
        .LocalDataMembers();

    static RecordShape<LocalRoomData> IStoredRecord<LocalRoomData>.StoredShape => Shape;
}

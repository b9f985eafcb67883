/*
 * Pairs each stored member name with a getter and a setter in Shape. LocalRoomData hands the same
 * Shape to its list member, so a change here also changes how whole room layouts are stored.
 */
namespace Makeover.Game.Core.Persistence;

/// <summary>One element of a room layout: where it sits, what it is and its text.</summary>
[Serializable]
public class LocalRoomDataItem : LocalData, IStoredRecord<LocalRoomDataItem>
{
    public float posX;
    public float posY;
    public RoomMoveType type;
    public int ID;
    public string? Text;

    /// <summary>
    /// The stored names are string literals, so renaming a field leaves the file format alone while
    /// editing a literal changes it.
    /// </summary>
    internal static readonly RecordShape<LocalRoomDataItem> Shape = new RecordShape<LocalRoomDataItem>("LocalRoomDataItem")
        .Float("posX", r => r.posX, (r, v) => r.posX = v)
        .Float("posY", r => r.posY, (r, v) => r.posY = v)
        .Enum("type", r => r.type, (r, v) => r.type = v)
        .Int("ID", r => r.ID, (r, v) => r.ID = v)
        .Text("Text", r => r.Text, (r, v) => r.Text = v)
        .LocalDataMembers();

    static RecordShape<LocalRoomDataItem> IStoredRecord<LocalRoomDataItem>.StoredShape => Shape;
}

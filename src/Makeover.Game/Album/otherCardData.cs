using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Album;

/// <summary>A non-player card the player has visited: the preset's ID and the player's like of it (0 or 1).</summary>
[Serializable]
public class otherCardData : LocalData, IStoredRecord<otherCardData>
{
    public int ID;
    public int likesNum;

    internal static readonly RecordShape<otherCardData> Shape = new RecordShape<otherCardData>("otherCardData")
        .Int("ID", r => r.ID, (r, v) => r.ID = v)
        .Int("likesNum", r => r.likesNum, (r, v) => r.likesNum = v)
        .LocalDataMembers();

    static RecordShape<otherCardData> IStoredRecord<otherCardData>.StoredShape => Shape;
}

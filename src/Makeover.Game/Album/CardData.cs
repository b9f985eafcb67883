/*
 * Keeps the player's card as plain fields and maps each one to a stored key in Shape. CardGameData
 * loads the record on first use, and edits stay in memory until its saveData writes the whole
 * card.
 */
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Album;

/// <summary>The player's profile card as saved in "CardData/mySelfCard0.data".</summary>
[Serializable]
public class CardData : LocalData, IStoredRecord<CardData>
{
    /// <summary>
    /// At 0 or less no background was chosen, and the chooser ticks the default one.
    /// </summary>
    public int bgId;
    public int headId;
    public int headBgId;
    public int sex;
    public string? name;
    public int likesNum;
    public int constellation;
    public List<otherCardData> visitedCards = new();
    public List<int> unlockList = new();
    public int selfLike;
    /// <summary>
    /// Unix seconds of the first photo; 0 means not stamped yet, so setFirstDay writes it once and
    /// initLikeNum grants nothing before that.
    /// </summary>
    public int firstDay;

    /// <summary>
    /// A new field needs its own entry here, or its value is not stored.
    /// </summary>
    internal static readonly RecordShape<CardData> Shape = new RecordShape<CardData>("CardData")
        .Int("bgId", r => r.bgId, (r, v) => r.bgId = v)
        .Int("headId", r => r.headId, (r, v) => r.headId = v)
        .Int("headBgId", r => r.headBgId, (r, v) => r.headBgId = v)
        .Int("sex", r => r.sex, (r, v) => r.sex = v)
        .Text("name", r => r.name, (r, v) => r.name = v)
        .Int("likesNum", r => r.likesNum, (r, v) => r.likesNum = v)
        .Int("constellation", r => r.constellation, (r, v) => r.constellation = v)
        // A card saved without these lists reads as having none, as the card treats them.
        .RecordList("visitedCards", r => r.visitedCards, (r, v) => r.visitedCards = v ?? new(), otherCardData.Shape)
        .IntList("unlockList", r => r.unlockList, (r, v) => r.unlockList = v ?? new())
        .Int("selfLike", r => r.selfLike, (r, v) => r.selfLike = v)
        .Int("firstDay", r => r.firstDay, (r, v) => r.firstDay = v)
        .LocalDataMembers();

    static RecordShape<CardData> IStoredRecord<CardData>.StoredShape => Shape;
}

/*
 * Holds one finger's list of saved nail designs, together with the shape that tells the storage
 * code how to read and write it.
 */
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Handspa;

/// <summary>The saved designs of one finger (<see cref="LocalData.SaveNameID"/> is the finger's number, 1 to 5).</summary>
[Serializable]
public class LocalFingerNailDateItem : LocalData, IStoredRecord<LocalFingerNailDateItem>
{
    public List<FingerNailData> list_FingerDataItem = new();

    /// <summary>
    /// A null list is replaced by an empty one when set, so readers need not check for it.
    /// </summary>
    internal static readonly RecordShape<LocalFingerNailDateItem> Shape = new RecordShape<LocalFingerNailDateItem>("LocalFingerNailDateItem")
        .RecordList("list_FingerDataItem", r => r.list_FingerDataItem, (r, v) => r.list_FingerDataItem = v ?? new(), FingerNailData.Shape)
        .LocalDataMembers();

    static RecordShape<LocalFingerNailDateItem> IStoredRecord<LocalFingerNailDateItem>.StoredShape => Shape;
}

using Makeover.Engine;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Makeup;

/// <summary>
/// Decides what is worn when the player clicks an item, when a saved face is restored and when a
/// piece is thrown off the face. One item is worn per category and slot; wearing an item takes off
/// the items of other categories that use its slot; the kept categories always show one item, their
/// remove item being the plain default. A click takes effect at the end of its frame, and its
/// take-off, keep-off or replace step one frame later.
/// </summary>
public sealed class MakeUpItemManager : SingleTon<MakeUpItemManager>
{
    enum Mode { TakeOff, KeepOff, Replace }

    /// <summary>The button of the last click (after the remove-item rule).</summary>
    public DressItem? clickedItem;

    static MakeupData Data => MakeupData.Instance;

    /// <summary>True for the four remove items that are worn as their category's plain default.</summary>
    public static bool IsCancelItem(DressItem item) => MakeupCategories.IsCancelId(item.dressObject.ID);

    /// <summary>A click on an unlocked item button.</summary>
    public void OnClickDressItem(DressItem c)
    {
        ArgumentNullException.ThrowIfNull(c);
        clickedItem = c;
        var record = c.dressObject;
        var cat = record.BigEquipTypeID;
        if (IsRemoveItem(record))
        {
            ClearByType(cat);
            if (!MakeupCategories.IsCancelId(record.ID)) return;
            if (Data.MakeUpAllGridItem.TryGetValue(record.ID, out var registered)) clickedItem = registered;
        }

        // Items of other categories that share the slot come off now; each leaves its category's map,
        // so a later click on one of them wears it again instead of reading as a second click.
        var slot = clickedItem.dressObject.SmallEquipType;
        foreach (var (otherCat, worn) in Data.ThumbItemDic)
        {
            if (otherCat == cat) continue;
            if (worn.TryGetValue(slot, out var w))
            {
                w.OnDisSelect();
                worn.Remove(slot);
            }
        }

        StartRoutine(c.transform.RequireHost(), ApplySelection());
    }

    /// <summary>The wearing step of the last click, at the end of its frame.</summary>
    public IEnumerator<Wait?> ApplySelection() => ApplySelection(clickedItem);

    /// <summary>Takes off everything of a category that is not kept, and shows its remove cell as chosen.</summary>
    public void ClearByType(BigEquipType cat)
    {
        if (cat.IsKept()) return;
        RemoveCell(cat)?.DeleteID(true);
        if (!Data.ThumbItemDic.TryGetValue(cat, out var map)) return;
        foreach (var (slot, button) in map.ToArray())
        {
            button.OnDisSelect();
            map.Remove(slot);
        }
    }

    // Each routine finishes the click that started it, even when a later click came in meanwhile.
    static IEnumerator<Wait?> ApplySelection(DressItem? c)
    {
        yield return Wait.EndOfFrame;
        if (c == null) yield break;
        var record = c.dressObject;
        var cat = record.BigEquipTypeID;
        var slot = record.SmallEquipType;
        var thumbs = Data.ThumbItemDic;

        if (!thumbs.TryGetValue(cat, out var m))
        {
            thumbs[cat] = new Dictionary<int, DressItem> { [slot] = c };
            c.OnSelect();
            RemoveCell(cat)?.DeleteID(false);
        }
        else if (!m.TryGetValue(slot, out var w))
        {
            m[slot] = c;
            c.OnSelect();
            RemoveCell(cat)?.DeleteID(false);
        }
        else
        {
            Mode mode;
            if (w == c)
            {
                if (cat.IsKept() && IsRemoveItem(w.dressObject)) yield break;
                mode = cat.IsKept() ? Mode.KeepOff : Mode.TakeOff;
                w.OnDisSelect();
            }
            else
            {
                w.OnDisSelect();
                m.Remove(slot);
                mode = Mode.Replace;
            }

            yield return null;
            switch (mode)
            {
                case Mode.TakeOff:
                    m.Remove(slot);
                    if (m.Count == 0) RemoveCell(cat)?.DeleteID(true);
                    break;
                case Mode.KeepOff:
                    m.Remove(slot);
                    if (m.Count == 0 && RemoveCell(cat) is { } cell)
                    {
                        cell.DeleteID(true);
                        m[cell.dressObject.SmallEquipType] = cell;
                        cell.OnSelect();
                    }
                    break;
                case Mode.Replace:
                    m[slot] = c;
                    c.OnSelect();
                    break;
            }
        }
        Role.Current?.SetRateType((int)cat, true);
    }

    /// <summary>Wears an item of a saved face through its button, at its saved position when asked.</summary>
    public void CreateByData(DressItem b, bool restorePositions)
    {
        ArgumentNullException.ThrowIfNull(b);
        var cat = b.dressObject.BigEquipTypeID;
        var slot = b.dressObject.SmallEquipType;
        var thumbs = Data.ThumbItemDic;
        if (!thumbs.TryGetValue(cat, out var m))
        {
            thumbs[cat] = new Dictionary<int, DressItem> { [slot] = b };
            b.OnSelectInit(restorePositions);
            RemoveCell(cat)?.DeleteID(IsCancelItem(b));
        }
        else if (!m.TryGetValue(slot, out var w))
        {
            m[slot] = b;
            b.OnSelectInit(restorePositions);
            RemoveCell(cat)?.DeleteID(false);
        }
        else if (w != b)
        {
            w.ByReplace();
            m[slot] = b;
            b.OnSelectInit(restorePositions);
        }
        else
        {
            b.OnDisSelect();
            m.Remove(slot);
            if (m.Count == 0) RemoveCell(cat)?.DeleteID(true);
        }
    }

    /// <summary>A piece dropped on the background: a remove item clears its category.</summary>
    public void OnEndDrag(DressObject record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (IsRemoveItem(record)) ClearByType(record.BigEquipTypeID);
    }

    static bool IsRemoveItem(DressObject record) =>
        Data.DressItemPath.TryGetValue((int)record.BigEquipTypeID, out var path) && path.DeleteID == record.ID;

    static DressItem? RemoveCell(BigEquipType cat) =>
        Data.DressItemPath.TryGetValue((int)cat, out var path) && Data.MakeUpAllGridItem.TryGetValue(path.DeleteID, out var cell) ? cell : null;

    // Routines run on the game manager so they outlive the button that started them.
    static void StartRoutine(GameHost host, IEnumerator<Wait?> routine) => GameRoutines.Start(host, routine);
}

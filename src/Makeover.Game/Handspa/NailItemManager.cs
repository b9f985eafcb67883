using Makeover.Engine.Scheduling;
using Makeover.Game.Core;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Handspa;

/// <summary>
/// The wearing rules of the designs: a layer category holds at most one design (tapped again, it comes
/// off); stickers and diamonds are placed again and again up to their limit; the "none" design takes
/// the category off the finger.
/// </summary>
public sealed class NailItemManager : SingleTon<NailItemManager>
{
    /// <summary>The design button tapped last.</summary>
    public NailItem? currentItem;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    /// <summary>A tap on a design or a "none" design.</summary>
    public void OnNailItemClick(NailItem item)
    {
        currentItem = item;
        if (!item.IsNone)
        {
            // Each tap wears its own design, even when two come in one frame.
            GameManager.Instance.StartRoutine(WearNextFrame(item));
            return;
        }
        if (HandSpaGameMgr.IsLayer(item.Category)) RemoveCategory(item.Category);
        else RemoveDecorations(item.Category);
    }

    IEnumerator<Wait?> WearNextFrame(NailItem item)
    {
        yield return Wait.EndOfFrame;
        if (!item.transform.IsAlive) yield break;
        var c = item.Category;
        if (Data.Dic_thumbItem.TryGetValue(c, out var chosen))
        {
            if (chosen != item)
            {
                chosen.OnDisSelect();
                Data.Dic_thumbItem.Remove(c);
                yield return null;
                if (!item.transform.IsAlive) yield break;
                if (item.OnSelect()) Data.Dic_thumbItem[c] = item;
            }
            else
            {
                item.OnDisSelect();
                Data.Dic_thumbItem.Remove(c);
                None(c)?.DeleteID(true);
            }
            yield break;
        }
        Wear(item, null);
    }

    /// <summary>Wears a saved design at once (a finger restored from its save).</summary>
    public void RealWear(NailItem item, FingerNailData data)
    {
        var c = item.Category;
        if (Data.Dic_thumbItem.TryGetValue(c, out var chosen))
        {
            chosen.OnDisSelect();
            Data.Dic_thumbItem.Remove(c);
            if (chosen == item)
            {
                None(c)?.DeleteID(true);
                return;
            }
            if (item.CloneOnSelect(data)) Data.Dic_thumbItem[c] = item;
            return;
        }
        Wear(item, data);
    }

    void Wear(NailItem item, FingerNailData? data)
    {
        var c = item.Category;
        if (!HandSpaGameMgr.IsLayer(c))
        {
            _ = data == null ? item.OnSelect() : item.CloneOnSelect(data);
            return;
        }
        var placed = data == null ? item.OnSelect() : item.CloneOnSelect(data);
        if (!placed) return;
        Data.Dic_thumbItem[c] = item;
        None(c)?.DeleteID(false);
    }

    /// <summary>Takes a layer category off the finger.</summary>
    public void RemoveCategory(NailBigType c)
    {
        if (!Data.Dic_thumbItem.Remove(c, out var chosen)) return;
        chosen.OnDisSelect();
        None(c)?.DeleteID(true);
    }

    /// <summary>Takes every sticker or diamond off the finger.</summary>
    public void RemoveDecorations(NailBigType c)
    {
        NailPanel.Instance?.Zoom?.SetPanelState(false);
        if (Data.PiecesOf(c) is not { } pieces) return;
        foreach (var piece in pieces) piece.Node.Destroy();
        pieces.Clear();
    }

    static NailItem? None(NailBigType c) =>
        Data.Dic_NailFilePath.TryGetValue((int)c, out var row) && Data.Dic_NailAllItem.TryGetValue(row.DeleteID, out var none) ? none : null;
}

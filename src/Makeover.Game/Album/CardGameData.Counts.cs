using Makeover.Engine.Core;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

// What the card page counts and draws: owned items, photos, unlocks and the non-player cards to visit.
public sealed partial class CardGameData
{
    /// <summary>Index into the visited cards of the non-player card on screen.</summary>
    public int tarIndex;

    /// <summary>Picks an index from 0 to the count − 1; tests make it repeatable.</summary>
    internal Func<int, int> NextIndex { get; set; } = Random.Shared.Next;

    /// <summary>True when <paramref name="cfg"/> needs a rewarded video and has not had one yet.</summary>
    public bool checkIsUnLock(CardCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        return cfg.isUnlock && !(Data.unlockList?.Contains(cfg.ID) ?? false);
    }

    /// <summary>Records a card item unlocked by a video and saves the card at once, so the unlock survives a crash.</summary>
    public void unLockHandle(int id)
    {
        var card = Data;
        card.unlockList ??= new();
        if (card.unlockList.Contains(id)) return;
        card.unlockList.Add(id);
        saveData();
    }

    /// <summary>Makeup items the player owns.</summary>
    public int getMakeUpNum() => AlbumExits.Of(_host).MakeUpItemCount?.Invoke() ?? 0;

    /// <summary>Plot dresses the player owns.</summary>
    public int getDressNum() => AlbumExits.Of(_host).DressCount?.Invoke() ?? 0;

    /// <summary>Photos in the album.</summary>
    public int getPhotoNum() => getPhotoId(0).Count;

    /// <summary>Photo numbers in the album, newest first; at most <paramref name="n"/> of them (all when <paramref name="n"/> is 0 or less).</summary>
    public List<int> getPhotoId(int n)
    {
        var data = GameDataManager.Of(_host)._GameData;
        var count = data.GetHeadCount();
        var limit = n > 0 ? n : int.MaxValue;
        var ids = new List<int>();
        for (var i = count; i >= 0 && ids.Count < limit; i--)
            if (data.GetHeadID(i)) ids.Add(i);
        return ids;
    }

    /// <summary>
    /// Draws a non-player card to visit: one not visited yet, which joins the visited cards, or, when every
    /// card was visited, one of those again. 0 when there is no card at all.
    /// </summary>
    public int getRadomOtherId()
    {
        var card = Data;
        var presets = AlbumData.Of(_host).Dic_CardPreset;
        var fresh = presets.Keys.Where(id => !card.visitedCards.Any(v => v.ID == id)).ToList();
        if (fresh.Count > 0)
        {
            var id = fresh[NextIndex(fresh.Count)];
            card.visitedCards.Add(new otherCardData { ID = id, likesNum = 0 });
            return id;
        }
        if (card.visitedCards.Count == 0)
        {
            _host.Log.Warn("There is no non-player card to visit: the preset table is empty.");
            return 0;
        }
        return card.visitedCards[NextIndex(card.visitedCards.Count)].ID;
    }

    /// <summary>The visited entry of preset <paramref name="id"/>, pointing <see cref="tarIndex"/> at it; null when it was never visited.</summary>
    public otherCardData? getOtherCardData(int id)
    {
        otherCardData? found = null;
        var visited = Data.visitedCards;
        for (var i = 0; i < visited.Count; i++)
        {
            if (visited[i].ID != id) continue;
            tarIndex = i;
            found = visited[i];
        }
        return found;
    }
}

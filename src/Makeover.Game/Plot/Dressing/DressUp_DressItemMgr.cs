using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

/// <summary>
/// The equip rules of the plot dress-up: what is worn after the player taps a thumbnail. An item is put
/// on, or taken off when it was worn; an item in the same sub-slot is replaced; four categories are never
/// empty (their none items are worn like items); a one-piece dress replaces the upper and lower garment.
/// It also rebuilds the worn thumbnails from a saved outfit and counts the categories the player changed.
/// </summary>
/// <remarks>
/// Each tap's routine carries the thumbnail it was started for, so two taps in one frame each act on
/// their own item. The worn state lives in <see cref="DressUp_GameDataMgr"/>.
/// </remarks>
public sealed partial class DressUp_DressItemMgr : HostSingleTon<DressUp_DressItemMgr>, IHostBound<DressUp_DressItemMgr>
{
    /// <summary>The dress-up panel offers its finish button once more categories than this were changed.</summary>
    public const int FinishAfterCategories = 5;

    readonly GameHost _host;
    readonly Node? _routineOwner;
    IPlotDresser? _dresser;

    /// <summary>Rules of <paramref name="host"/>'s game whose routines run on its game manager, so they outlive the panel that started them.</summary>
    public DressUp_DressItemMgr(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static DressUp_DressItemMgr Create(GameHost host) => new(host);

    /// <summary>Rules whose routines run on <paramref name="routineOwner"/> (tests and tools without a game manager).</summary>
    public DressUp_DressItemMgr(Node routineOwner)
    {
        _routineOwner = routineOwner ?? throw new ArgumentNullException(nameof(routineOwner));
        _host = routineOwner.RequireHost();
    }

    /// <summary>
    /// The dresser of the dress-up figure; it binds itself here when it is created. Read before any was
    /// bound, it is the game's own dresser (<see cref="SpineTool"/>), made then, so no screen depends on
    /// which of the two was made first.
    /// </summary>
    public IPlotDresser Dresser
    {
        get => _dresser ??= SpineTool.Of(_host);
        set => _dresser = value;
    }

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    static Dictionary<DressUp_BigEquipType, Dictionary<int, IPlotDressUpItem>> WornMaps => Data.Dic_PlotThumbItem;

    /// <summary>True for the none items of the four categories that are never empty (224, 241, 251, 273).</summary>
    public static bool IsNoneItem(IPlotDressUpItem thumb) => IsNoneItemID(thumb.dressObject.ID);

    /// <inheritdoc cref="IsNoneItem"/>
    public static bool IsNoneItemID(int id) =>
        id is DressUp_GameDataMgr.NoneHairID or DressUp_GameDataMgr.NoneCoatID or DressUp_GameDataMgr.NonePaintID or DressUp_GameDataMgr.NoneShoesID;

    /// <summary>Hair, upper and lower garment and shoes always have something on: their none items are worn like items.</summary>
    public static bool IsNeverEmpty(DressUp_BigEquipType category) =>
        category is DressUp_BigEquipType.Hair or DressUp_BigEquipType.Coat or DressUp_BigEquipType.Paint or DressUp_BigEquipType.Shoes;

    /// <summary>Whether the dress-up panel shows its finish button for this many changed categories.</summary>
    public static bool CanFinish(int dressUpCount) => dressUpCount > FinishAfterCategories;

    /// <summary>The item ID of the none item of a category.</summary>
    /// <exception cref="KeyNotFoundException">The category table has no row for the category.</exception>
    public static int DeleteIDOf(DressUp_BigEquipType category) =>
        Data.Dic_FileDressPath.TryGetValue((int)category, out var path)
            ? path.DeleteID
            : throw new KeyNotFoundException($"The category table '{DressUp_GameDataMgr.Path_FilePathDress}' has no category {(int)category} ({category}).");

    /// <summary>
    /// Handles a tap on an unlocked thumbnail: a none item clears its category; an item that shares its
    /// sub-slot with a worn item of another category takes that item off; then, at the end of the frame,
    /// the item is put on or taken off.
    /// </summary>
    public void OnClickDressItem(IPlotDressUpItem thumb)
    {
        ArgumentNullException.ThrowIfNull(thumb);
        var item = thumb.dressObject;
        var category = item.BigEquipTypeID;
        if (item.ID == DeleteIDOf(category))
        {
            ClearByType(category);
            if (!IsNoneItem(thumb)) return;
        }

        foreach (var (otherCategory, map) in WornMaps.ToArray())
        {
            if (otherCategory == category) continue;
            foreach (var (slot, worn) in map.ToArray())
            {
                if (worn.dressObject.SmallEquipType != item.SmallEquipType || worn.dressObject.BigEquipTypeID == category) continue;
                worn.OnDisSelect();
                map.Remove(slot);
            }
        }

        StartRoutine(ToggleItemRoutine(thumb));
    }

    RoutineHandle StartRoutine(IEnumerator<Wait?> routine) =>
        _routineOwner is { } owner ? owner.StartRoutine(routine) : GameManager.Instance.StartRoutine(routine);

    /// <summary>Puts the tapped item on or takes it off, at the end of the tap's frame; spans one or two frames.</summary>
    IEnumerator<Wait?> ToggleItemRoutine(IPlotDressUpItem tapped)
    {
        yield return Wait.EndOfFrame;

        var item = tapped.dressObject;
        var category = item.BigEquipTypeID;
        var slot = item.SmallEquipType;
        var none = NoneThumb(category);

        if (!WornMaps.TryGetValue(category, out var map))
        {
            WornMaps.Add(category, new Dictionary<int, IPlotDressUpItem> { [slot] = tapped });
            tapped.OnSelect();
            ShowNoneAfterWearing(none, tapped);
        }
        else if (!map.TryGetValue(slot, out var worn))
        {
            map[slot] = tapped;
            tapped.OnSelect();
            ShowNoneAfterWearing(none, tapped);
        }
        else if (worn.dressObject.ID == item.ID)
        {
            // A second tap on a worn item takes it off; a worn none item stays, as nothing else would be left.
            if (IsNeverEmpty(category) && item.ID == none.dressObject.ID) yield break;
            worn.OnDisSelect();
            yield return null;
            if (map.TryGetValue(slot, out var still) && still == worn) map.Remove(slot);
            if (map.Count == 0)
            {
                none.DeleteID(true);
                if (IsNeverEmpty(category))
                {
                    map[none.dressObject.SmallEquipType] = none;
                    none.OnSelect();
                }
            }
            if (category == DressUp_BigEquipType.Dress) Dresser.DefaultCloth();
        }
        else
        {
            worn.OnDisSelect();
            map.Remove(slot);
            yield return null;
            // Another tap of the same frame may have filled the sub-slot while this one waited.
            if (!map.TryGetValue(slot, out var late) || late != tapped)
            {
                late?.OnDisSelect();
                map[slot] = tapped;
                tapped.OnSelect();
            }
        }

        SetRateType(category);
    }

    // Wearing a category's own none item shows it as the chosen none; wearing anything else un-chooses it.
    static void ShowNoneAfterWearing(IPlotDressUpItem none, IPlotDressUpItem worn) =>
        none.DeleteID(worn.dressObject.ID == none.dressObject.ID);

    /// <summary>
    /// Empties a category. The never-empty categories are left as they are; clearing the dresses also
    /// puts the default upper and lower garment back on.
    /// </summary>
    public void ClearByType(DressUp_BigEquipType category)
    {
        if (IsNeverEmpty(category)) return;
        if (category == DressUp_BigEquipType.Dress)
        {
            if (Dresser.IsDressLYQ())
            {
                NoneThumb(category).DeleteID(true);
                if (!WornMaps.TryGetValue(category, out var dresses)) return;
                TakeOffAll(dresses);
            }
            Dresser.DefaultCloth();
            return;
        }
        NoneThumb(category).DeleteID(true);
        if (WornMaps.TryGetValue(category, out var map)) TakeOffAll(map);
    }

    /// <summary>
    /// For a <see cref="DressUp_BigEquipType.Dress"/> thumbnail: empties the dresses without putting the
    /// default garments on (an upper or lower garment is being chosen over a one-piece dress). Other
    /// categories: nothing.
    /// </summary>
    public void InitClearByType(IPlotDressUpItem thumb)
    {
        if (thumb.dressObject.BigEquipTypeID != DressUp_BigEquipType.Dress) return;
        NoneThumb(DressUp_BigEquipType.Dress).DeleteID(true);
        if (WornMaps.TryGetValue(DressUp_BigEquipType.Dress, out var map)) TakeOffAll(map);
    }

    static void TakeOffAll(Dictionary<int, IPlotDressUpItem> map)
    {
        foreach (var (slot, worn) in map.ToArray())
        {
            worn.OnDisSelect();
            map.Remove(slot);
        }
    }

    /// <summary>
    /// Enters one item of a saved outfit into the worn thumbnails while the outfit is loaded. Loading the
    /// same outfit again leaves it worn.
    /// </summary>
    public void CreateByData(IPlotDressUpItem thumb)
    {
        var item = thumb.dressObject;
        var category = item.BigEquipTypeID;
        var slot = item.SmallEquipType;
        var none = NoneThumb(category);
        if (WornMaps.TryGetValue(category, out var map))
        {
            if (map.TryGetValue(slot, out var worn) && worn.dressObject.ID != item.ID)
            {
                worn.ByReplace();
                map[slot] = thumb;
                thumb.OnSel();
                return;
            }
            map[slot] = thumb;
        }
        else
        {
            WornMaps.Add(category, new Dictionary<int, IPlotDressUpItem> { [slot] = thumb });
        }
        thumb.OnSel();
        none.DeleteID(IsNoneItem(thumb));
    }

    /// <summary>Starts the worn thumbnails of a category with one none thumbnail, shown as the chosen none.</summary>
    public void InitData(IPlotDressUpItem thumb)
    {
        var category = thumb.dressObject.BigEquipTypeID;
        if (!WornMaps.TryGetValue(category, out var map)) WornMaps.Add(category, map = new Dictionary<int, IPlotDressUpItem>());
        map[thumb.dressObject.SmallEquipType] = thumb;
        NoneThumb(category).DeleteID(true);
    }

    /// <summary>Records a changed category once and stores the count of changed categories for the level.</summary>
    public void SetRateType(DressUp_BigEquipType category)
    {
        var rates = Data.RateList;
        if (rates.Contains((int)category)) return;
        rates.Add((int)category);
        Data._GameData.DressUpCount = rates.Count;
    }

    /// <summary>The none thumbnail of a category in the open dress-up panel.</summary>
    /// <exception cref="KeyNotFoundException">The category has no none item, or the panel has no thumbnail for it.</exception>
    public static IPlotDressUpItem NoneThumb(DressUp_BigEquipType category)
    {
        var id = DeleteIDOf(category);
        return Data.Dic_PlotAllDressUpItem.TryGetValue(id, out var thumb)
            ? thumb
            : throw new KeyNotFoundException($"The dress-up panel has no thumbnail for item {id}, the none item of {category}.");
    }
}

namespace Makeover.Game.Makeup;

// The makeup studio's registries: its tabs, lists, item buttons, worn items and the pieces on the face.
// They live while the studio panel exists; the panel empties them when it is destroyed.
public sealed partial class MakeupData
{
    /// <summary>The category tabs, by category.</summary>
    public readonly Dictionary<BigEquipType, HorizontalItem> MakeUPHorzontalItem = new();

    /// <summary>The category lists, by category.</summary>
    public readonly Dictionary<BigEquipType, VerticalScrollItem> MakeUpVerticalItem = new();

    /// <summary>Every item button, by item ID.</summary>
    public readonly Dictionary<int, DressItem> MakeUpAllGridItem = new();

    /// <summary>The worn items: per category, per slot (<see cref="DressObject.SmallEquipType"/>), the worn item's button.</summary>
    public readonly Dictionary<BigEquipType, Dictionary<int, DressItem>> ThumbItemDic = new();

    /// <summary>The pieces on the face, by item ID.</summary>
    public readonly Dictionary<int, MakeUpItem> MakeUpItemDic = new();

    /// <summary>The item buttons locked behind a rewarded video, by item ID.</summary>
    public readonly Dictionary<int, DressItem> MakeUpAllLockItem = new();

    /// <summary>The rub mask of the piece applied last.</summary>
    public EraseMask? eraseMask;

    /// <summary>Empties the studio's registries (the touched categories are kept: each save carries them).</summary>
    public void ClearMakeUpState()
    {
        MakeUpVerticalItem.Clear();
        MakeUPHorzontalItem.Clear();
        MakeUpAllGridItem.Clear();
        ThumbItemDic.Clear();
        MakeUpAllLockItem.Clear();
        MakeUpItemDic.Clear();
        eraseMask = null;
    }
}

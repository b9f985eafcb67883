namespace Makeover.Game.Handspa;

// The single-finger screen's registries: the tabs, lists and buttons of the designs, the placed
// designs and the wearing state. All of it lives as long as that screen.
public sealed partial class HandSpaGameMgr
{
    public readonly Dictionary<NailBigType, NailVerticalItem> Dic_VerticalItem = new();
    public readonly Dictionary<NailBigType, NailHorizontalItem> Dic_HorizontalItem = new();
    public readonly Dictionary<int, NailItem> Dic_NailAllItem = new();
    public readonly Dictionary<int, NailItem> Dic_NailAdItem = new();

    /// <summary>The chosen design of each layer category.</summary>
    public readonly Dictionary<NailBigType, NailItem> Dic_thumbItem = new();

    /// <summary>Placed layer designs by design ID.</summary>
    public readonly Dictionary<int, NailRoleItem> Dic_CreateItem = new();

    /// <summary>Placed stickers and diamonds, in placing order.</summary>
    public readonly List<NailRoleItem> list_ZhuangShi = new();
    public readonly List<NailRoleItem> list_Diamond = new();

    /// <summary>True for the categories drawn as one layer over the whole nail (rubbed on).</summary>
    public static bool IsLayer(NailBigType category) => category is NailBigType.purecolor or NailBigType.star or NailBigType.complete;

    /// <summary>The placed stickers or diamonds of a category; null for a layer category.</summary>
    public List<NailRoleItem>? PiecesOf(NailBigType category) => category switch
    {
        NailBigType.stickers => list_ZhuangShi,
        NailBigType.diamond => list_Diamond,
        _ => null,
    };

    /// <summary>The most pieces of a category on one finger.</summary>
    public int LimitOf(NailBigType category) => category == NailBigType.diamond ? DiamondMaxCount : ZhuangShiMaxCount;

    void ClearNailRegistries()
    {
        Dic_VerticalItem.Clear();
        Dic_HorizontalItem.Clear();
        Dic_NailAllItem.Clear();
        Dic_NailAdItem.Clear();
        Dic_thumbItem.Clear();
        Dic_CreateItem.Clear();
        list_ZhuangShi.Clear();
        list_Diamond.Clear();
    }
}

using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;
using Makeover.Game.Core.Assets;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

/// <summary>
/// The dressing steps every dresser of the plot heroine shares (the dress-up figure's
/// <see cref="SpineTool"/>, the dialogue figures' <see cref="PlotSpineMgr"/>, and the previews): the
/// outfit slot names, the default-slot routine, putting one slot of an item on, and the hair colour.
/// </summary>
/// <remarks>
/// Clothes, hair and makeup are not part of the heroine's own skeleton: each item has a skeleton file of
/// its own whose default skin holds its attachments, named "{id}_{slot}", and dressing copies those
/// attachments into the heroine's slots of the same names. An empty slot is shown by alpha 0.
/// </remarks>
public static class PlotSpineDressing
{
    /// <summary>The asset name of every item's skeleton data in its bundle (the bundle is the decimal item ID).</summary>
    public const string ItemSkeletonAsset = "skeleton_SkeletonData";

    /// <summary>The colour of a hidden slot: white with alpha 0.</summary>
    public static readonly Color Hidden = new(1, 1, 1, 0);

    /// <summary>The colour of a shown, untinted slot.</summary>
    public static readonly Color Shown = Color.White;

    /// <summary>The 35 outfit slots of the heroine's skeleton.</summary>
    public static readonly IReadOnlyList<string> OutfitSlots =
    [
        "LYQ_B", "LYQ_LS", "LYQ_LB", "LYQ_M", "LYQ_RS", "LYQ_RB",
        "SS_LS", "SS_LB", "SS_RS", "SS_RB", "SS_M",
        "XS_B", "XS_F",
        "TF_B", "TF_F", "TF_LIGHT",
        "PS_CB", "PS_SLL", "PS_SLR", "PS_YJ", "PS_MZ", "PS_EJ", "PS_XL", "PS_KZ", "PS_ES",
        "WZ_L", "WZ_R", "B_O",
        "HZ_MD", "HZ_BD", "HZ_CD", "HZ_ED", "HZ_SH", "HZ_YY", "HZ_YX",
    ];

    /// <summary>The upper garment's slots, which taking off any <see cref="DressUp_BigEquipType.Coat"/> item hides.</summary>
    public static readonly IReadOnlyList<string> UpperGarmentSlots = ["SS_LS", "SS_LB", "SS_RS", "SS_RB", "SS_M"];

    /// <summary>The lower garment's slots, which taking off any <see cref="DressUp_BigEquipType.Paint"/> item hides.</summary>
    public static readonly IReadOnlyList<string> LowerGarmentSlots = ["XS_B", "XS_F"];

    // The order in which the default-slot routine hides the slots (some twice), as every dresser runs it.
    static readonly string[] DefaultHiddenOrder =
    [
        "LYQ_B", "PS_CB", "XS_B", "TF_B", "SS_LS", "SS_LB", "SS_RS", "SS_RB", "SS_M", "XS_B", "XS_F",
        "LYQ_LS", "LYQ_LB", "LYQ_M", "LYQ_RS", "LYQ_RB", "LYQ_B", "WZ_L", "WZ_R", "B_O",
        "PS_SLL", "PS_SLR", "PS_YJ", "PS_MZ", "PS_EJ", "PS_XL", "PS_CB", "PS_KZ", "PS_ES",
        "HZ_MD", "HZ_BD", "HZ_CD", "HZ_ED", "HZ_SH", "HZ_YY", "HZ_YX",
    ];

    /// <summary>The name of the attachment an item puts into a slot: "{id}_{slot}", e.g. "1203_TF_F".</summary>
    public static string AttachmentName(int itemId, string slot) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", itemId, slot);

    /// <summary>
    /// The default-slot routine: every outfit slot hidden except the front hair and its highlight, which
    /// show whatever they hold. Attachments are not changed.
    /// </summary>
    public static void SetDefaultSlot(GameHost host, Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        foreach (var slot in DefaultHiddenOrder) SetColor(host, skeleton, slot, Hidden);
        SetColor(host, skeleton, "TF_LIGHT", Shown);
        SetColor(host, skeleton, "TF_F", Shown);
        SetColor(host, skeleton, "TF_B", Hidden);
    }

    /// <summary>
    /// Puts one slot of an item on: the slot is shown, and it takes the attachment "{id}_{slot}" from the
    /// default skin of the item's own skeleton data (at the index the slot has in that data). When the
    /// item's data or that attachment is missing, the slot is shown empty and the fault is logged.
    /// </summary>
    /// <returns>The default skin of the item's skeleton data; null when the data cannot be loaded.</returns>
    public static Skin? PutOnSlot(GameHost host, Skeleton skeleton, int itemId, string slotName)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var log = host.Log;
        var slot = skeleton.FindSlot(slotName);
        if (slot == null)
        {
            log.Error($"Item {itemId} dresses the slot \"{slotName}\", which the character skeleton '{skeleton.Data.Name}' does not have.");
            return null;
        }
        slot.Color = Shown;

        var data = ItemSkeleton(host, itemId);
        if (data == null)
        {
            log.Error($"Item {itemId} has no skeleton data '{ItemSkeletonAsset}' (bundle \"{itemId.ToString(CultureInfo.InvariantCulture)}\"); its slot {slotName} stays empty.");
            slot.Attachment = null;
            return null;
        }

        var name = AttachmentName(itemId, slotName);
        var index = data.FindSlotIndex(slotName);
        var attachment = index < 0 ? null : data.DefaultSkin.GetAttachment(index, name);
        if (attachment == null) log.Warn($"The skeleton data of item {itemId} has no attachment \"{name}\"; the slot {slotName} stays empty.");
        slot.Attachment = attachment;
        return data.DefaultSkin;
    }

    /// <summary>The skeleton data of an item, through the plot loader (bundle = the decimal ID).</summary>
    public static SkeletonData? ItemSkeleton(GameHost host, int itemId) =>
        Loader(host).GetSkeletonDataAsset(itemId.ToString(CultureInfo.InvariantCulture), ItemSkeletonAsset);

    // Dressers made before start-up has set the plot loader (tools, focused tests) read the same content through one of their own.
    static Dress_ILoader Loader(GameHost host) =>
        DressUp_LoaderManager.Instance.loader
        ?? host.GetService<DressUp_AtlasLoader>(() => new DressUp_AtlasLoader(host));

    /// <summary>
    /// Tints the hair with hair colour <paramref name="colorId"/>: the highlight is shown untinted, and the
    /// front and back hair take the colour each only while shown (a hidden back stays hidden). An ID the
    /// colour table lacks is logged and leaves the hair as it is.
    /// </summary>
    public static void TintHair(GameHost host, Skeleton skeleton, int colorId)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        SetColor(host, skeleton, "TF_LIGHT", Shown);
        if (!DressUp_GameDataMgr.Instance.Dic_PlotHairColor.TryGetValue(colorId, out var color))
        {
            host.Log.Error($"Hair colour {colorId} is not in the hair colour table '{DressUp_GameDataMgr.Path_TotalColor}'; the hair keeps its colours.");
            return;
        }
        foreach (var name in new[] { "TF_F", "TF_B" })
            if (skeleton.FindSlot(name) is { } slot && slot.Color.A != 0) slot.Color = color;
    }

    /// <summary>Gives the shown front and back hair their own colours back.</summary>
    public static void UntintHair(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        foreach (var name in new[] { "TF_F", "TF_B" })
            if (skeleton.FindSlot(name) is { } slot && slot.Color.A != 0) slot.Color = Shown;
    }

    /// <summary>Sets a slot's colour; a slot the skeleton lacks is logged and skipped.</summary>
    public static void SetColor(GameHost host, Skeleton skeleton, string slotName, Color color)
    {
        if (skeleton.FindSlot(slotName) is { } slot) slot.Color = color;
        else host.Log.Error($"The character skeleton '{skeleton.Data.Name}' has no slot \"{slotName}\".");
    }

    /// <summary>True when the slot is on the skeleton and its colour is not fully transparent.</summary>
    public static bool IsShown(Skeleton skeleton, string slotName) => skeleton.FindSlot(slotName) is { } slot && slot.Color.A != 0;
}

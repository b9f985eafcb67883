using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;
using Makeover.Game.Challenge;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

/// <summary>
/// Dresses the heroine of the plot dress-up: the figure of whichever panel showed last (the dress-up
/// panel or its result panel) hands its skeleton and display here, and every operation dresses that
/// figure. It puts items on and takes them off, tints the hair, makes room for a one-piece dress, puts
/// the saved makeup on the face, plays the animations, and saves and loads the level's outfit.
/// </summary>
/// <remarks>
/// It binds itself to the equip rules (<see cref="DressUp_DressItemMgr.Dresser"/>) when it is created.
/// The worn state it dresses from lives in <see cref="DressUp_GameDataMgr"/>.
/// </remarks>
public sealed partial class SpineTool : HostSingleTon<SpineTool>, IHostBound<SpineTool>, IPlotDresser
{
    /// <summary>The figure being dressed; set by the panel that shows it.</summary>
    public Skeleton? _Skeleton;

    /// <summary>The display of <see cref="_Skeleton"/>, whose animation state runs the animations.</summary>
    public SkeletonView? skeletonGraphic;

    /// <summary>The makeup record last read by <see cref="LoadMakeUpData"/>; null when none could be read.</summary>
    public LocalRoleData? localRoleData;

    /// <summary>The default skin of the item last put on.</summary>
    public Skin? itemSkin;

    /// <summary>The outfit record last read by <see cref="LoadDressUpData"/>.</summary>
    public PlotLocalData? DressUplocalData;

    /// <summary>The dresser of the current game, bound to its equip rules.</summary>
    readonly GameHost _host;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static SpineTool Create(GameHost host) => new(host);

    /// <summary>The dresser of <paramref name="host"/>'s dress-up figure; it binds itself to that game's equip rules.</summary>
    public SpineTool(GameHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        DressUp_DressItemMgr.Of(_host).Dresser = this;
    }

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    static bool ChallengeRuns => GameTypeCon.Instance.ChallengeGameType;

    /// <summary>Makes <paramref name="view"/>'s figure the one dressed from now on.</summary>
    public void SetFigure(SkeletonView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        skeletonGraphic = view;
        _Skeleton = view.HasSkeleton ? view.Skeleton : null;
    }

    /// <summary>Hides every outfit slot except the front hair and its highlight.</summary>
    public void DressUpDefaultSlot()
    {
        if (Figure() is { } skeleton) PlotSpineDressing.SetDefaultSlot(_host, skeleton);
    }

    /// <summary>Puts on the loaded makeup, then every item of the worn outfit, then the worn hair colour.</summary>
    public void DressOn()
    {
        if (Figure() is not { } skeleton) return;
        PutOnMakeUp(skeleton);
        foreach (var (id, item) in Data.Dic_PlotSpineData.ToArray())
            foreach (var slot in SlotsOf(item))
                itemSkin = PlotSpineDressing.PutOnSlot(_host, skeleton, id, slot) ?? itemSkin;
        if (Data.HairColor != 0) HairColor(Data.HairColor);
    }

    /// <summary>
    /// Puts one item on: every slot it lists, in order. Newly put-on hair takes the worn hair colour.
    /// During a challenge the item counts as worn for the step's goal.
    /// </summary>
    public void DressOn(PlotDressObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (ChallengeRuns) LevelChallengeDataMgr.Instance.DressClothID(item.ID);
        if (Figure() is not { } skeleton) return;
        foreach (var slot in SlotsOf(item))
            itemSkin = PlotSpineDressing.PutOnSlot(_host, skeleton, item.ID, slot) ?? itemSkin;
        if (Data.HairColor != 0) HairColor(Data.HairColor);
    }

    /// <summary>
    /// Takes one item off by hiding its slots: for an upper or lower garment every slot of that garment,
    /// whatever the item lists. Attachments stay; the worn outfit is the caller's to change.
    /// </summary>
    public void PutDown(PlotDressObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (ChallengeRuns) LevelChallengeDataMgr.Instance.DressRemoveClothID(item.ID);
        if (Figure() is not { } skeleton) return;
        IEnumerable<string> slots = item.BigEquipTypeID switch
        {
            DressUp_BigEquipType.Coat => PlotSpineDressing.UpperGarmentSlots,
            DressUp_BigEquipType.Paint => PlotSpineDressing.LowerGarmentSlots,
            DressUp_BigEquipType.Hair or DressUp_BigEquipType.Color or DressUp_BigEquipType.Dress or DressUp_BigEquipType.Shoes
                or DressUp_BigEquipType.Socks or DressUp_BigEquipType.Acc or DressUp_BigEquipType.Bag => SlotsOf(item),
            _ => [],
        };
        foreach (var slot in slots) PlotSpineDressing.SetColor(_host, skeleton, slot, PlotSpineDressing.Hidden);
    }

    /// <summary>Tints the shown front and back hair with hair colour <paramref name="id"/>; the highlight shows untinted.</summary>
    public void HairColor(int id)
    {
        if (Figure() is { } skeleton) PlotSpineDressing.TintHair(_host, skeleton, id);
        if (ChallengeRuns) LevelChallengeDataMgr.Instance.DressClothID(id);
    }

    /// <summary>Gives the hair its own colours back.</summary>
    public void HairColor()
    {
        if (Figure() is { } skeleton) PlotSpineDressing.UntintHair(skeleton);
    }

    /// <summary>True while a one-piece dress is worn: its body slot "LYQ_M" is visible.</summary>
    public bool IsDressLYQ() => _Skeleton is { } skeleton && PlotSpineDressing.IsShown(skeleton, "LYQ_M");

    /// <summary>Makes room for a one-piece dress: the worn upper and lower garment come off, worn state and figure.</summary>
    public void OnDressLYQ()
    {
        DressUp_DressItemMgr.Instance.TakeOffGarmentsForDress();
        if (Figure() is not { } skeleton) return;
        foreach (var slot in new[] { "SS_M", "SS_LS", "SS_LB", "SS_RS", "SS_RB", "XS_F", "XS_B" })
            PlotSpineDressing.SetColor(_host, skeleton, slot, PlotSpineDressing.Hidden);
    }

    /// <summary>Puts the default upper and lower garment (241 and 251) back on, then dresses the whole outfit again.</summary>
    public void DefaultCloth()
    {
        DressUp_DressItemMgr.Instance.ResetToDefaultCloth();
        DressOn();
    }

    /// <summary>Hides one slot.</summary>
    public void DressUpAphle(string slot)
    {
        if (Figure() is { } skeleton) PlotSpineDressing.SetColor(_host, skeleton, slot, PlotSpineDressing.Hidden);
    }

    static IReadOnlyList<string> SlotsOf(PlotDressObject item) => item.Match?.slotsId ?? [];

    // Every operation dresses the figure last shown; before any panel showed one there is nothing to dress.
    Skeleton? Figure()
    {
        if (_Skeleton == null) _host.Log.Warn("SpineTool has no figure to dress: the dress-up panel sets it when it shows.");
        return _Skeleton;
    }
}

using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Plot.Dressing;

/// <summary>
/// A headless game with the shipped plot and makeup tables, the heroine's figure on screen, equip rules
/// whose routines run on this host and the real dresser bound to them.
/// </summary>
internal sealed class DressingWorld : IDisposable
{
    public const string BodyPath = "PlotDressUp/Spine/Body/body";

    public DressingWorld(int level = 1000)
    {
        Headless = new HeadlessHost();
        GameDataManager.Instance.LoadTables();
        MakeupData.Instance.LoadItemTables();
        GameDataManager.Instance._GameData.PlotLevel = level;
        Data.Init();
        DressUp_LoaderManager.Instance.loader = new DressUp_AtlasLoader(Headless.Host);
        Rules = new DressUp_DressItemMgr(Headless.Host.CreateRoot("EquipRules"));
        DressUp_DressItemMgr.Instance = Rules;
        View = SkeletonView.Create(Headless.Host, Headless.Host.CreateRoot("Canvas"), BodyPath);
        Tool = SpineTool.Instance;
        Tool.SetFigure(View);
    }

    public HeadlessHost Headless { get; }
    public DressUp_DressItemMgr Rules { get; }
    public SkeletonView View { get; }
    public SpineTool Tool { get; }
    public Skeleton Figure => View.Skeleton;
    public DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    public Slot Slot(string name) => Figure.FindSlot(name) ?? throw new KeyNotFoundException(name);

    public bool Shown(string name) => Slot(name).Color.A != 0;

    /// <summary>The outfit slots that are shown, in the order of the outfit slot list.</summary>
    public string[] ShownOutfitSlots => PlotSpineDressing.OutfitSlots.Where(Shown).ToArray();

    public PlotDressObject Item(int id) => Data.Dic_DressObjectAllItem[id];

    public int Errors => Headless.Log.Count(LogLevel.Error);

    public void Dispose() => HeadlessHost.DeleteFolder(Headless.DataRoot);
}

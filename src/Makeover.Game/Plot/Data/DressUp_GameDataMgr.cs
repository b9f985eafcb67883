using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// The single store of plot mode: every plot table (loaded once by <see cref="Init"/>), the live state
/// of the plot dress-up (worn items, hair colour, worn upper and lower garment, changed categories), the
/// registries through which the dress-up panel's thumbnails are found, and the plot values kept in the
/// key-value store (<see cref="_GameData"/>).
/// </summary>
/// <remarks>
/// The registries of the tabs, grids, level cards and backdrop items belong to the panels that build
/// those objects; each of those panels adds its registry to this class in a partial file of its own.
/// </remarks>
public sealed partial class DressUp_GameDataMgr : HostSingleTon<DressUp_GameDataMgr>, IHostBound<DressUp_GameDataMgr>
{
    public const string Path_FilePathDress = "PlotDressUp/Tables/filepathdress";
    public const string Path_DressUp = "PlotDressUp/Tables/type_dressup";
    public const string Path_TotalColor = "PlotDressUp/Tables/total_color";
    public const string Path_Pass = "PlotDressUp/Tables/pass";
    public const string Path_BackMup = "PlotDressUp/Tables/back_mup";
    public const string Path_DefaultCommun = "PlotDressUp/Tables/defaultcommun";
    public const string Path_ClothingCategory = "PlotDressUp/Tables/clothingcategory";
    public const string Path_Conditions = "PlotDressUp/Tables/conditions";
    public const string Path_Character = "PlotDressUp/Tables/character";
    public const string Path_Plot = "PlotDressUp/Tables/plot";
    public const string Path_Global = "PlotDressUp/Tables/global";

    readonly GameHost _host;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static DressUp_GameDataMgr Create(GameHost host) => new(host);

    /// <summary>The plot tables of <paramref name="host"/>.</summary>
    public DressUp_GameDataMgr(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>The none item of <see cref="DressUp_BigEquipType.Hair"/>, worn like an item.</summary>
    public const int NoneHairID = 224;

    /// <summary>The none item of <see cref="DressUp_BigEquipType.Coat"/>: the default upper garment, worn like an item.</summary>
    public const int NoneCoatID = PlotLocalData.NoCoatID;

    /// <summary>The none item of <see cref="DressUp_BigEquipType.Paint"/>: the default lower garment, worn like an item.</summary>
    public const int NonePaintID = PlotLocalData.NoPaintID;

    /// <summary>The none item of <see cref="DressUp_BigEquipType.Shoes"/>, worn like an item.</summary>
    public const int NoneShoesID = 273;

    /// <summary>A <see cref="DressUp_BigEquipType.Dress"/> item whose thumbnail stands for the whole category when it is emptied.</summary>
    public const int DressCategoryItemID = 6;

    /// <summary>The global tuning values by key.</summary>
    public readonly Dictionary<string, GlobalClass> Dic_Global = new();

    /// <summary>The category whose items the dress-up panel shows; back to <see cref="DressUp_BigEquipType.Hair"/> when the panel goes.</summary>
    public DressUp_BigEquipType currentOpenGroup = DressUp_BigEquipType.Hair;

    /// <summary>The dress categories by category number.</summary>
    public readonly Dictionary<int, PlotDressUpPath> Dic_FileDressPath = new();

    /// <summary>Every dress item by item ID, in table order.</summary>
    public readonly Dictionary<int, PlotDressObject> Dic_DressObjectAllItem = new();

    /// <summary>Per category, the thumbnails shown as worn, keyed by their item's <see cref="PlotDressObject.SmallEquipType"/>.</summary>
    public readonly Dictionary<DressUp_BigEquipType, Dictionary<int, IPlotDressUpItem>> Dic_PlotThumbItem = new();

    /// <summary>Every thumbnail of the open dress-up panel by item ID.</summary>
    public readonly Dictionary<int, IPlotDressUpItem> Dic_PlotAllDressUpItem = new();

    /// <summary>The thumbnails of the open dress-up panel that are locked behind a rewarded video, by item ID.</summary>
    public readonly Dictionary<int, IPlotDressUpItem> Dic_PlotAllLockItem = new();

    /// <summary>The hair colours by colour ID, in table order.</summary>
    public readonly Dictionary<int, DressUp_Color> Dic_PlotTotalColor = new();

    /// <summary>The colour of every hair colour ID; a colour the table gives wrongly is <see cref="DressUp_ColorMgr.DefaultHairColor"/>.</summary>
    public readonly Dictionary<int, Color> Dic_PlotHairColor = new();

    /// <summary>Every dialogue line by line ID, in table order.</summary>
    public readonly Dictionary<int, DressUp_PlotInfo> Dic_Plot = new();

    /// <summary>The dialogue lines of each level (by <see cref="DressUp_PlotInfo.passId"/>), in table order; a level without lines has no entry.</summary>
    public readonly Dictionary<int, List<DressUp_PlotInfo>> Dic_PlotlevelItem = new();

    /// <summary>The plot levels by level number, in table order.</summary>
    public readonly Dictionary<int, DressUp_Pass> Dic_Pass = new();

    /// <summary>The categories each level offers, by level number.</summary>
    public readonly Dictionary<int, DressUp_ClothingCategory> Dic_ClothIngCateGory = new();

    /// <summary>Every scoring condition by record ID, in table order.</summary>
    public readonly Dictionary<int, DressUp_conditions> Dic_ConditionsByID = new();

    /// <summary>The conditions of each level (by <see cref="PlotJsonBase.passID"/>), in table order; a level without conditions has no entry.</summary>
    public readonly Dictionary<int, List<DressUp_conditions>> Dic_conditions = new();

    /// <summary>The characters of the dialogues by ID.</summary>
    public readonly Dictionary<int, DressUp_Character> Dic_Character = new();

    /// <summary>
    /// The worn outfit: every item on the dressed heroine, by item ID. An outfit save holds this very map,
    /// and loading one makes the save's map this one.
    /// </summary>
    public Dictionary<int, PlotDressObject> Dic_PlotSpineData = new();

    /// <summary>The photo backdrops by ID, in table order.</summary>
    public readonly Dictionary<string, DressUp_BackMup> Dic_BackMup = new();

    /// <summary>The lines of the chat that is open, by key.</summary>
    public readonly Dictionary<string, CommuList> Dic_CommuList = new();

    /// <summary>The chat contacts by level, in table order.</summary>
    public readonly Dictionary<int, DefaultCommun> Dic_DefaultCommun = new();

    /// <summary>The worn hair colour's ID; 0 means none (the hair shows its own colours).</summary>
    public int HairColor;

    /// <summary>The worn upper garment's item ID.</summary>
    public int CoastID = NoneCoatID;

    /// <summary>The worn lower garment's item ID.</summary>
    public int PaintID = NonePaintID;

    DressUp_GameData? _gameData;

    /// <summary>
    /// The categories (<see cref="DressUp_BigEquipType"/> numbers) changed in the current dress-up, each
    /// once, in the order first changed. An outfit save holds this very list.
    /// </summary>
    public List<int> RateList = new();

    /// <summary>The chat contact chosen last in the letter list.</summary>
    public DefaultCommun? defaultCommun;

    /// <summary>Plot mode's values in the key-value store.</summary>
    public DressUp_GameData _GameData => _gameData ??= new DressUp_GameData();

    /// <summary>The same as <see cref="_GameData"/>.</summary>
    public DressUp_GameData GameData => _GameData;

    /// <summary>
    /// Loads every plot table and builds the grouped maps. Called once by the start-up routine, after
    /// the core tables and before the plot panels are set up.
    /// </summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void Init() => LoadAllTables();

    void LoadAllTables()
    {
        var tables = DressUp_TableManager.Instance;
        tables.LoadFilePathTable(Path_FilePathDress, Dic_FileDressPath, PlotTableJson.Default.PlotDressUpPath);
        tables.LoadTable(Path_DressUp, Dic_DressObjectAllItem, PlotTableJson.Default.PlotDressObject);
        tables.LoadTable(Path_TotalColor, Dic_PlotTotalColor, PlotTableJson.Default.DressUp_Color);
        tables.LoadPlotTable(Path_Pass, Dic_Pass, PlotTableJson.Default.DressUp_Pass);
        tables.LoadBackMup(Path_BackMup, Dic_BackMup);
        tables.LoadDefaultCommun(Path_DefaultCommun, Dic_DefaultCommun);
        tables.LoadPlotTable(Path_ClothingCategory, Dic_ClothIngCateGory, PlotTableJson.Default.DressUp_ClothingCategory);
        tables.LoadTable(Path_Conditions, Dic_ConditionsByID, PlotTableJson.Default.DressUp_conditions);
        tables.LoadTable(Path_Character, Dic_Character, PlotTableJson.Default.DressUp_Character);
        tables.LoadTable(Path_Plot, Dic_Plot, PlotTableJson.Default.DressUp_PlotInfo);
        tables.LoadTable(Path_Global, Dic_Global, PlotTableJson.Default.GlobalClass);

        GroupPlotByPass();
        ParseHairColors();
        GroupConditionsByPass();
    }

    void GroupPlotByPass()
    {
        foreach (var line in Dic_Plot.Values) ListOf(Dic_PlotlevelItem, line.passId).Add(line);
    }

    // A colour that the table gives wrongly must not stop the game: the hair keeps its own colours.
    void ParseHairColors()
    {
        var log = _host.Log;
        foreach (var (id, record) in Dic_PlotTotalColor)
        {
            if (!DressUp_ColorMgr.TryParseHtmlColor("#" + record.colorLabel, out var color))
            {
                log.Warn($"Hair colour {id} in '{Path_TotalColor}' has the colour \"{record.colorLabel}\", which is not RGB, RGBA, RRGGBB or RRGGBBAA in hex; using {DressUp_ColorMgr.DefaultHairColor}.");
                color = DressUp_ColorMgr.DefaultHairColor;
            }
            Dic_PlotHairColor.Add(id, color);
        }
    }

    void GroupConditionsByPass()
    {
        foreach (var condition in Dic_ConditionsByID.Values) ListOf(Dic_conditions, condition.passID).Add(condition);
    }

    static List<T> ListOf<T>(Dictionary<int, List<T>> map, int key)
    {
        if (!map.TryGetValue(key, out var list)) map.Add(key, list = new List<T>());
        return list;
    }

    /// <summary>A global value as a float.</summary>
    /// <exception cref="KeyNotFoundException">The global table lacks the key.</exception>
    /// <exception cref="FormatException">The value is not a number.</exception>
    public float GetGlobalFloat(string key) =>
        float.TryParse(GlobalText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"Global value '{key}' = \"{GlobalText(key)}\" is not a number.");

    /// <summary>A global value as a decimal integer.</summary>
    /// <exception cref="KeyNotFoundException">The global table lacks the key.</exception>
    /// <exception cref="FormatException">The value is not a whole number.</exception>
    public int GetGlobalInt(string key) =>
        int.TryParse(GlobalText(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"Global value '{key}' = \"{GlobalText(key)}\" is not a whole number.");

    string? GlobalText(string key) =>
        Dic_Global.TryGetValue(key, out var row)
            ? row.param1
            : throw new KeyNotFoundException($"The global table '{Path_Global}' has no value '{key}'.");
}

using System.Globalization;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// The saved outfit of the plot heroine for one level (<see cref="LocalData.SaveNameID"/> is the level):
/// the worn items by item ID, the hair colour, the worn upper and lower garments and the categories
/// changed so far.
/// </summary>
[Serializable]
public class PlotLocalData : LocalData, IStoredRecord<PlotLocalData>
{
    /// <summary>The <c>Coat</c> item that stands for no upper garment.</summary>
    public const int NoCoatID = 241;

    /// <summary>The <c>Paint</c> item that stands for no lower garment.</summary>
    public const int NoPaintID = 251;

    /// <summary>The packaged default outfit of each level ("DressUp/DressUpDir/PlotSpineDataSave3.data"), copied to "PlotLocalDataDir/PlotSpineDataSave3.data".</summary>
    public static IDefaultSave DefaultSave => new DefaultSave<PlotLocalData>("DressUp/DressUpDir", SaveFolder, "PlotSpineDataSave");

    /// <summary>Folder of the outfit saves in the private storage.</summary>
    public const string SaveFolder = "PlotLocalDataDir";

    /// <summary>What a save's file name is built from: this prefix, the level, ".data".</summary>
    public const string SavePrefix = "//PlotLocalDataDir/PlotSpineDataSave";

    /// <summary>The private save of a level, as it is read ("/PlotLocalDataDir/PlotSpineDataSave3.data").</summary>
    public static string SavePath(int level) => string.Create(CultureInfo.InvariantCulture, $"/{SaveFolder}/PlotSpineDataSave{level}.data");

    /// <summary>The packaged default outfit of a level, under the game's content.</summary>
    public static string DefaultPath(int level) => string.Create(CultureInfo.InvariantCulture, $"DressUp/DressUpDir/PlotSpineDataSave{level}.data");

    internal Dictionary<int, PlotDressObject>? _dicDressUpSpineData;
    public int HairColor;
    public int CoastID = NoCoatID;
    public int PaintID = NoPaintID;
    public List<int> RateList = new();

    /// <summary>The worn items by item ID; created empty on first read when the record has none.</summary>
    public Dictionary<int, PlotDressObject> DicDressUpSpineData
    {
        get => _dicDressUpSpineData ??= new Dictionary<int, PlotDressObject>();
        set => _dicDressUpSpineData = value;
    }

    internal static readonly RecordShape<PlotLocalData> Shape = new RecordShape<PlotLocalData>("PlotLocalData")
        .RecordMap("_dicDressUpSpineData", r => r._dicDressUpSpineData, (r, v) => r._dicDressUpSpineData = v, PlotDressObject.Shape)
        .Int("HairColor", r => r.HairColor, (r, v) => r.HairColor = v)
        .Int("CoastID", r => r.CoastID, (r, v) => r.CoastID = v)
        .Int("PaintID", r => r.PaintID, (r, v) => r.PaintID = v)
        .IntList("RateList", r => r.RateList, (r, v) => r.RateList = v ?? new())
        .LocalDataMembers();

    static RecordShape<PlotLocalData> IStoredRecord<PlotLocalData>.StoredShape => Shape;
}

/*
 * Resolves each described item ID against the game's own tables, fills one save record per look
 * and encodes it with SaveFileCodec. Build drives the work: it calls BuildFace or BuildOutfit for
 * each look, and these fetch their tables through accessors that load on first use and keep the
 * result in a field. An outfit must also pass OutfitCheck before it is encoded. Nothing is written
 * to disk here; the caller gets the bytes, or an exception and no partial result.
 */
using Makeover.Engine.Platform;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Tools.DefaultSaves;

/// <summary>Turns the description into the save files, named by their path under content/.</summary>
internal sealed class DefaultSaveBuilder(IResourceStore content)
{
    /// <summary>
    /// Resource paths without an extension. The makeup table is read through TableManager, the two
    /// dress tables through DressUp_TableManager.
    /// </summary>
    const string MakeUpTable = "MakeUp/Tables/Configs/type_makeup";
    const string DressTable = "PlotDressUp/Tables/type_dressup";
    const string DressCategoryTable = "PlotDressUp/Tables/filepathdress";

    /// <summary>
    /// Null means not asked for yet; each accessor below fills its own field once and every later
    /// look shares it.
    /// </summary>
    Dictionary<int, DressObject>? _makeUpItems;
    Dictionary<int, PlotDressObject>? _dressItems;
    Dictionary<int, PlotDressUpPath>? _dressCategories;

    /// <summary>
    /// The path is relative with forward slashes and doubles as the key in Build's result: level 3
    /// gives MakeUp/MakeUpDir/MakeUpDataSave3.data.
    /// </summary>
    public static string FacePath(int level) => $"MakeUp/MakeUpDir/MakeUpDataSave{level}.data";

    public static string OutfitPath(int level) => $"DressUp/DressUpDir/PlotSpineDataSave{level}.data";

    /// <summary>Every file of the description with its bytes; throws <see cref="InvalidDataException"/> on a bad description.</summary>
    public SortedDictionary<string, byte[]> Build(DefaultsDescription description)
    {
        // Ordinal order keeps the result independent of the machine's culture. It compares
        // characters, so level 10 comes before level 2, and the DressUp paths come before the
        // MakeUp ones although faces are built first.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var face in description.Faces ?? [])
            Add(files, FacePath(face.Level), SaveFileCodec.Encode(BuildFace(face)));
        foreach (var outfit in description.Outfits ?? [])
            Add(files, OutfitPath(outfit.Level), SaveFileCodec.Encode(BuildOutfit(outfit)));
        return files;
    }

    static void Add(SortedDictionary<string, byte[]> files, string path, byte[] bytes)
    {
        // Two looks of one kind with the same level give the same path, and without this the
        // second would replace the first. A face and an outfit may share a level, as their paths
        // differ.
        if (!files.TryAdd(path, bytes)) throw new InvalidDataException($"{path} is described twice.");
    }

    // As the studio saves a face: fresh maps keyed by item ID and the touched list, never null.
    LocalRoleData BuildFace(FaceDescription face)
    {
        var record = new LocalRoleData { SaveNameID = face.Level, Dic = new(), SpineMakeUpData = new(), RateType = new() };
        foreach (var piece in face.Pieces ?? [])
        {
            // The save holds the table's item itself and not just its ID, so an unknown ID has
            // nothing to store.
            if (!MakeUpItems().TryGetValue(piece.Id, out var item))
                throw new InvalidDataException($"Face of level {face.Level}: the makeup table has no item {piece.Id}.");
            // Dic and SpineMakeUpData always get the same keys. The duplicate test happens here,
            // so the plain Add below cannot meet a key it already has.
            if (!record.Dic.TryAdd(piece.Id, new MakeUpItemPosData { ID = piece.Id, Posx = piece.X, PosY = piece.Y }))
                throw new InvalidDataException($"Face of level {face.Level}: item {piece.Id} is placed twice.");
            record.SpineMakeUpData.Add(piece.Id, item);
        }
        record.RateType.AddRange(face.Touched ?? []);
        return record;
    }

    PlotLocalData BuildOutfit(OutfitDescription outfit)
    {
        var record = new PlotLocalData
        {
            SaveNameID = outfit.Level,
            HairColor = outfit.HairColor,
            CoastID = outfit.Coat,
            PaintID = outfit.Paint,
            DicDressUpSpineData = new(),
            RateList = new(),
        };
        foreach (var id in outfit.Items ?? [])
        {
            // Checked before the item is stored, so OutfitCheck can rely on each worn entry being
            // a real row of the dress table.
            if (!DressItems().TryGetValue(id, out var item))
                throw new InvalidDataException($"Outfit of level {outfit.Level}: the dress table has no item {id}.");
            if (!record.DicDressUpSpineData.TryAdd(id, item))
                throw new InvalidDataException($"Outfit of level {outfit.Level}: item {id} is worn twice.");
        }
        record.RateList.AddRange(outfit.Changed ?? []);
        // Runs last because the rules compare the worn items with the coat, paint, hair colour and
        // changed list, which must all be filled in. Its arguments load both dress tables, even
        // for an outfit without items.
        OutfitCheck.Validate(record, DressItems(), DressCategories());
        return record;
    }

    // The tables are read only when a look names an item, so empty looks need no tables.
    Dictionary<int, DressObject> MakeUpItems()
    {
        if (_makeUpItems is null)
        {
            _makeUpItems = new Dictionary<int, DressObject>();
            new TableManager(content).LoadTable(MakeUpTable, _makeUpItems, MakeupTableJson.Default.DressObject);
        }
        return _makeUpItems;
    }

    Dictionary<int, PlotDressObject> DressItems()
    {
        if (_dressItems is null)
        {
            _dressItems = new Dictionary<int, PlotDressObject>();
            new DressUp_TableManager(content).LoadTable(DressTable, _dressItems, PlotTableJson.Default.PlotDressObject);
        }
        return _dressItems;
    }

    Dictionary<int, PlotDressUpPath> DressCategories()
    {
        if (_dressCategories is null)
        {
            // Keyed by the number of the equip category; OutfitCheck looks a row up by casting an
            // item's BigEquipTypeID to int.
            _dressCategories = new Dictionary<int, PlotDressUpPath>();
            new DressUp_TableManager(content).LoadFilePathTable(DressCategoryTable, _dressCategories, PlotTableJson.Default.PlotDressUpPath);
        }
        return _dressCategories;
    }
}

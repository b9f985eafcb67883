using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Handspa;

/// <summary>The shared working state of the hand spa and the nail art.</summary>
public sealed partial class HandSpaGameMgr : SingleTon<HandSpaGameMgr>
{
    /// <summary>The nail shape a new hand starts with; the shape table must hold it.</summary>
    public const int DefaultNailTypeID = 2;

    /// <summary>The most stickers or diamonds on one finger before the global table is read.</summary>
    public const int DefaultMaxCount = 3;

    /// <summary>True once the hand-spa data is set up.</summary>
    public bool Inited { get; private set; }

    /// <summary>The nail shapes by ID, in table order.</summary>
    public readonly Dictionary<int, NailType> Dic_NailType = new();

    /// <summary>The nail designs by ID, in table order.</summary>
    public readonly Dictionary<int, NailObject> Dic_NailObject = new();

    /// <summary>The nail-design categories' paths by category.</summary>
    public readonly Dictionary<int, NailFilePath> Dic_NailFilePath = new();

    /// <summary>The most stickers on one finger (global value "Maxtickets").</summary>
    public int ZhuangShiMaxCount = DefaultMaxCount;

    /// <summary>The most diamonds on one finger (global value "Maxdiamond").</summary>
    public int DiamondMaxCount = DefaultMaxCount;

    /// <summary>
    /// Loads the nail shapes, designs and categories, checks that they agree with one another and reads
    /// the two limits from the global table (loaded before, with the plot tables). Called once at start-up.
    /// </summary>
    /// <exception cref="TableLoadException">A table is missing, broken or does not agree with the others, or a limit is missing or not a count.</exception>
    public void Init()
    {
        var tables = TableManager.Instance;
        tables.LoadTable(HandSpaConstValue.nailtype, Dic_NailType, HandspaTableJson.Default.NailType);
        tables.LoadTable(HandSpaConstValue.deploy_nail, Dic_NailObject, HandspaTableJson.Default.NailObject);
        tables.LoadFilePathTable(HandSpaConstValue.nailfilepath, Dic_NailFilePath, HandspaTableJson.Default.NailFilePath);
        CheckTables();

        var global = DressUp_GameDataMgr.Instance.Dic_Global;
        ZhuangShiMaxCount = GlobalValues.RequireCount(global, "Maxtickets");
        DiamondMaxCount = GlobalValues.RequireCount(global, "Maxdiamond");
        Inited = true;
    }

    // The nail screens take these links for granted: a design's category has its row, and a category's
    // "none" design (the one that clears it from the nail) is a design of that category.
    void CheckTables()
    {
        if (!Dic_NailType.ContainsKey(DefaultNailTypeID))
            throw new TableLoadException(File(HandSpaConstValue.nailtype), 0, $"there is no nail shape {DefaultNailTypeID}, the shape a new hand starts with.");

        foreach (var (category, line) in Rows(Dic_NailFilePath))
        {
            if (!Enum.IsDefined((NailBigType)category.typeID))
                throw new TableLoadException(File(HandSpaConstValue.nailfilepath), line, $"typeID {category.typeID} is not a nail-design category.");
            if (!Dic_NailObject.TryGetValue(category.DeleteID, out var none) || (int)none.categoryId != category.typeID)
                throw new TableLoadException(File(HandSpaConstValue.nailfilepath), line,
                    $"DeleteID {category.DeleteID} is not a design of category {category.typeID} in '{File(HandSpaConstValue.deploy_nail)}'.");
        }
        foreach (var (design, line) in Rows(Dic_NailObject))
        {
            if (!Dic_NailFilePath.ContainsKey((int)design.categoryId))
                throw new TableLoadException(File(HandSpaConstValue.deploy_nail), line,
                    $"categoryId {(int)design.categoryId} of design {design.ID} has no row in '{File(HandSpaConstValue.nailfilepath)}'.");
        }
    }

    static string File(string table) => table + TableManager.FileExtension;

    // Each record comes from one line, from line 2 on, and a map that nothing removed from keeps that order.
    static IEnumerable<(T Row, int Line)> Rows<T>(Dictionary<int, T> map) => map.Values.Select((row, i) => (row, i + 2));
}

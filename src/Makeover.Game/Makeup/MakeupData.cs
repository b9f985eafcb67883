using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Makeup;

/// <summary>
/// The makeup studio's data: its tables (items, categories, the rating-reward rows), loaded at
/// start-up, and the open category and applied categories of the current face. The registries the
/// studio's screen fills while it exists are in MakeupData.Registries.cs.
/// </summary>
public sealed partial class MakeupData : SingleTon<MakeupData>
{
    BigEquipType _currentOpenGroup = BigEquipType.Eye;

    /// <summary>Makeup items by ID.</summary>
    public readonly Dictionary<int, DressObject> DressAllItem = new();

    /// <summary>Makeup categories by category value.</summary>
    public readonly Dictionary<int, DressPath> DressItemPath = new();

    /// <summary>Rating-reward rows by ID.</summary>
    public readonly Dictionary<int, Evaluation> Dic_Evaluation = new();

    /// <summary>The open makeup category; every write broadcasts <see cref="EventType.FaceMove"/>, also an unchanged one.</summary>
    public BigEquipType currentOpenGroup
    {
        get => _currentOpenGroup;
        set
        {
            _currentOpenGroup = value;
            EventCenter.Broadcast(EventType.FaceMove);
        }
    }

    /// <summary>Makeup categories already applied to the current face.</summary>
    public List<int> _RateType = new();

    /// <summary>Loads the makeup items and their categories.</summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void LoadItemTables()
    {
        var tables = TableManager.Instance;
        tables.LoadTable(ConstCenter.Path_DressItem, DressAllItem, MakeupTableJson.Default.DressObject);
        tables.LoadFilePathTable(ConstCenter.Path_FilePath, DressItemPath, MakeupTableJson.Default.DressPath);
    }

    /// <summary>Loads the rating-reward rows.</summary>
    /// <exception cref="TableLoadException">The table is missing or broken.</exception>
    public void LoadEvaluationTable() => TableManager.Instance.LoadTable(ConstCenter.Path_Evaluation, Dic_Evaluation, MakeupTableJson.Default.Evaluation);
}

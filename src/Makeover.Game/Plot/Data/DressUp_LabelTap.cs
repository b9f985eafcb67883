using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Plot.Data;

/// <summary>The scoring labels a dress item carries; the label 0 counts for every condition.</summary>
[Serializable]
public class DressUp_LabelTap
{
    public List<int> typeId = new();

    internal static readonly RecordShape<DressUp_LabelTap> Shape = new RecordShape<DressUp_LabelTap>("DressUp_LabelTap")
        .IntList("typeId", r => r.typeId, (r, v) => r.typeId = v ?? new());
}

using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Makeup;

/// <summary>The scoring labels of a makeup item (0 matches every label).</summary>
[Serializable]
public class DressLabelTap
{
    public List<int> typeId = new();

    internal static readonly RecordShape<DressLabelTap> Shape = new RecordShape<DressLabelTap>("DressLabelTap")
        .IntList("typeId", r => r.typeId, (r, v) => r.typeId = v ?? new());
}

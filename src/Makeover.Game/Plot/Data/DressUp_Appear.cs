using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Plot.Data;

/// <summary>The plot levels that offer a dress item; 0 means every level.</summary>
[Serializable]
public class DressUp_Appear
{
    public List<int> plots = new();

    internal static readonly RecordShape<DressUp_Appear> Shape = new RecordShape<DressUp_Appear>("DressUp_Appear")
        .IntList("plots", r => r.plots, (r, v) => r.plots = v ?? new());
}

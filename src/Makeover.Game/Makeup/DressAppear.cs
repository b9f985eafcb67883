using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Makeup;

/// <summary>The plot levels that offer a makeup item; a list holding 0 means every level.</summary>
[Serializable]
public class DressAppear
{
    public List<int> plot = new();

    internal static readonly RecordShape<DressAppear> Shape = new RecordShape<DressAppear>("DressAppear")
        .IntList("plot", r => r.plot, (r, v) => r.plot = v ?? new());
}

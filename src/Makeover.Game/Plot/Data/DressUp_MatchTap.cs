using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Plot.Data;

/// <summary>The skeleton slots a dress item dresses, in order.</summary>
[Serializable]
public class DressUp_MatchTap
{
    public List<string> slotsId = new();

    internal static readonly RecordShape<DressUp_MatchTap> Shape = new RecordShape<DressUp_MatchTap>("DressUp_MatchTap")
        .TextList("slotsId", r => r.slotsId, (r, v) => r.slotsId = v ?? new());
}

namespace Makeover.Game.Plot.Data;

/// <summary>
/// Scores a worn look against a level's conditions. Each worn item (makeup and dress alike) adds at
/// most one to each condition whose label it carries; an item carrying the label 0 counts for every
/// condition. A level passes when every condition's count reaches its quantity. Pure and
/// deterministic: the same look under the same conditions always scores the same.
/// </summary>
public static class PlotScoring
{
    /// <summary>The label that counts for every condition.</summary>
    public const int Wildcard = 0;

    /// <summary>One count per condition, in the conditions' order, from the label lists of the worn items.</summary>
    public static int[] CountLabels(IReadOnlyList<DressUp_conditions> conditions, IEnumerable<IReadOnlyList<int>?> wornLabels)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        ArgumentNullException.ThrowIfNull(wornLabels);
        var counts = new int[conditions.Count];
        foreach (var labels in wornLabels)
        {
            if (labels == null) continue;
            var everything = labels.Contains(Wildcard);
            for (var i = 0; i < conditions.Count; i++)
                if (everything || labels.Contains(conditions[i].passLabel1)) counts[i]++;
        }
        return counts;
    }

    /// <summary>True when every count reaches its condition's quantity; a level without conditions passes.</summary>
    public static bool AllConditionsMet(IReadOnlyList<DressUp_conditions> conditions, IReadOnlyList<int> counts)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        ArgumentNullException.ThrowIfNull(counts);
        if (counts.Count != conditions.Count) throw new ArgumentException("One count per condition is needed.", nameof(counts));
        for (var i = 0; i < conditions.Count; i++)
            if (counts[i] < conditions[i].quanPasslabel1) return false;
        return true;
    }
}

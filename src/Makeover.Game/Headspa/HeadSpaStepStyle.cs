using Makeover.Game.Core.Data;

namespace Makeover.Game.Headspa;

/// <summary>One step combination of "HeadSpa/Tables/comb_headSPA"; <see cref="JsonBase.ID"/> is its number (1 is the free flow).</summary>
[Serializable]
public class HeadSpaStepStyle : JsonBase
{
    /// <summary>The pages in order, each the step numbers of its slots in slot order.</summary>
    public List<List<int>> Label = new();
}

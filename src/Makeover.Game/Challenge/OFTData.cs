using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Challenge;

/// <summary>The daily one-from-three reward.</summary>
public sealed class OFTData : SingleTon<OFTData>
{
    /// <summary>The reward day counter, from 1.</summary>
    public int OFT_GetRewardDay
    {
        get => PrefsData.Instance.GetInt("OFT_GetRewardDay", 1);
        set => PrefsData.Instance.SetInt("OFT_GetRewardDay", value);
    }
}

using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Settings;

namespace Makeover.Game.Core.Data;

// One-time flags: each fires its first-time analytics event once per installation.
public sealed partial class GameDataManager
{
    /// <summary>
    /// Reads the flag (the default when never stored), clears it, and returns what was read: the first
    /// call per installation returns the default, every later call false.
    /// </summary>
    public bool GuideEvent_Get(EventName flag, bool defaultValue)
    {
        var value = PrefsData.Instance.GetBool(flag.ToString(), defaultValue);
        GudeEvent_Set(flag);
        return value;
    }

    /// <summary>Clears the flag.</summary>
    public void GudeEvent_Set(EventName flag) => PrefsData.Instance.SetBool(flag.ToString(), false);

    /// <summary>True until the first start-up has finished.</summary>
    public bool FirstEnterGameFlag
    {
        get => PrefsData.Instance.GetBool("FirstEnterGameFlag", true);
        set => PrefsData.Instance.SetBool("FirstEnterGameFlag", value);
    }

    /// <summary>
    /// The free-mode default saves were prepared. Set only when every copy succeeded, so a failed copy is
    /// tried again at the next launch.
    /// </summary>
    public bool InitFreeDomData
    {
        get => PrefsData.Instance.GetBool("InitFreeDomDataLaunch", false);
        set => PrefsData.Instance.SetBool("InitFreeDomDataLaunch", value);
    }
}

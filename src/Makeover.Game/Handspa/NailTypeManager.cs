using Makeover.Engine.Core;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Handspa;

/// <summary>Switches the chosen nail shape.</summary>
public sealed class NailTypeManager : SingleTon<NailTypeManager>
{
    /// <summary>Chooses the shape <paramref name="id"/>: the old button goes down, the new one up, and the hand shows the shape.</summary>
    public void OnClick(int id)
    {
        var data = HandSpaGameMgr.Instance;
        data.Dic_NailTypeItem.TryGetValue(data.NailTypeID, out var old);
        data.Dic_NailTypeItem.TryGetValue(id, out var chosen);
        var host = (chosen ?? old)?.transform.Host;
        if (id != data.NailTypeID && host != null) Tools.CreateStar(host);
        old?.Cancle();
        data.NailTypeID = id;
        if (chosen != null) chosen.OnSelect();
        else host?.Log.Warn($"There is no nail-shape button for shape {id}; the hand shows it all the same.");
        HandPanel.Instance?.ChangeNailType(id);
    }
}

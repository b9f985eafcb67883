using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;

namespace Makeover.Game.Core.Settings;

// Lists of what the player unlocked. They are only appended to, and each id is kept once: a second
// unlock of the same thing (a video watched twice, a reward given again) leaves the list as it was.
public sealed partial class GameData
{
    /// <summary>Plot levels passed, each once.</summary>
    public List<int> PlotLevelHaveCompleteCount => Prefs.GetIntList("PlotLevelHaveCompleteCount");

    /// <summary>Adds a passed level unless it is already listed.</summary>
    public void SetPlotLevelHaveCompleteCount(int level)
    {
        if (!PlotLevelHaveCompleteCount.Contains(level)) Prefs.SetList("PlotLevelHaveCompleteCount", level);
    }

    /// <summary>Plot dress items unlocked by rewarded video, the rating reward or the daily reward.</summary>
    public List<int> GetPlotDress() => Prefs.GetIntList("Key_UnLockDress");

    public void SetPlotDress(int id)
    {
        AppendOnce("Key_UnLockDress", id);
        EventCenter.Broadcast(EventType.UpdateCardNum);
    }

    /// <summary>Plot levels unlocked by rewarded video.</summary>
    public List<int> GetPlotLevel() => Prefs.GetIntList("Key_PlotLevel");
    public void SetPlotLevel(int id) => AppendOnce("Key_PlotLevel", id);

    /// <summary>Plot backgrounds unlocked by rewarded video.</summary>
    public List<string> GetPlotBackMup() => Prefs.GetStringList("Key_PlotBackMup");
    public void SetPlotBackMup(string id)
    {
        if (!GetPlotBackMup().Contains(id)) Prefs.SetList("Key_PlotBackMup", id);
    }

    /// <summary>Makeup items unlocked by rewarded video or the daily reward.</summary>
    public List<int> GetDressItem() => Prefs.GetIntList(ConstCenter.Key_MakeUpItem);

    public void SetDressItem(int id)
    {
        AppendOnce(ConstCenter.Key_MakeUpItem, id);
        EventCenter.Broadcast(EventType.UpdateCardNum);
    }

    /// <summary>Photo stickers unlocked.</summary>
    public List<int> GetTagsItem() => Prefs.GetIntList(ConstCenter.Key_TagsItem);
    public void SetTagsItem(int id) => AppendOnce(ConstCenter.Key_TagsItem, id);

    /// <summary>Plot dress categories unlocked by rewarded video.</summary>
    public List<int> GetUnlockBigTypeList() => Prefs.GetIntList("UnlockBigType");
    public void SetUnlockBigTypeList(int type) => AppendOnce("UnlockBigType", type);

    void AppendOnce(string key, int id)
    {
        if (!Prefs.GetIntList(key).Contains(id)) Prefs.SetList(key, id);
    }
}

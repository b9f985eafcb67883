using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// Plot mode's saved values in the key-value store. Nothing is cached: every read and write goes to the
/// store at once, so two readers never disagree. Setters that announce a change store first, so a
/// listener that reads the value back sees the new one.
/// </summary>
public sealed class DressUp_GameData
{
    /// <summary>Head picture used when the player has chosen none.</summary>
    public const string DefaultHead = "DefaultHead";

    /// <summary>Backdrop used until the player chooses one.</summary>
    public const string DefaultFrameID = "photo1";

    const string HeadNameKey = "Key_HeadName";
    const string FrameIDKey = "FrameID";
    const string DressUpCountKey = "DressUpComplete";
    const string PersonalLetterCountKey = "PersonalLetterCount";

    static PrefsData Prefs => PrefsData.Instance;

    /// <summary>The heroine's chosen head picture name ("DefaultHead", "LeftHead" or "RightHead"); never fails.</summary>
    public string GetHeadName() => Prefs.GetString(HeadNameKey, DefaultHead) ?? DefaultHead;

    /// <summary>Stores the heroine's head picture name.</summary>
    public void SetHeadName(string name) => Prefs.SetString(HeadNameKey, name);

    /// <summary>The chosen photo backdrop's ID.</summary>
    public string FrameID
    {
        get => Prefs.GetString(FrameIDKey, DefaultFrameID) ?? DefaultFrameID;
        set => Prefs.SetString(FrameIDKey, value);
    }

    /// <summary>
    /// The number of categories changed in the current level's dress-up, kept per level
    /// ("DressUpComplete" + level). Writing it announces <see cref="EventType.DressUpComplete"/>.
    /// </summary>
    public int DressUpCount
    {
        get => Prefs.GetInt(DressUpCountKey + CurrentLevel, 0);
        set
        {
            Prefs.SetInt(DressUpCountKey + CurrentLevel, value);
            EventCenter.Broadcast(EventType.DressUpComplete);
        }
    }

    /// <summary>
    /// The number of chat letters not opened yet, never below 0 (a lower value stores and reads as 0).
    /// Every write announces <see cref="EventType.PersonalLetter"/> with the value stored.
    /// </summary>
    public int PersonalLetterCount
    {
        get => Math.Max(0, Prefs.GetInt(PersonalLetterCountKey, 0));
        set
        {
            var count = Math.Max(0, value);
            Prefs.SetInt(PersonalLetterCountKey, count);
            EventCenter.Broadcast(EventType.PersonalLetter, count);
        }
    }

    static int CurrentLevel => GameDataManager.Instance._GameData.PlotLevel;
}

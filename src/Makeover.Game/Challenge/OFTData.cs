using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Challenge;

/// <summary>
/// The daily one-from-three reward: its day, what was taken and chosen, its table and the rule that
/// opens its panel. On a reward day the player takes the day's offer (the item chosen the day before,
/// or all of it after a rewarded video; all of it, free, on the first day) and then chooses one item of
/// the next day's offer. The first seven days come from the table; later offers are drawn from the
/// items behind a video the player does not own yet, and the reward ends for good when none is left.
/// </summary>
public sealed class OFTData : HostSingleTon<OFTData>, IHostBound<OFTData>
{
    public const string ItemLayoutPath = "OFT/Item/OneFromThreeItem";
    public const string PanelLayoutPath = "OFT/Panel/ChooeseOneFromThreePanel";
    public const string WindowLayoutPath = "OFT/Panel/OFTRewardWindow";
    public const string TablePath = "OFT/Table/dailyReward";

    /// <summary>Days covered by the table.</summary>
    public const int RewardDay = 7;

    public const string Key_RewardDay = "OFT_GetRewardDay";
    public const string Key_IsGetTodayReward = "OFT_IsGetTodayReward";
    public const string Key_IsSelectReward = "OFT_IsSelectReward";
    public const string Key_IsSelectNextReward = "OFT_IsSelectNextReward";
    public const string Key_SelectRewardItem = "OFT_SelectRewardItem";
    public const string Key_SelectRewardKind = "OFT_SelectRewardKind";
    public const string Key_SignEnd = "OFT_SignEnd";
    public const string Key_RewardDressUp = "OFT_RewardDressUp";
    public const string Key_RewardMakeUp = "OFT_RewardMakeUp";
    public const string Key_IsNewDay = "OFT_IsNewDay";

    readonly GameHost _host;
    bool _tableLoaded;

    OFTData(GameHost host) => _host = host;

    public static OFTData Create(GameHost host) => new(host);

    /// <summary>The cells of the panel being shown, in order; emptied when the panel builds its content.</summary>
    public readonly List<OFTRewardItem> list_oftRewardItem = new();

    /// <summary>Shows the offer screen with only the close button; cleared by every new-day opening.</summary>
    public bool OFT_OpenBtn;

    /// <summary>Hub visits open the daily reward (<see cref="OnHubVisit"/>); off, they leave it alone.</summary>
    public bool OpensOverHub { get; set; }

    /// <summary><see cref="InitData"/> has run in this run of the game.</summary>
    public bool initDone;

    /// <summary>The daily reward table: row d − 1 is the offer of reward day d.</summary>
    public readonly Dictionary<int, OFTItem> Dic_OFTItem = new();

    PrefsData Prefs => PrefsData.Of(_host);

    /// <summary>The current reward day, from 1.</summary>
    public int OFT_GetRewardDay
    {
        get => Prefs.GetInt(Key_RewardDay, 1);
        set => Prefs.SetInt(Key_RewardDay, value);
    }

    /// <summary>The offer of the current reward day has been taken.</summary>
    public bool OFT_IsGetTodayReward_Func
    {
        get => Prefs.GetBool(DayKey(Key_IsGetTodayReward));
        set => Prefs.SetBool(DayKey(Key_IsGetTodayReward), value);
    }

    /// <summary>The item for the next reward day has been chosen on the current one.</summary>
    public bool OFT_IsSelectReward_Func
    {
        get => Prefs.GetBool(DayKey(Key_IsSelectReward));
        set => Prefs.SetBool(DayKey(Key_IsSelectReward), value);
    }

    /// <summary>A next-day choice was confirmed since the last new-day opening.</summary>
    public bool OFT_IsSelectNextReward
    {
        get => Prefs.GetBool(Key_IsSelectNextReward);
        set => Prefs.SetBool(Key_IsSelectNextReward, value);
    }

    /// <summary>The id of the item chosen for the next day (its kind is <see cref="SelectedKind"/>).</summary>
    public int OFT_SelectRewardItem
    {
        get => Prefs.GetInt(Key_SelectRewardItem);
        set => Prefs.SetInt(Key_SelectRewardItem, value);
    }

    /// <summary>
    /// The kind of the chosen item; null for a choice stored before kinds were kept, which names an id
    /// only (then the first offered cell of that id is the chosen one).
    /// </summary>
    public OFT_RewardType? SelectedKind =>
        Prefs.HasKey(Key_SelectRewardKind) && Prefs.GetInt(Key_SelectRewardKind) is var k && Enum.IsDefined((OFT_RewardType)k)
            ? (OFT_RewardType)k
            : null;

    /// <summary>The daily reward has ended for good.</summary>
    public bool OFT_SignEnd
    {
        get => Prefs.GetBool(Key_SignEnd);
        set => Prefs.SetBool(Key_SignEnd, value);
    }

    /// <summary>True when the last new-day opening was not today (or never was); setting it stores today.</summary>
    public bool OFT_IsNewDay_Func
    {
        get => Helper.IsNewDay(_host, Key_IsNewDay);
        set => Helper.SetNewDay(_host, Key_IsNewDay);
    }

    /// <summary>The current day is past the table: its next-day offer is drawn at random.</summary>
    public bool IsOverRewardTable => OFT_GetRewardDay > RewardDay - 1;

    string DayKey(string key) => key + OFT_GetRewardDay.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Stores the item chosen for the next day, with its kind.</summary>
    public void SelectReward(OFTRewardChoice item)
    {
        OFT_SelectRewardItem = item.Id;
        Prefs.SetInt(Key_SelectRewardKind, (int)item.Kind);
    }

    /// <summary>
    /// Which of <paramref name="cells"/> holds the chosen item: the cell of its kind and id, or for a
    /// choice stored without its kind the first cell of its id; -1 when none does.
    /// </summary>
    public int SelectedIndex(IReadOnlyList<OFTRewardChoice> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        var id = OFT_SelectRewardItem;
        var kind = SelectedKind;
        for (var i = 0; i < cells.Count; i++)
            if (cells[i].Id == id && (kind == null || cells[i].Kind == kind)) return i;
        return -1;
    }

    /// <summary>Forgets the drawn offer beyond the table.</summary>
    public void DeleKey()
    {
        Prefs.Delete(Key_RewardDressUp);
        Prefs.Delete(Key_RewardMakeUp);
    }

    public List<int> GetIntList(string key) => Prefs.GetIntList(key);

    /// <summary>Appends one value to the list under <paramref name="key"/>.</summary>
    public void SetList(string key, int value) => Prefs.SetList(key, value);

    /// <summary>
    /// Starts the daily reward, once per run of the game: unless it has ended, loads its table and runs
    /// the opening rule (<see cref="Reward"/>). A table that cannot be read is logged and the daily
    /// reward stays closed for this run.
    /// </summary>
    public void InitData()
    {
        if (initDone) return;
        initDone = true;
        if (OFT_SignEnd) return;
        try
        {
            Dic_OFTItem.Clear();
            TableManager.Of(_host).LoadTable(TablePath, Dic_OFTItem, DailyRewardTableJson.Default.OFTItem);
            _tableLoaded = true;
        }
        catch (TableLoadException e)
        {
            Dic_OFTItem.Clear();
            _host.Log.Error($"The daily reward stays closed: {e.Message}");
            return;
        }
        Reward();
    }

    /// <summary>
    /// A visit of the hub: the first one of the run starts the daily reward; a later one opens it again
    /// only when the calendar day has changed since it last opened (a game left running past midnight).
    /// </summary>
    public void OnHubVisit()
    {
        if (!OpensOverHub) return;
        if (!initDone)
        {
            InitData();
            return;
        }
        if (!_tableLoaded || OFT_SignEnd) return;
        if (OFT_IsNewDay_Func) Reward();
    }

    /// <summary>
    /// The opening rule: on a new calendar day the panel opens (and today is stored); on the same day it
    /// opens again while the day's offer is not taken or the next day's item not chosen.
    /// </summary>
    public void Reward()
    {
        if (OFT_IsNewDay_Func)
        {
            OFT_OpenBtn = false;
            OFT_IsSelectNextReward = false;
            OFT_IsNewDay_Func = true;
            OpenPanel();
        }
        else if (!OFT_IsSelectNextReward && (!OFT_IsGetTodayReward_Func || !OFT_IsSelectReward_Func))
            OpenPanel();
    }

    void OpenPanel() => PanelController.Of(_host).Open<ChooeseOneFromThreePanel>();
}

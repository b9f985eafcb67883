using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Challenge;

/// <summary>
/// The challenge levels: their tables, the level and step being played, the items worn in the current
/// step (against which the game screens judge the step's goal) and the opening of each step's screen.
/// </summary>
/// <remarks>
/// Each mode's screen is opened through <see cref="ModeScreens"/>: the makeup studio is built in, and
/// the screens of the other modes add their openers when they are built. A mode without an opener
/// opens nothing, as an unknown mode does.
/// </remarks>
public sealed class LevelChallengeDataMgr : SingtonInit<LevelChallengeDataMgr>, IHostBound<LevelChallengeDataMgr>
{
    public const string Path_ChallengeType = "LevelChallenge/Tables/challengetype";
    public const string Path_CombDressUp = "LevelChallenge/Tables/comb_dressup";
    public const string Path_CombMakeUp = "LevelChallenge/Tables/comb_makeup";

    readonly GameHost _host;
    LevelChallengeGameData? _challengeGameData;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static LevelChallengeDataMgr Create(GameHost host) => new(host);

    /// <summary>The challenges of <paramref name="host"/>.</summary>
    public LevelChallengeDataMgr(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    public LevelChallengeGameData _ChallengeGameData => _challengeGameData ??= new LevelChallengeGameData();
    public readonly Dictionary<int, ChallengeLevelObj> Dic_ChallengeTypeObj = new();
    public readonly Dictionary<int, ChallengeDressUpObj> Dic_ChallengeDressUpObj = new();
    public readonly Dictionary<int, ChallengeMakeUpObj> Dic_ChallengeMakeUpObj = new();

    /// <summary>What the goal window's back button runs: each mode's screen sets it to leave the challenge.</summary>
    public Action? ChallengTipBackButton;

    public int gameModeCount = 1;
    public int CurrentGameModeIndex;
    public readonly List<int> DressClothesID = new();
    public readonly List<int> MakeUpClothesID = new();
    public ChallengeLevelObj? challengeLevelObj;

    /// <summary>
    /// How each mode's screen opens: a routine that ends once the screen is open. Modes whose screens
    /// are not part of the game yet have none.
    /// </summary>
    public readonly Dictionary<ChallengeGameType, Func<IEnumerator<Wait?>>> ModeScreens = new();

    /// <summary>True at the level's last step.</summary>
    public bool IsEndMode => gameModeCount == CurrentGameModeIndex + 1;

    protected override void OnInit()
    {
        LoadTables();
        ModeScreens[ChallengeGameType.makeup] = MakeUpModeRoutine;
    }

    /// <summary>Loads the three challenge tables.</summary>
    public void LoadTables()
    {
        var tables = TableManager.Instance;
        tables.LoadTable(Path_ChallengeType, Dic_ChallengeTypeObj, ChallengeTableJson.Default.ChallengeLevelObj);
        tables.LoadTable(Path_CombDressUp, Dic_ChallengeDressUpObj, ChallengeTableJson.Default.ChallengeDressUpObj);
        tables.LoadTable(Path_CombMakeUp, Dic_ChallengeMakeUpObj, ChallengeTableJson.Default.ChallengeMakeUpObj);
    }

    /// <summary>Starts a run of the current challenge level; <paramref name="callback"/> runs once its first screen and the goal window are open.</summary>
    public void ChallengeGame(Action? callback)
    {
        CurrentGameModeIndex = 0;
        DressClothesID.Clear();
        MakeUpClothesID.Clear();
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        GameDataManager.Instance._GameData.PlotLevel = GameData.FreeModeLevel;
        var level = _ChallengeGameData.CurrentChallengeLevel;
        var count = Dic_ChallengeTypeObj.Count;
        // Past the end of the table a level is drawn again, never the last one.
        var key = level > count ? (count <= 1 ? 1 : Random.Shared.Next(1, count)) : level;
        challengeLevelObj = Dic_ChallengeTypeObj[key];
        gameModeCount = challengeLevelObj.type.Count;
        NextMode(false, callback);
    }

    /// <summary>
    /// Opens the screen of the next step (<paramref name="next"/> true) or of the current one, with the
    /// worn lists emptied; the first step also opens the goal window. Then runs <paramref name="callback"/>.
    /// </summary>
    public void NextMode(bool next, Action? callback)
    {
        if (next) CurrentGameModeIndex++;
        DressClothesID.Clear();
        MakeUpClothesID.Clear();
        if (challengeLevelObj == null || CurrentGameModeIndex < 0 || CurrentGameModeIndex >= challengeLevelObj.type.Count) return;
        var mode = (ChallengeGameType)challengeLevelObj.type[CurrentGameModeIndex];
        if (!ModeScreens.TryGetValue(mode, out var open))
        {
            _host.Log.Warn($"Challenge step {CurrentGameModeIndex} is of mode {mode}, which has no screen yet.");
            return;
        }
        StartRoutine(OpenStep(open(), next, callback));
    }

    static IEnumerator<Wait?> OpenStep(IEnumerator<Wait?> open, bool next, Action? callback)
    {
        yield return Wait.For(open);
        if (!next) PanelController.Instance.Open<ChallengTipPanel>();
        callback?.Invoke();
    }

    /// <summary>
    /// Readies the free-mode face for a makeup step and opens the studio. The player's own free-mode
    /// face is never written over: the studio starts a challenge from the packaged default face.
    /// </summary>
    IEnumerator<Wait?> MakeUpModeRoutine()
    {
        var data = GameDataManager.Instance;
        data._GameData.IsFirstFreeMakeUp = false;
        // Copies the default only where the player has no face of their own yet.
        yield return Wait.For(data.OnInitFreedomData());
        yield return null;
        yield return Wait.EndOfFrame;
        ChallengeExits.Of(_host).Studio();
    }

    /// <summary>Records a worn dress-up item (or hair colour) once, and tells the dress-up screen.</summary>
    public void DressClothID(int id)
    {
        if (!DressClothesID.Contains(id)) DressClothesID.Add(id);
        EventCenter.Broadcast(EventType.Challenge_DressUpComplete);
    }

    public void DressRemoveClothID(int id) => DressClothesID.Remove(id);

    /// <summary>Records a worn makeup item once, and tells the studio.</summary>
    public void MakeUpAddClothID(int id)
    {
        if (!MakeUpClothesID.Contains(id)) MakeUpClothesID.Add(id);
        EventCenter.Broadcast(EventType.Challenge_MakeUpComplete);
    }

    public void MakeUpRemoveClothID(int id) => MakeUpClothesID.Remove(id);

    /// <summary>The goal record of the current makeup step; null when the step has none.</summary>
    public ChallengeMakeUpObj? CurrentMakeUpGoal =>
        challengeLevelObj is { } level && CurrentGameModeIndex >= 0 && CurrentGameModeIndex < level.comb.Count
        && Dic_ChallengeMakeUpObj.TryGetValue(level.comb[CurrentGameModeIndex], out var goal) ? goal : null;

    void StartRoutine(IEnumerator<Wait?> routine) => GameRoutines.Start(_host, routine);
}

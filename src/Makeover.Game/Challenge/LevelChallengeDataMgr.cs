using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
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

    /// <summary>The finished look of the step that ended the run, taken by its screen without the controls; the end window frames it.</summary>
    public Sprite? EndPicture;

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
        ModeScreens[ChallengeGameType.dressup] = DressUpModeRoutine;
    }

    /// <summary>Loads the three challenge tables.</summary>
    public void LoadTables()
    {
        var tables = TableManager.Instance;
        tables.LoadTable(Path_ChallengeType, Dic_ChallengeTypeObj, ChallengeTableJson.Default.ChallengeLevelObj);
        tables.LoadTable(Path_CombDressUp, Dic_ChallengeDressUpObj, ChallengeTableJson.Default.ChallengeDressUpObj);
        tables.LoadTable(Path_CombMakeUp, Dic_ChallengeMakeUpObj, ChallengeTableJson.Default.ChallengeMakeUpObj);
    }

    /// <summary>The toast shown when no challenge level can be started.</summary>
    public const int NoChallengeText = 28000;

    /// <summary>Draws the level played once the player has passed the end of the table; tests seed it.</summary>
    public Random LevelDraw { get; set; } = Random.Shared;

    /// <summary>
    /// The key of the level the next run plays: the current level while the table has it, and past the
    /// end of the table any of its levels, each as likely. Null (nothing to play) for an empty table.
    /// </summary>
    public int? PickLevelKey()
    {
        var count = Dic_ChallengeTypeObj.Count;
        if (count == 0) return null;
        var level = _ChallengeGameData.CurrentChallengeLevel;
        if (level <= count && Dic_ChallengeTypeObj.ContainsKey(level)) return level;
        var keys = Dic_ChallengeTypeObj.Keys.Order().ToArray();
        return keys[LevelDraw.Next(keys.Length)];
    }

    /// <summary>
    /// Starts a run of the current challenge level; <paramref name="callback"/> runs once its first
    /// screen and the goal window are open. Nothing changes when there is no level to play (logged,
    /// and the player is told): the run is checked whole before any state is touched.
    /// </summary>
    /// <returns>False when no run started.</returns>
    public bool ChallengeGame(Action? callback)
    {
        if (PickLevelKey() is not { } key)
        {
            _host.Log.Error($"The challenge table '{Path_ChallengeType}' has no level; no challenge can start.");
            Tools.TopToHide(_host, NoChallengeText);
            return false;
        }
        if (!Dic_ChallengeTypeObj.TryGetValue(key, out var record) || record.type.Count == 0)
        {
            _host.Log.Error($"Challenge level {key} is not in '{Path_ChallengeType}' or has no step; no challenge starts.");
            Tools.TopToHide(_host, NoChallengeText);
            return false;
        }
        CurrentGameModeIndex = 0;
        EndPicture = null;
        DressClothesID.Clear();
        MakeUpClothesID.Clear();
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        GameDataManager.Instance._GameData.PlotLevel = GameData.FreeModeLevel;
        challengeLevelObj = record;
        gameModeCount = record.type.Count;
        NextMode(false, callback);
        return true;
    }

    /// <summary>
    /// Opens the screen of the next step (<paramref name="next"/> true) or of the current one, with the
    /// worn lists emptied; the first step also opens the goal window. Then runs <paramref name="callback"/>.
    /// A step whose screen is not in the game is passed over (logged): the run goes on with the step
    /// after it, and a level whose last step is passed over ends as won.
    /// </summary>
    public void NextMode(bool next, Action? callback) => Step(next, first: !next, callback);

    void Step(bool advance, bool first, Action? callback)
    {
        if (advance) CurrentGameModeIndex++;
        DressClothesID.Clear();
        MakeUpClothesID.Clear();
        if (challengeLevelObj == null || CurrentGameModeIndex < 0 || CurrentGameModeIndex >= challengeLevelObj.type.Count) return;
        var mode = (ChallengeGameType)challengeLevelObj.type[CurrentGameModeIndex];
        if (ModeScreens.TryGetValue(mode, out var open))
        {
            StartRoutine(OpenStep(open(), first, callback));
            return;
        }
        if (mode is not ChallengeGameType.hairspa)
        {
            _host.Log.Warn($"Challenge step {CurrentGameModeIndex} is of mode {mode}, which cannot be played; the run stops here.");
            return;
        }
        if (!IsEndMode)
        {
            _host.Log.Info($"Challenge step {CurrentGameModeIndex} is the head spa, which is not in the game yet; the run goes on with the next step.");
            Step(true, first, callback);
            return;
        }
        _host.Log.Info($"Challenge step {CurrentGameModeIndex} is the head spa, which is not in the game yet; the level ends as won.");
        var data = GameDataManager.Instance;
        data.headImgVec = new System.Numerics.Vector2(_host.ScreenWidth, _host.ScreenHeight) / 1.5f;
        data.headImgBgVec = data.headImgVec + new System.Numerics.Vector2(60, 115);
        PanelController.Instance.Open<ChallengeEndPanel>((int)ChallengeGameState.win, (int)mode, (int)ChallengeStepEnd.Skipped);
        callback?.Invoke();
    }

    IEnumerator<Wait?> OpenStep(IEnumerator<Wait?> open, bool first, Action? callback)
    {
        yield return Wait.For(open);
        if (first && PanelController.Instance.Open<ChallengTipPanel>()?.panelTransform is { } window)
            ChallengeGoalPreview.AddTo(_host, window, this);
        callback?.Invoke();
    }

    /// <summary>
    /// Opens the studio for a makeup step. The step plays on its own look, in memory: it starts from the
    /// packaged default face and neither copies a default over the player's free-mode face nor touches
    /// the free modes' first-time flags.
    /// </summary>
    IEnumerator<Wait?> MakeUpModeRoutine()
    {
        yield return null;
        yield return Wait.EndOfFrame;
        ChallengeExits.Of(_host).Studio();
    }

    /// <summary>Opens the dress-up for a dress-up step; like the makeup step it plays on its own outfit.</summary>
    IEnumerator<Wait?> DressUpModeRoutine()
    {
        yield return null;
        yield return Wait.EndOfFrame;
        ChallengeExits.Of(_host).DressUp();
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

    /// <summary>The goal record of the current dress-up step; null when the step has none.</summary>
    public ChallengeDressUpObj? CurrentDressUpGoal =>
        challengeLevelObj is { } level && CurrentGameModeIndex >= 0 && CurrentGameModeIndex < level.comb.Count
        && Dic_ChallengeDressUpObj.TryGetValue(level.comb[CurrentGameModeIndex], out var goal) ? goal : null;

    /// <summary>The goal points of a dress-up goal for <paramref name="worn"/>: the hair colour, then each goal item worn.</summary>
    public static int DressUpPoints(ChallengeDressUpObj goal, IReadOnlyList<int> worn)
    {
        ArgumentNullException.ThrowIfNull(goal);
        ArgumentNullException.ThrowIfNull(worn);
        var points = goal.colorId != 0 && worn.Contains(goal.colorId) ? 1 : 0;
        foreach (var id in worn)
            if (goal.item.Contains(id)) points++;
        return points;
    }

    /// <summary>The goal record of the current makeup step; null when the step has none.</summary>
    public ChallengeMakeUpObj? CurrentMakeUpGoal =>
        challengeLevelObj is { } level && CurrentGameModeIndex >= 0 && CurrentGameModeIndex < level.comb.Count
        && Dic_ChallengeMakeUpObj.TryGetValue(level.comb[CurrentGameModeIndex], out var goal) ? goal : null;

    void StartRoutine(IEnumerator<Wait?> routine) => GameRoutines.Start(_host, routine);
}

using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Loading;
using Makeover.Game.Core.Scene;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core;

/// <summary>
/// The one game-logic component that sits in the start scene. It prepares the screen and the music,
/// runs the start-up plan, ticks its parts each frame (ad timers, the card's like timer, the focus
/// report: all given by the composition root, which knows the features), and hosts the routines of
/// plain singletons and panels so they outlive their objects.
/// </summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    /// <summary>Which panel opens first.</summary>
    public enum GameType { Normal = 0, Spa = 1 }

    /// <summary>Audio channel of the background music (the sound manager uses the lower ones).</summary>
    public const int MusicChannel = 8;

    /// <summary>Audio channel of the screenshot shutter.</summary>
    public const int ScreenShootChannel = 9;

    /// <summary>Clip of the background music.</summary>
    public const string MusicClip = "MakeUp/Videos/bgm.wav";

    public bool IsPad;
    public int AUBGM = MusicChannel;
    public int auScreenShoot = ScreenShootChannel;
    public bool canPlayInsert;
    public float insertTimer;
    public float cancaleinsertTimer;
    public float Interstitialinterval;
    public float InsertitialintervalRest;
    public float Cancelinterstitial;
    public bool loadedTableData;
    public bool CancaleInterstitialTimeOver = true;
    public float backBtnInsert = 3f;
    public GameType gameType;
    public Loading.Loading? loading;
    public bool IsCountry = true;
    public float LevelOnetime;
    public bool M_IsLevel1;
    public float repetitiontime = 2f;
    public float adstime;
    public bool adsrequire = true;
    public float inserttime;
    public bool insertrequire = true;
    public int AndroidSDKVersion;
    public bool isToStore;
    public float beforeTime;
    public float exitTime;

    /// <summary>Set when the start-up routine has finished (the loading view is gone).</summary>
    public bool StartUpDone { get; private set; }

    /// <summary>
    /// Starts the card's like timer when the card has a first day; set by the part that owns that timer.
    /// </summary>
    public Action? LikeTimerStarter { get; set; }

    CallBack? _bgmListener;
    StartUpPlan _startUp = new();
    IReadOnlyList<IGameManagerPart> _parts = [];

    /// <summary>
    /// Puts the game manager into the start scene: a top-level node beside "Env" and the loading view.
    /// The start-up plan begins with the first frame; the parts are attached now and ticked each frame.
    /// </summary>
    public static GameManager Create(GameHost host, GameType type, Loading.Loading? loadingView, StartUpPlan startUp, IReadOnlyList<IGameManagerPart> parts)
    {
        var node = host.CreateRoot(nameof(GameManager));
        var gm = new GameManager { gameType = type, loading = loadingView, _startUp = startUp, _parts = parts };
        node.AddComponent(gm);
        return gm;
    }

    protected override void Awake()
    {
        base.Awake();
        var host = Node.RequireHost();

        // The screen never sleeps on the desktop, so there is nothing to switch off here.
        var ratio = (float)host.ScreenWidth / host.ScreenHeight;
        if (ratio >= EnvBuilder.PadAspect) IsPad = true;
        // A pad scales by height; the fit rule covers it together with every other wide window.
        EnvBuilder.FitCanvases(host);

        _bgmListener = BGM;
        EventCenter.AddListener(EventType.BGM, _bgmListener);
        BGM();

        loading?.Node.SetActive(true);
        AndroidSDKVersion = GetAndroidVersion();
        foreach (var part in _parts) part.Attach(this);
    }

    protected override void Start() => StartRoutine(StartUpSequence()).Ended += OnStartUpEnded;

    protected override void OnDestroy()
    {
        if (_bgmListener != null) EventCenter.RemoveListener(EventType.BGM, _bgmListener);
        foreach (var part in _parts) part.Detach();
        base.OnDestroy();
    }

    /// <summary>Mutes or unmutes the music by the sound setting, then (re)starts it.</summary>
    public void BGM()
    {
        var host = Node.RequireHost();
        var on = Data.GameDataManager.Instance._GameData.BGM;
        host.Audio.SetMuted(AUBGM, !on);
        host.Audio.Play(AUBGM, MusicClip, loop: true, volume: 0.6f);
    }

    /// <summary>Ends the level-one play clock, after its analytics event was sent.</summary>
    public void LevelTimeRecover()
    {
        M_IsLevel1 = false;
        LevelOnetime = 0;
    }

    /// <summary>Starts the like timer once the profile card has a first day.</summary>
    public void openLikeNum() => LikeTimerStarter?.Invoke();

    /// <summary>
    /// Whether pictures may be written to the gallery. The desktop needs no permission: the gallery is a
    /// folder of the private storage.
    /// </summary>
    public bool HasUserAuthorizedPermission() => true;

    /// <summary>The saved flag that the free-mode saves were prepared.</summary>
    public bool InitFreeDomData => Data.GameDataManager.Instance.InitFreeDomData;

    /// <summary>The host's system version. The desktop host reports the first version that needs no storage permission.</summary>
    public int GetAndroidVersion() => 30;
}

using Makeover.Engine;
using Makeover.Game.Core.Events;

namespace Makeover.Game.Core.Settings;

/// <summary>
/// The player's saved settings and progress, each read from and written to the key-value store on every
/// access, so two readers never disagree and nothing is loaded or saved as a whole. A per-level key is
/// its word followed by the level in decimal; without a level argument it is the current
/// <see cref="PlotLevel"/> at the moment of the call. Setters broadcast after the value is stored.
/// </summary>
public sealed partial class GameData
{
    /// <summary>Plot level number that stands for free play.</summary>
    public const int FreeModeLevel = 1000;

    readonly GameHost _host;
    float _completionCache;
    string? _backMup;
    float _zhengFace, _bizi, _tuMianMo, _mianMo;

    /// <summary>The settings of <paramref name="host"/>'s player (the game data manager makes them on first read).</summary>
    public GameData(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    PrefsData Prefs => PrefsData.Of(_host);

    string LevelKey(string word) => word + PlotLevel;

    /// <summary>Sound on; the music and every effect obey it.</summary>
    public bool BGM
    {
        get => Prefs.GetBool("BGM", true);
        set { Prefs.SetBool("BGM", value); EventCenter.Broadcast(EventType.BGM); }
    }

    /// <summary>The current plot level; <see cref="FreeModeLevel"/> means free play.</summary>
    public int PlotLevel
    {
        get => Prefs.GetInt("PlotLevel", 1);
        set => Prefs.SetInt("PlotLevel", value);
    }

    /// <summary>The current level's made-up face has not been saved since the level was (re)started.</summary>
    public bool IsFirstGame
    {
        get => Prefs.GetBool(LevelKey("IsFirstGame"), true);
        set => Prefs.SetBool(LevelKey("IsFirstGame"), value);
    }

    /// <summary>The current level's plot outfit has not been saved since the level was (re)started.</summary>
    public bool IsFirstPlot
    {
        get => Prefs.GetBool(LevelKey("IsFirstPlot"), true);
        set => Prefs.SetBool(LevelKey("IsFirstPlot"), value);
    }

    /// <summary>The current level's dress-up step is open.</summary>
    public bool IsUnLockPlotDress
    {
        get => Prefs.GetBool(LevelKey("IsUnLockPlotDress"), false);
        set => Prefs.SetBool(LevelKey("IsUnLockPlotDress"), value);
    }

    /// <summary>Makeup completion of the current level, 0 to 1; writing clamps, stores and broadcasts <see cref="EventType.CompleteValue"/>.</summary>
    public float _ComPleteSliderValue
    {
        get
        {
            _completionCache = Prefs.GetFloat(LevelKey("_ComPleteSliderValue"), 0f);
            return _completionCache;
        }
        set
        {
            var clamped = value > 1f ? 1f : value;
            if (!(clamped > 0f)) clamped = 0f; // also turns NaN into 0
            _completionCache = clamped;
            Prefs.SetFloat(LevelKey("_ComPleteSliderValue"), clamped);
            EventCenter.Broadcast(EventType.CompleteValue, clamped);
        }
    }

    /// <summary>The last completion value read or written.</summary>
    public float CompletionCache => _completionCache;

    public bool IsFirstFreeSpa { get => Prefs.GetBool("IsFirstFreeSpa", true); set => Prefs.SetBool("IsFirstFreeSpa", value); }
    public bool IsFirstFreeMakeUp { get => Prefs.GetBool("IsFirstFreeMakeUp", true); set => Prefs.SetBool("IsFirstFreeMakeUp", value); }
    public bool IsFirstFreeDressUp { get => Prefs.GetBool("IsFirstFreeDressUp", true); set => Prefs.SetBool("IsFirstFreeDressUp", value); }
    public bool IsFreeDomMakeUp { get => Prefs.GetBool("IsFreeDomMakeUp", false); set => Prefs.SetBool("IsFreeDomMakeUp", value); }
    public bool IsFreeDomDressUp { get => Prefs.GetBool("IsFreeDomDressUp", false); set => Prefs.SetBool("IsFreeDomDressUp", value); }

    /// <summary>The free mode last entered ("Spa", "MakeUp", "DressUp", "HandSpa", "Manicure", "HairSpa"); null before any.</summary>
    public string? lastModle
    {
        get => Prefs.GetString("LastModel");
        set
        {
            if (value == null) Prefs.Delete("LastModel");
            else Prefs.SetString("LastModel", value);
        }
    }

    public bool IsFirstEnterGame { get => Prefs.GetBool("IsFirstEnterGame", true); set => Prefs.SetBool("IsFirstEnterGame", value); }
    public bool IsSelectAge { get => Prefs.GetBool("IsSelectAge", false); set => Prefs.SetBool("IsSelectAge", value); }

    /// <summary>The player has rated the game; writing broadcasts <see cref="EventType.GoodReputation"/>.</summary>
    public bool IsHadGood
    {
        get => Prefs.GetBool("IsHadGood", false);
        set { Prefs.SetBool("IsHadGood", value); EventCenter.Broadcast(EventType.GoodReputation, value); }
    }

    /// <summary>Can only be cleared: any write stores false.</summary>
    public bool IsFirstOncePlot { get => Prefs.GetBool("IsFirstOnePlot", true); set => Prefs.SetBool("IsFirstOnePlot", false); }

    /// <summary>Can only be cleared: any write stores false.</summary>
    public bool IsFirstCilckOnePlotBtn { get => Prefs.GetBool("IsFirstCilckOnePlotBtn", true); set => Prefs.SetBool("IsFirstCilckOnePlotBtn", false); }

    public bool IsFirstClickLevel1MakeUp { get => Prefs.GetBool("IsFirstClickLevel1MakeUp", true); set => Prefs.SetBool("IsFirstClickLevel1MakeUp", value); }
    public bool IsFirstClicklevel1Dressup { get => Prefs.GetBool("IsFirstClicklevel1Dressup", true); set => Prefs.SetBool("IsFirstClicklevel1Dressup", value); }
    public bool IsFirstClickLevel1ToPhotoOrReStart { get => Prefs.GetBool("IsFirstClickLevel1ToPhotoOrReStart", true); set => Prefs.SetBool("IsFirstClickLevel1ToPhotoOrReStart", value); }
    public bool IsFirstClickLevel1ToCommunity { get => Prefs.GetBool("IsFirstClickLevel1ToCommunity", true); set => Prefs.SetBool("IsFirstClickLevel1ToCommunity", value); }
    public bool IsFirstEnterDialogPanel { get => Prefs.GetBool("IsFirstEnterPersonal", true); set => Prefs.SetBool("IsFirstEnterPersonal", value); }
    public bool ISFirstSpaMianMo { get => Prefs.GetBool("ISFirstSpaMianMo", true); set => Prefs.SetBool("ISFirstSpaMianMo", value); }

    public bool GetPlotLevelComplete(int level) => Prefs.GetBool("PlotLevelComplete" + level, false);
    public void SetPlotLevelComplete(int level) => Prefs.SetBool("PlotLevelComplete" + level, true);

    public bool IsGetFirstSaveToCommunity(int level) => Prefs.GetBool("IsFirstSaveToCommunity" + level, false);
    public void IsSetFirstSaveToCommunity(int level) => Prefs.SetBool("IsFirstSaveToCommunity" + level, true);

    public int GetFirstSaveImageID(int level) => Prefs.GetInt("GetFirstSaveImageID" + level, 0);
    public void SetFirstSaveImageID(int level, int photo) => Prefs.SetInt("GetFirstSaveImageID" + level, photo);

    // ---------- values that live only in memory ----------

    /// <summary>How many applied makeup categories make a face complete; 0 until the data preparation sets it.</summary>
    public int CompelteRate;

    /// <summary>Plot dress categories locked behind a rewarded video until listed under "UnlockBigType".</summary>
    public List<int> UnlockBigType = new() { 6, 9 };

    /// <summary>The plot background in use; writing broadcasts <see cref="EventType.BackMup"/>.</summary>
    public string? BackMup
    {
        get => _backMup;
        set { _backMup = value; EventCenter.Broadcast(EventType.BackMup, value); }
    }

    /// <summary>Progress of the face spa's steam bar; writing broadcasts <see cref="EventType.ZhengFace"/>.</summary>
    public float ZhengFace
    {
        get => _zhengFace;
        set { _zhengFace = value; EventCenter.Broadcast(EventType.ZhengFace, value); }
    }

    /// <summary>Progress of the face spa's nose bar; writing broadcasts <see cref="EventType.BIZI"/>.</summary>
    public float BIZI
    {
        get => _bizi;
        set { _bizi = value; EventCenter.Broadcast(EventType.BIZI, value); }
    }

    /// <summary>Progress of the face spa's mask-spreading bar; writing broadcasts <see cref="EventType.TuMianMo"/>.</summary>
    public float TuMianMo
    {
        get => _tuMianMo;
        set { _tuMianMo = value; EventCenter.Broadcast(EventType.TuMianMo, value); }
    }

    /// <summary>Progress of the face spa's mask-on bar; writing broadcasts <see cref="EventType.MianMo"/>.</summary>
    public float MianMo
    {
        get => _mianMo;
        set { _mianMo = value; EventCenter.Broadcast(EventType.MianMo, value); }
    }

    /// <summary>The shutter sound played when a screenshot is taken.</summary>
    public string _ClipAudioScreenShoot => "MakeUp/Videos/ScreenShoot";

    /// <summary>The A/B group: always 1 (group A); nothing is drawn or stored for it.</summary>
    public int getABTestType() => 1;
}

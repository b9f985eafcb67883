using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Data;

/// <summary>
/// The shared data every subsystem reaches for: the language tables, the last screenshot, the saved
/// settings, the one-time flags and the default-save copies. The features keep their own tables.
/// </summary>
public sealed partial class GameDataManager : HostSingleTon<GameDataManager>, IHostBound<GameDataManager>
{
    readonly GameHost _host;
    Dictionary<int, MutiLanguage>? _dicLanguage;
    GameData? _gameData;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static GameDataManager Create(GameHost host) => new(host);

    /// <summary>The shared data of <paramref name="host"/>'s game.</summary>
    public GameDataManager(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    // ---------- tables ----------

    /// <summary>The language list, by system-language number + 1.</summary>
    public readonly Dictionary<int, LanguageInfoJsonObject> LanguageTable = new();

    /// <summary>The texts of the current language, by text id.</summary>
    public Dictionary<int, MutiLanguage> DicLanguage => _dicLanguage ??= new();

    /// <summary>
    /// Resource path of the current language's text table. Chosen from the system language by the first
    /// <see cref="LoadTables"/>; set it before to force a language.
    /// </summary>
    public string? LanguagePath { get; set; }

    /// <summary>The font that goes with the chosen language (for the asset manager).</summary>
    public string? LanguageFont { get; set; }

    // ---------- photo and face spa state ----------

    /// <summary>The picture of the last screenshot of a game screen.</summary>
    public Sprite? _Sprite;

    /// <summary>Size of that picture on the photo screen: the capturing screen's size / 1.5.</summary>
    public Vector2 headImgVec;

    /// <summary>Size of the picture's frame: <see cref="headImgVec"/> + (60, 115).</summary>
    public Vector2 headImgBgVec;

    /// <summary>Pictures offered by plot mode's photo choice.</summary>
    public Sprite? Phote1, Phote2, Phote3;

    /// <summary>The rectangle of the face spa tool being dragged.</summary>
    public Node? CurrentMRect;

    /// <summary>Offset in screen pixels from the dragged face spa tool to the point that rubs.</summary>
    public Vector3 offsetPos;

    /// <summary>Screen pixels per face spa panel unit.</summary>
    public float ScaleOffset;

    /// <summary>The player's saved settings, created on first read.</summary>
    public GameData _GameData => _gameData ??= new GameData(_host);

    /// <summary>
    /// Loads the language list and the current language's texts. Each feature loads its own tables
    /// (<c>MakeupData</c>, <c>AlbumData</c>, <c>SpaTables</c>…), in the order of the start-up steps.
    /// </summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void LoadTables()
    {
        var tables = TableManager.Of(_host);
        tables.LoadTable(ConstCenter.Path_LanguageInfo, LanguageTable, CoreTableJson.Default.LanguageInfoJsonObject);
        if (LanguagePath == null)
        {
            var choice = LanguageChoice.Choose(LanguageTable, LanguageChoice.FromCode(_host.Platform.SystemLanguage), _host.Log);
            LanguagePath = choice.TablePath;
            LanguageFont = choice.Font;
        }
        tables.LoadTable(LanguagePath, DicLanguage, CoreTableJson.Default.MutiLanguage);
    }
}


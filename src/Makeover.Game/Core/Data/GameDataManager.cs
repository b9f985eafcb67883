using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Game.Album;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Makeup;

namespace Makeover.Game.Core.Data;

/// <summary>
/// The shared data every subsystem reaches for: the tables loaded at start-up, the registries through
/// which screens find their items, the last screenshot, the saved settings and the profile card data,
/// the one-time flags and the default-save copies.
/// </summary>
public sealed partial class GameDataManager : SingleTon<GameDataManager>
{
    Dictionary<int, MutiLanguage>? _dicLanguage;
    GameData? _gameData;
    CardGameData? _cardData;
    BigEquipType _currentOpenGroup = BigEquipType.Eye;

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

    /// <summary>Makeup items by ID.</summary>
    public readonly Dictionary<int, DressObject> DressAllItem = new();

    /// <summary>Makeup categories by category value.</summary>
    public readonly Dictionary<int, DressPath> DressItemPath = new();

    /// <summary>Photo-sticker paths by ID.</summary>
    public readonly Dictionary<int, TagsPath> TagsPathDic = new();

    /// <summary>Photo stickers by ID.</summary>
    public readonly Dictionary<int, TagObject> TagsObjectDic = new();

    /// <summary>Rating-reward rows by ID.</summary>
    public readonly Dictionary<int, Evaluation> Dic_Evaluation = new();

    /// <summary>Card items, non-player cards and their photos; loaded by the profile card panel.</summary>
    public readonly Dictionary<int, CardCfg> Dic_CardCfg = new();
    public readonly Dictionary<int, CardPreset> Dic_CardPreset = new();
    public readonly Dictionary<int, CardPhotoCfg> Dic_CardPhotoCfg = new();

    // ---------- makeup studio and photo state ----------

    /// <summary>The open makeup category; every write broadcasts <see cref="EventType.FaceMove"/>, also an unchanged one.</summary>
    public BigEquipType currentOpenGroup
    {
        get => _currentOpenGroup;
        set
        {
            _currentOpenGroup = value;
            EventCenter.Broadcast(EventType.FaceMove);
        }
    }

    /// <summary>Makeup categories already applied to the current face.</summary>
    public List<int> _RateType = new();

    /// <summary>The open photo-sticker category.</summary>
    public TagsType currentTagsOpenGroup = TagsType.tag;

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

    // ---------- created on first read ----------

    /// <summary>The player's saved settings.</summary>
    public GameData _GameData => _gameData ??= new GameData();

    /// <summary>The profile card data.</summary>
    public CardGameData cardData => _cardData ??= new CardGameData();

    /// <summary>
    /// Loads the tables of start-up in order: the language list, the current language's texts, then the
    /// makeup, photo-sticker and rating tables (the face spa loads its own, <c>SpaTables</c>).
    /// </summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void LoadTables()
    {
        var tables = TableManager.Instance;
        tables.LoadTable(ConstCenter.Path_LanguageInfo, LanguageTable);
        if (LanguagePath == null)
        {
            var host = GameHost.Current;
            var choice = LanguageChoice.Choose(LanguageTable, LanguageChoice.FromCode(host.Platform.SystemLanguage), host.Log);
            LanguagePath = choice.TablePath;
            LanguageFont = choice.Font;
        }
        tables.LoadTable(LanguagePath, DicLanguage);
        tables.LoadTable(ConstCenter.Path_DressItem, DressAllItem);
        tables.LoadFilePathTable(ConstCenter.Path_FilePath, DressItemPath);
        tables.LoadTable(ConstCenter.Path_TagsPath, TagsPathDic);
        tables.LoadTable(ConstCenter.Path_TagsItem, TagsObjectDic);
        tables.LoadTable(ConstCenter.Path_Evaluation, Dic_Evaluation);
    }

    /// <summary>Every card item of a category, in table order; a new list each call.</summary>
    public List<CardCfg> getCardCfgByCategoryId(int categoryId) =>
        Dic_CardCfg.Values.Where(c => c.categoryId == categoryId).ToList();
}

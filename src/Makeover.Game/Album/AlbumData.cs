using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Album;

/// <summary>
/// The album's data: the photo-sticker tables loaded at start-up and the open sticker category, the
/// profile card's tables (loaded by the profile card panel) and the card itself.
/// </summary>
public sealed class AlbumData : HostSingleTon<AlbumData>, IHostBound<AlbumData>
{
    readonly GameHost _host;
    CardGameData? _cardData;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static AlbumData Create(GameHost host) => new(host);

    /// <summary>The album data of <paramref name="host"/>'s game.</summary>
    public AlbumData(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>Photo-sticker paths by ID.</summary>
    public readonly Dictionary<int, TagsPath> TagsPathDic = new();

    /// <summary>Photo stickers by ID.</summary>
    public readonly Dictionary<int, TagObject> TagsObjectDic = new();

    /// <summary>Card items, non-player cards and their photos; loaded by the profile card panel.</summary>
    public readonly Dictionary<int, CardCfg> Dic_CardCfg = new();
    public readonly Dictionary<int, CardPreset> Dic_CardPreset = new();
    public readonly Dictionary<int, CardPhotoCfg> Dic_CardPhotoCfg = new();

    /// <summary>The open photo studio's sticker lists and tabs by category, and its cells by sticker ID (cleared when the studio goes).</summary>
    public readonly Dictionary<TagsType, TagsVerticalScrollItem> TagsVerticalItem = new();
    public readonly Dictionary<TagsType, TagsHorizontalItem> TagsHorzontalItem = new();
    public readonly Dictionary<int, TagsGirlItem> TagsAllGridItem = new();

    /// <summary>The cells of the stickers that need a rewarded video.</summary>
    public readonly Dictionary<int, TagsGirlItem> TagsAllLockItem = new();

    /// <summary>The open album's photo cells by photo number.</summary>
    public readonly Dictionary<int, PhotoItem> Dic_PhotoCommunityItem = new();

    /// <summary>The open photo-sticker category.</summary>
    public TagsType currentTagsOpenGroup = TagsType.tag;

    /// <summary>The profile card data, created on first read.</summary>
    public CardGameData cardData => _cardData ??= new CardGameData(_host);

    /// <summary>Loads the photo-sticker paths and stickers.</summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void LoadStickerTables()
    {
        var tables = TableManager.Of(_host);
        tables.LoadTable(ConstCenter.Path_TagsPath, TagsPathDic, AlbumTableJson.Default.TagsPath);
        tables.LoadTable(ConstCenter.Path_TagsItem, TagsObjectDic, AlbumTableJson.Default.TagObject);
    }

    /// <summary>
    /// Loads the card items (again, so a changed table is seen) and, when not loaded yet, the non-player
    /// cards and their photos.
    /// </summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void LoadCardTables()
    {
        var tables = TableManager.Of(_host);
        Dic_CardCfg.Clear();
        tables.LoadTable(ConstCenter.Path_CardCfg, Dic_CardCfg, AlbumTableJson.Default.CardCfg);
        if (Dic_CardPreset.Count == 0) tables.LoadTable(ConstCenter.Path_CardPreset, Dic_CardPreset, AlbumTableJson.Default.CardPreset);
        if (Dic_CardPhotoCfg.Count == 0) tables.LoadTable(ConstCenter.Path_CardPhoto, Dic_CardPhotoCfg, AlbumTableJson.Default.CardPhotoCfg);
    }

    /// <summary>Forgets the closed studio's menus.</summary>
    public void ClearStickerMenus()
    {
        TagsVerticalItem.Clear();
        TagsHorzontalItem.Clear();
        TagsAllGridItem.Clear();
        TagsAllLockItem.Clear();
    }

    /// <summary>Every card item of a category, in table order; a new list each call.</summary>
    public List<CardCfg> getCardCfgByCategoryId(int categoryId) =>
        Dic_CardCfg.Values.Where(c => c.categoryId == categoryId).ToList();
}

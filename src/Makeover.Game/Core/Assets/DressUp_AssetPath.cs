/*
 * Gives plot mode one place for the strings that name its content, all compile-time constants with
 * no state or call order. Layout and table paths are built from four private folder prefixes, so
 * moving a folder means changing one prefix. Layout paths carry no extension, as LoadLayout
 * expects. Bundle names stay bare because GetSpriteFromAB and GetSkeletonDataAsset put "thumb/" in
 * front themselves.
 */
namespace Makeover.Game.Core.Assets;

/// <summary>Resource paths, table paths and bundle names of plot mode.</summary>
public static class DressUp_AssetPath
{
    /// <summary>
    /// The prefixes end in a slash because names are joined by plain concatenation: Panels +
    /// "PlotPanel" gives "PlotDressUp/Prefabs/Panel/PlotPanel".
    /// </summary>
    const string Panels = "PlotDressUp/Prefabs/Panel/";
    /// <summary>
    /// Unlike the other three prefixes, this one lies outside the "PlotDressUp/" folder.
    /// </summary>
    const string Windows = "Windows/";
    const string Tables = "PlotDressUp/Tables/";
    const string Items = "PlotDressUp/Prefabs/Item/";

    // Panel layouts
    public const string PlotMainPanel = Panels + "PlotMainPanel";
    public const string PlotStartPanel = Panels + "PlotStartPanel";
    public const string PlotSelectPanel = Panels + "PlotSelectPanel";
    public const string PlotPanel = Panels + "PlotPanel";
    public const string PlotEndPanel = Panels + "PlotEndPanel";
    public const string PlotDressUpComplete = Panels + "PlotDressUpComplete";
    /// <summary>
    /// From here several constants have a "Plot" that their layout name lacks, so search by the
    /// value when looking for the file.
    /// </summary>
    public const string PlotBackMupPanel = Panels + "BackMupPanel";
    public const string PlotLoadingPanel = Panels + "LoadingPanel";
    public const string PlotSelectPhoto = Panels + "PlotSelectPhoto";
    public const string PlotGoodReputationPanel = Panels + "GoodReputationPanel";
    public const string PlotPersonalLetterPanel = Panels + "PersonalLetterPanel";
    public const string PlotPersonalDiaLogPanel = Panels + "PersonalDiaLogPanel";
    public const string PlotLetterPanelPanel = Panels + "LetterPanel";

    // Windows
    public const string ItemAdsWindow = Windows + "ItemAdsWindow";
    public const string RatePanel = Windows + "RatePanel";
    public const string RateAwardPanel = Windows + "RateAwardPanel";

    // Tables
    public const string Dressup = Tables + "type_dressup";
    public const string Filepathdress = Tables + "filepathdress";
    public const string Global = Tables + "global";
    public const string TotalColor = Tables + "total_color";
    public const string PassPlot = Tables + "pass";
    /// <summary>
    /// Same path as PassPlot; if the table moves, both must change together.
    /// </summary>
    public const string Pass = Tables + "pass";
    public const string Plot = Tables + "plot";
    public const string EquipSkeletonData = Tables + "dressuphole";
    public const string BackMup = Tables + "back_mup";
    public const string Commucontent = Tables + "commucontent";
    public const string Defaultcommun = Tables + "defaultcommun";
    public const string ClothingCateGory = Tables + "clothingcategory";
    public const string Conditions = Tables + "conditions";
    public const string Character = Tables + "character";

    // Bundle names, used with "thumb/"
    public const string atlas_PlotMenuIcon = "DressUpIcon";
    public const string atlas_PlotMenuIconBG = "DressUpIconBG";
    public const string atlas_PlotUI = "PlotCommonUI";
    public const string atlas_PlotCover = "Cover";
    public const string atlas_NPCHead = "NPCHead";
    public const string atlas_SelectHead = "SelectHead";
    public const string atlas_ScreenShootHead = "ScreenShootHead";
    public const string atlas_ContentHead = "ContentHead";
    /// <summary>
    /// Case does not matter to the folder, which TryFolderFor lower-cases to
    /// "AssetBundles/thumb/headicon.bytes", but the bundle cache compares names exactly, so another
    /// casing would be a second entry.
    /// </summary>
    public const string atlas_CardHeadIcon = "headIcon";
    public const string atlas_CardUI = "ui";

    // Item layouts
    public const string Layout_MenuItem = Items + "MenuItem";
    public const string Layout_DressUpItem = Items + "DressUpItem";
    public const string Layout_DressUpItemParent = Items + "DressUpItemParent";
    public const string Layout_LevelItem = Items + "LevelItem";
    public const string Layout_PlotItem = Items + "PlotItem";
    public const string Layout_BackMupItem = Items + "BackMupItem";
    /// <summary>
    /// The spelling must match the layout's name: LoadLayout returns null for an unknown path and
    /// remembers the miss until UnloadUnUsedAtlas.
    /// </summary>
    public const string Layout_PersontalItem = Items + "PersontalItem";
    public const string Layout_Dialog = Items + "Dialog";
    public const string Layout_ContentItem = Items + "ContentItem";

    // Other
    public const string SkeletonData = "PlotDressUp/Spine/";
    /// <summary>
    /// DressUp_AtlasLoader.ItemSkeletonFolder spells out this same folder on its own, so a move has
    /// to change both.
    /// </summary>
    public const string SkeletonDir = "/PlotLocalDataDir";
    /// <summary>
    /// With its leading slash this suits concatenation onto a folder; Path.Combine would take it as
    /// rooted and drop the folder.
    /// </summary>
    public const string SkeletonDataSave = "/PlotSpineDataSave";
    public const string Key_UnLockDress = "Key_UnLockDress";
    public const string Key_HeadName = "Key_HeadName";
}

/*
 * Gives the resource paths, atlas names, save names and numbers of the game one place, so that
 * loaders and screens agree on the same strings. Nothing here runs: GameDataManager, for example,
 * passes Path_LanguageInfo to the table loader and copies CompleteRate into the saved settings
 * when it prepares a level. The values are compile-time constants, which an assembly that uses
 * them takes in when it is built, so a changed value needs a rebuild of its users too.
 * ScreenShootYOffset is the exception: one mutable field shared by the whole process, which keeps
 * the last value written to it.
 */
namespace Makeover.Game.Core.Data;

/// <summary>Shared resource paths, names and numbers of the core and the makeup studio.</summary>
public static class ConstCenter
{
    // Language and fonts
    public const string Path_LanguageInfo = "MakeUp/Tables/Languages/default_language";
    /// <summary>
    /// Ends in a slash because it is a folder, not a table: a table name joins straight on, so
    /// adding "default_language" gives exactly Path_LanguageInfo.
    /// </summary>
    public const string Path_Languages = "MakeUp/Tables/Languages/";
    /// <summary>
    /// The three game fonts are resource paths without an extension, while Font_BuiltIn is a bare
    /// file name with one, so code that handles a font has to accept both forms.
    /// </summary>
    public const string Font_Chinese = "MakeUp/Fonts/ChineseFont";
    public const string Font_English = "MakeUp/Fonts/EnglishFont";
    public const string Font_ChineseTraditional = "MakeUp/Fonts/ChineseTraditionalFont";

    /// <summary>The platform's own font, for languages without a font of the game.</summary>
    public const string Font_BuiltIn = "Arial.ttf";

    // Tables
    public const string Path_FilePath = "MakeUp/Tables/Configs/filepath";
    public const string Path_TagsPath = "MakeUp/Tables/Configs/mupfilepath";
    public const string Path_DressItem = "MakeUp/Tables/Configs/type_makeup";
    public const string Path_TagsItem = "MakeUp/Tables/Configs/decoration_mup";
    public const string Path_CardCfg = "MakeUp/Tables/Configs/deploy_card";
    public const string Path_CardPreset = "MakeUp/Tables/Configs/deploy_preset";
    public const string Path_CardPhoto = "MakeUp/Tables/Configs/presetphoto";
    public const string Path_Evaluation = "MakeUp/Tables/Configs/evaluation";
    /// <summary>
    /// The two spa tables sit under their own "Spa/" root, so a prefix built from the "MakeUp/"
    /// paths does not reach them.
    /// </summary>
    public const string Path_DeploySPA = "Spa/Tables/deploy_SPA";
    public const string Path_SPAItemClass = "Spa/Tables/SPA_itemclass";

    // Panel layouts
    public const string MainPanel = "MakeUp/Prefabs/Panels/MainPanel";
    public const string ScreenShootPanel = "MakeUp/Prefabs/Panels/ScreenShootPanel";
    /// <summary>
    /// The value is the resource's exact spelling, double n included; correcting it here alone
    /// would make the lookup miss.
    /// </summary>
    public const string CommunityPanel = "MakeUp/Prefabs/Panels/Card/CardPannel";
    public const string CardSetPanel = "MakeUp/Prefabs/Panels/Card/CardSetPanel";
    public const string SetBgPanel = "MakeUp/Prefabs/Panels/Card/SetBgPannel";
    public const string PhotoPanel = "MakeUp/Prefabs/Panels/Card/PhotoPanel";
    public const string ShowPhotoPanel = "MakeUp/Prefabs/Panels/Card/ShowPhotoPanel";
    public const string OtherCardPannel = "MakeUp/Prefabs/Panels/Card/OtherCardPannel";
    public const string AdsCongratulaPanel = "MakeUp/Prefabs/Panels/AdsCongratulaWindow";
    public const string PublicDelectPanel = "MakeUp/Prefabs/Panels/PublicDelectPanel";

    // Sprite atlases
    public const string atlas_UI = "MakeUpCommonUI";
    /// <summary>
    /// Atlases go by bare name, with no folder, unlike the layouts below.
    /// </summary>
    public const string atlas_Hotizontal = "MakeUpIcon";
    public const string atlas_MakeUpIconBG = "MakeUpIconBG";
    public const string atlas_TagCommon = "TagsCommon";
    public const string atlas_TagBGCommon = "TagsCommonBG";

    // Item layouts
    public const string Layout_Horizontal = "MakeUp/Prefabs/Items/HorizontalItem";
    public const string Layout_Scroll_Vertical = "MakeUp/Prefabs/Items/Scroll_Vertical";
    public const string Layout_MakeUpItem = "MakeUp/Prefabs/Items/MakeUpItem";
    public const string Layout_Role = "MakeUp/Prefabs/Role/Role";
    public const string Layout_RoleItem = "MakeUp/Prefabs/Role/RoleItem";
    public const string Layout_CardHeadItem = "MakeUp/Prefabs/Items/CardItem/headItem";
    public const string Layout_CardConstellationItem = "MakeUp/Prefabs/Items/CardItem/constellationItem";
    public const string Layout_SexItem = "MakeUp/Prefabs/Items/CardItem/sexItem";
    public const string Layout_BgItem = "MakeUp/Prefabs/Items/CardItem/bgItem";
    public const string Layout_PhotoItem = "MakeUp/Prefabs/Items/CardItem/photoItem";
    public const string Layout_OtherItem = "MakeUp/Prefabs/Items/CardItem/OtherItem";
    /// <summary>
    /// Points to "photoSpineItem", not to a variant of "OtherItem", so search by the value when
    /// looking for the layout.
    /// </summary>
    public const string Layout_OtherSpineItem = "MakeUp/Prefabs/Items/CardItem/photoSpineItem";
    public const string Layout_TagsItem = "MakeUp/Prefabs/Items/TagsItem";

    // Effects
    public const string Effect_Star = "MakeUp/Prefabs/Effects/Star";
    public const string Effect_ScreenShoootTwinkle = "MakeUp/Prefabs/Effects/ScreenShoootTwinkle";

    // Save files and keys
    public const string MakeUpDir = "/MakeUpDir";
    /// <summary>
    /// The leading slash lets the name be appended to a directory by plain concatenation;
    /// Path.Combine would take it as rooted and drop the directory before it.
    /// </summary>
    public const string MakeUpDataSave = "/MakeUpDataSave";
    public const string CardDataPath = "/CardData";
    public const string CardDataName = "/mySelfCard";
    public const string Key_MakeUpItem = "MakeUpItem";
    public const string Key_TagsItem = "TagsItem";

    // Numbers
    public const float destroyTime = 2.0f;

    /// <summary>How many makeup categories make a face complete.</summary>
    public const int CompleteRate = 6;
    public const float ExitTime = 5.0f;
    public const float IOSBanner = 120.0f;

    /// <summary>Vertical offset of the screenshot frame; screens may adjust it at run time.</summary>
    public static float ScreenShootYOffset = 150f;
}

namespace Makeover.Game.Headspa;

/// <summary>Resource paths and sprite bundles of the head spa.</summary>
public static class HeadSpaConstValue
{
    public const string Comb_headSPA = "HeadSpa/Tables/comb_headSPA";
    public const string Deploy_headSPA = "HeadSpa/Tables/deploy_headSPA";
    public const string JianDao = "HeadSpa/Prefabs/JianDao";
    public const string ShuaZi = "HeadSpa/Prefabs/ShuaZi";
    public const string FengEffect = "HeadSpa/Prefabs/Feng_effect";
    public const string Fly = "HeadSpa/Prefabs/Fly";
    public const string HairLine = "HeadSpa/Prefabs/HairLine";
    public const string Splider = "HeadSpa/Prefabs/Splider";
    public const string XiTou_Water = "HeadSpa/Prefabs/XiTou_water";
    public const string HairMaskTuMo = "HeadSpa/Prefabs/HairMaskTuMo";
    public const string Juyouji_Forward = "HeadSpa/Prefabs/Juyouji_Forward";
    public const string Rain = "HeadSpa/Prefabs/Rain";
    public const string HeadSpaPanel = "HeadSpa/Panels/HeadSpaPanel";
    public const string HeadSpaCustomMaskPanel = "HeadSpa/Panels/HeadSpaCustomMaskPanel";
    public const string TipPanel = "LevelChallenge/Panels/TipPanel";

    /// <summary>The tool bar's slot and page layouts.</summary>
    public const string HeadSpaItem = "HeadSpa/Item/HeadSpaItem", Content = "HeadSpa/Item/Content";

    public const string HeadSpaItem_AB = "headspaitem";
    public const string HeadSapItemShadow_AB = "headspaitemshadow";
    public const string HeadSpaCommon_AB = "HeadSpaCommon";
    public const string DIYHairMask_AB = "DIYHairMask";

    /// <summary>The item-bundle backgrounds of the normal pages and of the washing page.</summary>
    public const string Background = "headspa", WashBackground = "Washbasin";

    /// <summary>The tag of every foam bubble's collider.</summary>
    public const string FoamTag = "PaoMo";
}

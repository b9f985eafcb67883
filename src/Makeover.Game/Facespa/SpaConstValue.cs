namespace Makeover.Game.Facespa;

/// <summary>Resource paths, bundle names and counts of the face spa.</summary>
public static class SpaConstValue
{
    public const string Panel_SpaMianPanel = "Spa/Prefabs/Panels/SpaMianPanel";
    public const string Panel_FacePanel = "Spa/Prefabs/Panels/FacePanel";
    public const string Role_SpaRole = "Spa/Prefabs/Items/SpaRole";
    public const string Item_SpaItem = "Spa/Prefabs/Items/SpaItem";
    public const string Item_SpaContent = "Spa/Prefabs/Items/Content";
    public const string Item_IconItem = "Spa/Prefabs/Items/IconItem";
    public const string Item_StepOperation = "Spa/Prefabs/Items/StepOperation";
    public const string deploy_SPA = "Spa/Tables/deploy_SPA";
    public const string SPA_itemclass = "Spa/Tables/SPA_itemclass";
    public const string Atals_Img = "Spa/SpriteAtlas/img";
    public const string Atals_Thumb = "spathumb";
    public const string Atals_Shadow = "spashadow";
    public const string Atals_UI = "SpaCommonUI";

    /// <summary>Folder of the overlay pictures, each named like its kind (with a readable PNG beside the SVG).</summary>
    public const string OverlayArt = "Spa/Art/Overlays/";

    public const string Effect_Rain = "Spa/Prefabs/Effects/Rain";
    public const string Effect_Smoke = "Spa/Prefabs/Effects/Smoke";
    public const string Effect_EyeBrow = "Spa/Prefabs/Effects/EyeBrow";
    public const string Effect_Star = "MakeUp/Prefabs/Effects/Star";
    public const string Finger_Spa = "PlotDressUp/Prefabs/Finger/FingerSpa";
    public const string Finger_BlackStick = "PlotDressUp/Prefabs/Finger/FingerSpaBlackStick";

    /// <summary>Acne spots, and acne marks.</summary>
    public const int DouCount = 4;
    public const int DouYinCount = 4;

    /// <summary>The photo screen's origin code of the face spa.</summary>
    public const int PhotoOrigin = 10;

    /// <summary>Text ids: Next, Finish, the fruit mask's title.</summary>
    public const int NextText = 10035, FinishText = 10048, FruitTitleText = 10074;
}

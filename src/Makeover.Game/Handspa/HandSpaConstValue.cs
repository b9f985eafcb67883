namespace Makeover.Game.Handspa;

/// <summary>Resource paths and bundle names of the hand spa and the nail art.</summary>
public static class HandSpaConstValue
{
    public const string HandPanel = "NailsSpa/Panels/HandPanel";
    public const string NailSelectPanel = "NailsSpa/Panels/NailSelectPanel";
    public const string NailPanel = "NailsSpa/Panels/NailPanel";
    public const string HandContentItem = "NailsSpa/Item/Content";
    public const string HandSpaItem = "NailsSpa/Item/HandSpaItem";
    public const string Item_StepOperation = "NailsSpa/Item/HandStepOperation";
    public const string HandIconItem = "NailsSpa/Item/HandIconItem";
    public const string NailTypeItem = "NailsSpa/Item/NailTypeItem";

    /// <summary>The clippings that fly while the clippers work.</summary>
    public const string NailEffect = "NailsSpa/Item/NailEffect";

    /// <summary>The wash's spray.</summary>
    public const string Rain = "NailsSpa/Item/Rain";

    /// <summary>The tool icons, and the sprites the tools take while held.</summary>
    public const string HandSpaItem_AB = "handspaitem";

    /// <summary>The tools' shadows in the bar.</summary>
    public const string HandSapItemShadow_AB = "handspaitemshadow";

    /// <summary>The hand markers, the nail shapes and the screen's own pieces.</summary>
    public const string HandSpaCommon_AB = "HandSpaCommon";

    /// <summary>The folder of the saved fingers under the private storage.</summary>
    public const string NailFingerDir = "NailFingerDir";

    /// <summary>The nail designs, by ID.</summary>
    public const string deploy_nail = "NailsSpa/Tables/deploy_nail";

    /// <summary>The nail-design categories, by category.</summary>
    public const string nailfilepath = "NailsSpa/Tables/nailfilepath";

    /// <summary>The nail shapes, by ID.</summary>
    public const string nailtype = "NailsSpa/Tables/nailtype";
}

namespace Dress_Matrix;

/// <summary>Resource names of the library.</summary>
public static class ConstCenter
{
    /// <summary>The icon bundle (under "thumb/").</summary>
    public const string Path_matrix_icon = "matrix_icon";

    /// <summary>Font of the library's texts.</summary>
    public const string Path_Font_CN_EN = "Matrix/Fonts/TitleFont";

    /// <summary>The plain font, for Traditional Chinese texts.</summary>
    public const string Path_Font_Arial = "Arial.ttf";

    public const string Path_AD = "Matrix/Tables/Config/ad";
    public const string Path_Link = "Matrix/Tables/Config/link";
    public const string Path_Language_CN = "Matrix/Tables/MutiLanguage/language_Chinese";
    public const string Path_Language_CN_Traditional = "Matrix/Tables/MutiLanguage/language_ChineseTraditional";
    public const string Path_Language_EN = "Matrix/Tables/MutiLanguage/language_English";
    public const string Path_IconItem = "Matrix/Prefabs/IconItem";
    public const string Path_MatrixPanel = "Matrix/Prefabs/MatrixPanel";

    /// <summary>Folder of the detail layouts, one per advertised game ("Matrix/Prefabs/" + key).</summary>
    public const string Path_Prefabs = "Matrix/Prefabs/";

    /// <summary>Text of the download button.</summary>
    public const int Text_Download = 10004;

    /// <summary>The advertised entry that shows neither a description nor a button text.</summary>
    public const string Game_nolvessa = "nolvessa";

    /// <summary>The scene object under which the panel is placed: the game's window layer.</summary>
    public const string WindowLayer = "CanvasWindows";
}

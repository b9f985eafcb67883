namespace Makeover.Game.Core.Panels;

/// <summary>
/// Maps the game's panel vocabulary (two layer enumerations, two cache enumerations) onto the one
/// internal model the panel core works with, and names the layer nodes under "Env".
/// </summary>
internal static class PanelModel
{
    /// <summary>How long a closed <see cref="PanelLifetime.KeptAWhile"/> panel is kept before it is destroyed.</summary>
    public const float CacheSeconds = 5f;

    /// <summary>Every layer, in draw order.</summary>
    public static readonly PanelLayer[] Layers = [PanelLayer.Screens, PanelLayer.Effects, PanelLayer.Windows, PanelLayer.Tips];

    /// <summary>Name of the layer's node under "Env".</summary>
    public static string NodeName(PanelLayer layer) => layer switch
    {
        PanelLayer.Screens => "Canvas",
        PanelLayer.Effects => "CanvasEffect",
        PanelLayer.Windows => "CanvasWindows",
        PanelLayer.Tips => "CanvasTips",
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "not a panel layer"),
    };

    public static PanelLayer ToLayer(PanelOrder order) =>
        LayerOf(order) ?? throw new ArgumentOutOfRangeException(nameof(order), order, "not a panel layer");

    /// <summary>The layer <paramref name="order"/> names; null for a value that names none.</summary>
    public static PanelLayer? LayerOf(PanelOrder order) => order switch
    {
        PanelOrder.Canvas => PanelLayer.Screens,
        PanelOrder.CanvasEffect => PanelLayer.Effects,
        PanelOrder.CanvasWindows => PanelLayer.Windows,
        PanelOrder.CanvasTips => PanelLayer.Tips,
        _ => null,
    };

    public static PanelLayer ToLayer(DressUp_PanelOrder order) =>
        LayerOf(order) ?? throw new ArgumentOutOfRangeException(nameof(order), order, "not a panel layer");

    /// <summary>The layer <paramref name="order"/> names; null for a value that names none.</summary>
    public static PanelLayer? LayerOf(DressUp_PanelOrder order) => order switch
    {
        DressUp_PanelOrder.Canvas => PanelLayer.Screens,
        DressUp_PanelOrder.CanvasEffect => PanelLayer.Effects,
        DressUp_PanelOrder.CanvasWindows => PanelLayer.Windows,
        DressUp_PanelOrder.CanvasTips => PanelLayer.Tips,
        _ => null,
    };

    public static PanelOrder ToPanelOrder(PanelLayer layer) => layer switch
    {
        PanelLayer.Screens => PanelOrder.Canvas,
        PanelLayer.Effects => PanelOrder.CanvasEffect,
        PanelLayer.Windows => PanelOrder.CanvasWindows,
        PanelLayer.Tips => PanelOrder.CanvasTips,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "not a panel layer"),
    };

    public static DressUp_PanelOrder ToDressUpOrder(PanelLayer layer) => layer switch
    {
        PanelLayer.Screens => DressUp_PanelOrder.Canvas,
        PanelLayer.Effects => DressUp_PanelOrder.CanvasEffect,
        PanelLayer.Windows => DressUp_PanelOrder.CanvasWindows,
        PanelLayer.Tips => DressUp_PanelOrder.CanvasTips,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "not a panel layer"),
    };

    public static PanelLifetime ToLifetime(CacheType cache) => cache switch
    {
        CacheType.RealTime => PanelLifetime.DestroyedOnClose,
        CacheType.Cache => PanelLifetime.KeptAWhile,
        CacheType.Always => PanelLifetime.KeptForGood,
        _ => throw new ArgumentOutOfRangeException(nameof(cache), cache, "not a cache type"),
    };

    public static PanelLifetime ToLifetime(DressUp_CacheType cache) => cache switch
    {
        DressUp_CacheType.RealTime => PanelLifetime.DestroyedOnClose,
        DressUp_CacheType.Cache => PanelLifetime.KeptAWhile,
        DressUp_CacheType.Always => PanelLifetime.KeptForGood,
        _ => throw new ArgumentOutOfRangeException(nameof(cache), cache, "not a cache type"),
    };
}

using Makeover.Engine.Scene;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// Walks the lines of one dialogue: each tap on continue builds the view of the next line, and the
/// tap on the last line runs <see cref="CallBack"/>. The first line shows as soon as the runner exists.
/// </summary>
public sealed class PlotCommand
{
    public PlotCommand(IReadOnlyList<DressUp_PlotInfo> lines, Node content, Action? callBack)
    {
        List_PlotJsonItem = lines ?? throw new ArgumentNullException(nameof(lines));
        Content = content ?? throw new ArgumentNullException(nameof(content));
        CallBack = callBack;
        dialogLength = lines.Count;
        currentIndex = -1;
        currentPlotItem = new PlotItem(this, content);
    }

    /// <summary>How many lines the dialogue has.</summary>
    public readonly int dialogLength;

    /// <summary>Index of the line on screen; −1 before the first view exists.</summary>
    public int currentIndex;

    /// <summary>Where the line views are built: the dialogue panel's root.</summary>
    public Node Content { get; }

    /// <summary>The lines in the order they play.</summary>
    public IReadOnlyList<DressUp_PlotInfo> List_PlotJsonItem { get; }

    /// <summary>Runs when the player dismisses the last line.</summary>
    public Action? CallBack { get; }

    /// <summary>The most recently built line view.</summary>
    public PlotItem currentPlotItem;

    /// <summary>True while the line on screen is the last one.</summary>
    public bool IsLastLine => currentIndex >= dialogLength - 1;
}

using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

/// <summary>The grid of one category's thumbnails in the dress-up panel; starts hidden.</summary>
public sealed class PlotDressUpItemParent
{
    public readonly DressUp_BigEquipType category;
    public readonly Node transform;

    /// <summary>Where the category's thumbnails are made: "ViewPort/Mask/Content".</summary>
    public readonly Node CreateTransForm;

    public readonly CanvasGroup canvasGroup;

    public PlotDressUpItemParent(Node grid, DressUp_BigEquipType category)
    {
        ArgumentNullException.ThrowIfNull(grid);
        this.category = category;
        transform = grid;
        CreateTransForm = grid.Require("ViewPort/Mask/Content");
        canvasGroup = grid.RequireComponent<CanvasGroup>();
        DressUp_GameDataMgr.Instance.Dic_PlotDressUpItemParent[category] = this;
        SetCanvasActive(false);
    }

    /// <summary>True while the grid shows.</summary>
    public bool Shown => canvasGroup.Alpha > 0f;

    /// <summary>Shows the grid (and lets it take taps) or hides it.</summary>
    public void SetCanvasActive(bool shown) => Helper.SetActive(canvasGroup, shown);
}

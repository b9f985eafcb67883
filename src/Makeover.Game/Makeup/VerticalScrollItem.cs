using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Makeup;

/// <summary>One category's list of item buttons in the studio's bottom menu.</summary>
public sealed class VerticalScrollItem
{
    /// <summary>Where item buttons are created, under the list widget.</summary>
    public const string ContentPath = "ViewPort/Mask/Content";

    public readonly BigEquipType category;
    public readonly Node transform;
    public readonly Node CreateTransForm;
    public readonly CanvasGroup listCanvasGroup;

    public VerticalScrollItem(Node widget, BigEquipType category)
    {
        ArgumentNullException.ThrowIfNull(widget);
        this.category = category;
        transform = widget;
        listCanvasGroup = widget.GetComponent<CanvasGroup>() ?? widget.AddComponent<CanvasGroup>();
        CreateTransForm = widget.Require(ContentPath);
        MakeupData.Instance.MakeUpVerticalItem[category] = this;
    }

    /// <summary>True while the list shows.</summary>
    public bool IsShown => listCanvasGroup.Alpha > 0 && listCanvasGroup.BlocksRaycasts;

    /// <summary>Shows or hides the list (it stays active, so its scroll position is kept).</summary>
    public void SetCanvasActive(bool shown) => Helper.SetActive(listCanvasGroup, shown);
}

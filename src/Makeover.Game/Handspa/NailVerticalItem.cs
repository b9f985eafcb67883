/*
 * Wraps the node of one category's list and registers it in Dic_VerticalItem, where it can be
 * found by category and then shown or hidden.
 */
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Handspa;

/// <summary>The scrolling list of one category's design buttons.</summary>
public sealed class NailVerticalItem
{
    public readonly NailBigType category;
    public readonly Node transform;
    public readonly Node CreateTransForm;
    public readonly CanvasGroup? listGroup;

    public NailVerticalItem(Node transform, NailBigType category)
    {
        this.category = category;
        this.transform = transform;
        // The content node must exist, while the CanvasGroup may be missing and leaves listGroup
        // null.
        CreateTransForm = transform.Require("ViewPort/Mask/Content");
        listGroup = transform.GetComponent<CanvasGroup>();
        HandSpaGameMgr.Instance.Dic_VerticalItem[category] = this;
    }

    /// <summary>Shows or hides the list.</summary>
    public void SetCanvasActive(bool on) => Helper.SetActive(listGroup, on);
}

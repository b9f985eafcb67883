using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>One category's list of sticker cells in the photo studio.</summary>
public sealed class TagsVerticalScrollItem
{
    public const string ContentPath = "ViewPort/Mask/Content";

    public readonly TagsType category;
    public readonly Node transform;
    public readonly Node CreateTransForm;
    public readonly CanvasGroup canvasGroup;

    public TagsVerticalScrollItem(Node widget, TagsType category)
    {
        ArgumentNullException.ThrowIfNull(widget);
        this.category = category;
        transform = widget;
        canvasGroup = widget.GetComponent<CanvasGroup>() ?? widget.AddComponent<CanvasGroup>();
        CreateTransForm = widget.Require(ContentPath);
        AlbumData.Instance.TagsVerticalItem[category] = this;
        SetCanvasActive(false);
    }

    /// <summary>True while the list shows.</summary>
    public bool IsShown => canvasGroup.Alpha > 0 && canvasGroup.BlocksRaycasts;

    /// <summary>Shows or hides the list (it stays active, so its scroll position is kept).</summary>
    public void SetCanvasActive(bool shown) => Helper.SetActive(canvasGroup, shown);
}

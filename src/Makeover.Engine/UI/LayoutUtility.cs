using System.Numerics;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>What layout groups and content size fitters ask of a node.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// The size a node would like: a layout element's preferred values first, then a layout group's
    /// need, then a text's unwrapped size (its height wrapped to the current width), then an image's
    /// sprite size, else its current size.
    /// </summary>
    public static Vector2 PreferredSize(Node node)
    {
        var current = node.Rect.Size;
        Vector2 size;
        if (node.GetComponent<LayoutGroup>() is { Enabled: true } group) size = group.PreferredSize();
        else if (node.GetComponent<Text>() is { Enabled: true } text)
        {
            var unwrapped = text.PreferredSize;
            size = new Vector2(unwrapped.X, text.Wrap ? text.PreferredHeightFor(current.X) : unwrapped.Y);
        }
        else if (node.GetComponent<Image>() is { Enabled: true, Sprite: { } } image) size = image.NativeSize;
        else size = current;

        if (node.GetComponent<LayoutElement>() is { Enabled: true } e)
        {
            if (e.PreferredWidth >= 0) size.X = e.PreferredWidth;
            if (e.PreferredHeight >= 0) size.Y = e.PreferredHeight;
        }
        return size;
    }

    /// <summary>True when a child takes part in its parent's layout group.</summary>
    public static bool TakesPart(Node child) =>
        child.ActiveSelf && child.IsAlive && !child.DestroyPending && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    /// <summary>Places a child by its top-left corner, measured right and down from the parent's top-left corner, at the given size.</summary>
    public static void PlaceFromTopLeft(Node child, float left, float top, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(left + size.X * pivot.X, -(top + size.Y * (1 - pivot.Y)));
    }
}

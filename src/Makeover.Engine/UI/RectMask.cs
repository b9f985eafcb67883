using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Clips the drawing and the pointer hits of its node's subtree to the node's rect, taken as the
/// screen-aligned box around its corners. Nested masks intersect.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The node's rect as a screen-space box.</summary>
    public RectF ScreenRect
    {
        get
        {
            var c = Node.WorldCorners();
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// The screen box a node is clipped to by the masks on it and above it, or null when none clips it.
    /// A mask on the node itself counts, so a viewport's own image is clipped too.
    /// </summary>
    public static RectF? ClipRectFor(Node node)
    {
        RectF? clip = null;
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<RectMask>() is not { Enabled: true } m) continue;
            var r = m.ScreenRect;
            clip = clip is { } c ? c.Intersect(r) : r;
        }
        return clip;
    }
}

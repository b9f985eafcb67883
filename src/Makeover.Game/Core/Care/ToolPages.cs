using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;

namespace Makeover.Game.Core.Care;

/// <summary>
/// The strip of tool pages of a care game's tool bar: pages side by side on one strip node, each page's
/// slots spread evenly with equal margins, and the strip sliding to the page shown.
/// </summary>
public sealed class ToolPages
{
    /// <summary>Seconds of the slide to another page.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Overshoot of the slide's out-back ease.</summary>
    public const float SlideOvershoot = 2f;

    readonly List<Node> _pages = new();

    public ToolPages(Node strip) => Strip = strip ?? throw new ArgumentNullException(nameof(strip));

    /// <summary>The node the pages sit on; its anchored x slides.</summary>
    public Node Strip { get; }

    /// <summary>The pages in the order they were added.</summary>
    public IReadOnlyList<Node> Pages => _pages;

    /// <summary>Width of a page (set by <see cref="Layout"/>).</summary>
    public float PageWidth { get; private set; }

    /// <summary>The page shown, from 0.</summary>
    public int Index { get; private set; }

    public int Count => _pages.Count;

    public bool OnFirstPage => Index == 0;

    public bool OnLastPage => Index >= Count - 1;

    /// <summary>Adds a page (already a child of <see cref="Strip"/>).</summary>
    public void Add(Node page) => _pages.Add(page);

    /// <summary>
    /// Spreads each page's slots: child k of n at width ÷ (n + 1) × (k + 1) from the page's left edge; then puts page c at
    /// anchored x = width × c.
    /// </summary>
    public void Layout()
    {
        for (var c = 0; c < _pages.Count; c++)
        {
            var page = _pages[c];
            var width = page.Rect.Width;
            PageWidth = width;
            var n = page.ChildCount;
            for (var k = 0; k < n; k++) page.GetChild(k).LocalPosition = new Vector2(page.Rect.X + width / (n + 1) * (k + 1), page.Rect.Center.Y);
        }
        for (var c = 0; c < _pages.Count; c++) _pages[c].AnchoredPosition = new Vector2(PageWidth * c, _pages[c].AnchoredPosition.Y);
    }

    /// <summary>Shows page <paramref name="index"/> (held to the pages there are), sliding the strip there.</summary>
    public Tween? SlideTo(int index)
    {
        Index = Math.Clamp(index, 0, Math.Max(0, Count - 1));
        return Strip.TweenAnchoredPositionX(-(PageWidth * Index), SlideSeconds).SetEase(Ease.OutBack, SlideOvershoot);
    }

    /// <summary>Shows page <paramref name="index"/> at once.</summary>
    public void JumpTo(int index)
    {
        Index = Math.Clamp(index, 0, Math.Max(0, Count - 1));
        Strip.AnchoredPosition = new Vector2(-(PageWidth * Index), Strip.AnchoredPosition.Y);
    }

    /// <summary>Moves one page on (not past the last) and slides there.</summary>
    public Tween? Next() => SlideTo(Index + 1);

    /// <summary>Moves one page back (not before the first) and slides there.</summary>
    public Tween? Front() => SlideTo(Index - 1);
}

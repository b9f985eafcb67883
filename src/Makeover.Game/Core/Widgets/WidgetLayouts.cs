/*
 * Maps the type names a layout may use to factories that create the matching component, fill it
 * from the layout's properties and attach it to the node. Plain values are read at once, while
 * links to other nodes are deferred through Reference or AfterAttach callbacks. Both frame
 * animations share ReadFrames, which takes listed sprites through List and whole folders through
 * FolderFrames, sorted by NaturalOrder. Errors differ in weight: a bad button path is logged and
 * skipped, but a frame folder without art throws.
 */
using System.Globalization;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Layouts;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.GameState;

namespace Makeover.Game.Core.Widgets;

/// <summary>
/// Teaches the layout reader the game's small widgets, under their class names. Lists in a layout are
/// comma-separated texts: node paths relative to the component's node, or sprite paths.
/// <code>
/// { "type": "SpriteAnimation", "frames": "MakeUp/UI/Anim/a0, MakeUp/UI/Anim/a1", "framerate": 12,
///   "isLoop": false, "BGTR": "../Bg" }
/// { "type": "SpriteAnimation", "frameFolder": "MakeUp/UI/Anim/Hand" }   (every SVG or PNG, by name)
/// { "type": "ButtonArray", "btnArray": "Menu/Music, Menu/Sound" }
/// { "type": "TextSpacing", "spacing": 4 }
/// { "type": "ProgressSlider", "spaItenID": "itemID4" }
/// </code>
/// </summary>
public static class WidgetLayouts
{
    /// <summary>Registers the widgets; safe to call again.</summary>
    public static void Register(LayoutComponents components)
    {
        ArgumentNullException.ThrowIfNull(components);
        components.Register(nameof(SpriteAnimation), (node, p) =>
        {
            var anim = new SpriteAnimation();
            ReadFrames(anim, node, p);
            p.Reference("BGTR", n => anim.BGTR = n);
            return node.AddComponent(anim);
        });
        components.Register(nameof(ButtonSpriteAnimation), (node, p) =>
        {
            var anim = new ButtonSpriteAnimation();
            ReadFrames(anim, node, p);
            return node.AddComponent(anim);
        });
        components.Register(nameof(ButtonArray), (node, p) =>
        {
            var array = new ButtonArray();
            var paths = List(p.String("btnArray"));
            // An absent or blank list leaves the component's empty array in place. Otherwise the
            // lookup waits for AfterAttach, because the paths lead to nodes other than this one.
            if (paths.Length > 0)
                p.AfterAttach(() =>
                {
                    var buttons = new List<Button>();
                    foreach (var path in paths)
                    {
                        // Skipping a bad path closes the gap, so later buttons move down: with "A,
                        // Bad, B", button B ends up at index 1, not 2.
                        if (Resolve(node, path)?.GetComponent<Button>() is { } button) buttons.Add(button);
                        else p.Host.Log.Error(p.Error($"'btnArray' names \"{path}\", which is no button of the layout; it is left out.").Message);
                    }
                    array.btnArray = buttons.ToArray();
                });
            return node.AddComponent(array);
        });
        components.Register(nameof(TextSpacing), (node, p) => node.AddComponent(new TextSpacing { Spacing = p.Float("spacing", 1f) }));
        components.Register(nameof(ProgressSlider), (node, p) =>
            node.AddComponent(new ProgressSlider { spaItenID = p.Enum<SPAItemID>("spaItenID") ?? default }));
        components.Register<ChangeAllParticlesToUIParticle>();
        components.Register(nameof(StarTwinkle), (node, p) => node.AddComponent(new StarTwinkle
        {
            stagger = p.Float("stagger", 0.08f),
            popSeconds = p.Float("popSeconds", 0.35f),
            holdSeconds = p.Float("holdSeconds", 0.6f),
            fadeSeconds = p.Float("fadeSeconds", 0.6f),
        }));
    }

    /// <summary>
    /// Fills the settings common to both frame animations; a missing framerate keeps the
    /// component's own default. Listed frames come first and folder frames are appended after them,
    /// so a layout may use both.
    /// </summary>
    static void ReadFrames(SpriteFrameAnimation anim, Node node, LayoutProps p)
    {
        anim.framerate = p.Int("framerate") ?? anim.framerate;
        anim.frameIndex = p.Int("frameIndex") ?? 0;
        anim.ignoreTimeScale = p.Bool("ignoreTimeScale", true);
        anim.isLoop = p.Bool("isLoop", true);
        foreach (var path in List(p.String("frames"))) anim.frames.Add(p.Host.Sprites.Get(path));
        if (p.String("frameFolder") is { Length: > 0 } folder) anim.frames.AddRange(FolderFrames(p, folder));
        // An explicit image path wins. Without one, the image on the same node is looked up after
        // attaching, so the order of the two components in the layout does not matter.
        if (p.Has("animImage")) p.Reference<Image>("animImage", image => anim.animImage = image);
        else p.AfterAttach(() => anim.animImage ??= node.GetComponent<Image>());
    }

    // The art files of a folder, in name order with numbers compared as numbers (frame2 before frame10).
    static IEnumerable<Sprite> FolderFrames(LayoutProps p, string folder)
    {
        // Both accepted extensions are four characters long, so cutting four leaves the bare
        // sprite path. Distinct then makes a frame that exists as both SVG and PNG play once.
        var stems = p.Host.Resources.List(folder.TrimEnd('/'))
            .Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .Select(f => f[..^4])
            .Distinct(StringComparer.Ordinal)
            .OrderBy(s => s, NaturalOrder.Instance)
            .ToList();
        if (stems.Count == 0) throw p.Error($"'frameFolder' \"{folder}\" holds no SVG or PNG frames.");
        return stems.Select(p.Host.Sprites.Get);
    }

    /// <summary>
    /// Splits at commas and trims each entry; blank entries are dropped, so "a, ,b" gives a and b.
    /// Null or blank text gives an empty array.
    /// </summary>
    static string[] List(string? text) =>
        string.IsNullOrWhiteSpace(text) ? [] : text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Walks the path one step at a time from the given node: "../Bg" goes to the parent, then to
    /// its child Bg. Empty steps are ignored, and the first step that leads nowhere ends the walk
    /// with null.
    /// </summary>
    static Node? Resolve(Node from, string path)
    {
        var node = from;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = part switch { "." => node, ".." => node?.Parent, _ => node?.FindChild(part) };
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>
    /// Compares the text before the trailing digits ordinally, then the digits as a number. Names
    /// such as a1 and a01 compare equal, and the stable OrderBy leaves them in listing order.
    /// </summary>
    sealed class NaturalOrder : IComparer<string>
    {
        public static readonly NaturalOrder Instance = new();

        public int Compare(string? a, string? b)
        {
            var (headA, numA) = Split(a ?? "");
            var (headB, numB) = Split(b ?? "");
            var byHead = string.CompareOrdinal(headA, headB);
            return byHead != 0 ? byHead : numA.CompareTo(numB);
        }

        /// <summary>
        /// Only digits at the very end count: "a2b10" splits into "a2b" and 10. A name without
        /// them, or with a number too large for a long, stays whole with −1, so "hand" sorts before
        /// "hand0".
        /// </summary>
        static (string Head, long Number) Split(string s)
        {
            var i = s.Length;
            while (i > 0 && char.IsAsciiDigit(s[i - 1])) i--;
            return i == s.Length || !long.TryParse(s[i..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? (s, -1) : (s[..i], n);
        }
    }
}

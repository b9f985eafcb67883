/*
 * Supplies the factories that turn component objects in layout files into engine widgets. The
 * LayoutComponents constructor calls AddBuiltIns, and LayoutBuild later calls the registered
 * readers with a node and its LayoutProps. Optional values come back as null when the key is
 * absent or JSON null, and the usual "is { }" test then leaves the widget's own default in place.
 * Settings shared by several widgets go through ReadGraphic, ReadSelectable and ReadGroup. Links
 * to other nodes are only queued here and assigned after all components exist.
 */
using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Engine.Layouts;

// Readers of the engine's own widgets. Property names are the widgets' member names in camelCase.
public static partial class LayoutLoader
{
    /// <summary>
    /// These names are what layout files write in "type", matched case-sensitively, so renaming one
    /// breaks files that use it. A later registration under the same name replaces the reader.
    /// </summary>
    internal static void AddBuiltIns(LayoutComponents c)
    {
        c.Register("Image", ReadImage);
        c.Register("Text", ReadText);
        c.Register("CanvasGroup", ReadCanvasGroup);
        // Nothing is read from the properties, so any key besides "type" and "enabled" is reported
        // as ignored.
        c.Register("RectMask", (node, _) => node.AddComponent<RectMask>());
        c.Register("CanvasScaler", ReadCanvasScaler);
        c.Register("Button", ReadButton);
        c.Register("Toggle", ReadToggle);
        c.Register("ToggleGroup", (node, p) => node.AddComponent(new ToggleGroup { AllowSwitchOff = p.Bool("allowSwitchOff", false) }));
        c.Register("Slider", ReadSlider);
        c.Register("ScrollView", ReadScrollView);
        c.Register("HorizontalLayoutGroup", (node, p) => ReadLine(node.AddComponent<HorizontalLayoutGroup>(), p));
        c.Register("VerticalLayoutGroup", (node, p) => ReadLine(node.AddComponent<VerticalLayoutGroup>(), p));
        c.Register("GridLayoutGroup", ReadGrid);
        c.Register("ContentSizeFitter", ReadFitter);
        c.Register("LayoutElement", ReadLayoutElement);
        c.Register("InputField", ReadInputField);
        c.Register("WorldCamera", (node, _) => node.AddComponent<WorldCamera>());
        c.Register("Skeleton", Skeletons.SkeletonLayoutReader.Read);
    }

    /// <summary>
    /// Shared by Image and Text. "alpha" is assigned after "color", so it is the later write when
    /// both are given.
    /// </summary>
    static void ReadGraphic(Graphic g, LayoutProps p)
    {
        if (p.Color("color") is { } c) g.Color = c;
        if (p.Float("alpha") is { } a) g.Alpha = a;
        if (p.Bool("raycastTarget") is { } r) g.RaycastTarget = r;
        var material = p.String("material");
        var mask = p.Sprite("mask");
        // Unlike the values above, the material is assigned even when no key is present. A mask
        // sprite alone implies the mask material, and "Mask" without a sprite is accepted with a
        // null sprite. Combining a sprite with "Grey" or an explicit "Default" reaches the error.
        g.Material = (material?.ToLowerInvariant(), mask) switch
        {
            (null or "default", null) => UiMaterial.Default,
            ("grey" or "gray", null) => UiMaterial.Grey,
            (null or "mask", { } m) => UiMaterial.Mask(m),
            ("mask", null) => UiMaterial.Mask((Sprite?)null),
            _ => throw p.Error($"'material' must be \"Default\", \"Grey\" or \"Mask\" (with \"mask\": sprite path); got \"{material}\"."),
        };
    }

    static Component ReadImage(Node node, LayoutProps p)
    {
        var img = node.AddComponent<Image>();
        ReadGraphic(img, p);
        var sprite = p.Sprite("sprite");
        // "border" is read only when there is a sprite to apply it to; without one the key stays
        // unread and is reported as ignored.
        if (sprite != null && p.Floats("border", 4) is { } b) sprite = sprite.WithBorder(new Vector4(b[0], b[1], b[2], b[3]));
        img.Sprite = sprite;
        if (p.Enum<ImageType>("imageType") is { } t) img.Type = t;
        if (p.Enum<FillMethod>("fillMethod") is { } fm) img.FillMethod = fm;
        if (p.Int("fillOrigin") is { } fo) img.FillOrigin = fo;
        if (p.Float("fillAmount") is { } fa) img.FillAmount = fa;
        if (p.Bool("fillClockwise") is { } cw) img.FillClockwise = cw;
        if (p.Bool("preserveAspect") is { } pa) img.PreserveAspect = pa;
        if (p.Enum<ImageFit>("fit") is { } fit) img.Fit = fit;
        // Waits until the tree is attached, so it runs after the node's own "size" has been
        // applied. A failure at that point is logged and does not undo the build.
        if (p.Bool("nativeSize") == true) p.AfterAttach(img.SetNativeSize);
        return img;
    }

    static Component ReadText(Node node, LayoutProps p)
    {
        var t = node.AddComponent<Text>();
        ReadGraphic(t, p);
        // "text" wins over "value". When "text" is present, "value" is not even read and so draws
        // the unknown-key warning.
        t.Value = p.String("text") ?? p.String("value") ?? "";
        if (p.Float("fontSize") is { } fs) t.FontSize = fs;
        if (p.Enum<TextAnchor>("alignment") is { } al) t.Alignment = al;
        if (p.Float("lineSpacing") is { } ls) t.LineSpacing = ls;
        if (p.Float("characterSpacing") is { } cs) t.CharacterSpacing = cs;
        if (p.Bool("wrap") is { } w) t.Wrap = w;
        if (p.Bool("bestFit") is { } bf) t.BestFit = bf;
        if (p.Float("minFontSize") is { } min) t.MinFontSize = min;
        if (p.Float("maxFontSize") is { } max) t.MaxFontSize = max;
        if (p.Bool("bold") is { } bold) t.Bold = bold;
        if (p.String("font") is { } font) t.Font = font;
        if (p.Color("outlineColor") is { } oc) t.OutlineColor = oc;
        if (p.Float("outlineWidth") is { } ow) t.OutlineWidth = ow;
        return t;
    }

    /// <summary>
    /// Writes all four settings every time, so the fallbacks given here decide the result when a
    /// key is missing, not the defaults of CanvasGroup.
    /// </summary>
    static Component ReadCanvasGroup(Node node, LayoutProps p) => node.AddComponent(new CanvasGroup
    {
        Alpha = p.Float("alpha", 1),
        Interactable = p.Bool("interactable", true),
        BlocksRaycasts = p.Bool("blocksRaycasts", true),
        IgnoreParentGroups = p.Bool("ignoreParentGroups", false),
    });

    static Component ReadCanvasScaler(Node node, LayoutProps p)
    {
        var s = new CanvasScaler();
        if (p.Vector2("referenceResolution") is { } r) s.ReferenceResolution = r;
        // "match" is the short form and is tried first; the long name is read only when the short
        // one is absent or null.
        if ((p.Float("match") ?? p.Float("matchWidthOrHeight")) is { } m) s.MatchWidthOrHeight = m;
        return node.AddComponent(s);
    }

    /// <summary>
    /// Shared by Button, Toggle, Slider and InputField. The "target" node must carry a Graphic,
    /// otherwise the build fails when references are resolved.
    /// </summary>
    static void ReadSelectable(Selectable s, LayoutProps p)
    {
        if (p.Bool("interactable") is { } i) s.Interactable = i;
        if (p.Enum<SelectableTransition>("transition") is { } t) s.Transition = t;
        if (p.Color("normalColor") is { } n) s.NormalColor = n;
        if (p.Color("highlightedColor") is { } h) s.HighlightedColor = h;
        if (p.Color("pressedColor") is { } pr) s.PressedColor = pr;
        if (p.Color("disabledColor") is { } d) s.DisabledColor = d;
        p.Reference<Graphic>("target", g => s.TargetGraphic = g);
    }

    /// <summary>
    /// The button is filled in before it is added, so the node receives it with its direct values
    /// already set; only the target graphic follows later.
    /// </summary>
    static Component ReadButton(Node node, LayoutProps p)
    {
        var b = new Button();
        ReadSelectable(b, p);
        return node.AddComponent(b);
    }

    static Component ReadToggle(Node node, LayoutProps p)
    {
        var t = new Toggle();
        ReadSelectable(t, p);
        // Sets the starting state through the call without notification, since loading a layout is
        // not a user's change. A missing key means off.
        t.SetIsOnWithoutNotify(p.Bool("isOn", false));
        p.Reference<Graphic>("graphic", g => t.Graphic = g);
        // The group joins last, after every toggle's state is read, so the group sees them all.
        p.Reference<ToggleGroup>("group", g => t.Group = g);
        return node.AddComponent(t);
    }

    static Component ReadSlider(Node node, LayoutProps p)
    {
        var s = new Slider();
        ReadSelectable(s, p);
        if (p.Float("minValue") is { } min) s.MinValue = min;
        if (p.Float("maxValue") is { } max) s.MaxValue = max;
        if (p.Bool("wholeNumbers") is { } w) s.WholeNumbers = w;
        if (p.Enum<SliderDirection>("direction") is { } d) s.Direction = d;
        // Comes after the range, whole-number and direction settings, so any limiting of the value
        // works with the file's settings and not with the defaults.
        if (p.Float("value") is { } v) s.SetValueWithoutNotify(v);
        // This form of Reference hands over the node itself, so the target needs no particular
        // component.
        p.Reference("fillRect", n => s.FillRect = n);
        p.Reference("handleRect", n => s.HandleRect = n);
        return node.AddComponent(s);
    }

    /// <summary>
    /// With no keys given, the view scrolls vertically only, with inertia. Content and viewport are
    /// linked later because they are usually child nodes named by path.
    /// </summary>
    static Component ReadScrollView(Node node, LayoutProps p)
    {
        var s = new ScrollView
        {
            Horizontal = p.Bool("horizontal", false),
            Vertical = p.Bool("vertical", true),
            Inertia = p.Bool("inertia", true),
        };
        if (p.Enum<ScrollMovementType>("movementType") is { } mt) s.MovementType = mt;
        if (p.Float("elasticity") is { } e) s.Elasticity = e;
        if (p.Float("decelerationRate") is { } dr) s.DecelerationRate = dr;
        if (p.Float("scrollSensitivity") is { } ss) s.ScrollSensitivity = ss;
        p.Reference("content", n => s.Content = n);
        p.Reference("viewport", n => s.Viewport = n);
        return node.AddComponent(s);
    }

    /// <summary>
    /// Serves both the horizontal and the vertical group. The caller has already added the
    /// component, so only its values are set here.
    /// </summary>
    static Component ReadLine(HorizontalOrVerticalLayoutGroup g, LayoutProps p)
    {
        ReadGroup(g, p);
        if (p.Float("spacing") is { } s) g.Spacing = s;
        if (p.Bool("controlChildWidth") is { } cw) g.ControlChildWidth = cw;
        if (p.Bool("controlChildHeight") is { } ch) g.ControlChildHeight = ch;
        if (p.Bool("forceExpandWidth") is { } ew) g.ForceExpandWidth = ew;
        if (p.Bool("forceExpandHeight") is { } eh) g.ForceExpandHeight = eh;
        if (p.Bool("reverseArrangement") is { } r) g.ReverseArrangement = r;
        return g;
    }

    static void ReadGroup(LayoutGroup g, LayoutProps p)
    {
        // The check guards GetProperty below, which throws on a missing key. A JSON null passes
        // it, but then Floats returns null and the padding stays unchanged.
        if (p.Has("padding"))
        {
            // A single number pads all sides equally, so 8 means 8 everywhere; otherwise exactly
            // four numbers are required, in the order RectPadding takes them.
            if (p.Json.GetProperty("padding").ValueKind == System.Text.Json.JsonValueKind.Number)
                g.Padding = RectPadding.All(p.Float("padding", 0));
            else if (p.Floats("padding", 4) is { } pad)
                g.Padding = new RectPadding(pad[0], pad[1], pad[2], pad[3]);
        }
        if (p.Enum<TextAnchor>("childAlignment") is { } a) g.ChildAlignment = a;
    }

    static Component ReadGrid(Node node, LayoutProps p)
    {
        var g = node.AddComponent<GridLayoutGroup>();
        ReadGroup(g, p);
        if (p.Vector2("cellSize") is { } cs) g.CellSize = cs;
        // Spacing has two axes here, unlike the single number in ReadLine. A lone number still
        // works: 5 becomes (5, 5).
        if (p.Vector2("spacing") is { } sp) g.Spacing = sp;
        if (p.Enum<GridStartCorner>("startCorner") is { } sc) g.StartCorner = sc;
        if (p.Enum<GridStartAxis>("startAxis") is { } sa) g.StartAxis = sa;
        if (p.Enum<GridConstraint>("constraint") is { } c) g.Constraint = c;
        if (p.Int("constraintCount") is { } cc) g.ConstraintCount = cc;
        return g;
    }

    static Component ReadFitter(Node node, LayoutProps p)
    {
        var f = new ContentSizeFitter();
        if (p.Enum<FitMode>("horizontalFit") is { } h) f.HorizontalFit = h;
        if (p.Enum<FitMode>("verticalFit") is { } v) f.VerticalFit = v;
        return node.AddComponent(f);
    }

    /// <summary>
    /// Sizes missing from the file are not written, so the element keeps its own idea of having no
    /// preference instead of receiving a zero.
    /// </summary>
    static Component ReadLayoutElement(Node node, LayoutProps p)
    {
        var e = new LayoutElement();
        if (p.Bool("ignoreLayout") is { } i) e.IgnoreLayout = i;
        if (p.Float("preferredWidth") is { } w) e.PreferredWidth = w;
        if (p.Float("preferredHeight") is { } h) e.PreferredHeight = h;
        return node.AddComponent(e);
    }

    static Component ReadInputField(Node node, LayoutProps p)
    {
        var f = new InputField();
        ReadSelectable(f, p);
        if (p.Int("characterLimit") is { } limit) f.CharacterLimit = limit;
        // Set after the character limit, so the limit is already in force when the starting text
        // arrives. A missing "text" clears the field.
        f.SetTextWithoutNotify(p.String("text") ?? "");
        // Runs with the deferred references, so the text above is set before the field knows which
        // Text displays it.
        p.Reference<Text>("textComponent", t => f.TextComponent = t);
        p.Reference<Graphic>("placeholder", g => f.Placeholder = g);
        return node.AddComponent(f);
    }
}

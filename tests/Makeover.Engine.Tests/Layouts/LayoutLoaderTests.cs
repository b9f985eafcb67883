/*
 * Checks that JSON layouts become node trees with the right values, and that bad ones fail with a
 * useful error. Layouts come either from a string through LayoutLoader.BuildFromJson or from files
 * under a temporary content root through the host's Instantiate. The tests read the result back
 * through node paths, anchors and component properties. They also cover includes between files,
 * the clean-up after a failure, and component types that a game registers on its own host.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Layouts;
using Makeover.Engine.Scene;
using Makeover.Engine.Tests.UI;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.Layouts;

public class LayoutLoaderTests
{
    /// <summary>
    /// One layout that exercises many component types together. References such as "target",
    /// "group" and "content" are paths relative to the node that holds the component: "Icon" is a
    /// child and ".." is the parent. Several name children written further down in the text, so
    /// they can only be resolved once those children exist.
    /// </summary>
    const string Panel = """
    {
      "name": "MainPanel", "stretch": [0, 0, 0, 0],
      "components": [ { "type": "CanvasGroup", "alpha": 0.5 } ],
      "children": [
        { "name": "Back", "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "pos": [20, -20], "size": [80, 60],
          "components": [
            { "type": "Image", "sprite": "UI/btn_back", "color": "#FF000080" },
            { "type": "Button", "target": "Icon" } ],
          "children": [ { "name": "Icon", "components": [ { "type": "Image", "raycastTarget": false } ] } ] },
        { "name": "Tabs", "components": [ { "type": "ToggleGroup" } ],
          "children": [
            { "name": "A", "components": [ { "type": "Image" }, { "type": "Toggle", "group": "..", "isOn": true } ] },
            { "name": "B", "components": [ { "type": "Image" }, { "type": "Toggle", "group": "..", "graphic": "Check" } ],
              "children": [ { "name": "Check", "components": [ { "type": "Image" } ] } ] } ] },
        { "name": "Bar", "size": [400, 30],
          "components": [ { "type": "Slider", "interactable": false, "value": 0.3, "fillRect": "Fill" } ],
          "children": [ { "name": "Fill", "components": [ { "type": "Image", "imageType": "Sliced" } ] } ] },
        { "name": "List", "active": false,
          "components": [ { "type": "Image" }, { "type": "RectMask" }, { "type": "ScrollView", "content": "Content", "horizontal": false } ],
          "children": [ { "name": "Content", "components": [
              { "type": "VerticalLayoutGroup", "spacing": 8, "padding": [1, 2, 3, 4], "childAlignment": "UpperCenter" },
              { "type": "ContentSizeFitter", "verticalFit": "PreferredSize" } ] } ] },
        { "name": "Title", "components": [ { "type": "Text", "text": "Hello", "fontSize": 32, "alignment": "MiddleCenter", "bestFit": true } ] }
      ]
    }
    """;

    [Fact]
    public void A_small_layout_builds_with_its_values_and_cross_references()
    {
        using var s = new UiScene();
        var panel = LayoutLoader.BuildFromJson(s.Host, Panel, s.Canvas);

        Assert.Equal("MainPanel", panel.Name);
        // Stretch with four zero insets fills the parent, which makes the panel as large as the
        // 720 by 1280 canvas.
        Assert.Equal(new Vector2(720, 1280), panel.Rect.Size);
        Assert.Equal(0.5f, panel.RequireComponent<CanvasGroup>().Alpha);

        var back = panel.Require("Back");
        // Anchor and pivot are both top left and y points up, so pos (20, -20) puts the corner at
        // x 20 and y 1280 - 20 = 1260.
        Assert.Equal(new Vector2(20, 1260), back.WorldCorners()[1]); // top-left corner
        var image = back.RequireComponent<Image>();
        Assert.Equal("UI/btn_back", image.Sprite!.Path);
        // The last hex pair is alpha: 80 in hex is 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), image.Color);
        Assert.Same(back.Require<Image>("Icon"), back.RequireComponent<Button>().TargetGraphic);

        var group = panel.Require<ToggleGroup>("Tabs");
        // Both toggles reach the group through "..", and each must have joined it.
        Assert.Equal(2, group.Toggles.Count);
        Assert.True(panel.Require<Toggle>("Tabs/A").IsOn);
        Assert.Same(panel.Require<Image>("Tabs/B/Check"), panel.Require<Toggle>("Tabs/B").Graphic);

        var slider = panel.Require<Slider>("Bar");
        Assert.False(slider.Interactable);
        Assert.Equal(0.3f, slider.Value);
        // The slider drives its fill by anchors, so a value of 0.3 becomes a right anchor of 0.3
        // even though the slider is not interactable.
        Assert.Equal(new Vector2(0.3f, 1), panel.Require("Bar/Fill").AnchorMax);
        Assert.Equal(ImageType.Sliced, panel.Require<Image>("Bar/Fill").Type);

        var list = panel.Require("List");
        Assert.False(list.ActiveSelf);
        // An inactive node is still built in full, with its references resolved.
        Assert.Same(list.Require("Content"), list.RequireComponent<ScrollView>().Content);
        var column = list.Require<VerticalLayoutGroup>("Content");
        Assert.Equal(new RectPadding(1, 2, 3, 4), column.Padding);
        Assert.Equal(TextAnchor.UpperCenter, column.ChildAlignment);

        var title = panel.Require<Text>("Title");
        Assert.Equal(("Hello", 32f, TextAnchor.MiddleCenter, true), (title.Value, title.FontSize, title.Alignment, title.BestFit));
        // Lines that mention "Sprite" are taken off the count, because the layout names a sprite
        // and this scene is given no content root. Any other warning breaks the zero.
        Assert.Equal(0, s.Log.Count(LogLevel.Warning) - s.Log.Lines.Count(l => l.Message.Contains("Sprite")));
    }

    /// <summary>
    /// Each row gives a faulty layout, the path of the node to blame and a piece of the expected
    /// message. A reference that does not resolve is blamed on the node holding the component
    /// (P/Bar), not on the missing target. A node without a name is shown as "?", and "." points a
    /// button at its own node, which here carries no graphic.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "P", "children": [ { "name": "A", "components": [ { "type": "Nope" } ] } ] }""", "P/A", "unknown component type \"Nope\"")]
    [InlineData("""{ "name": "P", "children": [ { "name": "Bar", "components": [ { "type": "Slider", "fillRect": "Fill" } ] } ] }""", "P/Bar", "\"Fill\"")]
    [InlineData("""{ "name": "P", "children": [ { "name": "A" }, { "name": "A" } ] }""", "P/A", "unique")]
    [InlineData("""{ "name": "P", "children": [ { "name": "A", "size": [1, "x"] } ] }""", "P/A", "\"size\"")]
    [InlineData("""{ "name": "P", "children": [ { "name": "T", "components": [ { "type": "Text", "fontSize": "big" } ] } ] }""", "P/T", "'fontSize' must be a number")]
    [InlineData("""{ "name": "P", "children": [ { "name": "I", "components": [ { "type": "Image", "imageType": "Tiled" } ] } ] }""", "P/I", "Simple, Sliced, Filled")]
    [InlineData("""{ "name": "P", "children": [ { "size": [1, 1] } ] }""", "P/?", "needs a \"name\"")]
    [InlineData("""{ "name": "P", "children": [ { "name": "B", "components": [ { "type": "Button", "target": "." } ] } ] }""", "P/B", "has no Graphic")]
    public void A_bad_layout_names_the_file_and_the_node_and_leaves_nothing_behind(string json, string nodePath, string fragment)
    {
        using var s = new UiScene();
        // The source is only a label for the error, since the JSON comes from a string.
        var e = Assert.Throws<LayoutException>(() => LayoutLoader.BuildFromJson(s.Host, json, s.Canvas, source: "Test/Bad.json"));
        Assert.Equal("Test/Bad.json", e.Source);
        Assert.Equal(nodePath, e.NodePath);
        Assert.Contains(fragment, e.Message);
        Assert.Contains("Test/Bad.json", e.Message);
        // The fault sits in a child, so P itself had already been read; even so nothing may stay
        // under the canvas.
        Assert.Empty(s.Canvas.Children);
    }

    [Fact]
    public void Files_are_instantiated_by_resource_path_with_unique_names_and_includes()
    {
        // Declared before the scene because using declarations are disposed in reverse order, so
        // the scene goes before the content it reads.
        using var dir = new SpriteTests.TempContent();
        dir.Write("Prefabs/Row.json", """{ "name": "Row", "size": [300, 50], "components": [ { "type": "Image" }, { "type": "Button" } ], "children": [ { "name": "Label" } ] }""");
        // First takes its content from Row.json and sets its own name and position on top.
        dir.Write("Prefabs/List.json", """{ "name": "List", "children": [ { "name": "First", "layout": "Prefabs/Row", "pos": [0, 100] } ] }""");
        // Includes itself, which would recurse without end if the loader did not detect it.
        dir.Write("Prefabs/Loop.json", """{ "name": "Loop", "children": [ { "name": "Again", "layout": "Prefabs/Loop" } ] }""");
        // Cut off after the comma, so it is not valid JSON.
        dir.Write("Prefabs/Broken.json", """{ "name": "Broken", """);
        using var s = new UiScene(contentRoot: dir.Root);
        var parent = s.Canvas.CreateChild("Rows");
        // The scale exposes an attach that preserves world size: that would change the local size
        // from 300 by 50 to 150 by 25.
        parent.LocalScale = new Vector2(2, 2);

        var a = s.Host.Instantiate("Prefabs/Row", parent);
        var b = s.Host.Instantiate("Prefabs/Row", parent);
        // Siblings need unique names because paths find nodes by name, so the second copy gets a
        // suffix.
        Assert.Equal(new[] { "Row", "Row (1)" }, parent.Children.Select(c => c.Name));
        Assert.Equal(new Vector2(300, 50), b.SizeDelta); // local values kept under a scaled parent
        Assert.NotNull(a.Find("Label"));

        var list = s.Host.Instantiate("Prefabs/List", s.Canvas);
        var first = list.Require("First");
        // Position comes from the including node, while size, button and label come from the
        // included file.
        Assert.Equal(new Vector2(0, 100), first.AnchoredPosition);
        Assert.Equal(new Vector2(300, 50), first.SizeDelta);
        Assert.NotNull(first.GetComponent<Button>());
        Assert.NotNull(first.Find("Label"));

        Assert.Contains("includes itself", Assert.Throws<LayoutException>(() => s.Host.Instantiate("Prefabs/Loop", s.Canvas)).Message);
        var broken = Assert.Throws<LayoutException>(() => s.Host.Instantiate("Prefabs/Broken", s.Canvas));
        // The error names the file with its extension, although the caller passed the path without
        // one.
        Assert.Equal("Prefabs/Broken.json", broken.Source);
        Assert.Contains("no such layout", Assert.Throws<LayoutException>(() => s.Host.Instantiate("Prefabs/Missing", s.Canvas)).Message);
        // The Try form returns null for a missing layout where Instantiate throws; the file name
        // is still found in the log.
        Assert.Null(s.Host.TryInstantiate("Prefabs/Missing", s.Canvas));
        Assert.True(s.Log.Contains("Prefabs/Missing.json"));
    }

    [Fact]
    public void Game_types_are_registered_per_host_and_unknown_properties_warn_once()
    {
        using var s = new UiScene();
        // The factory receives the node and a property reader. It falls back to 5 points when
        // "points" is absent, and it never reads "colour", which is what makes that property
        // unknown.
        s.Host.LayoutComponents.Register("TestStar", (node, p) => node.AddComponent(new Star { Points = p.Int("points") ?? 5 }));
        const string json = """{ "name": "S", "components": [ { "type": "TestStar", "points": 7, "colour": "#fff" } ] }""";
        var a = LayoutLoader.BuildFromJson(s.Host, json, s.Canvas, "Test/Star.json");
        LayoutLoader.BuildFromJson(s.Host, json, s.Canvas, "Test/Star.json");
        Assert.Equal(7, a.RequireComponent<Star>().Points);
        // The same layout was built twice under one source name, yet the warning appears once.
        Assert.Single(s.Log.Lines, l => l.Message.Contains("\"colour\""));

        // Types belong to the game that registered them: another game never sees them.
        using var other = new UiScene();
        Assert.False(other.Host.LayoutComponents.IsRegistered("TestStar"));
        // A fresh host already knows the built-in types, so only the registered one is missing.
        Assert.True(other.Host.LayoutComponents.IsRegistered("Image"));
        Assert.Contains("unknown component type \"TestStar\"",
            Assert.Throws<LayoutException>(() => LayoutLoader.BuildFromJson(other.Host, json, other.Canvas)).Message);
    }

    sealed class Star : Component
    {
        public int Points { get; set; }
    }
}

/*
 * Gives MainPanel typed references to the top bars' widgets, so it can switch bars without
 * searching for them by path. Read adds the component to the layout's node and hands LayoutProps
 * one setter per name; MainPanel later fetches the component from its root.
 */
using Makeover.Engine.Layouts;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Makeup;

/// <summary>The widgets of the studio's two top bars, as the studio's layout names them.</summary>
public sealed class MainPanelComponent : Component
{
    /// <summary>
    /// Null until its setter has run, so users must allow for null.
    /// </summary>
    public CanvasGroup? Top_CG;
    public CanvasGroup? Top_Challenge_CG;
    public Node? Top_Title_BG;
    public Button? Top_Challenge_BackButton;
    public Button? Top_Challenge_TipButton;
    public Button? Top_Challenge_SkipButton;
    public Text? Top_Challenge_TitleTxt;
    public Text? Top_Challenge_SkipTxt;
    public Button? DressOrMakeUpCompleteButton;
    public Text? DressOrMakeUpCompleteButton_Text;

    /// <summary>Reads the component from a layout: each field is a path relative to the panel's root.</summary>
    internal static Component Read(Node node, LayoutProps p)
    {
        // Created first because the setters capture it and write into this same instance.
        var c = node.AddComponent<MainPanelComponent>();
        // The field's name doubles as the layout's key, so renaming a field means renaming the key
        // in the layout too.
        p.Reference<CanvasGroup>(nameof(Top_CG), v => c.Top_CG = v);
        p.Reference<CanvasGroup>(nameof(Top_Challenge_CG), v => c.Top_Challenge_CG = v);
        // Takes the node itself rather than a component on it, hence no type argument.
        p.Reference(nameof(Top_Title_BG), v => c.Top_Title_BG = v);
        p.Reference<Button>(nameof(Top_Challenge_BackButton), v => c.Top_Challenge_BackButton = v);
        p.Reference<Button>(nameof(Top_Challenge_TipButton), v => c.Top_Challenge_TipButton = v);
        p.Reference<Button>(nameof(Top_Challenge_SkipButton), v => c.Top_Challenge_SkipButton = v);
        p.Reference<Text>(nameof(Top_Challenge_TitleTxt), v => c.Top_Challenge_TitleTxt = v);
        p.Reference<Text>(nameof(Top_Challenge_SkipTxt), v => c.Top_Challenge_SkipTxt = v);
        p.Reference<Button>(nameof(DressOrMakeUpCompleteButton), v => c.DressOrMakeUpCompleteButton = v);
        p.Reference<Text>(nameof(DressOrMakeUpCompleteButton_Text), v => c.DressOrMakeUpCompleteButton_Text = v);
        return c;
    }
}

/*
 * Gives the head spa screen's code typed fields for the nodes and widgets of its layout, so that
 * the paths are written in one place. Resolve walks from this component's node, through the Top,
 * Top_Challenge and Bottom groups under UI, and fills the fields; until it runs they are null and
 * the button list is empty. The layout registration passes no callback for it, unlike the one for
 * HeadSpaRole, so Resolve has to be called explicitly before a field is used.
 */
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Headspa;

/// <summary>The widgets of the head spa's layout, resolved once from their paths when the screen is built.</summary>
public sealed class HeadSpaPanelComponent : Component
{
    public Button? ScreenShootbtn, Setbtn, Backbtn, Videobtn, NextBtn, LeftBtn;
    /// <summary>
    /// Filled by Resolve in a fixed order: index 0 is Backbtn, index 1 is Videobtn.
    /// </summary>
    public readonly List<Button> _ButtonArray = new();
    public Node? slider;
    public Image? _complete_Front;
    /// <summary>
    /// HeadSpaContent here hangs directly under the screen's root; HeadSpaRole has a field of the
    /// same name for a node under the girl.
    /// </summary>
    public Node? BG, UI, HeadSpaContent;
    public Image? videoImg, BG_Img;
    public Node? contont_viewPort, itemParent;
    public Text? NextBtn_Txt;
    public Node? NextBtn_Rect;
    public CanvasGroup? FullMask_CanvasGroup;
    public Node? HeadFlyMask, FlyTempContent, FlyMask, HeadItemTempParent;
    public Image? juyouji_back;
    public CanvasGroup? top_CG, top_challenge_CG;
    public Node? Top_Title_BG;
    public Button? Top_Challenge_BackButton, Top_Challenge_TipButton, Top_Challenge_SkipButton;
    public Text? Top_Challenge_TitleTxt, Top_Challenge_SkipTxt;
    public Button? DressOrMakeUpCompleteButton;
    public Text? DressOrMakeUpCompleteButton_Text;

    /// <summary>Finds every widget; a missing path fails with the path named.</summary>
    public void Resolve()
    {
        var root = Node;
        BG = root.Require("BG");
        BG_Img = BG.RequireComponent<Image>();
        HeadSpaContent = root.Require("HeadSpaContent");
        HeadFlyMask = root.Require("HeadFlyMask");
        FlyTempContent = root.Require("FlyTempContent");
        FlyMask = root.Require("FlyMask");
        HeadItemTempParent = root.Require("HeadItemTempParent");
        juyouji_back = root.Require<Image>("Juyouji_Back");
        UI = root.Require("UI");
        // The lookups on this group use paths relative to it, so moving a widget to another group
        // in the layout means changing its lookup too.
        var top = UI.Require("Top");
        top_CG = top.RequireComponent<CanvasGroup>();
        ScreenShootbtn = top.Require<Button>("ScreenShootbtn");
        Setbtn = top.Require<Button>("Setbtn");
        LeftBtn = top.Require<Button>("LeftBtn");
        Backbtn = top.Require<Button>("LeftBtn/MenuBG/Backbtn");
        Videobtn = top.Require<Button>("LeftBtn/MenuBG/Videobtn");
        videoImg = Videobtn.Node.RequireComponent<Image>();
        // The list outlives a call, so without this a second Resolve would add both buttons again.
        _ButtonArray.Clear();
        _ButtonArray.Add(Backbtn);
        _ButtonArray.Add(Videobtn);
        slider = top.Require("Slider");
        _complete_Front = slider.Require<Image>("Fill");
        var challenge = UI.Require("Top_Challenge");
        top_challenge_CG = challenge.RequireComponent<CanvasGroup>();
        Top_Challenge_BackButton = challenge.Require<Button>("BackButton");
        Top_Challenge_TipButton = challenge.Require<Button>("TipButton");
        Top_Challenge_SkipButton = challenge.Require<Button>("SkipButton");
        Top_Challenge_SkipTxt = challenge.Require<Text>("SkipButton/Text");
        Top_Title_BG = challenge.Require("Title_BG");
        Top_Challenge_TitleTxt = challenge.Require<Text>("Title_BG/Text");
        DressOrMakeUpCompleteButton = challenge.Require<Button>("DressOrMakeUpCompleteButton");
        DressOrMakeUpCompleteButton_Text = challenge.Require<Text>("DressOrMakeUpCompleteButton/Text");
        var bottom = UI.Require("Bottom");
        // Holds the Content node inside ViewPort, not ViewPort itself, despite the field's name.
        contont_viewPort = bottom.Require("ViewPort/Content");
        NextBtn = UI.Require<Button>("NextBtn");
        // The button's own node, so moving or hiding it moves or hides the button.
        NextBtn_Rect = NextBtn.Node;
        NextBtn_Txt = NextBtn.Node.Require<Text>("Text");
        itemParent = root.Require("ItemParent");
        FullMask_CanvasGroup = root.Require<CanvasGroup>("FullMask");
    }
}

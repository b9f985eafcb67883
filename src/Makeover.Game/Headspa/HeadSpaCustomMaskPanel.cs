/*
 * Drives the mixing game from the recipe draw to the finished mask. Inited collects the nodes, has
 * SetUpRecipe draw and show a recipe, then listens for two events that HeadSpaDataManager's
 * setters broadcast: one brings up the spoon, the other the Complete button. The ingredients reach
 * the panel through Instance to hide the hint and show their picture in the bowl, and raise the
 * shared count themselves. Destroy and OnDestroy both lead to Unlisten, which drops the two
 * listeners.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

/// <summary>
/// Mix-your-own hair mask: a recipe of three of the six ingredients is drawn and shown; the player
/// drags the three into the bowl (others bounce back), stirs with the spoon until the bar is full and
/// presses Complete, which hands the mixed mask to the head spa's brush.
/// </summary>
public sealed class HeadSpaCustomMaskPanel : PanelBase
{
    public const int TitleText = 10240, CompleteText = 21003;

    /// <summary>Sprite prefixes of the three recipes' mixture stages.</summary>
    public static readonly string[] StagePrefixes = ["w", "y", "z"];

    /// <summary>
    /// The order of these three lists matters: SetUpRecipe adds them as indexes 0, 1 and 2, and the
    /// same index picks the entry of StagePrefixes. Index 1, for example, is ginger, honey and
    /// olive oil with the prefix "y".
    /// </summary>
    public readonly List<int> item1 = [(int)HairSpaDIYType.shanchahua, (int)HairSpaDIYType.suannai, (int)HairSpaDIYType.fengmi];
    public readonly List<int> item2 = [(int)HairSpaDIYType.shengjiang, (int)HairSpaDIYType.fengmi, (int)HairSpaDIYType.ganlanyou];
    public readonly List<int> item3 = [(int)HairSpaDIYType.yuzijiang, (int)HairSpaDIYType.fengmi, (int)HairSpaDIYType.ganlanyou];
    public readonly List<List<int>> HairMask = new();
    /// <summary>
    /// Shelf ingredients by type, filled by SetUpRecipe from hairMaskBase and emptied by Unlisten.
    /// </summary>
    public readonly Dictionary<HairSpaDIYType, HairMaskBase> Dic_HairMaskBase = new();
    public readonly Dictionary<HairSpaDIYType, Image> Dic_hairMaskItem = new();

    public readonly List<Image> tip_items = new();
    public Button? ConpleteBtn;
    public Node? CompleteBtn_Rect;
    public Image? tip_rotate_img;
    public readonly List<HairMaskBase> hairMaskBase = new();
    public readonly List<Image> JiaoBan = new();
    public readonly List<Image> wan_item = new();
    public SaoZiDIYMask? saozi_rect;
    public Node? slider;
    public Text? title_Text;
    public Node? finger_rect, target_rect, fingerItem_rect;

    /// <summary>
    /// Held in fields so that Unlisten removes the same delegates that Inited added; null means
    /// there is nothing to remove.
    /// </summary>
    CallBack? _allInListener, _stirListener;

    /// <summary>The open mixing panel; null when none is open.</summary>
    public static HeadSpaCustomMaskPanel? Instance =>
        PanelController.Instance.Get<HeadSpaCustomMaskPanel>() is { IsAlive: true } panel ? panel : null;

    /// <summary>The recipe drawn for this opening.</summary>
    public IReadOnlyList<int> Recipe => HairMask.Count > 0 ? HairMask[Math.Clamp(HeadSpaDataManager.Instance.DIYHairMaskRandom, 0, HairMask.Count - 1)] : [];

    public override void OnInit()
    {
        panelPath = HeadSpaConstValue.HeadSpaCustomMaskPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.Canvas;
    }

    /// <summary>
    /// The node lists have to be filled before SetUpRecipe is called, because its loops run over
    /// them: with empty lists it would still draw a recipe but show no tips and mark no ingredient
    /// as needed.
    /// </summary>
    public override void Inited()
    {
        var root = panelTransform!;
        var frame = root.Require("Frame");
        for (var i = 0; i < 3; i++) tip_items.Add(frame.Require<Image>($"Recipe/Tip{i}"));
        ConpleteBtn = frame.Require<Button>("CompleteBtn");
        CompleteBtn_Rect = ConpleteBtn.Node;
        TextManager.Instance.GetText(CompleteBtn_Rect.Require<Text>("Text"), CompleteText, true);
        var bowl = frame.Require("Bowl");
        tip_rotate_img = frame.Require<Image>("Glow");
        target_rect = bowl;
        // The pictures In1 to In6 must follow the numbers of HairSpaDIYType, since SetUpRecipe
        // gives picture k the key k: In5 has to be the honey.
        for (var k = 1; k <= 6; k++) wan_item.Add(bowl.Require<Image>($"In{k}"));
        for (var j = 0; j < 3; j++) JiaoBan.Add(bowl.Require<Image>($"Stage{j}"));
        var drag = root.Require("DragLayer");
        // Shelf nodes are looked up by enum name, such as Shelf/fengmi, so renaming an enum member
        // also breaks this path.
        foreach (var type in Enum.GetValues<HairSpaDIYType>())
        {
            var node = frame.Require($"Shelf/{type}");
            var item = node.GetComponent<HairMaskBase>() ?? throw new InvalidOperationException($"The mixing panel's '{type}' has no ingredient.");
            // The ingredient hangs under this layer while it is dragged; RecoverPos later returns
            // it to its shelf parent.
            item.m_temp_Parent = drag;
            hairMaskBase.Add(item);
        }
        saozi_rect = frame.Require<SaoZiDIYMask>("Spoon");
        slider = frame.Require("Slider");
        saozi_rect.slider_fillcount = slider.Require<Image>("Fill");
        saozi_rect.targetTr = bowl;
        // The spoon receives the same stage images whose sprites SetUpRecipe sets, in stage order.
        saozi_rect.JiaoBan_Img.Clear();
        saozi_rect.JiaoBan_Img.AddRange(JiaoBan);
        title_Text = frame.Require<Text>("Title");
        finger_rect = root.Require("StirFinger");
        fingerItem_rect = root.Require("IngredientFinger");

        Util.RegisterBtnOnClick(ConpleteBtn, OnCompleteClicked);
        SetUpRecipe();
        _allInListener = OnAllIngredientsAdded;
        _stirListener = OnStirDone;
        EventCenter.AddListener(EventType.HeadSpaDIYMask, _allInListener);
        EventCenter.AddListener(EventType.HeadSpaDIYMaskComplete, _stirListener);
    }

    void SetUpRecipe()
    {
        if (title_Text != null) TextManager.Instance.GetText(title_Text, TitleText, true);
        HairMask.Clear();
        HairMask.Add(item1);
        HairMask.Add(item2);
        HairMask.Add(item3);
        Dic_hairMaskItem.Clear();
        for (var k = 1; k <= 6 && k - 1 < wan_item.Count; k++) Dic_hairMaskItem[(HairSpaDIYType)k] = wan_item[k - 1];
        foreach (var item in hairMaskBase)
        {
            // OnStart records the resting place and parent that a bounced ingredient goes back to,
            // so it must run before the first drag.
            item.OnStart();
            Dic_HairMaskBase[item.m_hairSpaDIYType] = item;
        }
        var data = HeadSpaDataManager.Instance;
        // The upper bound is exclusive, so the draw is 0, 1 or 2. It is stored in the shared data,
        // where Recipe reads it back.
        data.DIYHairMaskRandom = Random.Shared.Next(0, 3);
        var recipe = HairMask[data.DIYHairMaskRandom];
        var loader = LoaderManager.Instance.loader;
        // A tip whose sprite can't be loaded keeps the picture it already has. Draw 0 asks for
        // shanchahua, suannai and fengmi.
        for (var i = 0; i < recipe.Count && i < tip_items.Count; i++)
            if (loader?.GetSpriteFromAB(HeadSpaConstValue.DIYHairMask_AB, ((HairSpaDIYType)recipe[i]).ToString()) is { } sprite)
            {
                tip_items[i].Sprite = sprite;
                tip_items[i].SetNativeSize();
            }
        // The bowl trigger in HairMaskBase ignores an ingredient while isNeed is false, which is
        // why the other three go back to the shelf when released.
        foreach (var type in recipe)
            if (Dic_HairMaskBase.TryGetValue((HairSpaDIYType)type, out var needed)) needed.isNeed = true;
        // Stage sprites are named by prefix and a number from 1, so draw 2 loads z1, z2 and z3.
        var prefix = StagePrefixes[data.DIYHairMaskRandom];
        for (var j = 0; j < JiaoBan.Count; j++)
            if (loader?.GetSpriteFromAB(HeadSpaConstValue.DIYHairMask_AB, prefix + (j + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } stage)
                JiaoBan[j].Sprite = stage;
        ShowIngredientHint(recipe);
    }

    void ShowIngredientHint(List<int> recipe)
    {
        if (fingerItem_rect == null || target_rect == null || recipe.Count == 0) return;
        // Hints at one random ingredient of the recipe, so the player is shown a right move but
        // not always the same one.
        var pick = (HairSpaDIYType)recipe[Random.Shared.Next(recipe.Count)];
        Log.Info(pick.ToString());
        if (!Dic_HairMaskBase.TryGetValue(pick, out var item)) return;
        fingerItem_rect.WorldPosition = item.Node.WorldPosition;
        fingerItem_rect.SetActive(true);
        fingerItem_rect.TweenWorldPosition(target_rect.WorldPosition, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Pressing an ingredient hides its hint.</summary>
    public void HideIngredientHint() => fingerItem_rect?.SetActive(false);

    /// <summary>Pressing the spoon hides its hint.</summary>
    public void HideStirHint() => finger_rect?.SetActive(false);

    /// <summary>The ingredient's picture inside the bowl comes up in front.</summary>
    public void ShowInBowl(HairSpaDIYType type)
    {
        // Called by an ingredient as it enters the bowl. The fade-in lasts as long as the
        // ingredient's own fade-out, so one picture replaces the other.
        if (!Dic_hairMaskItem.TryGetValue(type, out var picture)) return;
        // The picture takes the index where the first stage image stands; without stage images it
        // keeps its own.
        picture.Node.SetSiblingIndex(Math.Max(0, JiaoBan.Count > 0 ? JiaoBan[0].Node.SiblingIndex : picture.Node.SiblingIndex));
        picture.TweenAlpha(1, HairMaskBase.IntoBowlSeconds);
    }

    /// <summary>
    /// Reached through CollectDIYMaskCount, which broadcasts on writes above 2: the first two
    /// ingredients cause nothing here, the third starts the stirring.
    /// </summary>
    void OnAllIngredientsAdded()
    {
        saozi_rect?.Node.SetActive(true);
        slider?.SetActive(true);
        tip_rotate_img?.TweenAlpha(0.7f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // The spoon and slider are already shown by now, so a missing finger or bowl costs only
        // the hint.
        if (finger_rect == null || target_rect == null || saozi_rect == null) return;
        finger_rect.WorldPosition = saozi_rect.Node.WorldPosition;
        finger_rect.SetActive(true);
        finger_rect.TweenWorldPosition(target_rect.WorldPosition, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>
    /// Reached when IsDIYcomplete is set to true; the endless pulse draws the eye to the button.
    /// </summary>
    void OnStirDone()
    {
        if (CompleteBtn_Rect == null) return;
        CompleteBtn_Rect.SetActive(true);
        CompleteBtn_Rect.TweenScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Complete: the panel closes and the mixed mask goes to the brush.</summary>
    public void OnCompleteClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        Close();
        // The setter broadcasts IsCompleteDIYMask, so it comes after Close has been called. The
        // flag lives in the shared data and outlasts this panel, until HeadSpaClear resets it.
        HeadSpaDataManager.Instance.DIYMasked = true;
        AnalyticsMgr.Instance.EventHairSpaTrack("diyhairmask");
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        Unlisten();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A second route to the same clean-up, taken only while a host is present.
        if (Host != null) Unlisten();
    }

    /// <summary>
    /// May run twice for one panel: the first pass sets both fields to null, so a second one
    /// removes nothing.
    /// </summary>
    void Unlisten()
    {
        Dic_HairMaskBase.Clear();
        if (_allInListener != null) EventCenter.RemoveListener(EventType.HeadSpaDIYMask, _allInListener);
        if (_stirListener != null) EventCenter.RemoveListener(EventType.HeadSpaDIYMaskComplete, _stirListener);
        _allInListener = null;
        _stirListener = null;
    }
}

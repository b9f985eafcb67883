using System.Globalization;
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

/// <summary>
/// The hair-mask brush: its first press opens the mixing panel; once the mask is mixed the slot shows
/// the bowl, and the brush paints the mask on stroke by stroke (five strokes, at most one per 0.7 s).
/// </summary>
public sealed class HeadSpaItemDIYFaMo : HeadSpaItemCon
{
    public const float HeldScale = 1.3f, RestScale = 0.8f, Reach = 3f, StrokePixels = 20f, RubInterval = 0.7f;

    /// <summary>Letters of the three recipes' bowl sprites.</summary>
    public static readonly string[] RecipeLetters = ["w", "y", "z"];

    public bool maskSpriteSet;
    public float colorValue;
    public bool flag;
    public bool isComplete;
    public bool isListening;

    /// <summary>The strokes over the hair.</summary>
    public readonly RubSampler Rubs = new(RubInterval, StrokePixels);

    CallBack? _maskListener;

    /// <summary>The bowl shown in the slot once the mask is mixed.</summary>
    public Image? Bowl { get; private set; }

    protected override void Pressed(PointerEventData e)
    {
        if (!PreviousStepDone()) return;
        if (Data.DIYMasked)
        {
            Panel?.SetFirstItemFingerHide();
            return;
        }
        PanelController.Instance.Open<HeadSpaCustomMaskPanel>();
        // Every press before the mask is mixed opens the panel again, but the brush listens once.
        if (isListening) return;
        isListening = true;
        _maskListener = ShowMixedMask;
        EventCenter.AddListener(EventType.IsCompleteDIYMask, _maskListener);
    }

    /// <summary>The mixing panel's Complete: the bowl goes into the slot and the finger shows the way to the hair.</summary>
    public void ShowMixedMask()
    {
        var host = Node.RequireHost();
        try
        {
            if (m_Rect != null) Panel?.SetFirstItem(m_Rect.WorldPosition, Tools.WorldToScreen(host, new Vector2(-1, 1.5f)));
        }
        catch (InvalidOperationException e)
        {
            Log.Error("finger  error " + e.Message);
        }
        if (Bowl != null || Node.Parent is not { } icon) return;
        var bowl = LoaderManager.Instance.loader?.LoadLayout(HeadSpaConstValue.Splider) is { } layout
            ? layout.Instantiate(icon, "Bowl")
            : host.TryInstantiate(HeadSpaConstValue.Splider, icon, "Bowl");
        if (bowl == null)
        {
            Log.Error("DIY e: the bowl of mixed mask could not be made.");
            return;
        }
        bowl.LocalScale = Vector2.One;
        Bowl = bowl.GetComponent<Image>();
        var recipe = Data.DIYHairMaskRandom;
        if (Bowl != null && recipe >= 0 && recipe < RecipeLetters.Length
            && LoaderManager.Instance.loader?.GetSpriteFromAB(HeadSpaConstValue.DIYHairMask_AB, RecipeLetters[recipe] + (recipe + 1).ToString(CultureInfo.InvariantCulture)) is { } sprite)
        {
            Bowl.Sprite = sprite;
            Bowl.SetNativeSize();
        }
        if (Bowl != null) Bowl.RaycastTarget = false;
        bowl.SetAsFirstSibling();
        bowl.AnchoredPosition = new Vector2(-21, 30);
    }

    protected override bool CanPickUp() => Data.DIYMasked && !isComplete && base.CanPickUp();

    protected override void PickedUp(PointerEventData e)
    {
        if (!maskSpriteSet)
        {
            foreach (var smear in Data.List_HairMaskTuMo) smear.SetSprite(Data.DIYHairMaskRandom);
            maskSpriteSet = true;
        }
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(HeldScale, HeldScale);
    }

    protected override void Moved(PointerEventData e)
    {
        if (isComplete || Data.List_HairMaskTuMo.Count == 0 || Data.List_HairMaskTuMo[0].m_Img is not { } smear) return;
        if (!Rubs.Sample(Node.RequireHost().Time.DeltaTime, e.Position, WorldDistanceTo(smear.Node) < Reach)) return;
        if (smear.Alpha < 1)
        {
            colorValue += 0.2f;
            smear.TweenAlpha(colorValue, 0.2f);
        }
        if (colorValue < 0.9f || flag) return;
        smear.TweenAlpha(1, 0.2f);
        isComplete = true;
        Tools.CreateStar(Node.RequireHost());
        Panel?.JudgeAlStepComplete(_index);
        Challenge_NextbtnShowState();
        flag = true;
        AnalyticsMgr.Instance.EventHairSpaTrack("hairmask");
    }

    protected override void PutDown(PointerEventData e)
    {
        Shrink(RestScale);
        RecoverPos(true);
        StopToolSound();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isListening && _maskListener != null && Host != null) EventCenter.RemoveListener(EventType.IsCompleteDIYMask, _maskListener);
        isListening = false;
    }
}

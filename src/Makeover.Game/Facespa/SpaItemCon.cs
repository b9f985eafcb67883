using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Facespa;

/// <summary>
/// One of the thirteen face spa tools. Each can be picked up only when the tool before it is done (the
/// mask brush also needs the home-made fruit mask); while held it works on the face's overlays, mostly
/// through their coverage masks, and let go it flies back to its slot. The towel, the steamer and the
/// nose strip do their own work (partial files).
/// </summary>
public sealed partial class SpaItemCon : CareTool
{
    /// <summary>How a tool that works through coverage masks is held and what it arms.</summary>
    public sealed record MaskSetup(float HoldScale, float RestScale, StepOperation[] Overlays, float Rate, float Target, int Brush, VideoEffect? Sound, string? Step);

    /// <summary>The mask tools.</summary>
    public static readonly IReadOnlyDictionary<SPAItemID, MaskSetup> MaskTools = new Dictionary<SPAItemID, MaskSetup>
    {
        [SPAItemID.itemID1] = new(0.9f, 0.6f, [StepOperation.泡沫], 65, 1, 50, VideoEffect.rub, "facial"),
        [SPAItemID.itemID2] = new(0.9f, 0.6f, [StepOperation.泡沫], 60, 0, 80, VideoEffect.water, "facialwash"),
        [SPAItemID.itemID6] = new(0.9f, 0.6f, [StepOperation.dou1, StepOperation.dou2, StepOperation.dou3, StepOperation.dou4], 30, 0, 8, null, null),
        [SPAItemID.itemID7] = new(0.9f, 0.6f, [StepOperation.douyin1, StepOperation.douyin2, StepOperation.douyin3, StepOperation.douyin4], 30, 0, 8, null, null),
        [SPAItemID.itemID8] = new(1.3f, 1f, [StepOperation.面膜], 80, 1, 35, null, "mask"),
        [SPAItemID.itemID9] = new(0.9f, 0.6f, [StepOperation.面膜], 53, 0, 80, VideoEffect.water, "maskwash"),
        [SPAItemID.itemID10] = new(0.9f, 0.6f, [StepOperation.黑眼圈], 12, 0, 20, null, "eyecream"),
        [SPAItemID.itemID11] = new(0.9f, 0.6f, [StepOperation.面霜], 80, 1, 50, null, "facecream"),
        [SPAItemID.itemID12] = new(0.9f, 0.6f, [StepOperation.乱眉], 8.7f, 0, 50, VideoEffect.eyebrown, "fixeyebrown"),
        [SPAItemID.itemID13] = new(1.3f, 1f, [StepOperation.斑], 0.53f, 0, 50, VideoEffect.rub, "powder"),
    };

    /// <summary>
    /// Where each held tool works, from the centre of its held picture in the picture's own units (y up):
    /// the foam brush's head, where the shower's spray lands, the swab's tip, the tweezers' points and so
    /// on, as the pictures are drawn. The brush paints there, scaled as the tool is shown.
    /// </summary>
    public static readonly IReadOnlyDictionary<SPAItemID, Vector2> Tips = new Dictionary<SPAItemID, Vector2>
    {
        [SPAItemID.itemID1] = new(-54, 54),
        [SPAItemID.itemID2] = new(-44, -77),
        [SPAItemID.itemID6] = new(-78, 78),
        [SPAItemID.itemID7] = new(-87, 87),
        [SPAItemID.itemID8] = new(-50, 50),
        [SPAItemID.itemID9] = new(-44, -77),
        [SPAItemID.itemID10] = new(-75, 75),
        [SPAItemID.itemID11] = new(-78, 78),
        [SPAItemID.itemID12] = new(-79, 79),
        [SPAItemID.itemID13] = new(0, 0),
    };

    /// <summary>Where the shower heads' water comes out, in their held pictures' units.</summary>
    public static readonly Vector2 ShowerNozzle = new(-44, 20);

    public Deploy_SPA? deploy_Spa;
    public SPAItemID spaItemID;
    public SpaItem? spaitem;
    public Node? rainItem2, rainItem9;

    CallBack? _maskHintListener;
    HintFinger? _maskHint;

    static SpaState StateOf(Node node) => SpaState.Of(node.RequireHost());

    SpaState State => StateOf(Node);

    /// <summary>Binds the tool to its picture and slot.</summary>
    public void OnInit(Image icon, SpaItem slot, bool hideShadow, Node? dragLayer)
    {
        OnInit(icon, slot.transform, slot.Shadow.Node, hideShadow, dragLayer);
        spaitem = slot;
        deploy_Spa = slot.deploy_Spa;
        spaItemID = slot.spaItemID;
        if (spaItemID == SPAItemID.itemID8)
        {
            _maskHintListener = ShowMaskHint;
            EventCenter.AddListener(EventType.MianMoGuide, _maskHintListener);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (finger is { IsAlive: true }) finger.Destroy();
        _maskHint?.Hide();
        if (_maskHintListener != null && Host != null) EventCenter.RemoveListener(EventType.MianMoGuide, _maskHintListener);
    }

    /// <summary>The tool before this one is done (tool 1 has none; the mask brush also needs the fruit mask).</summary>
    public bool RequirementMet()
    {
        var s = State;
        return spaItemID switch
        {
            SPAItemID.itemID1 => true,
            SPAItemID.itemID2 => s.ItemID1,
            SPAItemID.itemID3 => s.ItemID2,
            SPAItemID.itemID4 => s.ItemID3,
            SPAItemID.itemID5 => s.ItemID4,
            SPAItemID.itemID6 => s.ItemID5,
            SPAItemID.itemID7 => s.ItemID6,
            SPAItemID.itemID8 => s.ItemID7 && s.ItemID8DIY,
            SPAItemID.itemID9 => s.ItemID8,
            SPAItemID.itemID10 => s.ItemID9,
            SPAItemID.itemID11 => s.ItemID10,
            SPAItemID.itemID12 => s.ItemID11,
            SPAItemID.itemID13 => s.ItemID12,
            _ => false,
        };
    }

    protected override bool CanPickUp() => RequirementMet();

    protected override void Pressed(PointerEventData e)
    {
        var panel = SpaMianPanel.Instance;
        switch (spaItemID)
        {
            case SPAItemID.itemID1 or SPAItemID.itemID4 or SPAItemID.itemID12:
                panel?.RemoveTipFinger();
                break;
            case SPAItemID.itemID5 when isoperationEnd:
                FinishNoseStrip();
                break;
            case SPAItemID.itemID8:
                panel?.RemoveTipFinger();
                // The mask brush needs the fruit mask mixed first; it unlocks once the acne marks are done.
                if (!State.ItemID8DIY && State.ItemID7) PanelController.Of(Node.RequireHost()).Open<SpaFacePanel>();
                break;
        }
    }

    protected override void PickedUp(PointerEventData e)
    {
        State.CurrentSPAItemID = spaItemID;
        if (MaskTools.TryGetValue(spaItemID, out var setup)) BeginMaskTool(setup);
        else if (spaItemID == SPAItemID.itemID3) BeginTowel();
        else if (spaItemID == SPAItemID.itemID4) m_Rect!.LocalScale = new Vector2(0.9f);
        else if (spaItemID == SPAItemID.itemID5) BeginNoseStrip();
        var held = deploy_Spa?.corpPicItem is { } name ? LoaderManager.Of(Node.RequireHost()).loader?.GetSpriteFromAB(SpaConstValue.Atals_Thumb, name) : null;
        ShowHeldSprite(held);
    }

    protected override void Moved(PointerEventData e)
    {
        switch (spaItemID)
        {
            case SPAItemID.itemID3: WipeWithTowel(e); break;
            case SPAItemID.itemID4: SteamIfNear(); break;
            case SPAItemID.itemID5: StickIfNear(); break;
        }
    }

    protected override void PutDown(PointerEventData e)
    {
        if (MaskTools.TryGetValue(spaItemID, out var setup)) { EndMaskTool(setup); return; }
        switch (spaItemID)
        {
            case SPAItemID.itemID3: EndTowel(); break;
            case SPAItemID.itemID4 or SPAItemID.itemID5:
                Shrink(0.6f);
                RecoverPos(true);
                if (spaItemID == SPAItemID.itemID5) Overlay(StepOperation.鼻子提示)?.BiziLine(false);
                break;
            default: RecoverPos(true); break;
        }
    }

    ItemStepOperation? Overlay(StepOperation kind) =>
        State.Dic_ItemStepOperation.TryGetValue(kind, out var o) ? o as ItemStepOperation : null;

    MaskSpa? MaskOf(StepOperation kind) => State.Dic_MaskSpa.TryGetValue(kind, out var m) ? m as MaskSpa : null;

    void BeginMaskTool(MaskSetup setup)
    {
        var host = Node.RequireHost();
        var data = GameDataManager.Of(host);
        var audio = AudioSourceManager.Of(host);
        if (setup.Sound == VideoEffect.water) audio.PlayEffect(VideoEffect.water, AudioAU.water, true);
        data.CurrentMRect = m_Rect;
        m_Rect!.LocalScale = new Vector2(setup.HoldScale);
        // The tip in screen pixels: the picture's units times the scale the tool is shown at.
        var tip = Tips[spaItemID] * m_Rect.LossyScale;
        data.offsetPos = new Vector3(tip, 0);
        foreach (var kind in setup.Overlays)
        {
            Overlay(kind)?.SetOperation(true);
            MaskOf(kind)?.StartOperation(setup.Rate, spaItemID, setup.Target, setup.Brush);
        }
        var mask = MaskOf(setup.Overlays[0]);
        var analytics = AnalyticsController.Of(host);
        switch (spaItemID)
        {
            case SPAItemID.itemID1 when mask != null:
                mask.eraserEndEvent = () =>
                {
                    Overlay(StepOperation.脸脏)?.transform.SetActive(false);
                    mask.ResetColorCount(0);
                    analytics.EventTrack("spagame", "step", "facial");
                };
                break;
            case SPAItemID.itemID2 when mask != null:
                mask.eraserStartEvent = () => Overlay(StepOperation.水滴)?.mImg.TweenColor(Color.White, 0.5f);
                mask.eraserEndEvent = () =>
                {
                    mask.ResetColorCount(0);
                    analytics.EventTrack("spagame", "step", "facialwash");
                };
                break;
            case SPAItemID.itemID6:
                State.SetDouLine(true);
                break;
            case SPAItemID.itemID7:
                State.SetDouYinLine(true);
                break;
            default:
                if (mask != null && setup.Step is { } step)
                    mask.eraserEndEvent = () =>
                    {
                        mask.ResetColorCount(0);
                        analytics.EventTrack("spagame", "step", step);
                    };
                break;
        }
        if (spaItemID == SPAItemID.itemID10) Overlay(StepOperation.虚线)?.TwLine(true);
        if (setup.Sound is { } sound && sound != VideoEffect.water) audio.PlayEffect(sound, AudioAU.water, true);
        if (spaItemID is SPAItemID.itemID2 or SPAItemID.itemID9) ShowRain();
    }

    void ShowRain()
    {
        ref var rain = ref spaItemID == SPAItemID.itemID2 ? ref rainItem2 : ref rainItem9;
        if (rain is { IsAlive: true })
        {
            rain.SetActive(true);
            return;
        }
        rain = Node.RequireHost().TryInstantiate(SpaConstValue.Effect_Rain, Node);
        if (rain != null) rain.LocalPosition = ShowerNozzle;
    }

    void EndMaskTool(MaskSetup setup)
    {
        var host = Node.RequireHost();
        foreach (var kind in setup.Overlays) Overlay(kind)?.SetOperation(false);
        Shrink(setup.RestScale);
        if (spaItemID is not (SPAItemID.itemID6 or SPAItemID.itemID7) && MaskOf(setup.Overlays[0]) is { } mask)
        {
            mask.CancalInvoke();
            mask.eraserStartEvent = null;
            mask.eraserEndEvent = null;
        }
        RecoverPos(true);
        switch (spaItemID)
        {
            case SPAItemID.itemID2: rainItem2?.SetActive(false); break;
            case SPAItemID.itemID9: rainItem9?.SetActive(false); break;
            case SPAItemID.itemID6: State.SetDouLine(false); break;
            case SPAItemID.itemID7: State.SetDouYinLine(false); break;
            case SPAItemID.itemID10: Overlay(StepOperation.虚线)?.TwLine(false); break;
            case SPAItemID.itemID12: SpaMianPanel.Instance?.eyeBrowEffect?.SetActive(false); break;
        }
        if (setup.Sound != null) AudioSourceManager.Of(host).StopEffect(AudioAU.water);
    }

    // Once the fruit mask is mixed, a finger shows twice how the brush goes to the face, then fades.
    void ShowMaskHint()
    {
        if (Overlay(StepOperation.面膜) is not { } mask || m_Rect == null) return;
        _maskHint ??= new HintFinger(Node.RequireHost(), SpaConstValue.Finger_Spa);
        var finger = _maskHint.Show(m_Rect, mask.transform, 1.5f, 2);
        if (finger == null) return;
        finger.RequireHost().Tweens.Timer(finger, 3f).OnComplete(() => _maskHint?.FadeOut(1f));
    }
}

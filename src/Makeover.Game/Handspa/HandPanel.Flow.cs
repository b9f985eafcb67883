using System.Globalization;
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

// The step flow: the nail bar, the Next button from page to page and to the nail box, the shape choice,
// the finger arrows, and leaving for the nail art or the hub.
public sealed partial class HandPanel
{
    /// <summary>The bar's front: empty at −466, full at 0.</summary>
    public const float SliderWidth = 466f;

    /// <summary>Where the lid slides to when the box opens.</summary>
    public static readonly Vector2 LidOpenPosition = new(715, 12);

    /// <summary>Nails on a hand.</summary>
    public const int NailCount = 5;

    /// <summary>Shows the Next button, pulsing.</summary>
    public void ShowNextButton()
    {
        if (NextBtn == null) return;
        var node = NextBtn.Node;
        node.SetActive(true);
        var tweens = node.RequireHost().Tweens;
        tweens.Rewind(node);
        tweens.Kill(node);
        node.LocalScale = Vector2.One;
        node.TweenScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Moves the bar to <paramref name="count"/> nails done of <paramref name="step"/>; the fifth finishes the step.</summary>
    public void SetSliderValue(int count, HandSpaType step)
    {
        var f = count / (float)NailCount;
        if (_complete_Front != null) _complete_Front.LocalPosition = f >= 1 ? Vector2.Zero : new Vector2((1 - f) * -SliderWidth, 0);
        if (f < 1) return;
        Tools.CreateStar(Node.RequireHost());
        Data.SetStepDone(step, true);
        var name = step switch
        {
            HandSpaType.xiejiashui => "remover",
            HandSpaType.xiuli => "nailclippers",
            HandSpaType.mosha => "File",
            HandSpaType.paoguang => "nailpolish",
            _ => null,
        };
        if (step == HandSpaType.paoguang) ShowNextButton();
        if (name != null) AnalyticsMgr.Instance.EventHandSpaTrack(name);
    }

    /// <summary>The hand on the shape page shows nails of shape <paramref name="id"/>.</summary>
    public void ChangeNailType(int id)
    {
        if (LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaCommon_AB, id.ToString(CultureInfo.InvariantCulture)) is not { } sprite)
        {
            Log.Warn($"There is no sprite for nail shape {id}; the hand keeps its nails.");
            return;
        }
        foreach (var image in nailSelectType) image.Sprite = sprite;
    }

    /// <summary>Switches one nail layer on (its tool is held) or off, on all five nails.</summary>
    public void SetOperation(FingerNailType layer, bool on)
    {
        foreach (var mask in Data.MasksOf(layer)) mask.CanOperation(on);
    }

    public void SetTipArrowObjState(bool on)
    {
        foreach (var arrow in Data.Dic_TipArrow.Values) arrow.SetObjState(on);
    }

    public void SetTipArrowObjState(NailEnumType finger, bool on)
    {
        if (Data.Dic_TipArrow.TryGetValue(finger, out var arrow)) arrow.SetObjState(on);
    }

    public void SetTipArrowImgEnable(bool on)
    {
        foreach (var arrow in Data.Dic_TipArrow.Values) arrow.SetImgEnable(on);
    }

    public void SetTipArrowImgEnable(NailEnumType finger, bool on)
    {
        if (Data.Dic_TipArrow.TryGetValue(finger, out var arrow)) arrow.SetImgEnable(on);
    }

    /// <summary>Next: from page One to page Two (the bar appears), and from page Two to the nail box.</summary>
    public void NextPage()
    {
        Click();
        if (ItemIndex == 1)
        {
            HandSpaUI?.SetActive(false);
            NextBtn?.Node.SetActive(false);
            slider?.SetActive(false);
            Hand?.SetActive(false);
            SelectNailUI?.SetActive(true);
            NailSelectType?.SetActive(true);
            ShakeLid();
            AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.HandSpaPanel));
            AnalyticsMgr.Instance.EventHandSpaTrack("selectnail");
            var analytics = AnalyticsController.Instance;
            if (analytics.analyticsInstance != null)
            {
                analytics.EventTrack("handspafinish");
                analytics.EventTrack("startnail");
            }
            if (Core.GameManager.HasInstance && Core.GameManager.Instance.IsCountry)
            {
                AnalyticsMgr.Instance.TrackTimedEvent("handspatime");
                AnalyticsMgr.Instance.StartTimedEvent("nailtime");
            }
        }
        else if (ItemIndex == 0)
        {
            NextBtn?.Node.SetActive(false);
            slider?.SetActive(true);
        }
        ItemIndex = Math.Min(ItemIndex + 1, ContentCount - 1);
        Pages?.SlideTo(ItemIndex);
    }

    /// <summary>The nail box's lid shakes twice and slides away.</summary>
    public void ShakeLid()
    {
        if (GaiZi == null) return;
        var lid = GaiZi;
        var tweens = lid.RequireHost().Tweens;
        tweens.Kill(lid);
        tweens.Rewind(lid);
        lid.TweenShakeRotation(20, 5, 0.5f, 10, true).SetLoops(2, LoopType.Restart).OnComplete(() =>
        {
            lid.LocalRotation = 0;
            // Off the box to the right; on a wide window, far enough to leave the screen.
            var x = Math.Max(LidOpenPosition.X, ((panelTransform?.Rect.Width ?? 0) + lid.Rect.Width) / 2);
            lid.TweenAnchoredPosition(LidOpenPosition with { X = x }, 2f);
        });
    }

    /// <summary>Shows the nail box straight away (back from the nail art): the hand's nail layers are hidden.</summary>
    public void ShowNailShapeChoice()
    {
        HandSpaUI?.SetActive(false);
        Hand?.SetActive(false);
        SelectNailUI?.SetActive(true);
        NailSelectType?.SetActive(true);
        ShakeLid();
        foreach (var layer in new[] { FingerNailType.Fingernails_stain, FingerNailType.Fingernails_ori, FingerNailType.Fingernails_mosha, FingerNailType.Fingernails_mess })
            foreach (var mask in Data.MasksOf(layer))
                if (mask.M_Img is { } image) image.Enabled = false;
    }

    /// <summary>OK: the chosen shape goes on to the nail art.</summary>
    public void OnOkClick()
    {
        Click();
        var exits = HandSpaExits.Of(Node.RequireHost());
        Close();
        exits.NailSelection();
    }

    /// <summary>Back: the hub, with an interstitial once the screen has been open a while.</summary>
    public void BackToLevelSelect()
    {
        Click();
        var exits = HandSpaExits.Of(Node.RequireHost());
        Close();
        exits.Hub();
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.handspa;
        if (iscanPlayInsert) AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.HandSpaPanel));
    }

    /// <summary>Opens or closes the settings menu.</summary>
    public void OnSetClick()
    {
        Click();
        var open = !SetPanel;
        LeftBtn?.SetActive(open);
        SetPanel = open;
        if (open)
            foreach (var button in _ButtonArray) button.Node.AnchoredPosition = button.Node.AnchoredPosition with { Y = MenuRestY };
        Tools.MenuUpToDown(_ButtonArray, 0.3f, -164, 147);
    }

    /// <summary>Anchored y of the menu's buttons while it is closed.</summary>
    public const float MenuRestY = -15f;

    public void OnMenuClose()
    {
        LeftBtn?.SetActive(false);
        SetPanel = false;
        foreach (var button in _ButtonArray) button.Node.AnchoredPosition = button.Node.AnchoredPosition with { Y = MenuRestY };
    }

    public void OnMusicClick()
    {
        Click();
        var settings = GameDataManager.Instance._GameData;
        settings.BGM = !settings.BGM;
    }

    /// <summary>The sound button shows whether sound is on.</summary>
    public void RefreshMusicIcon()
    {
        if (videoImg != null && LoaderManager.Instance.loader?.GetSpriteFromAB(ConstCenter.atlas_UI, GameDataManager.Instance._GameData.BGM ? "Video_Open" : "Video_Close") is { } icon)
            videoImg.Sprite = icon;
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}

using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

// The step flow: steps reporting done, the Next button, the page changes and the hint finger.
public sealed partial class HeadSpaPanel
{
    public const float CoverFadeSeconds = 0.5f, SlideSeconds = 0.5f, FingerSeconds = 1.5f;

    HintFinger? _finger;

    /// <summary>The lamp's bar: it fills while the lamp steams.</summary>
    public TimedBar? LampBar { get; private set; }

    /// <summary>True once the combination's last step is done.</summary>
    public bool AllStepsDone { get; private set; }

    /// <summary>
    /// A tool reports the step at <paramref name="index"/> (its place in the combination) done: the
    /// step is recorded, which lets the next tool be picked up, and the pending step callback runs.
    /// The last step also shows Next.
    /// </summary>
    public void JudgeAlStepComplete(int index)
    {
        var data = Data;
        if (index < 0 || index >= data.list_HeadStepType.Count)
        {
            Log.Error($"Head spa step {index} is not a step of this combination.");
            return;
        }
        var type = (HeadSpaStepType)data.list_HeadStepType[index];
        Log.Info(type.ToString());
        data.Dic_HeadSpaStepState[type] = true;
        var pending = data.TempCallBack;
        data.TempCallBack = null;
        pending?.Invoke();
        if (index >= data.stepStypeCount - 1)
        {
            Log.Info("结束");
            AllStepsDone = true;
            NextbtnShowState(true);
        }
    }

    /// <summary>Shows Next, pulsing.</summary>
    public void NextbtnShowState(bool show)
    {
        if (m_HeadSpaPanelComponent?.NextBtn_Rect is not { } next) return;
        next.SetActive(show);
        var host = next.RequireHost();
        host.Tweens.Kill(next);
        next.LocalScale = Vector2.One;
        next.TweenScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    void HideNext() => m_HeadSpaPanelComponent?.NextBtn_Rect?.SetActive(false);

    /// <summary>Darkens the scene around the magnifier's reading view, or lifts the darkness.</summary>
    public void SetFlyMask(bool show)
    {
        m_HeadSpaPanelComponent?.HeadFlyMask?.SetActive(show);
        m_HeadSpaPanelComponent?.FlyMask?.SetActive(show);
    }

    /// <summary>Next: the next page, or the end of the head spa (or of this challenge step).</summary>
    public void OnNextClick()
    {
        Click();
        if (InChallenge)
        {
            OnChallengeNextClick();
            return;
        }
        ItemIndex++;
        var texts = TextManager.Instance;
        if (ItemIndex < ContentCount - 1)
        {
            HideNext();
            ToXiTou();
            AnalyticsMgr.Instance.EventHairSpaTrack("next1");
        }
        else if (ItemIndex == ContentCount - 1)
        {
            AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.HairSpaPanel));
            HideNext();
            if (m_HeadSpaPanelComponent?.NextBtn_Txt is { } text) texts.GetText(text, FinishText, true);
            ToChuiFengJI();
            AnalyticsMgr.Instance.EventHairSpaTrack("next2");
        }
        else if (ItemIndex == ContentCount)
        {
            HideNext();
            var exits = HeadSpaExits.Of(Node.RequireHost());
            Close();
            exits.HandSpa();
            AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.HairSpaPanel));
            AnalyticsMgr.Instance.EventHairSpaTrack("complete");
            var analytics = AnalyticsController.Instance;
            if (analytics.analyticsInstance != null)
            {
                analytics.EventTrack("hairspafinish");
                analytics.EventTrack("startnail");
            }
            Log.Info("结束");
        }
    }

    /// <summary>Page change to the washing page: washbasin, the girl lowered, her hair in the basin.</summary>
    public void ToXiTou() => ChangePage(EnterWashPage, () =>
    {
        Role?.SetHairAlpha(HeadSpaRole.HairInBasin, 1);
        if (!InChallenge) SetFinger((int)HeadSpaStepType.Shampoo);
    });

    /// <summary>Page change to the drying page: the spa room, the girl up again, her hair wet.</summary>
    public void ToChuiFengJI() => ChangePage(EnterDryPage, () =>
    {
        Role?.SetHairAlpha(HeadSpaRole.WetHair, 1);
        if (!InChallenge) SetFinger((int)HeadSpaStepType.Dryer);
    });

    void EnterWashPage()
    {
        SetSpiderAlpha(SpliderType.spider, 0);
        SetSpiderAlpha(SpliderType.xifa_spider, 1);
        SetBackground(HeadSpaConstValue.WashBackground);
        SetGirlY(offsetPosY);
        Role?.SetHairAlpha(HeadSpaRole.HairBeforeWash, 0);
    }

    void EnterDryPage()
    {
        SetBackground(HeadSpaConstValue.Background);
        Role?.SetWaterAphla(0);
        SetGirlY(oriPosY);
        Role?.SetHairAlpha(HeadSpaRole.HairInBasin, 0);
        foreach (var water in Data.List_XiTouwater) water.SetAphla(1);
    }

    /// <summary>The cover fades in (blocking input), the scene changes, the tool bar slides, the cover fades out.</summary>
    void ChangePage(Action? sceneChange, Action? afterSlide)
    {
        var cover = m_HeadSpaPanelComponent?.FullMask_CanvasGroup;
        if (cover == null)
        {
            sceneChange?.Invoke();
            SlideToPage(afterSlide);
            return;
        }
        cover.BlocksRaycasts = true;
        cover.TweenAlpha(1, CoverFadeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            sceneChange?.Invoke();
            SlideToPage(() =>
            {
                cover.TweenAlpha(0, CoverFadeSeconds).SetEase(Ease.Linear);
                cover.BlocksRaycasts = false;
                afterSlide?.Invoke();
            });
        });
    }

    void SlideToPage(Action? done)
    {
        if (Pages?.SlideTo(ItemIndex) is { } slide) slide.OnComplete(done);
        else done?.Invoke();
    }

    void SetSpiderAlpha(SpliderType type, float alpha)
    {
        if (Data.Dic_Spider.TryGetValue(type, out var spider)) spider.SetAphla(alpha);
    }

    void SetGirlY(float y)
    {
        if (Role?.m_Rect is { } girl) girl.AnchoredPosition = new Vector2(girl.AnchoredPosition.X, y);
    }

    /// <summary>
    /// Points the hint finger at where the first tool of a page goes: the magnifier to the second fly,
    /// the shampoo to the top of the head, the dryer to the wet hair. Other steps have no hint.
    /// </summary>
    public void SetFinger(int step)
    {
        var data = Data;
        if (!data.Dic_HeadSpaItem.TryGetValue((HeadSpaStepType)step, out var slot)) return;
        var host = Node.RequireHost();
        var unit = Core.Tools.Tools.PixelsPerWorldUnit(host);
        switch ((HeadSpaStepType)step)
        {
            case HeadSpaStepType.Magnifier:
                if (data.List_FlyItemCon.Count < 2)
                {
                    Log.Error("The magnifier's hint needs a second fly, and there is none; no hint is shown.");
                    return;
                }
                oriPos = slot.transform.WorldPosition + new Vector2(0, 0.5f * unit);
                targetPos = data.List_FlyItemCon[1].Node.WorldPosition;
                break;
            case HeadSpaStepType.Shampoo:
                oriPos = slot.transform.WorldPosition;
                targetPos = Core.Tools.Tools.WorldToScreen(host, new Vector2(0, 3.5f));
                break;
            case HeadSpaStepType.Dryer:
                oriPos = slot.transform.WorldPosition;
                targetPos = Core.Tools.Tools.WorldToScreen(host, new Vector2(0.8f, 2.3f));
                break;
            default:
                return;
        }
        EventCenter.Broadcast(EventType.HairSpaMaskFirstFinger);
    }

    void SetPosFirstItemPos() => SetFirstItem(oriPos, targetPos);

    /// <summary>The hint finger moves from <paramref name="from"/> to <paramref name="to"/> (screen points) over and over.</summary>
    public void SetFirstItem(Vector2 from, Vector2 to)
    {
        _finger ??= new HintFinger(Node.RequireHost());
        _finger.Show(from, to, FingerSeconds);
    }

    /// <summary>Hides the hint finger.</summary>
    public void SetFirstItemFingerHide() => _finger?.Hide();

    /// <summary>The hint finger on screen, or null.</summary>
    public Node? Finger => _finger?.Current;

    /// <summary>The lamp reached the head: the bar shows empty and the steaming starts.</summary>
    public void ShowSlider()
    {
        m_HeadSpaPanelComponent?.slider?.SetActive(true);
        if (m_HeadSpaPanelComponent?._complete_Front is { } front) front.FillAmount = 0;
        var pending = Data.TempCallBack;
        Data.TempCallBack = null;
        pending?.Invoke();
    }
}

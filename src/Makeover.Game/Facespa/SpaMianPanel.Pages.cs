using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Services;

namespace Makeover.Game.Facespa;

// Next and back one page, and the hand-over to the makeup studio.
public sealed partial class SpaMianPanel
{
    /// <summary>True from the last Next until the studio opens.</summary>
    public bool Finishing { get; private set; }

    /// <summary>Next: tidies the face for the next page (or finishes the spa) and slides the bar on.</summary>
    public void NextPage()
    {
        var host = Node.RequireHost();
        var state = SpaState.Of(host);
        var analytics = AnalyticsController.Of(host);
        switch (ItemIndex)
        {
            case 0:
                FadeAndEmpty(StepOperation.泡沫);
                Fade(StepOperation.水滴);
                NextBtn?.Node.SetActive(false);
                FingerAfterNext(SPAItemID.itemID4, StepOperation.面膜);
                analytics.EventTrack("spagame", "step", "next1");
                break;
            case 1:
                PlayInterstitial();
                NextBtn?.Node.SetActive(false);
                FingerAfterNext(SPAItemID.itemID8, StepOperation.面膜);
                analytics.EventTrack("spagame", "step", "next2");
                break;
            case 2:
                NextBtn?.Node.SetActive(false);
                FadeAndEmpty(StepOperation.面膜);
                FadeAndEmpty(StepOperation.面霜);
                FingerAfterNext(SPAItemID.itemID12, StepOperation.乱眉);
                TextManager.Instance.GetText(NextBtnTxt, SpaConstValue.FinishText, true);
                analytics.EventTrack("spagame", "step", "next3");
                break;
            default:
                PlayInterstitial();
                if (!Finishing) StartRoutine(FinishSpa(GameData.FreeModeLevel, true));
                break;
        }
        ItemIndex++;
        if (ItemIndex < TypeCount - 1) FrontBtn?.Node.SetActive(true);
        else
        {
            NextBtn?.Node.SetActive(false);
            ItemIndex = TypeCount - 1;
        }
        Pages?.SlideTo(ItemIndex);
        _ = state;
    }

    /// <summary>Back one page; Next shows at once, since the page left behind is done.</summary>
    public void PreviousPage()
    {
        ItemIndex--;
        // Next shows on every page the player goes back to, the first included, so there is always a way on.
        ShowNextBtn(true);
        if (ItemIndex <= 0)
        {
            FrontBtn?.Node.SetActive(false);
            ItemIndex = 0;
        }
        Pages?.SlideTo(ItemIndex);
    }

    void FingerAfterNext(SPAItemID tool, StepOperation overlay)
    {
        var state = SpaState.Of(Node.RequireHost());
        if (state.Dic_SpaItem.TryGetValue(tool, out var slot) && slot is SpaItem { MRect: { } from }
            && state.Dic_ItemStepOperation.TryGetValue(overlay, out var o) && o is ItemStepOperation target)
            CloneFinger(0.4f, from, target.transform);
    }

    void Fade(StepOperation kind)
    {
        if (SpaState.Of(Node.RequireHost()).Dic_ItemStepOperation.TryGetValue(kind, out var o) && o is ItemStepOperation overlay)
            overlay.mImg.TweenColor(Color.White.WithAlpha(0), 0.5f);
    }

    // The picture fades out; then its mask empties and the picture is whole again, so nothing shows.
    void FadeAndEmpty(StepOperation kind)
    {
        var state = SpaState.Of(Node.RequireHost());
        if (!state.Dic_ItemStepOperation.TryGetValue(kind, out var o) || o is not ItemStepOperation overlay) return;
        overlay.mImg.TweenColor(Color.White.WithAlpha(0), 0.5f).OnComplete(() =>
        {
            overlay.Mask?.SetMask(0);
            overlay.mImg.Color = Color.White;
        });
    }

    void PlayInterstitial() => AdsController.Instance.AdsInstance?.PlayInsertAds(null, true, nameof(Mediation_Insert.FaceSpaPanel));

    /// <summary>Prepares the free makeup save (afresh from the shipped look when <paramref name="clear"/>), then opens the studio.</summary>
    public IEnumerator<Wait?> FinishSpa(int level, bool clear)
    {
        Finishing = true;
        var data = Data;
        data._GameData.PlotLevel = level;
        data._GameData.IsFirstFreeMakeUp = false;
        // The copy runs on the game manager, so it finishes even though this panel closes.
        if (GameManager.HasInstance)
        {
            var prepare = GameManager.Instance.StartRoutine(clear ? data.FreedomMakeUp() : data.OnInitFreedomData());
            yield return Wait.For(prepare);
        }
        yield return null;
        yield return Wait.EndOfFrame;
        cacheType = CacheType.RealTime;
        data._GameData.IsFreeDomMakeUp = true;
        SpaExits.Of(Node.RequireHost()).Studio();
        Close();
        var analytics = AnalyticsController.Instance;
        analytics.EventTrack("startmakeup");
        analytics.EventTrack("spafinish");
        analytics.EventTrack("spagame", "step", "complete");
        if (data.GuideEvent_Get(EventName.first_spafinish, true)) analytics.EventTrack(nameof(EventName.first_spafinish));
        if (data.GuideEvent_Get(EventName.first_startmakeup, true)) analytics.EventTrack(nameof(EventName.first_startmakeup));
    }
}

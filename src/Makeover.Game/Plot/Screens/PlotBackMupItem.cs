/*
 * Builds one backdrop thumbnail and routes its taps either straight to applying the backdrop or
 * through a rewarded video. The constructor covers lockable items and registers them in a shared
 * dictionary, through which the panel uncovers those unlocked earlier. A rewarded video uncovers
 * the item, saves its id and then takes the same path as a plain tap, which stores the choice and
 * closes the panel.
 */
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

/// <summary>One backdrop thumbnail of the backdrop choice: a tap applies it; a locked one asks for a video first.</summary>
public sealed class PlotBackMupItem
{
    public readonly DressUp_BackMup record;
    public readonly Node transform;
    public readonly Image thumb;
    public readonly Node mask;
    public readonly Button lockBtn;
    public readonly Image bg;

    public PlotBackMupItem(Node item, DressUp_BackMup record)
    {
        ArgumentNullException.ThrowIfNull(item);
        this.record = record ?? throw new ArgumentNullException(nameof(record));
        transform = item;
        thumb = item.Require<Image>("Item");
        mask = item.Require("Item/Mask");
        lockBtn = item.Require<Button>("Item/Mask/LockBtn");
        bg = item.RequireComponent<Image>();
        Util.RegisterBtnOnClick(lockBtn, OnLockClicked);
        thumb.Sprite = DressUp_LoaderManager.Instance.loader?.GetABSprite(record.ID ?? "");
        // A true isUnlock means the backdrop starts covered and needs a video; false leaves it
        // open from the start.
        if (record.isUnlock)
        {
            DressUp_GameDataMgr.Instance.Dic_PlotBackMupLockItem[record.ID ?? ""] = this;
            SetAdsItem(true);
            bg.Enabled = false;
        }
        else SetAdsItem(false);
        // The background shows only on the item whose ID equals the stored FrameID, so it marks
        // the current choice.
        bg.Enabled = DressUp_GameDataMgr.Instance._GameData.FrameID == record.ID;
        Util.RegisterBtnOnClick(thumb.Node.RequireComponent<Button>(), OnItemClicked);
    }

    /// <summary>True while the lock cover shows.</summary>
    public bool Locked => mask.ActiveSelf;

    /// <summary>
    /// Cover and thumbnail button are switched in opposition, so a locked item reacts through its
    /// lock button and not as a pick.
    /// </summary>
    public void SetAdsItem(bool locked)
    {
        mask.SetActive(locked);
        thumb.Node.RequireComponent<Button>().Enabled = !locked;
    }

    public void OnItemClicked() => Apply();

    public void OnLockClicked()
    {
        DressUp_GameDataMgr.Instance._GameData.FrameID = record.ID ?? "";
        PlayUnlockVideo();
    }

    public void PlayUnlockVideo()
    {
        // A missing ads instance counts as not started, so the player gets the toast in that case
        // too.
        var started = AdsController.Instance.AdsInstance?.PlayStimulateAds(OnVideoRewarded, nameof(Mediation_Reward.BackMupPanelReward)) ?? false;
        if (!started) AdsController.Instance.ShowNoVideoToast();
    }

    public void OnVideoRewarded()
    {
        SetAdsItem(false);
        var id = record.ID ?? "";
        // The panel reads these saved ids back when it is next built, which keeps the item
        // uncovered.
        GameDataManager.Instance._GameData.SetPlotBackMup(id);
        Apply();
        var analytics = AnalyticsController.Instance;
        analytics.EventTrack("PlotRewardItem", "BackMup", id);
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_BackMup, true)) analytics.EventTrack("PlotRewardItem", "first_BackMup", id);
        AnalyticsMgr.Instance.m_detailRewardItemScene = DetailRewardItemScene.dressup;
        AnalyticsMgr.Instance.EventDetailRewardADTrack(DetailRewardItemScene.dressup);
    }

    // The result shows its backdrop image again, the window closes, and the backdrop goes on.
    void Apply()
    {
        var id = record.ID ?? "";
        PlotDressUpComplete.Instance?.ShowBackdrop();
        DressUp_GameDataMgr.Instance._GameData.FrameID = id;
        DressUp_PanelController.Instance.Close(nameof(PlotBackMupPanel));
        GameDataManager.Instance._GameData.BackMup = id;
    }
}

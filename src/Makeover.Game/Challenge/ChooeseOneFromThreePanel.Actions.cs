using System.Globalization;
using System.Text;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Services;

namespace Makeover.Game.Challenge;

// The panel's buttons and the random offer.
public sealed partial class ChooeseOneFromThreePanel
{
    /// <summary>Confirms the chosen cell as the next day's item: the reward day moves on.</summary>
    public void OnSelectClicked()
    {
        Click();
        var host = Node.RequireHost();
        if (!IsSelectNextReward)
        {
            Core.Tools.Tools.TopToHide(host, NoChoiceToast);
            return;
        }
        var oft = Data;
        if (oft.OFT_IsSelectReward_Func) return;
        oft.OFT_IsSelectReward_Func = true;
        oft.OFT_IsSelectNextReward = true;
        OkButton?.Node.SetActive(false);
        Show(CloseButton);
        TextManager.Instance.GetText(TipText, DoneTipText, true);
        TipText?.Node.SetActive(true);
        SetTitle(DoneTitleText);
        oft.OFT_GetRewardDay += 1;
        foreach (var cell in oft.list_oftRewardItem) cell.m_btn.Interactable = false;
        AnalyticsController.Instance.EventTrack("oftselectbtn");
    }

    /// <summary>Takes every offered item: free on the first day, after a rewarded video on the others.</summary>
    public void OnAdClicked()
    {
        Click();
        var oft = Data;
        if (oft.OFT_GetRewardDay != 1)
        {
            var ads = AdsController.Instance;
            if (!(ads.AdsInstance?.PlayStimulateAds(OnAdRewarded, "") ?? false)) ads.ShowNoVideoToast();
            return;
        }
        if (oft.OFT_IsGetTodayReward_Func) return;
        oft.OFT_IsGetTodayReward_Func = true;
        var ids = UnlockAll();
        Close();
        PanelController.Instance.Open<OFTRewardWindow>(true);
        AnalyticsController.Instance.EventTrack("PlotRewardItem", "oft_ad", ids);
    }

    /// <summary>The video paid: every offered item is the player's.</summary>
    public void OnAdRewarded()
    {
        var ids = UnlockAll();
        Data.OFT_IsGetTodayReward_Func = true;
        CheckSignEnd();
        Close();
        PanelController.Instance.Open<OFTRewardWindow>(true);
        AnalyticsController.Instance.EventTrack("PlotRewardItem", "oft_ad", ids);
    }

    /// <summary>Takes the item chosen the day before (nothing when it is not on offer).</summary>
    public void OnDefaultClicked()
    {
        Click();
        var oft = Data;
        var cells = oft.list_oftRewardItem;
        var chosen = oft.SelectedIndex(cells.Select(c => c.Item).ToList());
        var text = "";
        if (chosen >= 0)
        {
            cells[chosen].SetUnLock();
            text = cells[chosen].Id.ToString(CultureInfo.InvariantCulture);
        }
        oft.OFT_IsGetTodayReward_Func = true;
        CheckSignEnd();
        Close();
        PanelController.Instance.Open<OFTRewardWindow>(false);
        AnalyticsController.Instance.EventTrack("oftnoramlreceive", "oft", text);
    }

    public void OnCloseClicked()
    {
        Click();
        Close();
    }

    // Every cell's item becomes the player's; the ids, each followed by "_", name them for analytics.
    string UnlockAll()
    {
        var text = new StringBuilder();
        foreach (var cell in Data.list_oftRewardItem)
        {
            cell.SetUnLock();
            text.Append(cell.Id.ToString(CultureInfo.InvariantCulture)).Append('_');
        }
        return text.ToString();
    }

    /// <summary>
    /// Past the table, forgets the last draw and draws a fresh offer from the items behind a video the
    /// player does not own (stored for the next day). False, and nothing drawn, within the table.
    /// </summary>
    public bool BuildRandomPool()
    {
        var oft = Data;
        if (!oft.IsOverRewardTable) return false;
        oft.DeleKey();
        FillPools();
        PickRandomRewards();
        return true;
    }

    /// <summary>Draws up to three picks from the pools and stores them by kind.</summary>
    public void PickRandomRewards()
    {
        var oft = Data;
        pools.PickRandomRewards((kind, id) =>
            oft.SetList(kind == OFT_RewardType.dress ? OFTData.Key_RewardDressUp : OFTData.Key_RewardMakeUp, id));
    }

    /// <summary>Past the table, with nothing behind a video left to own, the daily reward ends for good.</summary>
    public void CheckSignEnd()
    {
        var oft = Data;
        if (!oft.IsOverRewardTable) return;
        FillPools();
        if (pools.IsEmpty) oft.OFT_SignEnd = true;
    }

    void FillPools()
    {
        var items = DailyRewardItems.Of(Node.RequireHost());
        var data = GameDataManager.Instance._GameData;
        pools.Build(items.BehindVideo(OFT_RewardType.makeup), data.GetDressItem(), items.BehindVideo(OFT_RewardType.dress), data.GetPlotDress());
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}

using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

/// <summary>
/// One cell of the card editor's head picture tab (category 1) or head frame tab (category 2). A cell
/// behind a rewarded video plays it when tapped; once paid it is selected and stays open for good.
/// </summary>
public sealed class HeadItem
{
    public readonly Node transform;
    public readonly CardCfg cfg;
    readonly Node _checkIcon, _ads;
    bool _isSelected, _isLocked;

    /// <summary>A cell for <paramref name="config"/>; the card's current choice selects itself (and says so).</summary>
    public HeadItem(Node cell, CardCfg config)
    {
        ArgumentNullException.ThrowIfNull(cell);
        transform = cell;
        cfg = config ?? throw new ArgumentNullException(nameof(config));
        _checkIcon = cell.Require("checkBox/checkIcon");
        _ads = cell.Require("Ads");
        var card = Card.Data;
        var isFrame = IsFrame;
        cell.Require("Mask").SetActive(!isFrame);
        cell.Require("bgIcon").SetActive(isFrame);
        var picture = cell.Require<Image>(isFrame ? "bgIcon" : "Mask/HeadImg");
        picture.Sprite = StudioArt.Head(cfg.ID);
        picture.Node.RequireComponent<Button>().OnClick.AddListener(OnClicked);
        isSelected = isFrame ? card.headBgId == cfg.ID : card.headId == cfg.ID;
        if (isSelected) EventCenter.Broadcast(EventType.HeadSelecetd, this);
        isLocked = Card.checkIsUnLock(cfg);
    }

    /// <summary>The item's ID: a head picture or a head frame.</summary>
    public int ID => cfg.ID;

    /// <summary>True for a head frame cell, false for a head picture.</summary>
    public bool IsFrame => cfg.categoryId == 2;

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            _checkIcon.SetActive(value);
        }
    }

    /// <summary>True while the item still needs its rewarded video; the video mark shows then.</summary>
    public bool isLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            _ads.SetActive(value);
        }
    }

    CardGameData Card => AlbumData.Of(transform.RequireHost()).cardData;

    /// <summary>A locked cell asks for its video; an open one toggles its selection.</summary>
    public void OnClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        if (isLocked)
        {
            PlayUnlockAd();
            return;
        }
        isSelected = !isSelected;
        EventCenter.Broadcast(EventType.HeadSelecetd, this);
    }

    public void PlayUnlockAd()
    {
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnAdRewarded, nameof(Mediation_Reward.CardSetPanelReward)) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    /// <summary>The video paid: the item is open for good (saved at once) and becomes the selection.</summary>
    public void OnAdRewarded()
    {
        if (!transform.IsAlive) return;
        isSelected = true;
        isLocked = false;
        Card.unLockHandle(ID);
        EventCenter.Broadcast(EventType.HeadSelecetd, this);
        if (!IsFrame) return;
        var analytics = AnalyticsController.Instance;
        if (analytics.analyticsInstance == null) return;
        analytics.EventTrack("PlotRewardItem", "cardheadbg", ID);
        analytics.EventTrack("detail_adrewardItem", "rewardscene", "cardheadbg");
    }
}

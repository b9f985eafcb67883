using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

/// <summary>
/// One cell of the background chooser. The selected cell shows the save button; a background behind a
/// rewarded video can be neither chosen nor saved until its video has paid.
/// </summary>
public sealed class BgItem
{
    public readonly Node transform;
    public readonly CardCfg cfg;
    public readonly int ID;
    public readonly Image img;
    readonly Node _checkIcon, _video;
    bool _isSelected;

    public BgItem(Node cell, CardCfg config)
    {
        ArgumentNullException.ThrowIfNull(cell);
        transform = cell;
        cfg = config ?? throw new ArgumentNullException(nameof(config));
        ID = cfg.ID;
        img = cell.Require<Image>("Img");
        _checkIcon = cell.Require("Img/checkBox");
        _video = cell.Require("video");
        img.Node.RequireComponent<Button>().OnClick.AddListener(OnClicked);
        var card = Card.Data;
        isSelected = ID == (card.bgId > 0 ? card.bgId : StudioArt.DefaultCardBackground);
        if (isSelected) EventCenter.Broadcast(EventType.BgSelected, this);
        SetupButtons();
    }

    CardGameData Card => AlbumData.Of(transform.RequireHost()).cardData;

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            _checkIcon.SetActive(value);
        }
    }

    /// <summary>True while the background needs its video.</summary>
    public bool isLocked => Card.checkIsUnLock(cfg);

    /// <summary>Puts the background's picture into the cell (the chooser does it a cell a frame).</summary>
    public void LoadBg() => img.Sprite = StudioArt.Item(ID.ToString(CultureInfo.InvariantCulture));

    void SetupButtons()
    {
        var save = transform.Require("Img/checkBox/checkIcon/saveBtn");
        TextManager.Instance.GetText(save.Require<Text>("Text"), CardSetPanel.SaveText, true);
        Util.RegisterBtnOnClick(save.RequireComponent<Button>(), OnSaveClicked);
        Util.RegisterBtnOnClick(_video.RequireComponent<Button>(), PlayUnlockAd);
        _video.SetActive(isLocked);
    }

    /// <summary>Toggles the selection; a locked background asks for its video instead.</summary>
    public void OnClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        if (isLocked)
        {
            PlayUnlockAd();
            return;
        }
        isSelected = !isSelected;
        EventCenter.Broadcast(EventType.BgSelected, this);
    }

    /// <summary>Makes this the card's background and writes the card (the chooser closes); a background still locked is not saved.</summary>
    public void OnSaveClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        if (isLocked)
        {
            PlayUnlockAd();
            return;
        }
        Card.Data.bgId = ID;
        Card.saveData();
        EventCenter.Broadcast(EventType.UpdateBg);
    }

    public void PlayUnlockAd()
    {
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnAdRewarded, nameof(Mediation_Reward.SetBgPanelReward)) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    /// <summary>The video paid: the background is open for good (saved at once) and becomes the selection.</summary>
    public void OnAdRewarded()
    {
        if (!transform.IsAlive) return;
        Card.unLockHandle(ID);
        isSelected = true;
        EventCenter.Broadcast(EventType.BgSelected, this);
        _video.SetActive(false);
        var analytics = AnalyticsController.Instance;
        if (analytics.analyticsInstance == null) return;
        analytics.EventTrack("PlotRewardItem", "cardBg", ID);
        analytics.EventTrack("detail_adrewardItem", "rewardscene", "cardBg");
    }
}

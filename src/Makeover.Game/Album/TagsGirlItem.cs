using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

/// <summary>One sticker or frame cell of the photo studio's menu; some need a rewarded video first.</summary>
public sealed class TagsGirlItem
{
    /// <summary>Scenario of the rewarded video that unlocks a sticker.</summary>
    public const Mediation_Reward UnlockScenario = Mediation_Reward.ScreenShootPanelReward;

    public readonly TagObject m_table;
    public readonly Node transform;
    public readonly Image? bg;
    Node? _ads;

    /// <summary>True while the cell needs a video.</summary>
    public bool isLocked { get; private set; }

    public TagsGirlItem(Node widget, TagObject record)
    {
        ArgumentNullException.ThrowIfNull(widget);
        ArgumentNullException.ThrowIfNull(record);
        m_table = record;
        transform = widget;
        var loader = LoaderManager.Instance.loader;
        bg = widget.GetComponent<Image>();
        if (bg != null && loader?.GetSpriteFromAB(ConstCenter.atlas_UI, "LittleUnSelect") is { } look)
        {
            bg.Sprite = look;
            bg.SetNativeSize();
        }
        if (widget.GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClicked);
        var bundle = AlbumData.Instance.TagsPathDic.TryGetValue((int)record.categoryId, out var path) ? path.picName : null;
        if (widget.Find("Icon")?.GetComponent<Image>() is { } icon && bundle != null
            && loader?.GetSpriteFromAB(bundle, record.ID.ToString(CultureInfo.InvariantCulture)) is { } art)
            icon.Sprite = art;
        if (!record.isUnlock) return;
        AlbumData.Instance.TagsAllLockItem[record.ID] = this;
        SetAdsItem(true);
    }

    /// <summary>The video badge "Ads", found on first use.</summary>
    public Node? ADS => _ads ??= transform.Find("Ads");

    /// <summary>Locks or unlocks the cell; the video badge shows exactly while it is locked.</summary>
    public void SetAdsItem(bool locked)
    {
        isLocked = locked;
        ADS?.SetActive(locked);
    }

    /// <summary>An open cell applies its frame or places its sticker; a locked one asks for the video.</summary>
    public void OnClicked()
    {
        if (!isLocked)
        {
            TagsItemManager.Instance.OnClickRoomItem(this);
            return;
        }
        var ads = AdsController.Instance;
        var started = ads.AdsInstance?.PlayStimulateAds(OnAdRewarded, UnlockScenario.ToString()) ?? false;
        if (!started) ads.ShowNoVideoToast();
    }

    /// <summary>The video paid: the cell is open for good; the next tap uses it.</summary>
    public void OnAdRewarded()
    {
        SetAdsItem(false);
        var host = transform.RequireHost();
        AlbumExits.Of(host).OpenStickerUnlocked?.Invoke((int)m_table.categoryId, m_table.ID);
        GameDataManager.Of(host)._GameData.SetTagsItem(m_table.ID);

        var analytics = AnalyticsController.Instance;
        if (analytics.analyticsInstance != null) analytics.EventTrack("PlotRewardItem", "decoration", m_table.ID);
        if (GameDataManager.Of(host).GuideEvent_Get(EventName.first_decoration, true) && analytics.analyticsInstance != null)
            analytics.EventTrack("PlotRewardItem", "first_decoration", m_table.ID);
        var details = AnalyticsMgr.Instance;
        details.EventDetailRewardADTrack(details.m_detailRewardItemScene);
    }
}

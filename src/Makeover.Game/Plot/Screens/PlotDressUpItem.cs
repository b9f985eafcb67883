using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Services;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// One item thumbnail of the dress-up panel. It shows itself only where its item is offered (every
/// level, this level, or free play), may be locked behind a rewarded video, hands taps to the equip
/// rules, and does their visible work: its frame, and its item put on or taken off the figure,
/// including the ties between the upper and lower garment and the one-piece dress.
/// </summary>
public sealed class PlotDressUpItem : IPlotDressUpItem
{
    /// <summary>Frames, in <see cref="DressUp_AssetPath.atlas_PlotUI"/>: an ordinary item and a category's none item, not chosen and chosen.</summary>
    public const string NotChosenFrame = "LittleUnSelect", ChosenFrame = "LittleSelect", NoneNotChosenFrame = "CancleUnSelect", NoneChosenFrame = "CancleSelect";

    /// <summary>The body slot that is shown while a one-piece dress is worn.</summary>
    public const string OnePieceSlot = "LYQ_M";

    public PlotDressObject dressObject { get; }
    public readonly Node transform;
    public readonly Image bg;

    /// <summary>True while a tap asks for a rewarded video instead of dressing.</summary>
    public bool isAdLocked;

    Node? _ads;
    Image? _icon;

    public PlotDressUpItem(Node thumbnail, PlotDressObject item)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        dressObject = item ?? throw new ArgumentNullException(nameof(item));
        transform = thumbnail;
        bg = thumbnail.RequireComponent<Image>();
        SetFrame(NotChosenFrame);
        if (Icon is { } icon && Data.Dic_FileDressPath.TryGetValue((int)item.BigEquipTypeID, out var path))
            icon.Sprite = Loader?.GetSpriteFromAB(path.picName ?? "", item.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Util.RegisterBtnOnClick(thumbnail.RequireComponent<Button>(), OnClicked);

        Lock(!item.isShowStore && OfferedHere(item));
        if (item.isUnlock)
        {
            Data.Dic_PlotAllLockItem[item.ID] = this;
            SetAdsItem(true);
        }
    }

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    static Dress_ILoader? Loader => DressUp_LoaderManager.Instance.loader;

    static GameData Game => GameDataManager.Instance._GameData;

    /// <summary>True where the item is offered: in free play, in every level (0 in its list) or in the current level.</summary>
    public static bool OfferedHere(PlotDressObject item)
    {
        var level = Game.PlotLevel;
        var plots = item.Appear?.plots;
        return level == GameData.FreeModeLevel || (plots != null && (plots.Contains(0) || plots.Contains(level)));
    }

    /// <summary>The advert mark "Ads".</summary>
    public Node ADS => _ads ??= transform.Require("Ads");

    public Image? Icon => _icon ??= transform.Find("Icon")?.GetComponent<Image>();

    /// <summary>True while the thumbnail shows.</summary>
    public bool Visible => transform.ActiveSelf;

    /// <summary>Shows or hides the whole thumbnail.</summary>
    public void Lock(bool visible) => transform.SetActive(visible);

    /// <summary>Locks the thumbnail behind a video (with its advert mark) or unlocks it.</summary>
    public void SetAdsItem(bool locked)
    {
        isAdLocked = locked;
        ADS.SetActive(locked);
    }

    /// <summary>The item was unlocked for good: no advert mark, and shown wherever it is offered.</summary>
    public void SetStoreItem()
    {
        isAdLocked = false;
        ADS.SetActive(false);
        Lock(OfferedHere(dressObject));
    }

    /// <summary>The none look of a category's none thumbnail.</summary>
    public void DeleteID(bool chosen)
    {
        Icon?.Node.SetActive(false);
        SetFrame(chosen ? NoneChosenFrame : NoneNotChosenFrame);
    }

    public void OnClicked()
    {
        if (isAdLocked)
        {
            var started = AdsController.Instance.AdsInstance?.PlayStimulateAds(UnlockByAd, nameof(Mediation_Reward.DressupPanelReward)) ?? false;
            if (!started) AdsController.Instance.ShowNoVideoToast();
            return;
        }
        AudioSourceManager.Instance.PlayEffect(AudioAU.dress);
        DressUp_DressItemMgr.Instance.OnClickDressItem(this);
    }

    /// <summary>The video paid: the item is unlocked for good; the player taps it again to wear it.</summary>
    public void UnlockByAd()
    {
        SetAdsItem(false);
        DressUp_PanelController.Instance.Open<PlotAdsCongratulaPanel>(dressObject.BigEquipTypeID, dressObject.ID, 0);
        Game.SetPlotDress(dressObject.ID);
        var id = dressObject.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var analytics = AnalyticsController.Instance;
        analytics.EventTrack("PlotRewardItem", "dress", id);
        EventTempData.Instance.SingleUnlockNum++;
        if (GameDataManager.Instance.GuideEvent_Get(Core.GameState.EventName.first_dress, true)) analytics.EventTrack("PlotRewardItem", "first_dress", id);
        AnalyticsMgr.Instance.m_detailRewardItemScene = DetailRewardItemScene.dressup;
        AnalyticsMgr.Instance.EventDetailRewardADTrack(DetailRewardItemScene.dressup);
    }

    /// <summary>Puts the item on, as the equip rules ask.</summary>
    public void OnSelect()
    {
        SetFrame(IsNone ? NoneChosenFrame : ChosenFrame);
        var tool = SpineTool.Instance;
        var data = Data;
        var item = dressObject;
        switch (item.BigEquipTypeID)
        {
            case DressUp_BigEquipType.Color:
                tool.HairColor(item.ID);
                data.HairColor = item.ID;
                break;
            case DressUp_BigEquipType.Coat:
                if (OnePieceWorn(tool))
                {
                    WearDefault(DressUp_GameDataMgr.NonePaintID);
                    data.PaintID = DressUp_GameDataMgr.NonePaintID;
                    ClearDresses();
                }
                else data.Dic_PlotSpineData.Remove(DressUp_GameDataMgr.NoneCoatID);
                data.CoastID = item.ID;
                Wear(item);
                break;
            case DressUp_BigEquipType.Paint:
                if (OnePieceWorn(tool))
                {
                    WearDefault(DressUp_GameDataMgr.NoneCoatID);
                    data.CoastID = DressUp_GameDataMgr.NoneCoatID;
                    ClearDresses();
                }
                else data.Dic_PlotSpineData.Remove(DressUp_GameDataMgr.NonePaintID);
                data.PaintID = item.ID;
                Wear(item);
                break;
            case DressUp_BigEquipType.Dress:
                tool.OnDressLYQ();
                Wear(item);
                break;
            default:
                Wear(item);
                break;
        }
        tool.PlayAni(AniType2.Happy, false, OnHappyDone);
    }

    static void OnHappyDone() => SpineTool.Instance.PlayAni(AniType.huxi5, true);

    static bool OnePieceWorn(SpineTool tool) => tool.IsDressLYQ();

    static void Wear(PlotDressObject item)
    {
        Data.Dic_PlotSpineData.TryAdd(item.ID, item);
        SpineTool.Instance.DressOn(item);
    }

    static void WearDefault(int id)
    {
        if (Data.Dic_PlotSpineData.ContainsKey(id) || !Data.Dic_DressObjectAllItem.TryGetValue(id, out var item)) return;
        Wear(item);
    }

    static void ClearDresses()
    {
        if (Data.Dic_PlotAllDressUpItem.TryGetValue(DressUp_GameDataMgr.DressCategoryItemID, out var dress))
            DressUp_DressItemMgr.Instance.InitClearByType(dress);
    }

    /// <summary>Takes the item off, as the equip rules ask.</summary>
    public void OnDisSelect()
    {
        SetFrame(IsNone ? NoneNotChosenFrame : NotChosenFrame);
        if (dressObject.BigEquipTypeID == DressUp_BigEquipType.Color)
        {
            SpineTool.Instance.HairColor();
            Data.HairColor = 0;
            return;
        }
        Data.Dic_PlotSpineData.Remove(dressObject.ID);
        SpineTool.Instance.PutDown(dressObject);
    }

    public void OnSel() => SetFrame(IsNone ? NoneChosenFrame : ChosenFrame);

    public void OnDis() => SetFrame(IsNone ? NoneNotChosenFrame : NotChosenFrame);

    public void ByReplace()
    {
        SetFrame(NotChosenFrame);
        Data.Dic_PlotSpineData.Remove(dressObject.ID);
    }

    /// <summary>A one-piece dress replaced this garment (<paramref name="id"/>, the garment worn).</summary>
    public void OnDisIcon(int id)
    {
        if (id is DressUp_GameDataMgr.NoneCoatID or DressUp_GameDataMgr.NonePaintID)
        {
            Icon?.Node.SetActive(false);
            SetFrame(NoneChosenFrame);
            return;
        }
        SetFrame(NotChosenFrame);
        foreach (var noneId in new[] { DressUp_GameDataMgr.NoneCoatID, DressUp_GameDataMgr.NonePaintID })
            if (Data.Dic_PlotAllDressUpItem.TryGetValue(noneId, out var none)) none.OnDisIcon(noneId);
        if (dressObject.BigEquipTypeID is DressUp_BigEquipType.Coat or DressUp_BigEquipType.Paint
            && Data.Dic_PlotThumbItem.TryGetValue(dressObject.BigEquipTypeID, out var map))
            map.Remove(dressObject.SmallEquipType);
    }

    bool IsNone => DressUp_DressItemMgr.IsNoneItemID(dressObject.ID);

    void SetFrame(string name)
    {
        if (Loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, name) is { } sprite) bg.Sprite = sprite;
        if (Icon is { } icon && !icon.Node.ActiveSelf && name is ChosenFrame or NotChosenFrame) icon.Node.SetActive(true);
    }

}

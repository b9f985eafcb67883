using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Makeup;

/// <summary>
/// One item button of the studio's lists: shows the item's icon, hides items the current plot level
/// does not offer, carries an ad badge for items unlocked by a rewarded video, and hands clicks to the
/// selection rules (<see cref="MakeUpItemManager"/>). Its wearing operations change its look and put
/// the item's piece on the face or take it off.
/// </summary>
public sealed partial class DressItem
{
    public const string AdsChildName = "Ads";
    public const string IconChildName = "Icon";

    public readonly DressObject dressObject;
    public readonly Node transform;
    public readonly Image? bg;
    Node? ads;
    Image? icon;

    /// <summary>The item needs a rewarded video before it can be worn.</summary>
    public bool isAdLocked;

    /// <summary>The ad badge, found on first use.</summary>
    public Node? ADS => ads ??= transform.Find(AdsChildName);

    /// <summary>The item's icon, found on first use.</summary>
    public Image? Icon => icon ??= transform.Find(IconChildName)?.GetComponent<Image>();

    static GameDataManager Data => GameDataManager.Instance;

    public DressItem(Node widget, DressObject record)
    {
        ArgumentNullException.ThrowIfNull(widget);
        ArgumentNullException.ThrowIfNull(record);
        dressObject = record;
        transform = widget;
        bg = widget.GetComponent<Image>();
        SetLook(LookUnselected);
        if (Icon is { } image)
        {
            var atlas = MakeupData.Instance.DressItemPath.TryGetValue((int)record.BigEquipTypeID, out var path) ? path.picName : null;
            image.Sprite = atlas == null ? null : Loader?.GetSpriteFromAB(atlas, record.ID.ToString(CultureInfo.InvariantCulture));
            if (image.Sprite != null) image.SetNativeSize();
        }
        if (widget.GetComponent<Button>() is { } button) button.OnClick.AddListener(OnItemClicked);

        var level = Data._GameData.PlotLevel;
        if (record.isShowStore || (level != GameData.FreeModeLevel && !OfferedIn(record, level))) Lock(false);
        if (record.isUnlock)
        {
            MakeupData.Instance.MakeUpAllLockItem[record.ID] = this;
            SetAdsItem(true);
        }
    }

    static ILoader? Loader => LoaderManager.Instance.loader;

    /// <summary>True when <paramref name="record"/> is offered in plot level <paramref name="level"/> (a list holding 0 offers it everywhere).</summary>
    public static bool OfferedIn(DressObject record, int level)
    {
        var plot = record.Appear?.plot;
        return plot != null && (plot.Contains(0) || plot.Contains(level));
    }

    /// <summary>Shows or hides the button.</summary>
    public void Lock(bool shown) => transform.SetActive(shown);

    /// <summary>Locks the item behind a rewarded video (badge shown) or unlocks it.</summary>
    public void SetAdsItem(bool locked)
    {
        isAdLocked = locked;
        ADS?.SetActive(locked);
    }

    /// <summary>Marks an ad-locked item the player has unlocked: the badge goes, and the item shows where the level offers it.</summary>
    public void SetStoreItem()
    {
        isAdLocked = false;
        ADS?.SetActive(false);
        var level = Data._GameData.PlotLevel;
        Lock(level == GameData.FreeModeLevel || OfferedIn(dressObject, level));
    }

    /// <summary>The button's click: wear the item, or ask for the video that unlocks it.</summary>
    public void OnItemClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        if (!isAdLocked)
        {
            MakeUpItemManager.Instance.OnClickDressItem(this);
            return;
        }
        RequestUnlock();
    }

    // ---------- wearing ----------

    const string LookSelected = "LittleSelect";
    const string LookUnselected = "LittleUnSelect";
    const string LookCancelSelected = "CancleSelect";
    const string LookCancelUnselected = "CancleUnSelect";

    bool IsCancel => MakeupCategories.IsCancelId(dressObject.ID);

    static bool InChallenge => GameTypeCon.Instance.ChallengeGameType;

    /// <summary>The item is chosen: its piece goes on the face.</summary>
    public void OnSelect()
    {
        SetLook(IsCancel ? LookCancelSelected : LookSelected);
        Role.Current?.CreateItem(dressObject.ID);
        if (InChallenge) LevelChallengeDataMgr.Instance.MakeUpAddClothID(dressObject.ID);
    }

    /// <summary>The item is restored from a saved face.</summary>
    public void OnSelectInit(bool restorePosition)
    {
        SetLook(IsCancel ? LookCancelSelected : LookSelected);
        Role.Current?.CreateItemInit(dressObject.ID, restorePosition);
    }

    /// <summary>The item is taken off.</summary>
    public void OnDisSelect()
    {
        SetLook(IsCancel ? LookCancelUnselected : LookUnselected);
        Role.Current?.RemoveItem(dressObject.ID);
        if (InChallenge) LevelChallengeDataMgr.Instance.MakeUpRemoveClothID(dressObject.ID);
    }

    /// <summary>The item gives way to another one restored into its slot.</summary>
    public void ByReplace()
    {
        SetLook(IsCancel ? LookCancelUnselected : LookUnselected);
        Role.Current?.RemoveItem(dressObject.ID);
    }

    /// <summary>The look of a remove cell: chosen while its category has nothing else worn. Its icon never shows.</summary>
    public void DeleteID(bool selected)
    {
        SetLook(selected ? LookCancelSelected : LookCancelUnselected);
        if (Icon is { } image && image.Node.ActiveSelf) image.Node.SetActive(false);
    }

    /// <summary>Name of the background sprite the button shows.</summary>
    public string? Look { get; private set; }

    void SetLook(string sprite)
    {
        Look = sprite;
        if (bg == null) return;
        if (Loader?.GetSpriteFromAB(ConstCenter.atlas_UI, sprite) is { } art)
        {
            bg.Sprite = art;
            bg.SetNativeSize();
        }
    }
}

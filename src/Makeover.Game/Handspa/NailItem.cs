using System.Globalization;
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

/// <summary>One design button of a category's list; some wait behind a rewarded video.</summary>
public sealed class NailItem
{
    /// <summary>The toast when no video is ready.</summary>
    public const int NoVideoText = 10018;

    /// <summary>The toasts of the sticker and diamond limits (argument 0 is the limit).</summary>
    public const int StickerLimitText = 10203, DiamondLimitText = 10204;

    /// <summary>The unlock window's kind for a nail design.</summary>
    public const int UnlockKind = 2;

    public readonly NailObject nailObject;
    public readonly Node transform;
    public readonly Image? bg;
    public readonly Image Icon;
    public bool adLocked;
    Node? _ads;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    public NailItem(Node transform, NailObject row)
    {
        nailObject = row;
        this.transform = transform;
        bg = transform.GetComponent<Image>();
        SetBg("LittleUnSelect");
        Util.RegisterBtnOnClick(transform.GetComponent<Button>(), OnItemClick);
        Icon = transform.Require<Image>("Icon");
        Icon.Node.LocalScale = new Vector2(0.8f, 0.8f);
        var bundle = Data.Dic_NailFilePath.TryGetValue((int)row.categoryId, out var category) ? category.picName : null;
        if (bundle != null && LoaderManager.Instance.loader?.GetSpriteFromAB(bundle, row.ID.ToString(CultureInfo.InvariantCulture)) is { } icon)
        {
            Icon.Sprite = icon;
            Icon.SetNativeSize();
        }
        Data.Dic_NailAllItem[row.ID] = this;
        if (row.isUnlock)
        {
            Data.Dic_NailAdItem[row.ID] = this;
            SetAdsItem(true);
        }
    }

    public NailBigType Category => nailObject.categoryId;

    public Node ADS => _ads ??= transform.Require("Ads");

    /// <summary>True for the category's "none" design.</summary>
    public bool IsNone => Data.Dic_NailFilePath.TryGetValue((int)Category, out var row) && row.DeleteID == nailObject.ID;

    public void SetAdsItem(bool on)
    {
        adLocked = on;
        ADS.SetActive(on);
    }

    /// <summary>The "none" design's look: chosen while the category is off the finger.</summary>
    public void DeleteID(bool on)
    {
        Icon.Enabled = false;
        SetBg(on ? "CancleSelect" : "CancleUnSelect");
    }

    void SetBg(string sprite)
    {
        if (bg != null && LoaderManager.Instance.loader?.GetSpriteFromAB("MakeUpCommonUI", sprite) is { } s) bg.Sprite = s;
    }

    public void OnItemClick()
    {
        if (!adLocked)
        {
            NailItemManager.Instance.OnNailItemClick(this);
            return;
        }
        if (!AdsController.Instance.PlayRewarded(Mediation_Reward.NailPanelReward, UnlockByAd))
            Tools.TopToHide(transform.RequireHost(), NoVideoText);
    }

    /// <summary>The video was watched: the design is free for good (the next tap wears it).</summary>
    public void UnlockByAd()
    {
        SetAdsItem(false);
        HandSpaExits.Of(transform.RequireHost()).OpenDesignUnlocked?.Invoke(Category, nailObject.ID, UnlockKind);
        Data.SetUnLockIDItem(nailObject.ID);
    }

    /// <summary>Places this design (one more piece, or the category's layer); false at a piece limit.</summary>
    public bool OnSelect() => Place(null);

    /// <summary>Places this design as it was saved.</summary>
    public bool CloneOnSelect(FingerNailData data) => Place(data);

    bool Place(FingerNailData? data)
    {
        var host = transform.RequireHost();
        if (Data.PiecesOf(Category) is { } pieces)
        {
            var limit = Data.LimitOf(Category);
            if (pieces.Count >= limit)
            {
                Tools.TopToHide(host, LimitText(Category == NailBigType.diamond ? DiamondLimitText : StickerLimitText, limit));
                return false;
            }
            NailPanel.Instance?.Zoom?.SetPanelState(false);
        }
        else SetBg(IsNone ? "CancleSelect" : "LittleSelect");
        var role = NailPanel.Instance?.Role;
        if (role == null) return false;
        return (data == null ? role.CreateNailItem(this) : role.CreateCopyItem(this, data)) != null;
    }

    /// <summary>The limit toast: "{0}" becomes the limit; any other brace in a translation is kept as it is.</summary>
    public static string LimitText(int textId, int limit) =>
        TextManager.Instance.GetText(textId).Replace("{0}", limit.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Deselected: the look goes back and its placed layer design comes off.</summary>
    public void OnDisSelect()
    {
        SetBg(IsNone ? "CancleUnSelect" : "LittleUnSelect");
        NailPanel.Instance?.Role?.RemoveItem(this);
    }
}

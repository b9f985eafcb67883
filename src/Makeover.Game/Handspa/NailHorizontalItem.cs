/*
 * Switches the design categories of the single-finger screen through their tabs.
 * NailPanel.BuildMenus creates one object per category row, and the constructor registers it in
 * Dic_HorizontalItem and wires its button. A tap runs OnTabClick, which calls the static Open to
 * move the list, the tab look and pointer input from the old category to the new one;
 * CurrentOpenGroup in HandSpaGameMgr is the shared record of which is open.
 */
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Handspa;

/// <summary>One category tab: opening it shows its list and lets its placed designs take the pointer.</summary>
public sealed class NailHorizontalItem
{
    /// <summary>Bundles of the tab icons: the open look and the closed look.</summary>
    public const string OpenIcons = "NailFinger", ClosedIcons = "NailFingerBG";

    public readonly NailBigType category;
    public readonly Node transform;
    public readonly Image? bg;
    public readonly Image Icon;
    readonly string _picName;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    public NailHorizontalItem(Node transform, NailBigType category)
    {
        this.category = category;
        this.transform = transform;
        Data.Dic_HorizontalItem[category] = this;
        Util.RegisterBtnOnClick(transform.GetComponent<Button>(), OnTabClick);
        bg = transform.GetComponent<Image>();
        Icon = transform.Require<Image>("Icon");
        // Must be set before SetBGActive below, which looks the icon up by this name; a category
        // with no row or no picName gets an empty name.
        _picName = Data.Dic_NailFilePath.TryGetValue((int)category, out var row) ? row.picName ?? "" : "";
        SetBGActive(false);
    }

    /// <summary>The open or closed look.</summary>
    public void SetBGActive(bool on)
    {
        var loader = LoaderManager.Instance.loader;
        if (bg != null && loader?.GetSpriteFromAB("MakeUpCommonUI", on ? "BigSelect" : "BigUnSelect") is { } back) bg.Sprite = back;
        if (loader?.GetSpriteFromAB(on ? OpenIcons : ClosedIcons, _picName) is { } icon)
        {
            Icon.Sprite = icon;
            Icon.SetNativeSize();
        }
        Icon.Node.LocalPosition = on ? new Vector2(0, -4) : Vector2.Zero;
    }

    /// <summary>Lets the placed designs of <paramref name="group"/> take the pointer (rubbed on, moved) or not.</summary>
    public static void SetPlacedTouchable(NailBigType group, bool on)
    {
        // A layer category has at most one design, found in two steps: category to chosen button,
        // then that button's design ID to the placed node. With nothing chosen there is nothing to
        // switch.
        if (HandSpaGameMgr.IsLayer(group))
        {
            if (Data.Dic_thumbItem.TryGetValue(group, out var chosen) && Data.Dic_CreateItem.TryGetValue(chosen.nailObject.ID, out var placed))
                placed.GetComponent<FingerNailMask>()?.SetOperable(on);
            return;
        }
        foreach (var piece in Data.PiecesOf(group) ?? [])
            if (piece._Image is { } image) image.RaycastTarget = on;
    }

    public void OnTabClick()
    {
        NailPanel.Instance?.Zoom?.SetPanelState(false);
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.page, AudioAU.effect);
        Open(category);
        if (Data.IsFirstClickFive || NailPanel.Instance is not { } panel) return;
        // Polish is not counted, hence the minus one below: with five category rows, opening the
        // other four shows OK. TryAdd keeps repeated taps from counting twice.
        if (category != NailBigType.purecolor) panel.Dic_fiveClick.TryAdd(category, true);
        if (panel.Dic_fiveClick.Count >= Data.Dic_NailFilePath.Count - 1)
        {
            panel.SetOkButtonEnable();
            Data.IsFirstClickFive = true;
        }
    }

    /// <summary>Closes the open category and opens <paramref name="group"/>.</summary>
    public static void Open(NailBigType group)
    {
        // The old category is closed before the new one opens, so tapping the tab that is already
        // open leaves it open.
        var old = Data.CurrentOpenGroup;
        if (Data.Dic_VerticalItem.TryGetValue(old, out var oldList)) oldList.SetCanvasActive(false);
        if (Data.Dic_HorizontalItem.TryGetValue(old, out var oldTab)) oldTab.SetBGActive(false);
        SetPlacedTouchable(old, false);
        Data.CurrentOpenGroup = group;
        if (Data.Dic_VerticalItem.TryGetValue(group, out var list)) list.SetCanvasActive(true);
        if (Data.Dic_HorizontalItem.TryGetValue(group, out var tab)) tab.SetBGActive(true);
        SetPlacedTouchable(group, true);
    }
}

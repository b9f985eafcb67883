using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Makeup;

/// <summary>One category tab of the studio's bottom menu.</summary>
public sealed class HorizontalItem
{
    public const string IconChildName = "Icon";

    /// <summary>Where the selected tab's icon sits: a little lower, pressed into the tab.</summary>
    public static readonly Vector2 SelectedIconPosition = new(0, -12);

    public readonly BigEquipType category;
    public readonly Node transform;
    public readonly Image? bg;
    public readonly Image? Icon;

    /// <summary>True while this tab is the open one.</summary>
    public bool IsSelected { get; private set; }

    static MakeupData Data => MakeupData.Instance;

    public HorizontalItem(Node widget, BigEquipType category)
    {
        ArgumentNullException.ThrowIfNull(widget);
        this.category = category;
        transform = widget;
        Data.MakeUPHorzontalItem[category] = this;
        if (widget.GetComponent<Button>() is { } button) button.OnClick.AddListener(OnTabClicked);
        bg = widget.GetComponent<Image>();
        Icon = widget.Find(IconChildName)?.GetComponent<Image>();
        SetBGActive(false);
    }

    /// <summary>Opens this tab's category: the open list hides, this one shows, and every piece re-arms for it.</summary>
    public void OnTabClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.page, AudioAU.effect);
        var open = Data.currentOpenGroup;
        if (Data.MakeUpVerticalItem.TryGetValue(open, out var openList)) openList.SetCanvasActive(false);
        if (Data.MakeUPHorzontalItem.TryGetValue(open, out var openTab)) openTab.SetBGActive(false);
        Data.currentOpenGroup = category;
        if (Data.MakeUpVerticalItem.TryGetValue(category, out var list)) list.SetCanvasActive(true);
        SetBGActive(true);
    }

    /// <summary>The tab's look: selected or not.</summary>
    public void SetBGActive(bool selected)
    {
        IsSelected = selected;
        var loader = LoaderManager.Instance.loader;
        var name = PicName;
        if (bg != null && loader?.GetSpriteFromAB(ConstCenter.atlas_UI, selected ? "BigSelect" : "BigUnSelect") is { } look)
        {
            bg.Sprite = look;
            bg.SetNativeSize();
        }
        if (Icon == null) return;
        if (name != null && loader?.GetSpriteFromAB(selected ? ConstCenter.atlas_Hotizontal : ConstCenter.atlas_MakeUpIconBG, name) is { } art)
        {
            Icon.Sprite = art;
            Icon.SetNativeSize();
        }
        Icon.Node.LocalPosition = selected ? SelectedIconPosition : Vector2.Zero;
    }

    string? PicName => Data.DressItemPath.TryGetValue((int)category, out var path) ? path.picName : null;
}

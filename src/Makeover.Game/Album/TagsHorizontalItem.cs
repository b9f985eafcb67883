using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Album;

/// <summary>One category tab of the photo studio's sticker menu.</summary>
public sealed class TagsHorizontalItem
{
    /// <summary>Where the selected tab's icon sits: a little lower, pressed into the tab.</summary>
    public static readonly Vector2 SelectedIconPosition = new(0, -12);

    public readonly TagsType category;
    public readonly Node transform;
    public readonly Image? bg;
    public readonly Image? Icon;

    public TagsHorizontalItem(Node widget, TagsType category)
    {
        ArgumentNullException.ThrowIfNull(widget);
        this.category = category;
        transform = widget;
        Data.TagsHorzontalItem[category] = this;
        if (widget.GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClicked);
        bg = widget.GetComponent<Image>();
        Icon = widget.Find("Icon")?.GetComponent<Image>();
        SetBGActive(false);
    }

    static AlbumData Data => AlbumData.Instance;

    /// <summary>True while this tab is the open one.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>Opens this tab's list; the open one closes. The open tab stays open when tapped again.</summary>
    public void OnClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.page, AudioAU.effect);
        var open = Data.currentTagsOpenGroup;
        if (Data.TagsVerticalItem.TryGetValue(open, out var openList)) openList.SetCanvasActive(false);
        if (Data.TagsHorzontalItem.TryGetValue(open, out var openTab)) openTab.SetBGActive(false);
        Data.currentTagsOpenGroup = category;
        if (Data.TagsVerticalItem.TryGetValue(category, out var list)) list.SetCanvasActive(true);
        SetBGActive(true);
    }

    /// <summary>The tab's look: selected or not.</summary>
    public void SetBGActive(bool on)
    {
        IsSelected = on;
        var loader = LoaderManager.Instance.loader;
        if (bg != null && loader?.GetSpriteFromAB(ConstCenter.atlas_UI, on ? "BigSelect" : "BigUnSelect") is { } look)
        {
            bg.Sprite = look;
            bg.SetNativeSize();
        }
        if (Icon == null) return;
        var name = Data.TagsPathDic.TryGetValue((int)category, out var path) ? path.picName : null;
        if (name != null && loader?.GetSpriteFromAB(on ? ConstCenter.atlas_TagCommon : ConstCenter.atlas_TagBGCommon, name) is { } art)
        {
            Icon.Sprite = art;
            Icon.SetNativeSize();
        }
        Icon.Node.LocalPosition = on ? SelectedIconPosition : Vector2.Zero;
    }
}

using Makeover.Engine.UI;
using Makeover.Game.Album;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Handspa;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Makeup;

/// <summary>
/// The window that shows an item just unlocked by a rewarded video in the core screens: a makeup item
/// (kind 0), a photo sticker (1) or a nail design (2). Opened with the item's category, its id and the kind;
/// another kind leaves the picture as it was.
/// </summary>
public sealed class AdsCongratulaPanel : PanelBase
{
    public const int KindMakeup = 0, KindSticker = 1, KindNail = 2;

    CongratulaWindow? _window;

    /// <summary>The item's picture.</summary>
    public Image? showImage;

    /// <summary>The title logo.</summary>
    public Image? logo;

    public override void OnInit()
    {
        panelPath = CongratulaWindow.LayoutPath;
        panelOrder = PanelOrder.CanvasWindows;
    }

    public override void Inited()
    {
        _window = CongratulaWindow.SetUp(panelTransform!, Close);
        showImage = _window.ShowImage;
        logo = _window.Logo;
    }

    public override void OnShow(object[] parameters)
    {
        if (_window == null || !_window.TryRead(parameters, nameof(AdsCongratulaPanel), out var category, out var itemId, out var kind)) return;
        string? bundle;
        string what;
        switch (kind)
        {
            case KindMakeup:
                bundle = MakeupData.Instance.DressItemPath.TryGetValue(category, out var dress) ? dress.picName : null;
                what = "makeup item";
                break;
            case KindSticker:
                bundle = AlbumData.Instance.TagsPathDic.TryGetValue(category, out var tags) ? tags.picName : null;
                what = "sticker";
                break;
            case KindNail:
                bundle = HandSpaGameMgr.Instance.Dic_NailFilePath.TryGetValue(category, out var nail) ? nail.picName : null;
                what = "nail design";
                break;
            default:
                return;
        }
        var loader = LoaderManager.Instance.loader;
        _window.ShowPicture(loader == null ? null : loader.GetSpriteFromAB, bundle, itemId, what);
    }
}

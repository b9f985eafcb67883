using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The window that shows a plot dress-up item just unlocked by a rewarded video. Opened with the dress
/// slot, the item id and a mode: 0 shows the item's thumbnail (a hair colour tinted with its colour),
/// 1 hides the thumbnail's frame, others leave the window as it was. Both buttons close it with a click.
/// </summary>
public sealed class PlotAdsCongratulaPanel : DressUp_PanelBase
{
    public const int ModePicture = 0, ModeNoPicture = 1;

    CongratulaWindow? _window;

    /// <summary>The item's picture.</summary>
    public Image? showImage;

    /// <summary>The title logo.</summary>
    public Image? logo;

    public override void OnInit()
    {
        panelPath = CongratulaWindow.LayoutPath;
        panelOrder = DressUp_PanelOrder.CanvasWindows;
    }

    public override void Inited()
    {
        _window = CongratulaWindow.SetUp(panelTransform!, () =>
        {
            AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
            Close();
        });
        showImage = _window.ShowImage;
        logo = _window.Logo;
    }

    public override void OnShow(object[] parameters)
    {
        if (_window == null || !_window.TryRead(parameters, nameof(PlotAdsCongratulaPanel), out var slot, out var itemId, out var mode)) return;
        var frame = _window.ShowImage.Node.Parent;
        if (mode == ModeNoPicture)
        {
            frame?.SetActive(false);
            return;
        }
        if (mode != ModePicture) return;

        frame?.SetActive(true);
        var bundle = DressUp_GameDataMgr.Instance.Dic_FileDressPath.TryGetValue(slot, out var path) ? path.picName : null;
        var loader = DressUp_LoaderManager.Instance.loader;
        _window.ShowPicture(loader == null ? null : loader.GetSpriteFromAB, bundle, itemId, "dress-up item");
        _window.Tint(slot == (int)DressUp_BigEquipType.Color ? HairColour(itemId) : Color.White);
    }

    Color HairColour(int itemId)
    {
        try { return DressUp_ColorMgr.Instance.SetIdColor(itemId); }
        catch (KeyNotFoundException e)
        {
            Node.RequireHost().Log.Warn($"{e.Message} The unlocked hair colour shows untinted.");
            return Color.White;
        }
    }
}

using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// One category tab of the dress-up panel: a tap shows its category's grid. The categories that start
/// locked (<see cref="GameData.UnlockBigType"/>) ask for a rewarded video first, once and for good.
/// </summary>
public sealed class PlotMenuItemParent
{
    /// <summary>Frames of the chosen and the not-chosen tab, in <see cref="DressUp_AssetPath.atlas_PlotUI"/>.</summary>
    public const string ChosenFrame = "BigSelect", NotChosenFrame = "BigUnSelect";

    /// <summary>Where the chosen tab's icon sits, a little lower than the not-chosen one's.</summary>
    public static readonly Vector2 ChosenIconPosition = new(0, -12);

    public readonly DressUp_BigEquipType category;
    public readonly Node transform;
    public readonly Image bg;
    public readonly Image Icon;
    readonly Node _ads;

    public PlotMenuItemParent(Node tab, DressUp_BigEquipType category)
    {
        ArgumentNullException.ThrowIfNull(tab);
        this.category = category;
        transform = tab;
        var data = DressUp_GameDataMgr.Instance;
        data.Dic_PlotMenuItemParent[category] = this;
        Util.RegisterBtnOnClick(tab.RequireComponent<Button>(), OnClicked);
        bg = tab.RequireComponent<Image>();
        Icon = tab.Require<Image>("Icon");
        Icon.Sprite = Loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotMenuIconBG, PicName);
        _ads = tab.Require("ads");
        _ads.SetActive(IsLocked);
    }

    static Dress_ILoader? Loader => DressUp_LoaderManager.Instance.loader;

    string PicName => DressUp_GameDataMgr.Instance.Dic_FileDressPath.TryGetValue((int)category, out var path) ? path.picName ?? "" : "";

    /// <summary>True while the tab waits for its video: its category starts locked and was not unlocked yet.</summary>
    public bool IsLocked
    {
        get
        {
            var game = GameDataManager.Instance._GameData;
            return game.UnlockBigType.Contains((int)category) && !game.GetUnlockBigTypeList().Contains((int)category);
        }
    }

    /// <summary>Shows or hides the tab.</summary>
    public void SetCanvasActive(bool shown) => transform.SetActive(shown);

    /// <summary>The chosen or not-chosen look.</summary>
    public void SetBGActive(bool chosen)
    {
        bg.Sprite = Loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, chosen ? ChosenFrame : NotChosenFrame) ?? bg.Sprite;
        Icon.Sprite = Loader?.GetSpriteFromAB(chosen ? DressUp_AssetPath.atlas_PlotMenuIcon : DressUp_AssetPath.atlas_PlotMenuIconBG, PicName);
        Icon.Node.LocalPosition = chosen ? ChosenIconPosition : Vector2.Zero;
    }

    /// <summary>A locked tab asks for its video; any other opens its grid.</summary>
    public void OnClicked()
    {
        if (IsLocked)
        {
            AdsController.Instance.AdsInstance?.PlayStimulateAds(OnCategoryRewarded, "");
            return;
        }
        OpenGroup();
    }

    /// <summary>The video paid: the category stays unlocked for good and its grid opens.</summary>
    public void OnCategoryRewarded()
    {
        GameDataManager.Instance._GameData.SetUnlockBigTypeList((int)category);
        _ads.SetActive(false);
        OpenGroup();
    }

    /// <summary>Hides the open grid and shows this tab's.</summary>
    public void OpenGroup()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.page, AudioAU.effect);
        var data = DressUp_GameDataMgr.Instance;
        if (data.Dic_PlotDressUpItemParent.TryGetValue(data.currentOpenGroup, out var open)) open.SetCanvasActive(false);
        if (data.Dic_PlotMenuItemParent.TryGetValue(data.currentOpenGroup, out var openTab)) openTab.SetBGActive(false);
        data.currentOpenGroup = category;
        if (data.Dic_PlotDressUpItemParent.TryGetValue(category, out var grid)) grid.SetCanvasActive(true);
        SetBGActive(true);
    }
}

using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

// The levels page: the two launch cards, and the list of level cards behind the story card.
public sealed partial class PlotSelectPanelNew
{
    /// <summary>Anchored x of the levels title beside the launch cards (it sits left of the sound toggle).</summary>
    public const float TitleLaunchX = 254f;

    void InitLaunchPanel()
    {
        BackButton!.SetActive(false);
        LevelScrollView!.SetActive(false);
        LaunchPanel!.SetActive(true);
        var content = LaunchPanel.Require("ViewPort/Content");
        LaunchItem_Challenge = new LaunchItem(content.Require("LaunchItem_Challenge"), LaunchItemType.LaunchItem_Challenge, null);
        LaunchItem_Level = new LaunchItem(content.Require("LaunchItem_Level"), LaunchItemType.LaunchItem_Level, OnLevelLaunchClicked);
        Util.RegisterBtnOnClick(BackButton.RequireComponent<Button>(), OnBackClicked);
    }

    /// <summary>
    /// Shows the level list (with its back button) or the launch cards (with the tab bar and the sound
    /// toggle); the title centres over the list and moves left beside the launch cards.
    /// </summary>
    public void ShowLevelList(bool show)
    {
        LevelScrollView?.SetActive(show);
        BackButton?.SetActive(show);
        LaunchPanel?.SetActive(!show);
        SelectBottom?.SetActive(!show);
        if (musicBtnImage != null) musicBtnImage.Enabled = !show;
        if (TitleBG != null)
        {
            // In canvas units, so the title is centred whatever the window's pixel size.
            var x = show ? (panelTransform?.Rect.Width ?? 0) * 0.5f : TitleLaunchX;
            TitleBG.TweenAnchoredPositionX(x, 0f);
        }
        if (LevelScrollView != null) LevelScrollView.OffsetMin = Vector2.Zero;
    }

    /// <summary>The story card's start: the list of plot levels.</summary>
    public void OnLevelLaunchClicked() => ShowLevelList(true);

    /// <summary>The list's back button: the launch cards again.</summary>
    public void OnBackClicked() => ShowLevelList(false);

    // One card per row of the level table, in its order; advert-locked ones register themselves.
    void BuildLevelList()
    {
        LevelItems.Clear();
        if (levelItemLayout == null)
        {
            Node.RequireHost().Log.Error($"The level card layout '{Core.Assets.DressUp_AssetPath.Layout_LevelItem}' is missing; the level list stays empty.");
            return;
        }
        foreach (var pass in DressUp_GameDataMgr.Instance.Dic_Pass.Values)
        {
            var card = levelItemLayout.Instantiate(levelContent, "LevelItem" + pass.passID);
            LevelItems.Add(new PlotLevelDesItem(card, pass));
        }
    }

    // Levels unlocked by a video in any earlier run show unlocked at once.
    void ApplyVideoUnlocks()
    {
        var locked = DressUp_GameDataMgr.Instance.Dic_PlotLevelLockItem;
        var unlocked = GameDataManager.Instance._GameData.GetPlotLevel();
        for (var i = 0; i < unlocked.Count; i++)
        {
            if (locked.TryGetValue(unlocked[i], out var card)) card.SetAdsItem(false);
            else Node.RequireHost().Log.Info($"Video-unlocked level list: entry {i} (level {unlocked[i]}) has no locked level card.");
        }
    }
}

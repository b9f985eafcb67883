using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The backdrop choice of the free dress-up's result: one thumbnail per backdrop, some locked behind a
/// rewarded video until watched once. Picking a backdrop applies it and closes the window; it has no
/// other way to close.
/// </summary>
public sealed class PlotBackMupPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotBackMupPanel;

    /// <summary>The window's title.</summary>
    public const int TitleText = 10029;

    public LayoutAsset? itemLayout;
    public Node? content;

    /// <summary>The backdrop items, in table order.</summary>
    public readonly List<PlotBackMupItem> Items = new();

    public override void OnInit()
    {
        base.OnInit();
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.CanvasWindows;
        panelPath = LayoutPath;
        itemLayout = DressUp_LoaderManager.Instance.loader?.LoadLayout(DressUp_AssetPath.Layout_BackMupItem)
            ?? LayoutAsset.TryLoad(Node.RequireHost(), DressUp_AssetPath.Layout_BackMupItem);
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        content = root.Require("Scroll View/Viewport/Mask/Content");
        Tools.SetPanelIOSBannerScreen(root);
        var data = DressUp_GameDataMgr.Instance;
        foreach (var record in data.Dic_BackMup.Values)
            if (itemLayout?.Instantiate(content, "BackMupItem_" + record.ID) is { } item) Items.Add(new PlotBackMupItem(item, record));
        foreach (var id in GameDataManager.Instance._GameData.GetPlotBackMup())
        {
            if (data.Dic_PlotBackMupLockItem.TryGetValue(id, out var locked)) locked.SetAdsItem(false);
            else Node.RequireHost().Log.Info($"The unlocked backdrop \"{id}\" is not a locked backdrop of the table; it is skipped.");
        }
        TextManager.Instance.GetText(root.Require<Text>("Title/Text"), TitleText, true);
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        AnalyticsMgr.Instance.RewardedVideoEntryAdScenario(Mediation_Reward.BackMupPanelReward);
    }

    protected override void OnDestroy()
    {
        if (Host != null) DressUp_GameDataMgr.Instance.Dic_PlotBackMupLockItem.Clear();
        base.OnDestroy();
    }
}

using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Letters;

/// <summary>
/// The inbox of the personal chats: one letter for each level whose first card photo was posted, in the
/// order of the contact table, with a red dot until it is opened once. A letter opens its chat above
/// the list; the close button returns to the card page the list was opened from.
/// </summary>
public sealed class PersonalLetterPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotPersonalLetterPanel;

    /// <summary>Texts: the title, and the line shown while no letter has come.</summary>
    public const int TitleText = 10075, EmptyText = 24003;

    /// <summary>The hub's argument for its levels tab, where the letters lead home.</summary>
    public const int HubLevelsTab = 1;

    /// <summary>The card page's origin code for its place in the hub's photo tab.</summary>
    public const int HubPhotoTabOrigin = 3;

    /// <summary>The open list, if any.</summary>
    public static PersonalLetterPanel? Instance =>
        DressUp_PanelController.Instance.Get<PersonalLetterPanel>() is { IsAlive: true } p ? p : null;

    public int OpenPanel = HubPhotoTabOrigin;
    public Node? Content;
    public LayoutAsset? itemLayout;

    /// <summary>The rows, in table order.</summary>
    public readonly List<PersonalItem> Items = new();

    public override void OnInit()
    {
        base.OnInit();
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
        itemLayout = DressUp_LoaderManager.Instance.loader?.LoadLayout(DressUp_AssetPath.Layout_PersontalItem)
            ?? LayoutAsset.TryLoad(Node.RequireHost(), DressUp_AssetPath.Layout_PersontalItem);
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        Content = root.Require("BG/Scroll/ViewPort/Mask/Content");
        var game = GameDataManager.Instance._GameData;
        foreach (var record in DressUp_GameDataMgr.Instance.Dic_DefaultCommun.Values)
        {
            if (!game.IsGetFirstSaveToCommunity(record.passId) || itemLayout == null) continue;
            var row = itemLayout.Instantiate(Content, "Letter" + record.passId);
            Items.Add(new PersonalItem(row, record));
        }
        root.Require("BG/Empty").SetActive(Items.Count == 0);
        TextManager.Instance.GetText(root.Require<Text>("BG/Empty/Text"), EmptyText, true);
        Util.RegisterBtnOnClick(root.Require<Button>("BG/Close"), OnCloseClicked);
        TextManager.Instance.GetText(root.Require<Text>("BG/Title/Text"), TitleText, true);
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        if (parameters.Length > 0 && parameters[0] is int origin) OpenPanel = origin;
    }

    /// <summary>Closes the list and returns to the card page with the origin code the list was given.</summary>
    public void OnCloseClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        Controller.Close(nameof(PersonalLetterPanel));
        LetterExits.Of(Node.RequireHost()).CardPage(OpenPanel);
    }
}

using System.Globalization;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Challenge;

/// <summary>
/// One reward cell: an item's thumbnail with its choice mark and tip. In the panel a cell can be
/// chosen on the next-day screen; in the reward window it only shows what was received.
/// </summary>
public sealed class OFTRewardItem
{
    /// <summary>Text of a chosen cell's tip.</summary>
    public const int TipTextId = 25000;

    public readonly Node transform;
    public readonly OFT_RewardType Oft_RewardType;
    public readonly int Id;
    public readonly Button m_btn;
    public readonly Image icon;
    public readonly Image selecticon;
    public readonly Node Tip;
    public readonly Text tipText;

    readonly ChooeseOneFromThreePanel? _panel;

    OFTRewardItem(Node transform, OFT_RewardType kind, int id, ChooeseOneFromThreePanel? panel)
    {
        this.transform = transform;
        Oft_RewardType = kind;
        Id = id;
        _panel = panel;
        m_btn = transform.RequireComponent<Button>();
        icon = transform.Require<Image>("Icon");
        selecticon = transform.Require<Image>("selectIcon");
        Tip = transform.Require("tip");
        tipText = Tip.Require<Text>("Text");
        SetIcon();
    }

    public OFTRewardChoice Item => new(Oft_RewardType, Id);

    /// <summary>
    /// A cell of the panel: it can be chosen only once the day's offer is taken, and the item chosen the
    /// day before carries the mark and the tip on the offer screen. Joins the cells being shown.
    /// </summary>
    public static OFTRewardItem ForPanel(ChooeseOneFromThreePanel panel, Node transform, OFT_RewardType kind, int id)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(transform);
        var cell = new OFTRewardItem(transform, kind, id, panel);
        var oft = OFTData.Of(transform.RequireHost());
        cell.m_btn.Interactable = oft.OFT_IsGetTodayReward_Func;
        cell.m_btn.OnClick.AddListener(cell.OnClicked);
        TextManager.Instance.GetText(cell.tipText, TipTextId, true);
        oft.list_oftRewardItem.Add(cell);
        return cell;
    }

    /// <summary>A cell of the reward window: no action, no mark, no tip.</summary>
    public static OFTRewardItem ForWindow(Node transform, OFT_RewardType kind, int id)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var cell = new OFTRewardItem(transform, kind, id, null);
        cell.m_btn.Interactable = false;
        cell.selecticon.Enabled = false;
        cell.Tip.SetActive(false);
        return cell;
    }

    /// <summary>Shows or hides this cell's choice mark and tip.</summary>
    public void Mark(bool on)
    {
        selecticon.Enabled = on;
        Tip.SetActive(on);
    }

    /// <summary>Makes the cell's item the player's own (each id once in its list).</summary>
    public void SetUnLock()
    {
        var data = GameDataManager.Instance._GameData;
        if (Oft_RewardType == OFT_RewardType.makeup) data.SetDressItem(Id);
        else data.SetPlotDress(Id);
    }

    /// <summary>Choosing this cell for the next day: only it is marked, and the choice is stored at once.</summary>
    public void OnClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        var oft = OFTData.Of(transform.RequireHost());
        foreach (var cell in oft.list_oftRewardItem) cell.Mark(false);
        Mark(true);
        oft.SelectReward(Item);
        _panel?.OnCellChosen();
    }

    // The thumbnail of the item's kind, fitted inside the cell's icon box; the layout's gift when it has none.
    void SetIcon()
    {
        var host = transform.RequireHost();
        var placeholder = icon.Sprite;
        var items = DailyRewardItems.Of(host);
        var name = Id.ToString(CultureInfo.InvariantCulture);
        var bundle = items.Bundle(Item);
        var sprite = bundle != null ? DressUp_LoaderManager.Of(host).loader?.GetSpriteFromAB(bundle, name) : null;
        if (sprite is { IsMissing: false })
        {
            icon.Sprite = sprite;
            icon.Color = items.Tint(Item);
            return;
        }
        host.Log.Warn($"No thumbnail '{name}' for the daily reward's {Oft_RewardType} item (bundle '{bundle ?? "none"}'); a gift shows.");
        icon.Sprite = placeholder;
    }
}

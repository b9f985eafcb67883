using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Album;

/// <summary>One cell of the card editor's constellation tab: star signs 1 to 12.</summary>
public sealed class ConstellationItem
{
    public readonly Node transform;
    public readonly int ID;
    readonly Node _checkIcon;
    bool _isSelected;

    public ConstellationItem(Node cell, int id)
    {
        ArgumentNullException.ThrowIfNull(cell);
        transform = cell;
        ID = id;
        _checkIcon = cell.Require("checkBox/checkIcon");
        var img = cell.Require<Image>("Img");
        img.Sprite = StudioArt.Card("constellation" + id.ToString(CultureInfo.InvariantCulture));
        img.Node.RequireComponent<Button>().OnClick.AddListener(OnClicked);
        isSelected = AlbumData.Of(cell.RequireHost()).cardData.Data.constellation == id;
        if (isSelected) EventCenter.Broadcast(EventType.ConstellationSelecetd, this);
    }

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            _checkIcon.SetActive(value);
        }
    }

    public void OnClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        isSelected = !isSelected;
        EventCenter.Broadcast(EventType.ConstellationSelecetd, this);
    }
}

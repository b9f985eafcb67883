using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Album;

/// <summary>One cell of the card editor's sex tab: 1 man, 2 woman.</summary>
public sealed class SexItem
{
    public readonly Node transform;
    public readonly int ID;
    readonly Node _checkIcon;
    bool _isSelected;

    public SexItem(Node cell, int id)
    {
        ArgumentNullException.ThrowIfNull(cell);
        transform = cell;
        ID = id;
        _checkIcon = cell.Require("checkBox/checkIcon");
        var img = cell.Require<Image>("Img");
        img.Sprite = StudioArt.Card(id == 1 ? "man" : "woman");
        img.Node.RequireComponent<Button>().OnClick.AddListener(OnClicked);
        isSelected = AlbumData.Of(cell.RequireHost()).cardData.Data.sex == id;
        if (isSelected) EventCenter.Broadcast(EventType.SexSelected, this);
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
        EventCenter.Broadcast(EventType.SexSelected, this);
    }
}

using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Album;

/// <summary>
/// One cell of a card editor tab the player ticks: its picture, its check mark (on when the card holds
/// this choice) and the event that tells the editor, with the cell itself, when it is tapped.
/// </summary>
public abstract class CardChoiceItem<TSelf> where TSelf : CardChoiceItem<TSelf>
{
    public readonly Node transform;
    public readonly int ID;
    readonly Node _checkIcon;
    readonly EventType _selected;
    bool _isSelected;

    protected CardChoiceItem(Node cell, int id, string picture, Func<CardData, int> stored, EventType selected)
    {
        ArgumentNullException.ThrowIfNull(cell);
        transform = cell;
        ID = id;
        _selected = selected;
        _checkIcon = cell.Require("checkBox/checkIcon");
        var img = cell.Require<Image>("Img");
        img.Sprite = StudioArt.Card(picture);
        img.Node.RequireComponent<Button>().OnClick.AddListener(OnClicked);
        isSelected = stored(AlbumData.Of(cell.RequireHost()).cardData.Data) == id;
        if (isSelected) EventCenter.Broadcast(_selected, (TSelf)this);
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
        EventCenter.Broadcast(_selected, (TSelf)this);
    }
}

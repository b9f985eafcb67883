using Makeover.Game.Album;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Boot;

/// <summary>
/// The profile card's like timer: once the card has a first day, every <see cref="LikeInterval"/>
/// seconds of play add likes. It starts when the card stamps its first day or when the game manager
/// is asked to (<see cref="GameManager.openLikeNum"/>).
/// </summary>
public sealed class CardLikeTimer : IGameManagerPart
{
    /// <summary>Seconds of play between two like-timer ticks of the profile card.</summary>
    public const float LikeInterval = 60f;

    float _likeTime = -1f;
    CardGameData? _card;

    public void Attach(GameManager gm)
    {
        _card = AlbumData.Instance.cardData;
        _card.FirstDayStamped += Start;
        gm.LikeTimerStarter = Start;
    }

    public void Detach()
    {
        if (_card != null) _card.FirstDayStamped -= Start;
        _card = null;
    }

    void Start()
    {
        if (_card is { } card && card.Data.firstDay > 0) _likeTime = 0;
    }

    public void Tick(float dt)
    {
        if (_likeTime < 0) return;
        _likeTime += dt;
        if (_likeTime < LikeInterval) return;
        _likeTime = 0;
        AlbumData.Instance.cardData.updateLikeNum();
    }
}

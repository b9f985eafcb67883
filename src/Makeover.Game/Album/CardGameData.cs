using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Album;

/// <summary>The player's profile card data: the card record, its file and its like clock.</summary>
public sealed partial class CardGameData
{
    /// <summary>Save file prefix of the card; the record's number and ".data" follow it.</summary>
    public const string SavePrefix = "//CardData/mySelfCard";
    const string SaveFolder = "CardData";
    const string SaveFile = "/CardData/mySelfCard0.data";

    readonly GameHost _host;
    CardData? _data;

    /// <summary>The card of <paramref name="host"/>'s player (the album data makes it on first use).</summary>
    public CardGameData(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>Raised when the first photo stamps the card's first day; the game manager starts its like timer.</summary>
    public event Action? FirstDayStamped;

    /// <summary>
    /// The card, read from its file on first use; a new empty card when there is none. A card file that
    /// cannot be read is logged; the save that replaces it first keeps it beside itself as ".bad-…".
    /// </summary>
    public CardData Data => _data ??= Load();

    /// <summary>Writes the card to its file.</summary>
    public bool saveData()
    {
        var saves = _host.Saves;
        if (!saves.DirectoryExists(SaveFolder)) saves.CreateDirectory(SaveFolder);
        return LocalDataManager.Of(_host).SaveData(Data, SavePrefix);
    }

    CardData Load()
    {
        var status = LocalDataManager.Of(_host).TryReadData<CardData>(SaveFile, out var card, out var error);
        if (status == SaveReadStatus.Read && card != null) return card;
        if (status == SaveReadStatus.Unreadable)
            _host.Log.Warn($"The profile card '{SaveFile}' cannot be read ({error}); starting a new card. The old file is kept aside when the new card is saved.");
        return new CardData();
    }

    /// <summary>Unix time now in whole seconds (UTC).</summary>
    public int GetTimestamp() => (int)_host.Clock.Now.ToUnixTimeSeconds();

    /// <summary>
    /// Two more likes on the player's card; not saved (the time they stand for earns them again at the
    /// next start, <see cref="initLikeNum"/>).
    /// </summary>
    public void updateLikeNum()
    {
        if (Data.likesNum < int.MaxValue - LikesPerMinute) Data.likesNum += LikesPerMinute;
        EventCenter.Broadcast(EventType.UpdateCardNum);
    }

    /// <summary>Stamps the card's first day when the first photo goes onto it; later calls do nothing.</summary>
    public void setFirstDay()
    {
        if (Data.firstDay != 0) return;
        _host.Log.Info("开始计时");
        Data.firstDay = GetTimestamp();
        FirstDayStamped?.Invoke();
        saveData();
    }
}

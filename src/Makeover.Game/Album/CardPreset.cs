/*
 * Describes a non-player card as a table row; getRadomOtherId draws among the row IDs, preferring
 * those not yet in CardData.visitedCards.
 */
using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

/// <summary>One non-player profile card.</summary>
[Serializable]
public class CardPreset : JsonBase
{
    public int cardNameId;
    public int avatarId;
    public int frameId;
    public int genderId;
    public int constellationId;
    public int cardBGId;
    public List<int> showPhotoId = new();
    public int mupNum;
    public int dupNum;
    public int photoNum;
    public int likesNum;
}

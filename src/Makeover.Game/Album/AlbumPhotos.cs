using Makeover.Game.Core.Settings;

namespace Makeover.Game.Album;

/// <summary>Numbering the album's photos together with the profile card they count for.</summary>
public static class AlbumPhotos
{
    /// <summary>
    /// Numbers a new photo (<see cref="GameData.CountNewPhoto"/>) and, on the first photo of the
    /// installation, starts the profile card's like clock.
    /// </summary>
    public static void SetHeadCount(this GameData data)
    {
        if (data.CountNewPhoto() == 1) AlbumData.Instance.cardData.setFirstDay();
    }
}

using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Album;

/// <summary>
/// What the photo studio, the card page and the album need of other features, as routes the
/// composition root fills (the album knows no other feature): the screens an origin code leads back
/// to, the hub, the unlock window, the heroine's head and the counters of the card page. An empty
/// route is logged and the player stays on a live screen.
/// </summary>
public sealed class AlbumExits
{
    /// <summary>Reopens the screen of an origin code after the photo studio closes (see <see cref="PhotoOrigins"/>); false when the code names none.</summary>
    public Func<int, bool>? OpenStudioReturn { get; set; }

    /// <summary>Reopens the screen of an origin code after the card page closes; false when the code names none.</summary>
    public Func<int, bool>? OpenCardReturn { get; set; }

    /// <summary>Opens the level-choice hub on its levels tab.</summary>
    public Action? OpenHubLevels { get; set; }

    /// <summary>Opens the unlock window for a sticker: its category and ID.</summary>
    public Action<int, int>? OpenStickerUnlocked { get; set; }

    /// <summary>The sprite name of the heroine's head of the moment.</summary>
    public Func<string>? HeroineHeadName { get; set; }

    /// <summary>The makeup items the player owns (unlocked and free).</summary>
    public Func<int>? MakeUpItemCount { get; set; }

    /// <summary>The plot dresses the player owns (unlocked and free).</summary>
    public Func<int>? DressCount { get; set; }

    /// <summary>A completed level's first card photo lights one more personal letter.</summary>
    public Action? AddPersonalLetter { get; set; }

    /// <summary>The unread personal letters.</summary>
    public Func<int>? PersonalLetterCount { get; set; }

    /// <summary>Opens the personal letters with the card page's origin code.</summary>
    public Action<int>? OpenLetters { get; set; }

    /// <summary>The photo backdrop of the current plot level, or the free dress-up's chosen backdrop.</summary>
    public Func<string?>? PlotPhotoBackdrop { get; set; }

    readonly GameHost _host;

    AlbumExits(GameHost host) => _host = host;

    /// <summary>The routes of <paramref name="host"/>'s game.</summary>
    public static AlbumExits Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetService(() => new AlbumExits(host));
    }

    /// <summary>Back from the photo studio to the screen of <paramref name="origin"/>; false (logged) when none opened.</summary>
    public bool StudioReturn(int origin)
    {
        if (OpenStudioReturn?.Invoke(origin) == true) return true;
        _host.Log.Info($"The photo studio of origin {origin} leads back to no screen.");
        return false;
    }

    /// <summary>Back from the card page to the screen of <paramref name="origin"/>; false (logged) when none opened.</summary>
    public bool CardReturn(int origin)
    {
        if (OpenCardReturn?.Invoke(origin) == true) return true;
        _host.Log.Info($"The card page of origin {origin} leads back to no screen.");
        return false;
    }

    public void HubLevels()
    {
        if (OpenHubLevels != null) OpenHubLevels();
        else _host.Log.Warn("The album has no route to the hub; the player stays where they are.");
    }

    public string HeadName() => HeroineHeadName?.Invoke() ?? "";
}

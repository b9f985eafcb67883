using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The game's page in the store, where a high rating sends the player. The address differs from one
/// build to another, so it comes with the build's global table (the row "StorePage"), not from code.
/// Only an absolute http or https address is used.
/// </summary>
public static class StorePage
{
    /// <summary>The global table's row that holds the address.</summary>
    public const string GlobalKey = "StorePage";

    /// <summary>The store page's address, or null (logged) when the table has none that is a web address.</summary>
    public static string? Link(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var text = DressUp_GameDataMgr.Instance.Dic_Global.GetValueOrDefault(GlobalKey)?.param1?.Trim();
        if (string.IsNullOrEmpty(text))
        {
            host.Log.Warn($"The global table has no \"{GlobalKey}\" row; the store page cannot be opened.");
            return null;
        }
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            return uri.AbsoluteUri;
        host.Log.Warn($"The store page \"{text}\" of the global table is not a web address (http or https); it is not opened.");
        return null;
    }

    /// <summary>Opens the store page with the host's link opener; false (logged) when there is none or the host refused.</summary>
    public static bool Open(GameHost host)
    {
        if (Link(host) is not { } link) return false;
        if (host.Platform.OpenLink(link)) return true;
        host.Log.Warn($"The store page '{link}' was not opened by the host.");
        return false;
    }
}

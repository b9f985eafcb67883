using Makeover.Engine;
using Makeover.Engine.Core;

namespace Dress_Matrix;

/// <summary>
/// Store links leave the game only as secure web pages: a link of the tables that is not https (a
/// file, a script, a plain http page, an app scheme) is logged and refused, never handed to the machine.
/// </summary>
public static class StoreLink
{
    /// <summary>True for an absolute https link with a host name.</summary>
    public static bool IsAllowed(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
        && uri.UserInfo.Length == 0;

    /// <summary>Hands <paramref name="link"/> to the machine's link opener when it is allowed; false (logged) otherwise.</summary>
    public static bool Open(GameHost host, string? link)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!IsAllowed(link))
        {
            host.Log.Warn($"Refused to open the store link '{link}': only https links are opened.");
            return false;
        }
        if (host.Platform.OpenLink(link!)) return true;
        host.Log.Warn($"The store link '{link}' could not be opened.");
        return false;
    }
}

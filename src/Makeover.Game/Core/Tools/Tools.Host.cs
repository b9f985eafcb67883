using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;

namespace Makeover.Game.Core.Tools;

// Calls to the machine: the store page, links, sharing pictures; and the small general helpers.
public sealed partial class Tools
{
    /// <summary>The application's identifier in the store.</summary>
    public const string ApplicationIdentifier = "com.makeover.portrait";

    /// <summary>
    /// The store page of the game. The desktop opens the store's web page: the host opens only web
    /// links, and an app-store link would be refused while the rating panel waits for the player's return.
    /// </summary>
    public static string StorePageLink => "https://play.google.com/store/apps/details?id=" + ApplicationIdentifier;

    readonly GameHost _host;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static Tools Create(GameHost host) => new(host);

    /// <summary>The tools of <paramref name="host"/>.</summary>
    public Tools(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>The host-side tools: the machine's platform services (sharing, links).</summary>
    public IPlatform toolManager => _host.Platform;

    /// <summary>Opens the game's page in the store; false (logged) when the host refused.</summary>
    public static bool OpenAppStore(GameHost host) => Open(host ?? throw new ArgumentNullException(nameof(host)), StorePageLink);

    /// <summary>Opens <paramref name="link"/> with the host system; the host opens web links only (false, logged, otherwise).</summary>
    public bool OpenURL(string link) => Open(_host, link);

    static bool Open(GameHost host, string link)
    {
        // Which links may leave the game is the platform's rule alone; here the refusal is only reported.
        if (host.Platform.OpenLink(link)) return true;
        host.Log.Warn($"The link '{link}' was not opened: only web links (http, https) are.");
        return false;
    }

    /// <summary>
    /// Hands the picture at <paramref name="picturePath"/> to the host for sharing (callers pass "share"
    /// for both texts). A failing host call reaches the caller; a refusal is logged and returns false.
    /// </summary>
    public bool ShareSprite(string picturePath, string title, string text)
    {
        ArgumentNullException.ThrowIfNull(picturePath);
        if (toolManager.SharePicture(picturePath)) return true;
        _host.Log.Warn($"Sharing '{picturePath}' ({title}: {text}) was refused by the host.");
        return false;
    }

    /// <summary>
    /// Asks the host to index new pictures for its gallery. Pictures are saved to the gallery folder of
    /// the private storage, which needs no index on the desktop; nothing is done and nothing can fail.
    /// </summary>
    public static void ScanFile(params string[] paths) { }

    /// <summary>
    /// A deep copy of <paramref name="list"/>: every element is copied (the members <paramref name="metadata"/>
    /// covers: public fields and properties of a context with IncludeFields), none is shared. The metadata comes
    /// from a source-generated context, since the game runs without the reflection-based serialiser.
    /// </summary>
    public static List<T> Clone<T>(List<T> list, JsonTypeInfo<List<T>> metadata)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(metadata);
        var json = JsonSerializer.SerializeToUtf8Bytes(list, metadata);
        return JsonSerializer.Deserialize(json, metadata) ?? new List<T>();
    }

    /// <summary>Writes <paramref name="text"/> to the log.</summary>
    public static void Print(GameHost host, string text) => (host ?? throw new ArgumentNullException(nameof(host))).Log.Info(text);

    /// <summary>Kept for callers of the original debugging hook; writes nothing.</summary>
    public static void LogError(object? anything) { }
}

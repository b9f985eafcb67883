using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core.Events;

namespace Makeover.Game.Core.Settings;

// The album's photo numbering. Photos are numbered from 0 and numbers are never reused: deleting photo n
// removes only its "HeadID" key, and "HeadCount" keeps counting.
public sealed partial class GameData
{
    const string HeadFolder = "HeadFold/HeadImg";

    /// <summary>Number of album photos ever taken: the next photo's number.</summary>
    public int GetHeadCount() => Prefs.GetInt("HeadCount", 0);

    /// <summary>
    /// Numbers a new photo: marks photo n (the current count) as existing, counts it, broadcasts
    /// <see cref="EventType.Community"/> with the new count and <see cref="EventType.UpdateCardNum"/>, and
    /// returns the new count. The album's <c>SetHeadCount</c> also starts the card's like clock.
    /// </summary>
    public int CountNewPhoto()
    {
        var n = GetHeadCount();
        SetHeadID(n);
        Prefs.SetInt("HeadCount", n + 1);
        EventCenter.Broadcast(EventType.Community, n + 1);
        EventCenter.Broadcast(EventType.UpdateCardNum);
        return n + 1;
    }

    /// <summary>Whether photo <paramref name="n"/> exists.</summary>
    public bool GetHeadID(int n) => Prefs.HasKey("HeadID" + n);
    public void SetHeadID(int n) => Prefs.SetInt("HeadID" + n, n);
    public void DeleteHeadID(int n) => Prefs.Delete("HeadID" + n);

    /// <summary>The head picture name stored with photo <paramref name="n"/>; null when none was (plot mode's <c>GetHeadName</c> then names the heroine's).</summary>
    public string? GetStoredHeadName(int n) => Prefs.GetString("CommunityHeadName" + n);

    /// <summary>Stores <paramref name="head"/> as the head picture of the photo about to be numbered.</summary>
    public void SetNextHeadName(string head) => Prefs.SetString("CommunityHeadName" + GetHeadCount(), head);

    /// <summary>Address prefix of the album's pictures for <see cref="Load"/> ("file://" + <see cref="HeadIOPath"/>).</summary>
    public string HeadWWWLoadPath => "file://" + HeadIOPath;

    /// <summary>File path prefix of the album's pictures; photo n is this + n + ".jpg".</summary>
    public string HeadIOPath => Path.Combine(_host.Saves.Root, HeadFolder).Replace('\\', '/');

    /// <summary>
    /// Loads a saved photo into <paramref name="target"/> at the picture's own size, then runs
    /// <paramref name="done"/>. A picture that cannot be read is logged and leaves the image alone.
    /// </summary>
    public IEnumerator<Wait?> Load(string url, int width, int height, Image target, Action? done)
    {
        _ = width;
        _ = height;
        yield return null;
        var host = target.Node.RequireHost();
        var relative = RelativeToStorage(host.Saves.Root, url);
        var picture = relative == null ? null : host.Saves.ReadPng(relative, host.Log);
        if (picture == null)
        {
            host.Log.Warn($"Photo '{url}' could not be loaded.");
            yield break;
        }
        target.Sprite = Sprite.FromTexture(picture);
        target.SetNativeSize();
        done?.Invoke();
    }

    // Only pictures inside the private storage are loaded; any other address is refused.
    static string? RelativeToStorage(string root, string url)
    {
        const string scheme = "file://";
        var path = url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? url[scheme.Length..] : url;
        var full = Path.GetFullPath(path);
        var rootFull = Path.GetFullPath(root);
        var relative = Path.GetRelativePath(rootFull, full);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? null : relative.Replace('\\', '/');
    }
}

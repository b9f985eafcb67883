namespace Makeover.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>Opens a web link in the browser. Only http and https are allowed; returns false otherwise.</summary>
    bool OpenLink(string url);

    /// <summary>Shows a picture file to the player for sharing (opens the folder that holds it).</summary>
    bool SharePicture(string filePath);

    /// <summary>The system language as a two-letter code ("en", "zh"...).</summary>
    string SystemLanguage { get; }
}

/// <summary>Does nothing; records what it was asked, for tests and the headless host.</summary>
public sealed class NullPlatform : IPlatform
{
    public List<string> OpenedLinks { get; } = new();
    public List<string> SharedPictures { get; } = new();
    public string SystemLanguage { get; set; } = "en";

    public bool OpenLink(string url)
    {
        if (!LinkPolicy.IsAllowed(url)) return false;
        OpenedLinks.Add(url);
        return true;
    }

    public bool SharePicture(string filePath)
    {
        SharedPictures.Add(filePath);
        return true;
    }
}

/// <summary>Which links the game may hand to the system.</summary>
public static class LinkPolicy
{
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

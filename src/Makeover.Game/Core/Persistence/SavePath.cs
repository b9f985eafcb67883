namespace Makeover.Game.Core.Persistence;

/// <summary>Save paths as the game writes them ("//MakeUpDir/MakeUpDataSave5.data") made relative to a storage root.</summary>
internal static class SavePath
{
    /// <summary>
    /// Repeated separators are one and leading ones go, so "//MakeUpDir/x" and "/MakeUpDir/x" name the
    /// same file "MakeUpDir/x". Whether the result stays inside the root is the storage's to decide.
    /// </summary>
    public static string Normalize(string path) =>
        string.Join('/', path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The folder part of a normalised path; "" for a file directly in the root.</summary>
    public static string Folder(string normalizedPath)
    {
        var slash = normalizedPath.LastIndexOf('/');
        return slash < 0 ? "" : normalizedPath[..slash];
    }
}

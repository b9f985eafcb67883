namespace Makeover.Engine.Storage;

/// <summary>
/// Files in the player's private storage, addressed by relative paths ("MakeUpDir/MakeUpDataSave3.data").
/// Every path is joined under the root and refused when it would leave it.
/// </summary>
public interface ISaveStorage
{
    /// <summary>Absolute folder of the private storage.</summary>
    string Root { get; }

    bool FileExists(string relativePath);
    bool DirectoryExists(string relativePath);
    void CreateDirectory(string relativePath);

    /// <summary>Reads a whole file; null when it does not exist or cannot be read (logged).</summary>
    byte[]? ReadAllBytes(string relativePath);

    /// <summary>
    /// Writes a whole file through a temporary file and a rename, so a failed or interrupted write
    /// keeps the previous file. Returns false (logged) on failure.
    /// </summary>
    bool WriteAllBytes(string relativePath, ReadOnlySpan<byte> data);

    bool Delete(string relativePath);

    /// <summary>Files directly inside a folder, as relative paths, sorted; empty when absent.</summary>
    IReadOnlyList<string> ListFiles(string relativeFolder, string? extension = null);

    /// <summary>The absolute path of a relative path, or null when it would leave the root.</summary>
    string? FullPath(string relativePath);
}

namespace Makeover.Engine.Storage;

/// <summary>
/// Files in the player's private storage, addressed by relative paths ("MakeUpDir/MakeUpDataSave3.data").
/// Every path is joined under the root and refused when it would leave it, also through a symbolic link.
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

    /// <summary>Size of a file in bytes; -1 when it does not exist or the path is refused.</summary>
    long FileLength(string relativePath);

    /// <summary>
    /// Renames a file inside the storage. Never replaces: false when <paramref name="toPath"/> exists,
    /// when the file is missing, or (logged) when the rename fails.
    /// </summary>
    bool Move(string fromPath, string toPath);

    /// <summary>Files directly inside a folder, as relative paths, sorted; empty when absent.</summary>
    IReadOnlyList<string> ListFiles(string relativeFolder, string? extension = null);

    /// <summary>The absolute path of a relative path, or null when it would leave the root.</summary>
    string? FullPath(string relativePath);
}

using Makeover.Engine.Core;

namespace Makeover.Engine.Storage;

/// <summary>
/// The player's private storage on disk. Every relative path is joined under <see cref="Root"/>;
/// paths that would leave it (parent steps out of the root, absolute paths, NUL characters) are refused
/// with a logged error and a false or null result. Writes go to "&lt;file&gt;.tmp" and are then renamed
/// over the file, so a failed or killed write leaves the previous file whole.
/// </summary>
public sealed class SaveStorage : ISaveStorage
{
    const string TempSuffix = ".tmp";

    readonly ILog _log;
    readonly string _rootWithSeparator;
    readonly object _writeLock = new();

    /// <summary>Storage rooted at <paramref name="root"/>; the folder is created on the first write.</summary>
    public SaveStorage(string root, ILog log)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("The storage needs a root folder.", nameof(root));
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _rootWithSeparator = Root + Path.DirectorySeparatorChar;
        _log = log;
    }

    public string Root { get; }

    public string? FullPath(string relativePath) => Resolve(relativePath, allowRoot: false, quiet: true);

    public bool FileExists(string relativePath) => Resolve(relativePath, allowRoot: false) is { } f && File.Exists(f);

    public bool DirectoryExists(string relativePath) => Resolve(relativePath, allowRoot: true) is { } d && Directory.Exists(d);

    public void CreateDirectory(string relativePath)
    {
        if (Resolve(relativePath, allowRoot: true) is not { } dir) return;
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (IsIoFailure(e)) { _log.Error($"Cannot create folder '{relativePath}'", e); }
    }

    public byte[]? ReadAllBytes(string relativePath)
    {
        if (Resolve(relativePath, allowRoot: false) is not { } file) return null;
        try { return File.Exists(file) ? File.ReadAllBytes(file) : null; }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (IsIoFailure(e))
        {
            _log.Error($"Cannot read '{relativePath}'", e);
            return null;
        }
    }

    public bool WriteAllBytes(string relativePath, ReadOnlySpan<byte> data)
    {
        if (Resolve(relativePath, allowRoot: false) is not { } file) return false;
        var temp = file + TempSuffix;
        lock (_writeLock)
        {
            var wroteTemp = false;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    wroteTemp = true;
                    stream.Write(data);
                    // The rename must not reach the disk before the bytes do, or a power cut leaves an empty file.
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temp, file, overwrite: true);
                return true;
            }
            catch (Exception e) when (IsIoFailure(e))
            {
                _log.Error($"Cannot write '{relativePath}' (the previous file is kept)", e);
                if (wroteTemp) TryDeleteFile(temp);
                return false;
            }
        }
    }

    public bool Delete(string relativePath)
    {
        if (Resolve(relativePath, allowRoot: false) is not { } file) return false;
        try
        {
            if (!File.Exists(file)) return false;
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            _log.Error($"Cannot delete '{relativePath}'", e);
            return false;
        }
    }

    /// <summary>Files directly inside a folder ("" is the root), sorted; leftovers of interrupted writes are left out.</summary>
    public IReadOnlyList<string> ListFiles(string relativeFolder, string? extension = null)
    {
        if (Resolve(relativeFolder, allowRoot: true) is not { } dir) return Array.Empty<string>();
        try
        {
            if (!Directory.Exists(dir)) return Array.Empty<string>();
            return Directory.EnumerateFiles(dir)
                .Where(f => !f.EndsWith(TempSuffix, StringComparison.Ordinal) || string.Equals(extension, TempSuffix, StringComparison.OrdinalIgnoreCase))
                .Where(f => extension == null || f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
                .OrderBy(f => f, StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            _log.Error($"Cannot list '{relativeFolder}'", e);
            return Array.Empty<string>();
        }
    }

    // The absolute path under the root, or null (logged unless quiet) when the path is unsafe.
    string? Resolve(string? relativePath, bool allowRoot, bool quiet = false)
    {
        var path = relativePath ?? "";
        string? reason = null;
        if (path.Contains('\0')) reason = "contains a NUL character";
        else if (path.Length == 0 && !allowRoot) reason = "is empty";
        else
        {
            var normalized = path.Replace('\\', '/');
            if (Path.IsPathRooted(normalized) || normalized.StartsWith('/')) reason = "is absolute";
            else
            {
                var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Combine(Root, normalized)));
                if (string.Equals(full, Root, StringComparison.Ordinal))
                {
                    if (allowRoot) return Root;
                    reason = "names the storage folder itself";
                }
                else if (full.StartsWith(_rootWithSeparator, StringComparison.Ordinal)) return full;
                else reason = "leaves the storage folder";
            }
        }
        if (!quiet) _log.Error($"Refused storage path '{path.Replace("\0", "\\0")}': it {reason}.");
        return null;
    }

    static void TryDeleteFile(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (IsIoFailure(e)) { /* a stale temp file is harmless; the next write replaces it */ }
    }

    static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException;
}

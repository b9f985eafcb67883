using Makeover.Engine.Core;

namespace Makeover.Engine.Storage;

/// <summary>
/// The player's private storage on disk. Every relative path is joined under <see cref="Root"/>;
/// paths that would leave it (parent steps out of the root, absolute paths, NUL characters, or a
/// symbolic link, of the file or of any folder on the way, that leads outside the root) are refused
/// with a logged error and a false or null result. Writes go to "&lt;file&gt;.tmp" and are then renamed
/// over the file, so a failed or killed write leaves the previous file whole. A write that fails is
/// logged once, as one line, until a write of that file works again (also logged once), so a
/// read-only folder or a full disk does not fill the log.
/// </summary>
public sealed class SaveStorage : ISaveStorage
{
    const string TempSuffix = ".tmp";

    // More links than this on one path is a loop.
    const int MaxLinkHops = 40;

    readonly ILog _log;
    readonly string _rootWithSeparator;
    readonly object _writeLock = new();
    readonly HashSet<string> _failingWrites = new(StringComparer.Ordinal);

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
        try
        {
            Directory.CreateDirectory(dir);
            WriteWorked(relativePath);
        }
        catch (Exception e) when (IsIoFailure(e)) { WriteFailed(relativePath, $"Cannot create folder '{relativePath}'", e); }
    }

    public byte[]? ReadAllBytes(string relativePath)
    {
        if (Resolve(relativePath, allowRoot: false) is not { } file) return null;
        try { return File.Exists(file) ? File.ReadAllBytes(file) : null; }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (IsIoFailure(e))
        {
            _log.Error($"Cannot read '{relativePath}': {Reason(e)}");
            return null;
        }
    }

    public long FileLength(string relativePath)
    {
        if (Resolve(relativePath, allowRoot: false) is not { } file) return -1;
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? info.Length : -1;
        }
        catch (Exception e) when (IsIoFailure(e)) { return -1; }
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
                WriteWorked(relativePath);
                return true;
            }
            catch (Exception e) when (IsIoFailure(e))
            {
                WriteFailed(relativePath, $"Cannot write '{relativePath}' (the previous file is kept)", e);
                if (wroteTemp) TryDeleteFile(temp);
                return false;
            }
        }
    }

    public bool Move(string fromPath, string toPath)
    {
        if (Resolve(fromPath, allowRoot: false) is not { } from || Resolve(toPath, allowRoot: false) is not { } to) return false;
        lock (_writeLock)
        {
            try
            {
                if (!File.Exists(from) || File.Exists(to) || Directory.Exists(to)) return false;
                File.Move(from, to, overwrite: false);
                return true;
            }
            catch (Exception e) when (IsIoFailure(e))
            {
                _log.Error($"Cannot rename '{fromPath}' to '{toPath}': {Reason(e)}");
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
            _log.Error($"Cannot delete '{relativePath}': {Reason(e)}");
            return false;
        }
    }

    /// <summary>
    /// Files directly inside a folder ("" is the root), sorted; leftovers of interrupted writes and links
    /// that lead outside the root are left out.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string relativeFolder, string? extension = null)
    {
        if (Resolve(relativeFolder, allowRoot: true) is not { } dir) return Array.Empty<string>();
        try
        {
            if (!Directory.Exists(dir)) return Array.Empty<string>();
            return Directory.EnumerateFiles(dir)
                .Where(f => !f.EndsWith(TempSuffix, StringComparison.Ordinal) || string.Equals(extension, TempSuffix, StringComparison.OrdinalIgnoreCase))
                .Where(f => extension == null || f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                .Where(f => LinksStayInside(f))
                .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
                .OrderBy(f => f, StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            _log.Error($"Cannot list '{relativeFolder}': {Reason(e)}");
            return Array.Empty<string>();
        }
    }

    void WriteFailed(string relativePath, string what, Exception e)
    {
        bool first;
        lock (_failingWrites) first = _failingWrites.Add(relativePath);
        if (first) _log.Error($"{what}: {Reason(e).TrimEnd('.')}. Further failures to write it are not logged until a write works again.");
    }

    void WriteWorked(string relativePath)
    {
        bool recovered;
        lock (_failingWrites) recovered = _failingWrites.Remove(relativePath);
        if (recovered) _log.Info($"Writing '{relativePath}' works again.");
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
                else if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal)) reason = "leaves the storage folder";
                else if (!LinksStayInside(full)) reason = "goes through a symbolic link that leads outside the storage folder";
                else return full;
            }
        }
        if (!quiet) _log.Error($"Refused storage path '{path.Replace("\0", "\\0")}': it {reason}.");
        return null;
    }

    // Whether the file or folder at full (a path under the root) is still under the root once every
    // symbolic link on the way is followed. The root itself may be reached through links: the player
    // chose it.
    bool LinksStayInside(string full)
    {
        try
        {
            var hops = 0;
            var realRoot = RealPath(Root, ref hops);
            if (realRoot == null) return false;
            var current = realRoot;
            foreach (var part in Path.GetRelativePath(Root, full).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            {
                if (Follow(current, part, ref hops) is not { } next) return false;
                current = next;
            }
            return string.Equals(current, realRoot, StringComparison.Ordinal)
                || current.StartsWith(Path.TrimEndingDirectorySeparator(realRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return false;
        }
    }

    // The path with every symbolic link in it followed; null for a loop.
    static string? RealPath(string path, ref int hops)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            if (Follow(current, part, ref hops) is not { } next) return null;
            current = next;
        }
        return current;
    }

    // The real path of one step from a real folder: the step itself, or where its link leads.
    static string? Follow(string realFolder, string part, ref int hops)
    {
        var next = Path.Combine(realFolder, part);
        if (new FileInfo(next).LinkTarget is not { } target) return next;
        if (++hops > MaxLinkHops) return null;
        return RealPath(Path.IsPathRooted(target) ? target : Path.Combine(realFolder, target), ref hops);
    }

    static string Reason(Exception e) => $"{e.GetType().Name}: {e.Message}";

    static void TryDeleteFile(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (IsIoFailure(e)) { /* a stale temp file is harmless; the next write replaces it */ }
    }

    static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException;
}

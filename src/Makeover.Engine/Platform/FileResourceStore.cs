namespace Makeover.Engine.Platform;

/// <summary>Content files under one folder on disk. Paths that try to leave the folder are refused.</summary>
public sealed class FileResourceStore : IResourceStore
{
    readonly string _root;

    public FileResourceStore(string root)
    {
        _root = Path.GetFullPath(root);
    }

    public string Root => _root;

    /// <summary>The content folder beside the program, or the repository's content/ when run from a build tree.</summary>
    public static string FindContentRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "README.md"))) return candidate;
        }
        return beside;
    }

    /// <summary>Maps a resource path to a file inside the root; null when the path is unsafe.</summary>
    public string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0') || Path.IsPathRooted(path)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, path.Replace('\\', '/')));
        var rootWithSep = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string path) => Resolve(path) is { } f && File.Exists(f);

    public Stream Open(string path)
    {
        var f = Resolve(path) ?? throw new ArgumentException($"Resource path '{path}' is outside the content folder.");
        if (!File.Exists(f)) throw new FileNotFoundException($"No resource at '{path}'.", path);
        return new FileStream(f, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    public IReadOnlyList<string> List(string folder, string? extension = null)
    {
        var dir = Resolve(folder.Length == 0 ? "." : folder);
        if (folder.Length == 0) dir = _root;
        if (dir == null || !Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.EnumerateFiles(dir)
            .Where(f => extension == null || f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Select(f => Path.GetRelativePath(_root, f).Replace('\\', '/'))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
    }

    public string? PhysicalPath(string path) => Resolve(path) is { } f && File.Exists(f) ? f : null;
}

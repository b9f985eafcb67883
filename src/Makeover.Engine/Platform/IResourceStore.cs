namespace Makeover.Engine.Platform;

/// <summary>
/// Read-only game content addressed by resource path ("MakeUp/Tables/Configs/makeup"). Paths use '/'
/// and never leave the content root.
/// </summary>
public interface IResourceStore
{
    /// <summary>True when a file exists at the path (the extension is part of the path).</summary>
    bool Exists(string path);

    /// <summary>Opens a file for reading; throws <see cref="FileNotFoundException"/> when absent.</summary>
    Stream Open(string path);

    /// <summary>Files directly inside a folder, as resource paths, sorted.</summary>
    IReadOnlyList<string> List(string folder, string? extension = null);

    /// <summary>Full file-system path of a resource, for native loaders (fonts, sounds); null when not on disk.</summary>
    string? PhysicalPath(string path);
}

public static class ResourceStoreExtensions
{
    public static string ReadText(this IResourceStore store, string path)
    {
        using var s = store.Open(path);
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    public static byte[] ReadBytes(this IResourceStore store, string path)
    {
        using var s = store.Open(path);
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }
}

using System.Text;
using Makeover.Engine.Platform;

namespace Makeover.Game.Tests.Data;

/// <summary>Content files held in memory, for table fixtures of a few lines.</summary>
internal sealed class MemoryResources : IResourceStore
{
    readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public MemoryResources Add(string path, string text)
    {
        _files[path] = Encoding.UTF8.GetBytes(text);
        return this;
    }

    /// <summary>Adds a table: the resource path without extension and its whole text.</summary>
    public MemoryResources Table(string path, string text) => Add(path + ".txt", text);

    public bool Exists(string path) => _files.ContainsKey(path);

    public Stream Open(string path) =>
        _files.TryGetValue(path, out var bytes) ? new MemoryStream(bytes, writable: false) : throw new FileNotFoundException($"No resource at '{path}'.", path);

    public IReadOnlyList<string> List(string folder, string? extension = null) =>
        _files.Keys.Where(k => k.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();

    public string? PhysicalPath(string path) => null;
}

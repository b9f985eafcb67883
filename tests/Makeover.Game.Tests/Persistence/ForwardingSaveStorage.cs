/*
 * Passes each storage call on to the inner storage unchanged, as a base for test storages that
 * interfere with writing. A subclass therefore works on the same files as the storage it wraps.
 */
using Makeover.Engine.Storage;

namespace Makeover.Game.Tests.Persistence;

/// <summary>A storage that hands every call to another; tests override the calls they watch or break.</summary>
internal abstract class ForwardingSaveStorage(ISaveStorage inner) : ISaveStorage
{
    public string Root => inner.Root;
    public bool FileExists(string relativePath) => inner.FileExists(relativePath);
    public bool DirectoryExists(string relativePath) => inner.DirectoryExists(relativePath);
    public void CreateDirectory(string relativePath) => inner.CreateDirectory(relativePath);
    public byte[]? ReadAllBytes(string relativePath) => inner.ReadAllBytes(relativePath);
    public bool Delete(string relativePath) => inner.Delete(relativePath);
    public IReadOnlyList<string> ListFiles(string relativeFolder, string? extension = null) => inner.ListFiles(relativeFolder, extension);
    public string? FullPath(string relativePath) => inner.FullPath(relativePath);
    public long FileLength(string relativePath) => inner.FileLength(relativePath);
    public bool Move(string fromPath, string toPath) => inner.Move(fromPath, toPath);

    /// <summary>
    /// The only virtual member, so a subclass can alter writes while reads, moves and deletes still
    /// reach the inner storage. An override that doesn't call the base must do its own writing.
    /// </summary>
    public virtual bool WriteAllBytes(string relativePath, ReadOnlySpan<byte> data) => inner.WriteAllBytes(relativePath, data);
}

using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Storage;
using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Tests.Persistence;

/// <summary>A private storage in a fresh temporary folder with a manager over it; deleted afterwards.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Root = HeadlessHost.NewScratchFolder("saves");
        Directory.CreateDirectory(Root);
        Storage = new SaveStorage(Root, Log);
        Manager = new LocalDataManager(Storage, new FileResourceStore(FileResourceStore.FindContentRoot()), Log, Clock);
    }

    /// <summary>The manager's clock: 23:59:59 at -05:00, so damaged copies are stamped 20260602-045959 (UTC).</summary>
    public FakeClock Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 23, 59, 59, TimeSpan.FromHours(-5)));

    public string Root { get; }
    public MemoryLog Log { get; } = new();
    public SaveStorage Storage { get; }
    public LocalDataManager Manager { get; }

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Dispose() => HeadlessHost.DeleteFolder(Root);
}

/// <summary>
/// A storage that dies in the middle of writing the temporary file, like a save cut short by a crash:
/// half of the bytes reach "&lt;file&gt;.tmp", the rename never happens.
/// </summary>
internal sealed class DyingSaveStorage(SaveStorage inner) : ForwardingSaveStorage(inner)
{
    public override bool WriteAllBytes(string relativePath, ReadOnlySpan<byte> data)
    {
        using (var temp = File.Create(inner.FullPath(relativePath) + ".tmp"))
            temp.Write(data[..(data.Length / 2)]);
        throw new IOException("The process was killed while saving.");
    }
}

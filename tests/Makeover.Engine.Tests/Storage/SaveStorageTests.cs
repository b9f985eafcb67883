using Makeover.Engine.Core;
using Makeover.Engine.Storage;

namespace Makeover.Engine.Tests.Storage;

public sealed class SaveStorageTests : IDisposable
{
    readonly string _parent = HeadlessHost.NewScratchFolder("data");
    readonly MemoryLog _log = new();
    readonly SaveStorage _storage;

    public SaveStorageTests()
    {
        _storage = new SaveStorage(Path.Combine(_parent, "data"), _log);
    }

    public void Dispose()
    {
        try { Directory.Delete(_parent, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../x")]
    [InlineData("..\\x")]
    [InlineData("a\0b")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../data-evil/x")]
    public void Paths_that_leave_the_root_are_refused_and_logged(string path)
    {
        Assert.False(_storage.WriteAllBytes(path, [1, 2, 3]));
        Assert.Null(_storage.ReadAllBytes(path));
        Assert.False(_storage.FileExists(path));
        Assert.False(_storage.Delete(path));
        Assert.Null(_storage.FullPath(path));
        Assert.True(_log.Count(LogLevel.Error) >= 1);
        Assert.False(File.Exists(Path.Combine(_parent, "x")));
        Assert.False(Directory.Exists(Path.Combine(_parent, "data-evil")));
    }

    [Fact]
    public void Files_round_trip_in_nested_folders_and_missing_ones_read_as_null_quietly()
    {
        Assert.Null(_storage.ReadAllBytes("MakeUpDir/MakeUpDataSave3.data"));
        Assert.Empty(_storage.ListFiles("MakeUpDir"));
        Assert.Empty(_log.Lines);

        Assert.True(_storage.WriteAllBytes("MakeUpDir/MakeUpDataSave3.data", [1, 2, 3]));
        Assert.True(_storage.WriteAllBytes("MakeUpDir/b.data", [4]));
        Assert.True(_storage.WriteAllBytes("MakeUpDir/notes.txt", [5]));
        Assert.True(_storage.WriteAllBytes("MakeUpDir/../top.data", [6])); // stays inside: allowed
        Assert.Equal(new byte[] { 1, 2, 3 }, _storage.ReadAllBytes("MakeUpDir/MakeUpDataSave3.data"));
        Assert.Equal(["MakeUpDir/MakeUpDataSave3.data", "MakeUpDir/b.data"], _storage.ListFiles("MakeUpDir", ".data"));
        Assert.Equal(["top.data"], _storage.ListFiles(""));
        Assert.True(_storage.DirectoryExists("MakeUpDir"));
        Assert.Equal(Path.Combine(_storage.Root, "MakeUpDir", "b.data"), _storage.FullPath("MakeUpDir/b.data"));

        Assert.True(_storage.Delete("MakeUpDir/b.data"));
        Assert.False(_storage.Delete("MakeUpDir/b.data"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_reports_false()
    {
        Assert.True(_storage.WriteAllBytes("save.data", [1, 1, 1]));
        // A folder where the temporary file should go makes the write fail before the old file is touched.
        Directory.CreateDirectory(Path.Combine(_storage.Root, "save.data.tmp"));
        Assert.False(_storage.WriteAllBytes("save.data", [2, 2]));
        Assert.Equal(new byte[] { 1, 1, 1 }, _storage.ReadAllBytes("save.data"));
        Assert.True(_log.Contains("Cannot write 'save.data'"));
        Assert.True(Directory.Exists(Path.Combine(_storage.Root, "save.data.tmp")));
    }

    [Fact]
    public void A_write_leaves_no_temporary_file_behind_and_leftovers_are_not_listed()
    {
        Assert.True(_storage.WriteAllBytes("a.data", [1]));
        Assert.True(_storage.WriteAllBytes("a.data", [2]));
        Assert.False(File.Exists(Path.Combine(_storage.Root, "a.data.tmp")));
        File.WriteAllBytes(Path.Combine(_storage.Root, "b.data.tmp"), [9]); // a write killed half-way
        Assert.Equal(["a.data"], _storage.ListFiles(""));
        Assert.Equal(new byte[] { 2 }, _storage.ReadAllBytes("a.data"));
    }
}

/*
 * Exercises `SaveStorage` against a real file system: paths relative to a root go in, and bytes,
 * false, null or -1 come out instead of exceptions. Three promises are checked: nothing outside
 * the root is touched, a failed write keeps the previous file, and the log gets one line per
 * lasting problem rather than one per attempt. Most tests share the storage built in the
 * constructor and read its `MemoryLog` afterwards, where an empty log is itself a result. Asserts
 * also look at the disk directly, so a wrong answer from the storage cannot hide a stray file.
 */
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
        // The root is one level below the scratch folder, so a path that climbs out by one step
        // still lands where the test can look for it and `Dispose` removes it.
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
        // The return values alone would not show a write that happened and was then reported as
        // refused, so the disk is checked as well.
        Assert.False(File.Exists(Path.Combine(_parent, "x")));
        Assert.False(Directory.Exists(Path.Combine(_parent, "data-evil")));
    }

    [Fact]
    public void Files_round_trip_in_nested_folders_and_missing_ones_read_as_null_quietly()
    {
        Assert.Null(_storage.ReadAllBytes("MakeUpDir/MakeUpDataSave3.data"));
        Assert.Empty(_storage.ListFiles("MakeUpDir"));
        // A missing file or folder is a normal case, such as an unused save slot, and must not be
        // logged as an error.
        Assert.Empty(_log.Lines);

        Assert.True(_storage.WriteAllBytes("MakeUpDir/MakeUpDataSave3.data", [1, 2, 3]));
        Assert.True(_storage.WriteAllBytes("MakeUpDir/b.data", [4]));
        Assert.True(_storage.WriteAllBytes("MakeUpDir/notes.txt", [5]));
        Assert.True(_storage.WriteAllBytes("MakeUpDir/../top.data", [6])); // stays inside: allowed
        Assert.Equal(new byte[] { 1, 2, 3 }, _storage.ReadAllBytes("MakeUpDir/MakeUpDataSave3.data"));
        // Results are relative to the root, use forward slashes and can be passed straight back to
        // the storage. The expected order puts `M` before `b`, as an ordinal comparison does.
        Assert.Equal(["MakeUpDir/MakeUpDataSave3.data", "MakeUpDir/b.data"], _storage.ListFiles("MakeUpDir", ".data"));
        // Listing does not descend: the files in `MakeUpDir` are absent here.
        Assert.Equal(["top.data"], _storage.ListFiles(""));
        Assert.True(_storage.DirectoryExists("MakeUpDir"));
        Assert.Equal(Path.Combine(_storage.Root, "MakeUpDir", "b.data"), _storage.FullPath("MakeUpDir/b.data"));

        Assert.True(_storage.Delete("MakeUpDir/b.data"));
        // Deleting a file that is gone returns false but logs nothing, as the empty log below
        // shows.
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
        // Clean-up after the failed write must not remove a folder that happens to bear the
        // temporary name.
        Assert.True(Directory.Exists(Path.Combine(_storage.Root, "save.data.tmp")));
    }

    [Fact]
    public void A_write_leaves_no_temporary_file_behind_and_leftovers_are_not_listed()
    {
        Assert.True(_storage.WriteAllBytes("a.data", [1]));
        Assert.True(_storage.WriteAllBytes("a.data", [2]));
        Assert.False(File.Exists(Path.Combine(_storage.Root, "a.data.tmp")));
        File.WriteAllBytes(Path.Combine(_storage.Root, "b.data.tmp"), [9]); // a write killed half-way
        // Listing skips `.tmp` names, so a half-written file is never offered as a save.
        Assert.Equal(["a.data"], _storage.ListFiles(""));
        Assert.Equal(new byte[] { 2 }, _storage.ReadAllBytes("a.data"));
    }

    // Every operation refuses the path (logged) and nothing outside the root is read, written or removed.
    void AssertRefused(string path, string outsideFile)
    {
        // Errors are counted from here because one test calls this helper several times on the
        // same log.
        var before = _log.Count(LogLevel.Error);
        Assert.Null(_storage.ReadAllBytes(path));
        Assert.False(_storage.WriteAllBytes(path, [6, 6, 6]));
        Assert.False(_storage.FileExists(path));
        Assert.Equal(-1, _storage.FileLength(path));
        Assert.Null(_storage.FullPath(path));
        Assert.False(_storage.Delete(path));
        // Six calls were made above and at least five must each log an error, so a refusal is not
        // reported only once per path.
        Assert.True(_log.Count(LogLevel.Error) >= before + 5);
        Assert.True(_log.Contains("symbolic link that leads outside"));
        // The write and the delete would both follow the link if it were not checked; unchanged
        // bytes prove that neither did.
        Assert.Equal([1, 2], File.ReadAllBytes(outsideFile));
    }

    [Fact]
    public void Links_that_lead_outside_the_root_are_refused_for_files_and_folders_on_the_way()
    {
        var outside = Path.Combine(_parent, "outside");
        Directory.CreateDirectory(outside);
        var secret = Path.Combine(outside, "secret.data");
        File.WriteAllBytes(secret, [1, 2]);
        // This also creates the root, which must exist before links can be placed in it.
        Directory.CreateDirectory(Path.Combine(_storage.Root, "MakeUpDir"));
        File.CreateSymbolicLink(Path.Combine(_storage.Root, "MakeUpDir", "MakeUpDataSave1.data"), secret);
        Directory.CreateSymbolicLink(Path.Combine(_storage.Root, "PlotLocalDataDir"), outside);
        // A relative link that climbs out, and a link to a link that does.
        File.CreateSymbolicLink(Path.Combine(_storage.Root, "climb.data"), Path.Combine("..", "outside", "secret.data"));
        // The first hop of this link stays inside the root and only the second leaves it, so
        // checking just the direct target would let it pass.
        File.CreateSymbolicLink(Path.Combine(_storage.Root, "chain.data"), Path.Combine(_storage.Root, "climb.data"));

        AssertRefused("MakeUpDir/MakeUpDataSave1.data", secret);
        AssertRefused("PlotLocalDataDir/secret.data", secret);
        AssertRefused("climb.data", secret);
        AssertRefused("chain.data", secret);
        Assert.False(_storage.DirectoryExists("PlotLocalDataDir"));
        Assert.Empty(_storage.ListFiles("PlotLocalDataDir"));
        // The folder itself is fine, but its only entry is a link to the outside, so the list
        // comes back empty.
        Assert.Empty(_storage.ListFiles("MakeUpDir"));
        Assert.False(_storage.Move("climb.data", "moved.data"));
        // A write through the linked folder would put its temporary file next to the target, so
        // the refusal has to come before that file is created.
        Assert.False(File.Exists(Path.Combine(outside, "secret.data.tmp")));
    }

    [Fact]
    public void Links_that_stay_inside_the_root_are_followed()
    {
        Assert.True(_storage.WriteAllBytes("real/MakeUpDataSave1.data", [4, 2]));
        Directory.CreateSymbolicLink(Path.Combine(_storage.Root, "MakeUpDir"), Path.Combine(_storage.Root, "real"));
        // The target is relative to the root, where the link lies: `real/MakeUpDataSave1.data`.
        File.CreateSymbolicLink(Path.Combine(_storage.Root, "alias.data"), Path.Combine("real", "MakeUpDataSave1.data"));

        Assert.Equal([4, 2], _storage.ReadAllBytes("MakeUpDir/MakeUpDataSave1.data"));
        Assert.Equal([4, 2], _storage.ReadAllBytes("alias.data"));
        // Files are listed under the name that was asked for, not under the resolved folder
        // `real`.
        Assert.Equal(["MakeUpDir/MakeUpDataSave1.data"], _storage.ListFiles("MakeUpDir"));
        Assert.True(_storage.WriteAllBytes("MakeUpDir/MakeUpDataSave2.data", [7]));
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(_storage.Root, "real", "MakeUpDataSave2.data")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_root_reached_through_a_link_is_used_as_it_is()
    {
        Directory.CreateDirectory(Path.Combine(_parent, "real-root"));
        // Only links below the root are judged. If the root's own link counted, its target
        // `real-root` would seem to lie outside and every save would be refused.
        Directory.CreateSymbolicLink(Path.Combine(_parent, "linked-root"), Path.Combine(_parent, "real-root"));
        var linked = new SaveStorage(Path.Combine(_parent, "linked-root"), _log);

        Assert.True(linked.WriteAllBytes("MakeUpDir/a.data", [1]));
        Assert.Equal([1], linked.ReadAllBytes("MakeUpDir/a.data"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_failing_write_is_logged_once_without_a_stack_trace_and_its_recovery_once()
    {
        // A regular file where the storage folder's parent should be: every write fails, also as root.
        Directory.CreateDirectory(_parent);
        File.WriteAllBytes(Path.Combine(_parent, "blocker"), []);
        var blocked = new SaveStorage(Path.Combine(_parent, "blocker", "data"), _log);

        for (var i = 0; i < 50; i++)
        {
            Assert.False(blocked.WriteAllBytes("prefs.json", [1]));
            // The result is ignored; the call is there to show that folder failures are logged
            // once as well, apart from those of the file.
            blocked.CreateDirectory("MakeUpDir");
        }

        // 50 rounds with two failures each give 100 failures but two lines, because repeats for
        // the same path stay silent.
        Assert.Equal(2, _log.Lines.Count); // one for the file, one for the folder
        Assert.All(_log.Lines, l => Assert.DoesNotContain('\n', l.Message));
        Assert.True(_log.Contains("Cannot write 'prefs.json' (the previous file is kept)"));

        File.Delete(Path.Combine(_parent, "blocker"));
        // The storage creates its missing `data` folder as part of this write, now that the
        // blocker is gone.
        Assert.True(blocked.WriteAllBytes("prefs.json", [1]));
        Assert.True(blocked.WriteAllBytes("prefs.json", [2]));
        // Only the first success after a failure adds a line, so two writes raise the count from 2
        // to 3.
        Assert.Equal(3, _log.Lines.Count);
        Assert.True(_log.Contains("Writing 'prefs.json' works again."));
    }

    [Fact]
    public void Move_renames_inside_the_root_and_never_replaces_a_file()
    {
        Assert.True(_storage.WriteAllBytes("a.data", [1]));
        Assert.True(_storage.WriteAllBytes("b.data", [2]));
        // The target exists, so the move is refused and both files keep their bytes; a move that
        // overwrote would lose a save.
        Assert.False(_storage.Move("a.data", "b.data"));
        Assert.False(_storage.Move("missing.data", "c.data"));
        Assert.True(_storage.Move("a.data", "c.data"));
        Assert.Equal([2], _storage.ReadAllBytes("b.data"));
        Assert.Equal([1], _storage.ReadAllBytes("c.data"));
        Assert.False(_storage.FileExists("a.data"));
        Assert.Equal(1, _storage.FileLength("c.data"));
        // -1 means no such file, which keeps it apart from an empty file of length 0.
        Assert.Equal(-1, _storage.FileLength("a.data"));
    }
}

/*
 * Pins down who owns a test's data folder: a `HeadlessHost` removes the one it invented when
 * disposed, while a folder passed in stays until its creator calls `DeleteFolder`. Unique names
 * below one root per process keep hosts and test runs from sharing files.
 */
namespace Makeover.Engine.Tests.Storage;

public sealed class ScratchFolderTests
{
    [Fact]
    public void A_host_deletes_the_data_folder_it_made_up_but_keeps_one_it_was_given()
    {
        string own;
        using (var h = new HeadlessHost())
        {
            Assert.True(h.Saves.WriteAllBytes("a/save.data", [1, 2, 3]));
            own = h.DataRoot;
            Assert.True(Directory.Exists(own));
        }
        Assert.False(Directory.Exists(own));

        var given = HeadlessHost.NewScratchFolder("given");
        // The host is disposed at the end of this statement, so the check below sees what disposal
        // left behind.
        using (var h = new HeadlessHost(dataRoot: given)) Assert.True(h.Saves.WriteAllBytes("save.data", [1]));
        Assert.True(File.Exists(Path.Combine(given, "save.data")));
        HeadlessHost.DeleteFolder(given);
        Assert.False(Directory.Exists(given));
        HeadlessHost.DeleteFolder(given); // already gone is fine
    }

    [Fact]
    public void Every_scratch_folder_is_new_and_lies_under_a_root_of_this_process_in_the_temp_folder()
    {
        var a = HeadlessHost.NewScratchFolder("data");
        var b = HeadlessHost.NewScratchFolder("data");

        Assert.NotEqual(a, b);
        Assert.Equal(Path.GetDirectoryName(a), Path.GetDirectoryName(b));
        var root = Path.GetDirectoryName(a)!;
        // `GetTempPath` ends with a separator and `GetDirectoryName` returns none, so it is
        // trimmed before comparing.
        Assert.Equal(Path.TrimEndingDirectorySeparator(Path.GetTempPath()), Path.GetDirectoryName(root));
        Assert.StartsWith($"makeover-tests-{Environment.ProcessId}-", Path.GetFileName(root), StringComparison.Ordinal);
        Assert.StartsWith("data-", Path.GetFileName(a), StringComparison.Ordinal);
        // `NewScratchFolder` only picks a name; a caller that needs the folder has to create it.
        Assert.False(Directory.Exists(a));
        using var one = new HeadlessHost();
        using var two = new HeadlessHost();
        Assert.NotEqual(one.DataRoot, two.DataRoot);
    }
}

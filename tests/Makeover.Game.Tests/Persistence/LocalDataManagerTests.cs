/*
 * Exercises LocalDataManager on a real temporary folder: how prefix and number become a file name,
 * which reads give null, and what is left after a failed write. Most tests create the target
 * folder through the storage, save with a prefix, then look at the disk directly as well as
 * through the manager. The log is checked along the way, since failed saves report there while
 * failed reads stay silent. The last test uses the manager of a headless host instead.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Game.Album;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Persistence;

/// <summary>Save files on disk: names, folders, failures, and that nothing saved is lost to a bad write or a bad file.</summary>
public class LocalDataManagerTests
{
    /// <summary>
    /// SaveData appends the record's SaveNameID and ".data" to this prefix.
    /// </summary>
    const string MakeUpPrefix = "//MakeUpDir/MakeUpDataSave";

    [Fact]
    public void A_face_saved_with_number_5_is_found_under_the_read_path()
    {
        using var saves = new SaveFolder();
        saves.Storage.CreateDirectory("MakeUpDir");
        var face = (LocalRoleData)SaveFixtures.ByName["face with pieces"]();

        Assert.True(saves.Manager.SaveData(face, MakeUpPrefix));

        Assert.True(File.Exists(saves.PathOf("MakeUpDir/MakeUpDataSave5.data")));
        // One leading slash here against two in the prefix; both must lead to the same file.
        var read = saves.Manager.ReadData<LocalRoleData>("/MakeUpDir/MakeUpDataSave" + 5 + ".data");
        DeepEquality.AssertEqual(face, read);
        Assert.Empty(saves.Log.Lines);
    }

    /// <summary>
    /// In the second case "//CardData/mySelfCard" with number 0 must end up as
    /// "CardData/mySelfCard0.data", and the last case puts the doubled slash in the middle of the
    /// read path.
    /// </summary>
    [Theory]
    [InlineData("/NailFingerDir/MuZ", 1, "NailFingerDir/MuZ1.data", "NailFingerDir/MuZ1.data")]
    [InlineData("//CardData/mySelfCard", 0, "CardData/mySelfCard0.data", "/CardData/mySelfCard0.data")]
    [InlineData("CardData/mySelfCard", 0, "CardData/mySelfCard0.data", "CardData//mySelfCard0.data")]
    public void Repeated_separators_name_one_folder(string prefix, int number, string file, string readPath)
    {
        using var saves = new SaveFolder();
        saves.Storage.CreateDirectory(Path.GetDirectoryName(file)!);
        // The same finger record serves the card paths too, because only the prefix and the number
        // decide the file name.
        var finger = new LocalFingerNailDateItem { SaveNameID = number };

        Assert.True(saves.Manager.SaveData(finger, prefix));

        Assert.True(File.Exists(saves.PathOf(file)));
        Assert.Equal(number, saves.Manager.ReadData<LocalFingerNailDateItem>(readPath)!.SaveNameID);
    }

    [Fact]
    public void Saving_into_a_folder_that_does_not_exist_fails_and_creates_nothing()
    {
        // No folder is created here on purpose: the missing folder is what makes the save fail.
        using var saves = new SaveFolder();

        Assert.False(saves.Manager.SaveData(new LocalRoleData { SaveNameID = 5 }, MakeUpPrefix));

        var line = Assert.Single(saves.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // Only the start is compared, since the rest of the system's message holds a path that
        // varies.
        Assert.StartsWith("Write:Could not find a part of the path", line.Message);
        Assert.False(Directory.Exists(saves.PathOf("MakeUpDir")));
    }

    [Theory]
    [InlineData("../outside/MakeUpDataSave")]
    [InlineData("MakeUpDir/../../MakeUpDataSave")]
    public void A_path_leaving_the_private_storage_is_neither_written_nor_read(string prefix)
    {
        using var saves = new SaveFolder();

        // The second prefix enters a folder and then climbs two levels, ending one above the root,
        // so a check of the first segment alone wouldn't catch it.
        Assert.False(saves.Manager.SaveData(new LocalRoleData { SaveNameID = 1 }, prefix));
        Assert.StartsWith("Write:", Assert.Single(saves.Log.Lines).Message);
        // "1.data" completes the name that the save would have used.
        Assert.Null(saves.Manager.ReadData<LocalRoleData>(prefix + "1.data"));
        Assert.False(File.Exists(Path.Combine(saves.Root, "..", "outside", "MakeUpDataSave1.data")));
    }

    [Fact]
    public void A_missing_file_reads_as_none_and_logs_nothing()
    {
        using var saves = new SaveFolder();

        Assert.Null(saves.Manager.ReadData<LocalRoleData>("/MakeUpDir/MakeUpDataSave7.data"));
        // Missing is told apart from Unreadable by the status, and it comes with no error text.
        Assert.Equal(SaveReadStatus.Missing, saves.Manager.TryReadData<LocalRoleData>("/MakeUpDir/MakeUpDataSave7.data", out _, out var error));
        Assert.Null(error);
        Assert.Empty(saves.Log.Lines);
    }

    [Fact]
    public void A_card_file_read_as_a_face_gives_none_and_stays()
    {
        using var saves = new SaveFolder();
        saves.Storage.CreateDirectory("MakeUpDir");
        var card = new CardData { SaveNameID = 5, name = "Mia" };
        // The prefix only picks the place, so a card can be stored under a face's file name; its
        // type is found from the content.
        Assert.True(saves.Manager.SaveData(card, MakeUpPrefix));
        var before = File.ReadAllBytes(saves.PathOf("MakeUpDir/MakeUpDataSave5.data"));

        Assert.Null(saves.Manager.ReadData<LocalRoleData>("MakeUpDir/MakeUpDataSave5.data"));
        Assert.Equal(SaveReadStatus.Unreadable, saves.Manager.TryReadData<LocalRoleData>("MakeUpDir/MakeUpDataSave5.data", out _, out var error));
        // The reason names the kind actually found in the file.
        Assert.Contains("CardData", error);

        Assert.Equal(before, File.ReadAllBytes(saves.PathOf("MakeUpDir/MakeUpDataSave5.data")));
        // Still readable as a card, so the refused reads did no harm.
        Assert.Equal("Mia", saves.Manager.ReadData<CardData>("MakeUpDir/MakeUpDataSave5.data")!.name);
    }

    [Fact]
    public void A_save_killed_while_writing_leaves_the_previous_save_readable()
    {
        using var saves = new SaveFolder();
        saves.Storage.CreateDirectory("MakeUpDir");
        var first = (LocalRoleData)SaveFixtures.ByName["face with pieces"]();
        Assert.True(saves.Manager.SaveData(first, MakeUpPrefix));
        // Shares the folder and the log with saves.Manager but writes through a storage that
        // fails, so the regular manager can inspect what is left.
        var dying = new LocalDataManager(new DyingSaveStorage(saves.Storage), new FileResourceStore(FileResourceStore.FindContentRoot()), saves.Log);

        Assert.False(dying.SaveData(new LocalRoleData { SaveNameID = 5 }, MakeUpPrefix));

        Assert.Equal("Write:The process was killed while saving.", Assert.Single(saves.Log.Lines).Message);
        // The leftover shows that bytes go to a ".tmp" name first. The real file is not touched
        // until that write is done, which is why the first face still reads back.
        Assert.True(File.Exists(saves.PathOf("MakeUpDir/MakeUpDataSave5.data.tmp")));
        DeepEquality.AssertEqual(first, saves.Manager.ReadData<LocalRoleData>("/MakeUpDir/MakeUpDataSave5.data"));

        // The next save goes through despite the half-written leftover.
        var second = new LocalRoleData { SaveNameID = 5, RateType = [4] };
        Assert.True(saves.Manager.SaveData(second, MakeUpPrefix));
        // RateType 4 belongs to the second record only, so it proves that the file was really
        // replaced.
        Assert.Equal([4], saves.Manager.ReadData<LocalRoleData>("/MakeUpDir/MakeUpDataSave5.data")!.RateType);
    }

    [Fact]
    public void Packaged_defaults_are_read_from_the_content_folder()
    {
        using var saves = new SaveFolder();

        var face = saves.Manager.ReadStreamingAssetData<LocalRoleData>("MakeUp/MakeUpDir/MakeUpDataSave1000.data");
        var outfit = saves.Manager.ReadStreamingAssetData<PlotLocalData>("DressUp/DressUpDir/PlotSpineDataSave1000.data");

        Assert.Equal(1000, face!.SaveNameID);
        Assert.Equal(1000, outfit!.SaveNameID);
        Assert.Equal(PlotLocalData.NoCoatID, outfit.CoastID);
        Assert.Equal(PlotLocalData.NoPaintID, outfit.PaintID);
        // Three ways to get null instead of an exception: a face read as an outfit, a level with
        // no default, and a path that climbs out of the content folder.
        Assert.Null(saves.Manager.ReadStreamingAssetData<PlotLocalData>("MakeUp/MakeUpDir/MakeUpDataSave1000.data"));
        Assert.Null(saves.Manager.ReadStreamingAssetData<LocalRoleData>("MakeUp/MakeUpDir/MakeUpDataSave999.data"));
        Assert.Null(saves.Manager.ReadStreamingAssetData<LocalRoleData>("../MakeUp/MakeUpDir/MakeUpDataSave1000.data"));
    }

    [Fact]
    public void The_games_manager_uses_the_hosts_private_storage()
    {
        using var headless = new HeadlessHost();
        try
        {
            // Must come before LocalDataManager.Instance is used, because the instance belongs to
            // the current host, as the last check confirms.
            headless.Host.MakeCurrent();
            headless.Saves.CreateDirectory("PlotLocalDataDir");

            Assert.True(LocalDataManager.Instance.SaveData(new PlotLocalData { SaveNameID = 3, HairColor = 9 }, "//PlotLocalDataDir/PlotSpineDataSave"));

            Assert.True(headless.Saves.FileExists("PlotLocalDataDir/PlotSpineDataSave3.data"));
            Assert.Equal(9, LocalDataManager.Instance.ReadData<PlotLocalData>("/PlotLocalDataDir/PlotSpineDataSave3.data")!.HairColor);
            Assert.Same(LocalDataManager.Instance, headless.Host.TryGetService<LocalDataManager>());
        }
        finally
        {
            // Runs before the host is disposed, since the using declaration outlives the try
            // block. It also clears the folder when a check fails.
            if (Directory.Exists(headless.DataRoot)) Directory.Delete(headless.DataRoot, recursive: true);
        }
    }
}

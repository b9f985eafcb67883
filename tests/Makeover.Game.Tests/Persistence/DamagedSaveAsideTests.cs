/*
 * Puts a damaged file where a save belongs, saves over it through LocalDataManager and checks that
 * the old bytes survive beside the new file under a stamped name. Cases crosses record kinds with
 * sorts of damage, and the helpers turn those names into bytes, paths and reads. Further tests
 * cover names already taken, files that need no copy and a record too large to write. Each test
 * starts from WithFolders, since a save doesn't create its folder.
 */
using Makeover.Engine.Core;
using Makeover.Game.Album;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Persistence;

/// <summary>A save that replaces a file which could not be read first keeps that file beside it, under a name of its own.</summary>
public class DamagedSaveAsideTests
{
    /// <summary>
    /// A constant suffix, so these tests hold only while the clock behind SaveFolder stands still
    /// at this moment.
    /// </summary>
    const string Stamp = ".bad-20260602-045959";

    /// <summary>
    /// Two kinds times five sorts of damage gives ten cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var record in new[] { "face", "outfit" })
            foreach (var damage in new[] { "garbage", "truncated", "empty", "another record kind", "oversized" })
                data.Add(record, damage);
        return data;
    }

    /// <summary>
    /// The casts give Encode its type argument, which it takes from the static type of the record.
    /// </summary>
    static byte[] Good(string record) => record == "face"
        ? SaveFileCodec.Encode((LocalRoleData)SaveFixtures.ByName["face with pieces"]())
        : SaveFileCodec.Encode((PlotLocalData)SaveFixtures.ByName["outfit"]());

    /// <summary>
    /// "another record kind" is a well-formed card file, so it can be refused only for its type,
    /// not for broken bytes. "oversized" is a single byte past the limit, and "truncated" keeps the
    /// first half.
    /// </summary>
    static byte[] Damaged(string record, string damage) => damage switch
    {
        "garbage" => [0x7B, 0x00, 0xFF, 0x42, 0x13],
        "truncated" => Good(record)[..(Good(record).Length / 2)],
        "empty" => [],
        "another record kind" => SaveFileCodec.Encode(new CardData { SaveNameID = 5, name = "Mia" }),
        "oversized" => new byte[LocalDataManager.MaxRecordBytes + 1],
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    // Saves a fresh record of the kind over the file; returns the file's relative path.
    static string SaveOver(SaveFolder saves, string record)
    {
        if (record == "face")
        {
            // The number 5 becomes part of the file name, so it must match PathOf. RateType 2
            // here, and HairColor 3 for the outfit, are the marks ReadsBack looks for.
            Assert.True(saves.Manager.SaveData(new LocalRoleData { SaveNameID = 5, RateType = [2] }, Role.SavePrefix));
            return "MakeUpDir/MakeUpDataSave5.data";
        }
        Assert.True(saves.Manager.SaveData(new PlotLocalData { SaveNameID = 5, HairColor = 3 }, PlotLocalData.SavePrefix));
        return "PlotLocalDataDir/PlotSpineDataSave5.data";
    }

    static string PathOf(string record) => record == "face" ? "MakeUpDir/MakeUpDataSave5.data" : "PlotLocalDataDir/PlotSpineDataSave5.data";

    /// <summary>
    /// An unreadable file gives null, which makes either comparison false instead of throwing.
    /// </summary>
    static bool ReadsBack(SaveFolder saves, string record, string path) => record == "face"
        ? saves.Manager.ReadData<LocalRoleData>(path)?.RateType is [2]
        : saves.Manager.ReadData<PlotLocalData>(path)?.HairColor == 3;

    static SaveFolder WithFolders()
    {
        var saves = new SaveFolder();
        saves.Storage.CreateDirectory("MakeUpDir");
        saves.Storage.CreateDirectory(PlotLocalData.SaveFolder);
        return saves;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_save_over_a_file_that_cannot_be_read_keeps_it_beside_and_logs_it_once(string record, string damage)
    {
        using var saves = WithFolders();
        var path = PathOf(record);
        var bad = Damaged(record, damage);
        Assert.True(saves.Storage.WriteAllBytes(path, bad));

        SaveOver(saves, record);
        // The second save meets the readable file left by the first, so it must add neither a copy
        // nor a second warning.
        SaveOver(saves, record);

        Assert.Equal(bad, saves.Storage.ReadAllBytes(path + Stamp));
        Assert.True(ReadsBack(saves, record, path));
        var kept = Assert.Single(saves.Log.Lines);
        Assert.Equal(LogLevel.Warning, kept.Level);
        Assert.Contains($"kept as '{path}{Stamp}'", kept.Message);
        // The full listing also proves that no temporary file is left in the folder.
        Assert.Equal([path, path + Stamp], saves.Storage.ListFiles(SavePath.Folder(path)));
    }

    [Fact]
    public void An_older_damaged_copy_is_never_overwritten()
    {
        using var saves = WithFolders();
        var path = PathOf("face");
        // The stamped name is already taken by [1], so [2] must go to "-2". The file is then
        // damaged again with [3], which finds both names taken and goes to "-3".
        Assert.True(saves.Storage.WriteAllBytes(path + Stamp, [1]));
        Assert.True(saves.Storage.WriteAllBytes(path, [2]));
        SaveOver(saves, "face");
        Assert.True(saves.Storage.WriteAllBytes(path, [3]));
        SaveOver(saves, "face");

        Assert.Equal([1], saves.Storage.ReadAllBytes(path + Stamp));
        Assert.Equal([2], saves.Storage.ReadAllBytes(path + Stamp + "-2"));
        Assert.Equal([3], saves.Storage.ReadAllBytes(path + Stamp + "-3"));
    }

    [Fact]
    public void Good_and_missing_files_are_replaced_without_a_copy()
    {
        using var saves = WithFolders();
        // The first save finds no file and the second finds a good one; neither case calls for a
        // copy.
        SaveOver(saves, "face");
        SaveOver(saves, "face");
        SaveOver(saves, "outfit");

        Assert.Equal(["MakeUpDir/MakeUpDataSave5.data"], saves.Storage.ListFiles("MakeUpDir"));
        Assert.Empty(saves.Log.Lines);
    }

    [Fact]
    public void A_record_past_the_size_limit_is_neither_written_nor_read()
    {
        using var saves = WithFolders();
        SaveOver(saves, "outfit");
        var huge = new PlotLocalData { SaveNameID = 5 };
        // At four bytes a number, the list alone passes the limit: a limit of 1000 would give 251
        // numbers, or 1004 bytes.
        huge.RateList.AddRange(Enumerable.Range(0, LocalDataManager.MaxRecordBytes / 4 + 1));

        Assert.False(saves.Manager.SaveData(huge, PlotLocalData.SavePrefix));

        Assert.Contains("past the", Assert.Single(saves.Log.Lines).Message);
        // The outfit saved at the start still reads back, so the refused save didn't touch it.
        Assert.True(ReadsBack(saves, "outfit", PathOf("outfit")));
    }
}

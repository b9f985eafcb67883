/*
 * Writes damaged bytes straight to disk, reads them through LocalDataManager and checks that the
 * file is unchanged and nothing was logged. One test cuts a face file at each possible length; the
 * other applies random edits from Garble to four kinds of record. ReadAs picks the read call that
 * matches the fixture. The fixed seeds make a failing run repeatable.
 */
using Makeover.Game.Album;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Persistence;

/// <summary>Thousands of truncated and garbled save files, from a fixed seed: none may throw, change or delete the file.</summary>
public class DamagedSaveFuzzTests
{
    const string Path = "MakeUpDir/MakeUpDataSave5.data";

    [Fact]
    public void Truncated_files_read_as_none_with_a_reason()
    {
        using var saves = new SaveFolder();
        Directory.CreateDirectory(saves.PathOf("MakeUpDir"));
        var whole = SaveFileCodec.Encode((LocalRoleData)SaveFixtures.ByName["face with pieces"]());

        // Starts at 0, the empty file, and stops one byte short of the whole, which would be
        // readable.
        for (var length = 0; length < whole.Length; length++)
        {
            var cut = whole[..length];
            File.WriteAllBytes(saves.PathOf(Path), cut);

            Assert.Equal(SaveReadStatus.Unreadable, saves.Manager.TryReadData<LocalRoleData>(Path, out var record, out var error));
            Assert.Null(record);
            Assert.False(string.IsNullOrWhiteSpace(error));
            // Both ways of reading must agree: ReadData gives null where TryReadData gives
            // Unreadable and a reason.
            Assert.Null(saves.Manager.ReadData<LocalRoleData>(Path));
            Assert.Equal(cut, File.ReadAllBytes(saves.PathOf(Path)));
        }
        // The reason for a failed read is handed back through error, so the log stays empty.
        Assert.Empty(saves.Log.Lines);
    }

    [Theory]
    [InlineData("face with pieces", 1)]
    [InlineData("outfit", 2)]
    [InlineData("finger with a long tail", 3)]
    [InlineData("card", 4)]
    public void Garbled_files_never_throw_and_stay_as_they_are(string fixture, int seed)
    {
        using var saves = new SaveFolder();
        Directory.CreateDirectory(saves.PathOf("MakeUpDir"));
        var record = SaveFixtures.ByName[fixture]();
        // The record's static type isn't its own here, so CodecCalls finds the type at run time.
        var whole = CodecCalls.Encode(record);
        var random = new Random(seed);

        for (var i = 0; i < 1000; i++)
        {
            var garbled = Garble(whole, random);
            // The four kinds share one face path, so the reader has to go by the file's content
            // and not by its name.
            File.WriteAllBytes(saves.PathOf(Path), garbled);

            var read = ReadAs(record, saves.Manager);

            // A flipped byte inside a number can still be a valid file; then it must be a whole record.
            Assert.True(read is null || read.GetType() == record.GetType());
            Assert.Equal(garbled, File.ReadAllBytes(saves.PathOf(Path)));
        }
        Assert.Empty(saves.Log.Lines);
    }

    /// <summary>
    /// ReadData needs its type at compile time, so a fixture of a new kind needs its own arm here
    /// or the test throws.
    /// </summary>
    static object? ReadAs(object record, LocalDataManager manager) => record switch
    {
        LocalRoleData => manager.ReadData<LocalRoleData>(Path),
        PlotLocalData => manager.ReadData<PlotLocalData>(Path),
        LocalFingerNailDateItem => manager.ReadData<LocalFingerNailDateItem>(Path),
        CardData => manager.ReadData<CardData>(Path),
        _ => throw new ArgumentException(record.GetType().Name),
    };

    // Byte flips, overwritten lengths and ids (the fields that steer a reader), inserted and removed runs.
    static byte[] Garble(byte[] source, Random random)
    {
        var bytes = new List<byte>(source);
        // The upper bound is exclusive, so there are one to three edits.
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // Needs a byte left to pick. Two earlier edits can remove at most 14, so a source must
            // be longer than that.
            var at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0:
                    // Flipping one bit changes the byte for certain, while the random byte in the
                    // next case can equal the old one.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    int[] telling = [0, 1, -1, 2, 255, 256, int.MaxValue, int.MinValue, random.Next()];
                    var value = BitConverter.GetBytes(telling[random.Next(telling.Length)]);
                    // Stops at the end of the list, so at the last position only one of the four
                    // bytes is written.
                    for (var k = 0; k < 4 && at + k < bytes.Count; k++) bytes[at + k] = value[k];
                    break;
                case 3:
                    bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 8)).Select(_ => (byte)random.Next(256)));
                    break;
                default:
                    // Clamped to what is left, because RemoveRange throws when the run goes past
                    // the end.
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 8), bytes.Count - at));
                    break;
            }
        }
        return bytes.ToArray();
    }
}

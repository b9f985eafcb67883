/*
 * Puts the save layers in front of a data folder that cannot be created, because a regular file
 * sits where its parent directory should be, then removes that file and checks that writing
 * recovers. One test drives the analytics log and the preference store frame by frame through a
 * game host; the other calls the save manager directly. Both need the scratch folder created
 * before the blocking file is written into it, and Dispose removes it afterwards. The log line
 * counts are exact, so one additional message from these layers fails a test.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Makeover.Engine.Storage;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Persistence;

/// <summary>A data folder that refuses every write, as a read-only folder or a full disk does, over many frames.</summary>
public sealed class WriteFailureTests : IDisposable
{
    readonly string _parent = HeadlessHost.NewScratchFolder("write-failure");

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException too, so a scratch folder that was never
        // created does not fail the cleanup.
        try { Directory.Delete(_parent, recursive: true); } catch (IOException) { }
    }

    /// <summary>Counts the writes tried per file.</summary>
    sealed class CountingStorage(SaveStorage inner) : ForwardingSaveStorage(inner)
    {
        public Dictionary<string, int> Writes { get; } = new(StringComparer.Ordinal);

        public override bool WriteAllBytes(string relativePath, ReadOnlySpan<byte> data)
        {
            // Counted before forwarding, so refused writes count as well; a path not seen before
            // starts from 0.
            Writes[relativePath] = Writes.GetValueOrDefault(relativePath) + 1;
            return inner.WriteAllBytes(relativePath, data);
        }
    }

    [Fact]
    public void Analytics_and_settings_back_off_log_each_failure_once_and_catch_up_when_the_disk_works_again()
    {
        Directory.CreateDirectory(_parent);
        // A regular file where the data folder's parent should be: every write fails, also for root.
        var blocker = Path.Combine(_parent, "blocker");
        File.WriteAllBytes(blocker, []);
        var log = new MemoryLog();
        var storage = new CountingStorage(new SaveStorage(Path.Combine(blocker, "data"), log));
        var prefs = new KeyValueStore(storage, log);
        var services = new HostServices(log, new FakeClock(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero)),
            new FileResourceStore(FileResourceStore.FindContentRoot()), new NullPlatform())
        {
            DataRoot = storage.Root,
            Saves = storage,
            KeyValues = prefs,
        };
        var host = new GameHost(services, 540, 960);
        prefs.AttachTo(host);
        var analytics = JsonLinesLog.For(host, "analytics.jsonl");

        // The second call continues the numbering at 1200, so frames 0 to 3599 are each appended
        // once over the whole test.
        void Play(int frames, int from)
        {
            for (var frame = from; frame < from + frames; frame++)
            {
                analytics.Append(("frame", frame));
                prefs.SetInt("frame", frame);
                host.Step(1f / 60);
            }
        }

        Play(1200, 0); // 20 s at 60 frames a second, a line and a setting each frame

        Assert.Equal(2, log.Lines.Count); // one line for each file, no stack traces
        Assert.All(log.Lines, l => Assert.DoesNotContain('\n', l.Message));
        Assert.True(log.Contains("Cannot write 'analytics.jsonl'"));
        Assert.True(log.Contains("Cannot write 'prefs.json'"));
        // Tries after 0, 1, 3, 7 and 15 s rather than one a frame.
        Assert.InRange(storage.Writes["analytics.jsonl"], 4, 6);
        // The waits double (1, 2, 4, 8 s), so the fifth try comes at 15 s and a sixth would come
        // at 31 s, after the 20 s played. The range leaves one try of slack on either side.
        Assert.InRange(storage.Writes["prefs.json"], 4, 6);
        // Lines are held back while writing fails, not dropped: 1200 appended, 1200 still waiting.
        Assert.Equal(1200, analytics.PendingCount);
        Assert.True(analytics.IsFailing);

        File.Delete(blocker);
        // 2400 frames are 40 s, which takes the clock from 20 s to 60 s and so past the try due at
        // about 31 s.
        Play(60 * 40, 1200); // the next tries, at most a minute apart, now work

        Assert.Equal(0, analytics.PendingCount);
        Assert.False(analytics.IsFailing);
        // Two failure lines from before plus one recovery line for each file.
        Assert.Equal(4, log.Lines.Count);
        Assert.True(log.Contains("Writing 'analytics.jsonl' works again."));
        Assert.True(log.Contains("Writing 'prefs.json' works again."));
        Assert.Equal(3600, File.ReadAllLines(Path.Combine(storage.Root, "analytics.jsonl")).Length);
        // A new store has to read the value back from disk. Anything above 1200 proves a write
        // after the blocker went, without requiring that the very last frame was already saved.
        Assert.True(new KeyValueStore(storage, log).GetInt("frame") > 1200);
    }

    [Fact]
    public void Saves_into_a_folder_that_cannot_be_written_are_logged_once_until_one_works()
    {
        Directory.CreateDirectory(_parent);
        var blocker = Path.Combine(_parent, "blocker");
        File.WriteAllBytes(blocker, []);
        var log = new MemoryLog();
        var storage = new SaveStorage(Path.Combine(blocker, "data"), log);
        var manager = new LocalDataManager(storage, new FileResourceStore(FileResourceStore.FindContentRoot()), log);

        for (var i = 0; i < 20; i++) Assert.False(manager.SaveData(new LocalRoleData { SaveNameID = 5 }, "MakeUpDataSave"));

        Assert.Equal(2, log.Lines.Count); // the storage's line and the manager's "Write:" line
        Assert.Single(log.Lines, l => l.Message.StartsWith("Write:Could not write", StringComparison.Ordinal));

        File.Delete(blocker);
        Assert.True(manager.SaveData(new LocalRoleData { SaveNameID = 5 }, "MakeUpDataSave"));
        // File.Move throws if the source is missing, so this also proves that the save was named
        // from the prefix and SaveNameID, and that "blocker" is now a directory.
        File.Move(Path.Combine(_parent, "blocker", "data", "MakeUpDataSave5.data"), Path.Combine(_parent, "moved.data"));
        Directory.Delete(Path.Combine(_parent, "blocker"), recursive: true);
        File.WriteAllBytes(blocker, []);
        // The success in between rearms the logging, so this failure adds a second "Write:" line
        // where the twenty earlier ones shared the first.
        Assert.False(manager.SaveData(new LocalRoleData { SaveNameID = 5 }, "MakeUpDataSave"));
        Assert.Equal(2, log.Lines.Count(l => l.Message.StartsWith("Write:Could not write", StringComparison.Ordinal)));
    }
}

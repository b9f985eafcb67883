/*
 * Checks how KeyValueStore keeps settings in prefs.json: typed values, recovery from damaged data,
 * refusal to overwrite what it cannot understand, and the moments at which it flushes. The store
 * loads in its constructor, so tests put bytes in place first and then open it, and opening a
 * second store on the same storage plays the part of a restart. Three names matter throughout:
 * prefs.json, the previous version in prefs.json.last-good, and damaged copies with ".bad-" and a
 * time stamp. Tests that check a stamped name use a fixed clock through OpenAt.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Storage;

namespace Makeover.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own folder
    /// and log, and Dispose removes the folder afterwards.
    /// </summary>
    readonly string _root = HeadlessHost.NewScratchFolder("data");
    readonly MemoryLog _log = new();

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Calling this twice gives two stores with separate memory over the same folder, so the second
    /// knows only what the first has flushed.
    /// </summary>
    KeyValueStore Open(out SaveStorage storage)
    {
        storage = new SaveStorage(_root, _log);
        return new KeyValueStore(storage, _log);
    }

    [Fact]
    public void Values_of_every_type_survive_a_restart()
    {
        var store = Open(out _);
        store.SetInt("Level", 42);
        store.SetFloat("Volume", 0.1f);
        // JSON has no number for NaN or the infinities, so these two check that the store has its
        // own way to write them.
        store.SetFloat("Weird", float.NaN);
        store.SetFloat("Far", float.NegativeInfinity);
        store.SetString("Name", "Lía \"quoted\" 名字");
        store.SetString("Empty", "");
        store.SetInt("Gone", 1);
        store.DeleteKey("Gone");
        store.Flush();
        Assert.False(store.IsDirty);

        var again = Open(out var storage);
        Assert.True(storage.FileExists(KeyValueStore.DefaultFileName));
        Assert.Equal(42, again.GetInt("Level"));
        Assert.Equal(0.1f, again.GetFloat("Volume"));
        Assert.True(float.IsNaN(again.GetFloat("Weird")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("Far"));
        Assert.Equal("Lía \"quoted\" 名字", again.GetString("Name"));
        Assert.True(again.HasKey("Empty"));
        Assert.False(again.HasKey("Gone"));
        // A normal round trip must not log anything.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_a_new_type_replaces_the_old()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("k", 5);
        // An int is not converted when read as a float: the caller gets the default, although
        // HasKey still reports the key.
        Assert.Equal(0f, store.GetFloat("k"));
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        Assert.Equal("dflt", store.GetString("k", "dflt"));
        Assert.True(store.HasKey("k"));
        store.SetString("k", "text");
        // One key holds one value of one type, so the string has replaced the int and the int read
        // falls back to -1.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));
        store.DeleteAll();
        Assert.False(store.HasKey("k"));
        Assert.Equal(7, store.GetInt("missing", 7));
    }

    // 10:00 at +02:00: the names of damaged copies carry the UTC time, 08:00.
    readonly FakeClock _clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.FromHours(2)));
    const string BadName = "prefs.json.bad-20260601-080000";
    /// <summary>
    /// Level 7 occurs in no damaged sample, so reading 7 proves the value came from this copy.
    /// </summary>
    static readonly byte[] LastGood = """{ "format": 1, "values": { "level": { "type": "int", "value": 7 } } }"""u8.ToArray();

    /// <summary>
    /// One sample for each way of being damaged: broken syntax, bytes that are no JSON, no bytes at
    /// all, too large, and valid JSON of the wrong shape. The kind is a name because test names
    /// then stay readable.
    /// </summary>
    static byte[] Damaged(string kind) => kind switch
    {
        "truncated" => """{ "format": 1, "values": { "level": { "type": "int", "val"""u8.ToArray(),
        "garbage" => [0x00, 0xFF, 0x13, 0x37, 0x80],
        "empty" => [],
        // Well-formed JSON, but past the size limit of a settings file.
        "oversized" => System.Text.Encoding.UTF8.GetBytes(
            $$"""{ "format": 1, "values": { "pad": { "type": "string", "value": "{{new string('x', KeyValueStore.MaxFileBytes)}}" } } }"""),
        "array" => """[ { "level": 3 } ]"""u8.ToArray(),
        "values not an object" => """{ "format": 1, "values": [ 1, 2 ] }"""u8.ToArray(),
        "format not a number" => """{ "format": "one", "values": { } }"""u8.ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The fixed clock makes the stamp in BadName predictable; the store from Open uses no such
    /// clock.
    /// </summary>
    KeyValueStore OpenAt(SaveStorage storage) => new(storage, _log, clock: _clock);

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("oversized")]
    [InlineData("array")]
    [InlineData("values not an object")]
    [InlineData("format not a number")]
    public void A_damaged_file_is_kept_under_a_stamped_name_and_the_last_good_copy_is_used(string kind)
    {
        var storage = new SaveStorage(_root, _log);
        var bad = Damaged(kind);
        // Both must be on disk before the store is created, since loading and repair happen in the
        // constructor.
        storage.WriteAllBytes("prefs.json", bad);
        storage.WriteAllBytes("prefs.json.last-good", LastGood);

        var store = OpenAt(storage);

        Assert.Equal(7, store.GetInt("level"));
        // The damaged bytes are kept exactly as they were, so the user's data could still be
        // examined or rescued.
        Assert.Equal(bad, storage.ReadAllBytes(BadName));
        Assert.Equal(LastGood, storage.ReadAllBytes("prefs.json")); // restored at once, so the next start reads it
        Assert.Equal(LastGood, storage.ReadAllBytes("prefs.json.last-good"));
        Assert.True(_log.Contains("is damaged"));
        Assert.True(_log.Contains($"kept as '{BadName}'"));
        Assert.True(_log.Contains("restored from 'prefs.json.last-good'"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("oversized")]
    public void Without_a_last_good_copy_a_damaged_file_is_kept_and_the_store_starts_empty(string kind)
    {
        var storage = new SaveStorage(_root, _log);
        storage.WriteAllBytes("prefs.json", Damaged(kind));

        var store = OpenAt(storage);

        Assert.Empty(store.Keys);
        Assert.Equal(Damaged(kind), storage.ReadAllBytes(BadName));
        Assert.True(_log.Contains("no last good copy"));
        // After starting empty the store must still be able to save; otherwise one damaged file
        // would end saving for good.
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(1, OpenAt(storage).GetInt("a"));
    }

    [Fact]
    public void A_damaged_last_good_copy_is_kept_aside_too_and_no_damaged_copy_is_ever_overwritten()
    {
        var storage = new SaveStorage(_root, _log);
        storage.WriteAllBytes("prefs.json", Damaged("garbage"));
        storage.WriteAllBytes("prefs.json.last-good", Damaged("truncated"));
        storage.WriteAllBytes(BadName, [1]); // an older damaged copy of the same second

        var store = OpenAt(storage);

        Assert.Empty(store.Keys);
        Assert.Equal([1], storage.ReadAllBytes(BadName));
        // The plain name is taken by the older copy, so a counter is added, starting at 2.
        Assert.Equal(Damaged("garbage"), storage.ReadAllBytes(BadName + "-2"));
        Assert.Equal(Damaged("truncated"), storage.ReadAllBytes("prefs.json.last-good.bad-20260601-080000"));
        // The damaged last good copy is moved away, not just copied, so the next start does not
        // find it again.
        Assert.False(storage.FileExists("prefs.json.last-good"));

        // Damaged again in the same second: a third name, the first two untouched.
        storage.WriteAllBytes("prefs.json", Damaged("empty"));
        OpenAt(storage);
        Assert.Equal([1], storage.ReadAllBytes(BadName));
        Assert.Equal(Damaged("garbage"), storage.ReadAllBytes(BadName + "-2"));
        Assert.Equal(Damaged("empty"), storage.ReadAllBytes(BadName + "-3"));
    }

    [Fact]
    public void A_file_of_a_newer_format_is_refused_left_untouched_and_never_written_over()
    {
        var storage = new SaveStorage(_root, _log);
        // The format number is one above what the store reads, and "more" stands for content it
        // would lose by rewriting the file.
        var newer = """{ "format": 2, "values": { "level": { "type": "int", "value": 9 } }, "more": [] }"""u8.ToArray();
        storage.WriteAllBytes("prefs.json", newer);
        storage.WriteAllBytes("prefs.json.last-good", LastGood);

        var store = OpenAt(storage);
        Assert.Empty(store.Keys);
        // This makes the store dirty, so the flush has something to write and must refuse because
        // of the newer format.
        store.SetInt("level", 1);
        store.Flush();

        Assert.Equal(1, store.GetInt("level")); // the session goes on in memory
        Assert.Equal(newer, storage.ReadAllBytes("prefs.json"));
        Assert.Equal(LastGood, storage.ReadAllBytes("prefs.json.last-good"));
        // A newer format is not damage: nothing is set aside and the last good copy is not put in
        // its place.
        Assert.DoesNotContain(storage.ListFiles(""), f => f.Contains(".bad-", StringComparison.Ordinal));
        Assert.True(_log.Contains("newer version of the game (format 2; this version reads up to 1)"));
    }

    [Fact]
    public void Each_write_first_copies_the_file_it_replaces_to_the_last_good_copy()
    {
        var storage = new SaveStorage(_root, _log);
        var store = OpenAt(storage);
        store.SetInt("level", 1);
        store.Flush();
        Assert.False(storage.FileExists("prefs.json.last-good")); // nothing was replaced yet
        var first = storage.ReadAllBytes("prefs.json");

        store.SetInt("level", 2);
        store.Flush();
        // The last good copy is byte for byte the file before the latest write, so it is one flush
        // behind: level 1 while prefs.json has 2.
        Assert.Equal(first, storage.ReadAllBytes("prefs.json.last-good"));

        // The next start reads the newest file; damage to it brings back the one before.
        Assert.Equal(2, OpenAt(storage).GetInt("level"));
        storage.WriteAllBytes("prefs.json", Damaged("truncated"));
        // Recovery costs the latest flush and no more: the value goes back from 2 to 1.
        Assert.Equal(1, OpenAt(storage).GetInt("level"));
    }

    [Fact]
    public void Settings_grown_past_the_limit_are_not_written_and_the_file_stays_readable()
    {
        var storage = new SaveStorage(_root, _log);
        var store = OpenAt(storage);
        store.SetInt("level", 4);
        store.Flush();
        store.SetString("pad", new string('x', KeyValueStore.MaxFileBytes));
        // Two flushes in a row try the same oversized content; the warning must appear once, not
        // with each attempt.
        store.Flush();
        store.Flush();

        // The change stays pending, as nothing was written.
        Assert.True(store.IsDirty);
        Assert.Equal(1, _log.Lines.Count(l => l.Message.Contains("past the", StringComparison.Ordinal)));
        var again = OpenAt(storage);
        // Level 4 comes from the first flush, which the refused ones left intact.
        Assert.Equal(4, again.GetInt("level"));
        Assert.False(again.HasKey("pad"));
    }

    /// <summary>
    /// Claims that each file exists with 10 bytes but returns null when it is read, like a locked
    /// file. Writes are recorded and reported as successful, so a store that tried one would show
    /// up in Written.
    /// </summary>
    sealed class UnreadableStorage : ISaveStorage
    {
        public readonly List<string> Written = new();
        public string Root => "/nowhere";
        public bool FileExists(string relativePath) => true;
        public bool DirectoryExists(string relativePath) => true;
        public void CreateDirectory(string relativePath) { }
        public byte[]? ReadAllBytes(string relativePath) => null;
        public bool WriteAllBytes(string relativePath, ReadOnlySpan<byte> data) { Written.Add(relativePath); return true; }
        public bool Delete(string relativePath) => false;
        public IReadOnlyList<string> ListFiles(string relativeFolder, string? extension = null) => [];
        public string? FullPath(string relativePath) => null;
        public long FileLength(string relativePath) => 10;
        public bool Move(string fromPath, string toPath) => false;
    }

    [Fact]
    public void A_settings_file_that_exists_but_cannot_be_read_is_never_written_over()
    {
        var storage = new UnreadableStorage();
        var store = new KeyValueStore(storage, _log);
        store.SetInt("a", 1);
        store.Flush();
        // Existing but unreadable settings may be perfectly good, so the store works in memory and
        // writes nothing, not even a copy under another name.
        Assert.Empty(storage.Written);
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(_log.Contains("cannot be read"));
    }

    [Fact]
    public void Unreadable_entries_are_dropped_and_the_rest_kept()
    {
        var storage = new SaveStorage(_root, _log);
        // Three entries fail for different reasons: 1e40 does not fit an int, "colour" is no known
        // type, and "bare" is a plain number where an object with type and value belongs. The file
        // as a whole is sound, so it is not treated as damaged.
        storage.WriteAllBytes("prefs.json", """
            { "format": 1, "values": {
              "good": { "type": "int", "value": 3 },
              "huge": { "type": "int", "value": 1e40 },
              "odd": { "type": "colour", "value": "red" },
              "bare": 5 } }
            """u8.ToArray());
        var store = new KeyValueStore(storage, _log);
        Assert.Equal(["good"], store.Keys);
        Assert.True(_log.Contains("3 unreadable entries"));
    }

    [Fact]
    public void Flush_writes_only_when_something_changed_and_a_failed_write_stays_pending()
    {
        var store = Open(out var storage);
        store.Flush();
        // FlushCount counts writes, not calls: a flush with nothing pending leaves it at 0 and
        // creates no file.
        Assert.Equal(0, store.FlushCount);
        Assert.False(storage.FileExists("prefs.json"));

        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("a", 1); // the same value is no change
        store.Flush();
        Assert.Equal(1, store.FlushCount);

        // A folder with the name of the temporary file makes the write fail, which stands in for a
        // full or locked disk.
        Directory.CreateDirectory(Path.Combine(storage.Root, "prefs.json.tmp"));
        store.SetInt("a", 2);
        store.Flush();
        Assert.True(store.IsDirty);
        // The old value is still there, so the failed write did not touch prefs.json.
        Assert.Equal(1, new KeyValueStore(storage, _log).GetInt("a"));
        Directory.Delete(Path.Combine(storage.Root, "prefs.json.tmp"));
        // No new change is made here: the pending one from before must be enough for the retry to
        // write.
        store.Flush();
        Assert.Equal(2, new KeyValueStore(storage, _log).GetInt("a"));
    }

    [Fact]
    public void An_attached_store_flushes_on_focus_loss_on_quit_and_soon_after_changes()
    {
        using var h = new HeadlessHost(dataRoot: _root);
        var store = h.KeyValues;
        store.AttachTo(h.Host);
        store.AttachTo(h.Host);
        store.AutoFlushDelaySeconds = 0;

        store.SetInt("a", 1);
        // The flush happens inside SetFocus itself, as no frame is run before the check.
        h.Host.SetFocus(false);
        Assert.False(store.IsDirty);
        Assert.Equal(1, store.FlushCount); // attached once only

        store.SetInt("a", 2);
        h.Host.Quit();
        Assert.Equal(2, store.FlushCount);

        store.AutoFlushDelaySeconds = 0.5;
        store.SetInt("a", 3);
        // Ten frames take about a sixth of a second, less than the delay of 0.5, so the change is
        // still pending; the 0.6 seconds that follow take it past the delay.
        h.Step(10);
        Assert.True(store.IsDirty);
        h.Advance(0.6);
        Assert.False(store.IsDirty);
        Assert.Equal(3, new KeyValueStore(h.Saves, h.Log).GetInt("a"));
    }

    [Fact]
    public void Changes_every_frame_are_written_at_most_once_per_delay_and_always_on_focus_loss_and_quit()
    {
        var h = new HeadlessHost(dataRoot: _root);
        var store = h.KeyValues;
        store.AttachTo(h.Host);
        store.AutoFlushDelaySeconds = 1.0;

        // A slider dragged for ten seconds changes a value every frame.
        for (var frame = 0; frame < 600; frame++)
        {
            store.SetInt("slider", frame);
            h.Step();
        }
        // Ten seconds with a delay of one second allow at most 10 writes. The lower bound matters
        // as well: if each change restarted the delay, a steady drag would not be saved until it
        // stopped, and the count would be 0.
        Assert.InRange(store.FlushCount, 4, 10);

        var before = store.FlushCount;
        store.SetInt("slider", -1);
        h.Host.SetFocus(false);
        Assert.Equal(before + 1, store.FlushCount);
        // Regaining focus with nothing changed must not write, or the count after Quit would be
        // before + 3.
        h.Host.SetFocus(true);
        store.SetInt("slider", -2);
        h.Host.Quit();
        Assert.Equal(before + 2, store.FlushCount);
        Assert.Equal(-2, new KeyValueStore(h.Saves, h.Log).GetInt("slider"));
    }

    [Fact]
    public void The_headless_host_keeps_its_files_and_settings_under_its_data_root()
    {
        using var h = new HeadlessHost(dataRoot: _root);
        Assert.Same(h.Saves, h.Host.Saves);
        Assert.Same(h.KeyValues, h.Host.KeyValues);
        Assert.Equal(Path.GetFullPath(_root), h.Saves.Root);
        h.Host.KeyValues.SetString("who", "me");
        h.Host.KeyValues.Flush();
        // A second host on the same folder reads the value back, so it went through the disk and
        // not through shared memory.
        Assert.Equal("me", new HeadlessHost(dataRoot: _root).Host.KeyValues.GetString("who"));
    }
}

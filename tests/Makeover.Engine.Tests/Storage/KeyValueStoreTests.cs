using Makeover.Engine.Core;
using Makeover.Engine.Storage;

namespace Makeover.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly string _root = HeadlessHost.NewScratchFolder("data");
    readonly MemoryLog _log = new();

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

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
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_a_new_type_replaces_the_old()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("k", 5);
        Assert.Equal(0f, store.GetFloat("k"));
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        Assert.Equal("dflt", store.GetString("k", "dflt"));
        Assert.True(store.HasKey("k"));
        store.SetString("k", "text");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));
        store.DeleteAll();
        Assert.False(store.HasKey("k"));
        Assert.Equal(7, store.GetInt("missing", 7));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty()
    {
        var storage = new SaveStorage(_root, _log);
        var junk = "{ \"format\": 1, \"values\": { \"a\": "u8.ToArray();
        storage.WriteAllBytes("prefs.json", junk);
        var store = new KeyValueStore(storage, _log);
        Assert.Empty(store.Keys);
        Assert.True(_log.Contains("damaged"));
        Assert.Equal(junk, storage.ReadAllBytes("prefs.json.bad"));

        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(1, new KeyValueStore(storage, _log).GetInt("a"));
    }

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
    }

    [Fact]
    public void A_settings_file_that_exists_but_cannot_be_read_is_never_written_over()
    {
        var storage = new UnreadableStorage();
        var store = new KeyValueStore(storage, _log);
        store.SetInt("a", 1);
        store.Flush();
        Assert.Empty(storage.Written);
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(_log.Contains("cannot be read"));
    }

    [Fact]
    public void Unreadable_entries_are_dropped_and_the_rest_kept()
    {
        var storage = new SaveStorage(_root, _log);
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
        Assert.Equal(0, store.FlushCount);
        Assert.False(storage.FileExists("prefs.json"));

        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("a", 1); // the same value is no change
        store.Flush();
        Assert.Equal(1, store.FlushCount);

        Directory.CreateDirectory(Path.Combine(storage.Root, "prefs.json.tmp"));
        store.SetInt("a", 2);
        store.Flush();
        Assert.True(store.IsDirty);
        Assert.Equal(1, new KeyValueStore(storage, _log).GetInt("a"));
        Directory.Delete(Path.Combine(storage.Root, "prefs.json.tmp"));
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
        h.Host.SetFocus(false);
        Assert.False(store.IsDirty);
        Assert.Equal(1, store.FlushCount); // attached once only

        store.SetInt("a", 2);
        h.Host.Quit();
        Assert.Equal(2, store.FlushCount);

        store.AutoFlushDelaySeconds = 0.5;
        store.SetInt("a", 3);
        h.Step(10);
        Assert.True(store.IsDirty);
        h.Advance(0.6);
        Assert.False(store.IsDirty);
        Assert.Equal(3, new KeyValueStore(h.Saves, h.Log).GetInt("a"));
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
        Assert.Equal("me", new HeadlessHost(dataRoot: _root).Host.KeyValues.GetString("who"));
    }
}

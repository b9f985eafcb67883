using System.Text.Json.Serialization.Metadata;
using Makeover.Engine;
using Makeover.Engine.Platform;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Data;

/// <summary>
/// Reads the game's configuration tables: text resources with one JSON object a line, the first and
/// the last line never read. Every load adds to the map it is given and never clears it; a broken
/// table throws <see cref="TableLoadException"/> naming the file and the line, and the records read
/// before the broken line stay in the map.
/// <para>Rows are read through source-generated metadata handed in by the caller (each feature declares a
/// <c>JsonSerializerContext</c> for its row types with <c>[JsonSourceGenerationOptions(IncludeFields = true)]</c>),
/// never through the reflection-based serialiser.</para>
/// </summary>
public sealed class TableManager : HostSingleTon<TableManager>, IHostBound<TableManager>
{
    /// <summary>Tables are addressed without extension; on disk they are text files.</summary>
    public const string FileExtension = ".txt";

    readonly IResourceStore _resources;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static TableManager Create(GameHost host) => new(host.Resources);

    /// <summary>A loader over a given content store (a host's, or the content of a benchmark or tool).</summary>
    public TableManager(IResourceStore resources) => _resources = resources ?? throw new ArgumentNullException(nameof(resources));

    IResourceStore Resources => _resources;

    /// <summary>Loads a table keyed by <see cref="JsonBase.ID"/>.</summary>
    public void LoadTable<T>(string path, IDictionary<int, T> map, JsonTypeInfo<T> rows) where T : JsonBase =>
        Load(path, map, rows, nameof(JsonBase.ID), static r => r.ID);

    /// <summary>Loads a table keyed by <see cref="JsonBase.typeID"/> (the file-path tables: one row per category).</summary>
    public void LoadFilePathTable<T>(string path, IDictionary<int, T> map, JsonTypeInfo<T> rows) where T : JsonBase =>
        Load(path, map, rows, nameof(JsonBase.typeID), static r => r.typeID);

    /// <summary>Loads a face spa tool table keyed by <see cref="SpaJsonBase.itemId"/>.</summary>
    public void LoadTable_Deploy_SPA<T>(string path, IDictionary<int, T> map, JsonTypeInfo<T> rows) where T : SpaJsonBase =>
        Load(path, map, rows, nameof(SpaJsonBase.itemId), static r => r.itemId);

    /// <summary>Loads a face spa page table keyed by <see cref="SpaJsonBase.classPag"/>.</summary>
    public void LoadTable_SPA_ItemClass<T>(string path, IDictionary<int, T> map, JsonTypeInfo<T> rows) where T : SpaJsonBase =>
        Load(path, map, rows, nameof(SpaJsonBase.classPag), static r => r.classPag);

    /// <summary>
    /// Loads a table keyed by any field. <paramref name="keyField"/> is the JSON member every record line
    /// must carry; <paramref name="rows"/> is the row type's generated metadata; <paramref name="keyOf"/> reads the key from the loaded record.
    /// </summary>
    public void Load<TKey, T>(string path, IDictionary<TKey, T> map, JsonTypeInfo<T> rows, string keyField, Func<T, TKey?> keyOf) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(rows);
        TableText.CheckOptions(rows.Options);
        var file = path + FileExtension;
        byte[] bytes;
        try
        {
            bytes = Resources.ReadBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or ArgumentException)
        {
            throw new TableLoadException(file, 0, "no such table in the game's content.", e);
        }
        TableText.Read(file, bytes, keyField, rows, (record, line) =>
        {
            var key = keyOf(record);
            if (key is null) throw new TableLoadException(file, line, $"the key field '{keyField}' is empty.");
            if (!map.TryAdd(key, record))
                throw new TableLoadException(file, line, $"the key {keyField} = {key} is already loaded; keys must be unique.");
        });
    }
}

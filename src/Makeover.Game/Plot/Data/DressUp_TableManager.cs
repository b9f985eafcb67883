using System.Text.Json.Serialization.Metadata;
using Makeover.Engine.Platform;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// Reads plot mode's tables (the game's table format: one JSON object a line, first and last line never
/// read) into maps keyed by one record field. Every load adds to the map it is given and never clears it.
/// A missing or broken table throws <see cref="TableLoadException"/> naming the file and line; the
/// records read before the broken line stay in the map.
/// </summary>
public sealed class DressUp_TableManager : SingleTon<DressUp_TableManager>
{
    readonly TableManager? _tables;

    public DressUp_TableManager() { }

    /// <summary>A loader over a given content store (tools and tests that run without a game host).</summary>
    public DressUp_TableManager(IResourceStore resources) => _tables = new TableManager(resources);

    TableManager Tables => _tables ?? TableManager.Instance;

    /// <summary>Loads a table keyed by <see cref="PlotJsonBase.ID"/>.</summary>
    public void LoadTable<T>(string path, IDictionary<int, T> map, JsonTypeInfo<T> rows) where T : PlotJsonBase =>
        Tables.Load(path, map, rows, nameof(PlotJsonBase.ID), static r => r.ID);

    /// <summary>Loads a table keyed by <see cref="PlotJsonBase.typeID"/> (one row per dress category).</summary>
    public void LoadFilePathTable<T>(string path, IDictionary<int, T> map, JsonTypeInfo<T> rows) where T : PlotJsonBase =>
        Tables.Load(path, map, rows, nameof(PlotJsonBase.typeID), static r => r.typeID);

    /// <summary>Loads a table keyed by the level number <see cref="PlotJsonBase.passID"/>.</summary>
    public void LoadPlotTable<T>(string path, IDictionary<int, T> map, JsonTypeInfo<T> rows) where T : PlotJsonBase =>
        Tables.Load(path, map, rows, nameof(PlotJsonBase.passID), static r => r.passID);

    /// <summary>Loads a table keyed by <see cref="PlotJsonBase.stringID"/> (the global tuning values).</summary>
    public void LoadTable<T>(string path, IDictionary<string, T> map, JsonTypeInfo<T> rows) where T : PlotJsonBase =>
        Tables.Load(path, map, rows, nameof(PlotJsonBase.stringID), static r => r.stringID);

    /// <summary>Loads the photo backdrops by <see cref="DressUp_BackMup.ID"/>.</summary>
    public void LoadBackMup(string path, IDictionary<string, DressUp_BackMup> map) =>
        Tables.Load(path, map, PlotTableJson.Default.DressUp_BackMup, nameof(DressUp_BackMup.ID), static r => r.ID);

    /// <summary>Loads the chat contacts by <see cref="DefaultCommun.passId"/>.</summary>
    public void LoadDefaultCommun(string path, IDictionary<int, DefaultCommun> map) =>
        Tables.Load(path, map, PlotTableJson.Default.DefaultCommun, nameof(DefaultCommun.passId), static r => r.passId);

    /// <summary>Loads one level's chat lines by <see cref="CommuList.correspondContent"/>.</summary>
    public void LoadCommuList(string path, IDictionary<string, CommuList> map) =>
        Tables.Load(path, map, PlotTableJson.Default.CommuList, nameof(CommuList.correspondContent), static r => r.correspondContent);
}

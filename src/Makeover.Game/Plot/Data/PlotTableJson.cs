using System.Text.Json.Serialization;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// The row types of the plot tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlotDressUpPath))]
[JsonSerializable(typeof(PlotDressObject))]
[JsonSerializable(typeof(DressUp_Color))]
[JsonSerializable(typeof(DressUp_Pass))]
[JsonSerializable(typeof(DressUp_BackMup))]
[JsonSerializable(typeof(DefaultCommun))]
[JsonSerializable(typeof(DressUp_ClothingCategory))]
[JsonSerializable(typeof(DressUp_conditions))]
[JsonSerializable(typeof(DressUp_Character))]
[JsonSerializable(typeof(DressUp_PlotInfo))]
[JsonSerializable(typeof(GlobalClass))]
[JsonSerializable(typeof(CommuList))]
public sealed partial class PlotTableJson : JsonSerializerContext;

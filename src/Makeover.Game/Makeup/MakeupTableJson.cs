using System.Text.Json.Serialization;

namespace Makeover.Game.Makeup;

/// <summary>
/// The row types of the makeup tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DressObject))]
[JsonSerializable(typeof(DressPath))]
[JsonSerializable(typeof(Evaluation))]
public sealed partial class MakeupTableJson : JsonSerializerContext;

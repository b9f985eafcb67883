using System.Text.Json.Serialization;

namespace Makeover.Game.Headspa;

/// <summary>
/// The row types of the head spa tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(HeadSpaStepStyle))]
[JsonSerializable(typeof(HeadSpaTypeObject))]
public sealed partial class HeadspaTableJson : JsonSerializerContext;

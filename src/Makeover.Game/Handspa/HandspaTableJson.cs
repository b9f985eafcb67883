using System.Text.Json.Serialization;

namespace Makeover.Game.Handspa;

/// <summary>
/// The row types of the hand spa tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(NailType))]
[JsonSerializable(typeof(NailObject))]
[JsonSerializable(typeof(NailFilePath))]
public sealed partial class HandspaTableJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Makeover.Game.Core.Data;

/// <summary>
/// The row types of the language tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LanguageInfoJsonObject))]
[JsonSerializable(typeof(MutiLanguage))]
public sealed partial class CoreTableJson : JsonSerializerContext;

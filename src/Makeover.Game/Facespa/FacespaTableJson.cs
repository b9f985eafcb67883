using System.Text.Json.Serialization;

namespace Makeover.Game.Facespa;

/// <summary>
/// The row types of the face spa tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Deploy_SPA))]
[JsonSerializable(typeof(SPA_ItemClass))]
public sealed partial class FacespaTableJson : JsonSerializerContext;

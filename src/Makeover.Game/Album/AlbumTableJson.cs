using System.Text.Json.Serialization;

namespace Makeover.Game.Album;

/// <summary>
/// The row types of the album tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TagsPath))]
[JsonSerializable(typeof(TagObject))]
[JsonSerializable(typeof(CardCfg))]
[JsonSerializable(typeof(CardPreset))]
[JsonSerializable(typeof(CardPhotoCfg))]
public sealed partial class AlbumTableJson : JsonSerializerContext;

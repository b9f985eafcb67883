using System.Text.Json.Serialization;

namespace Dress_Matrix;

/// <summary>
/// Generated readers of the library's table rows: members match public fields by exact name, and a value
/// of the wrong kind is an error rather than a conversion.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MutiLanguage))]
[JsonSerializable(typeof(ItemData))]
[JsonSerializable(typeof(LinkID))]
internal sealed partial class MatrixTableJson : JsonSerializerContext;

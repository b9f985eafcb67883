using System.Text.Json.Serialization;

namespace Makeover.Game.Tests.Tools;

/// <summary>Generated metadata for the rows the tools tests copy.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<ToolsTests.Row>))]
internal sealed partial class ToolsTestJson : JsonSerializerContext;

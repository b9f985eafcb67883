using System.Text.Json.Serialization;

namespace Makeover.Game.Challenge;

/// <summary>The row type of the daily reward table, read through generated metadata with the reading rules of every table.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(OFTItem))]
public sealed partial class DailyRewardTableJson : JsonSerializerContext;

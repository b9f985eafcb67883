using System.Text.Json.Serialization;

namespace Makeover.Game.Challenge;

/// <summary>
/// The row types of the challenge tables, read through generated metadata (no reflection at start-up).
/// Public fields by exact name, strict kinds, no comments or trailing commas: the reading rules of every table.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ChallengeLevelObj))]
[JsonSerializable(typeof(ChallengeDressUpObj))]
[JsonSerializable(typeof(ChallengeMakeUpObj))]
public sealed partial class ChallengeTableJson : JsonSerializerContext;

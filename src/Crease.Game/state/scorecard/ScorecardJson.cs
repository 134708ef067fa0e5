using System.Text.Json.Serialization;

namespace Crease.Game.state.scorecard;

/// <summary>The stored form of an innings' card.</summary>
[JsonSerializable(typeof(InningsCard))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
sealed partial class ScorecardJson : JsonSerializerContext;

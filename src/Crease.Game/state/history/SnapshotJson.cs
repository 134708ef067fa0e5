using System.Text.Json.Serialization;

namespace Crease.Game.state.history;

/// <summary>The stored form of a match snapshot.</summary>
[JsonSerializable(typeof(MatchSnapshot))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
sealed partial class SnapshotJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Tenaday.Server;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Leaderboard))]
[JsonSerializable(typeof(WordList))]
sealed partial class ServerJson : JsonSerializerContext;

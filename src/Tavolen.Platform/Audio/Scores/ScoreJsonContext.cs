using System.Text.Json.Serialization;

namespace Tavolen.Platform.Audio.Scores;

/// <summary>Reads score files without reflection; an unknown field is an error so that typos are caught.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(ScoreFile))]
internal sealed partial class ScoreJsonContext : JsonSerializerContext;

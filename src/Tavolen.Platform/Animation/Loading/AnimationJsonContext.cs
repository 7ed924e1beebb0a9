using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavolen.Platform.Animation.Loading;

/// <summary>Reads rig and clip files without reflection; a field the game does not know is an error.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(RigJson))]
[JsonSerializable(typeof(ClipSetJson))]
internal sealed partial class AnimationJsonContext : JsonSerializerContext;

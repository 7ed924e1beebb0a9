using System.Text.Json.Serialization;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>Reads kitchen files; a field the game does not know is an error, so misspellings are caught.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(KitchenFile))]
internal sealed partial class KitchenJsonContext : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Tavolen.Game.Core.Save;

/// <summary>Writes and reads the save record as compact JSON, fields in declared order, without reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;

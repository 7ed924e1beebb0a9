using System.Text.Json.Serialization;

namespace Tavolen.Game.Core.Config;

/// <summary>Reads the configuration tables without reflection.</summary>
[JsonSerializable(typeof(RestaurantData))]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(ItemsData))]
[JsonSerializable(typeof(DeviceIdData))]
[JsonSerializable(typeof(VersionApp))]
[JsonSerializable(typeof(ExtraJobData))]
internal sealed partial class ConfigJsonContext : JsonSerializerContext;

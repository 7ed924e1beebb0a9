using System.Text.Json.Serialization;

namespace Tavolen.Game.Core.Config;

/// <summary>Reads the configuration tables without reflection.</summary>
// The records' setters are internal rather than init-only: with init-only ones the generated reader would put
// zero and null in place of the defaults of keys that a table leaves out.
[JsonSerializable(typeof(RestaurantData))]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(ItemsData))]
[JsonSerializable(typeof(DeviceIdData))]
[JsonSerializable(typeof(VersionApp))]
[JsonSerializable(typeof(ExtraJobData))]
internal sealed partial class ConfigJsonContext : JsonSerializerContext;

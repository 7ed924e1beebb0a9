using System.Text.Json.Serialization;

namespace Tavolen.Game.Store.Tracking;

/// <summary>The fields every tracking record starts with: the app's token, device, version and system.</summary>
public record DeviceInfoTracking(
    [property: JsonPropertyOrder(-4)] string appId,
    [property: JsonPropertyOrder(-3)] string deviceId,
    [property: JsonPropertyOrder(-2)] string version,
    [property: JsonPropertyOrder(-1)] string os);

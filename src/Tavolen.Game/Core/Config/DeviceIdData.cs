using System.Text.Json.Serialization;
namespace Tavolen.Game.Core.Config;

/// <summary>The testers' devices, which see the developer button in levels.</summary>
public sealed class DeviceIdData
{
    [JsonInclude]
    public IReadOnlyList<string> deviceId { get; internal set; } = [];

    public bool CheckDeviceId(string id) => deviceId.Contains(id);
}

namespace Tavolen.Game.Core.Config;

/// <summary>The testers' devices, which see the developer button in levels.</summary>
public sealed class DeviceIdData
{
    public IReadOnlyList<string> deviceId { get; init; } = [];

    public bool CheckDeviceId(string id) => deviceId.Contains(id);
}

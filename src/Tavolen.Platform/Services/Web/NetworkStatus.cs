namespace Tavolen.Platform.Services.Web;

/// <summary>Reachable unless the setting "offline" is "true", so that a player or a test can play unplugged.</summary>
public sealed class NetworkStatus(GameSettings settings) : INetworkStatus
{
    /// <summary>The setting that, when "true", takes the game offline.</summary>
    public const string OfflineSetting = "offline";

    public bool IsReachable { get; } = !string.Equals(settings[OfflineSetting].Trim(), "true",
        StringComparison.OrdinalIgnoreCase);
}

namespace Tavolen.Platform.Services.Web;

/// <summary>Whether the game may expect to reach the network.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

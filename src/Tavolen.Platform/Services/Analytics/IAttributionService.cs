namespace Tavolen.Platform.Services.Analytics;

/// <summary>Tells an attribution service that the game started, so installs can be traced to their source.</summary>
public interface IAttributionService
{
    /// <summary>Starts the service once a run; later calls do nothing.</summary>
    void Start(string appName);
}

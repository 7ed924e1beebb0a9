namespace Tavolen.Platform.Services.Analytics;

/// <summary>Records what players do, as named events with a few parameters, and facts about the player.</summary>
public interface IAnalyticsService
{
    /// <summary>Logs an event; parameter values are texts, whole numbers or decimals.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>Sets a fact about the player that later events carry, such as the furthest level.</summary>
    void SetUserProperty(string name, string value);
}

using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>The stations of a lesson scene by the role its entry gives them.</summary>
public sealed class TutorialStations(KitchenBuild build, TutorialSceneEntry entry)
{
    /// <summary>The station of a role.</summary>
    /// <exception cref="KitchenFileException">The entry lacks the role or names no such station.</exception>
    public T Get<T>(string role) where T : class
    {
        var field = $"tutorials.{entry.scene}.stations.{role}";
        return entry.stations.TryGetValue(role, out var name)
            ? build.Station<T>(name, field)
            : throw build.Fault(field, "the lesson needs this station");
    }
}

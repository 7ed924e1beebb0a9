namespace Tavolen.Game.Core.Config;

/// <summary>Reads the per-level arrays of machines and ingredients: entries for upgrade levels 1 to 3.</summary>
internal static class UpgradeLevels
{
    /// <summary>Highest upgrade level.</summary>
    public const int Max = 3;

    /// <summary>The entry for the level itself.</summary>
    public static T AtLevel<T>(IReadOnlyList<T> values, int level) => values[Math.Clamp(level, 1, Max) - 1];

    /// <summary>The entry for the level after it; at the top level, the top entry.</summary>
    public static T AtNextLevel<T>(IReadOnlyList<T> values, int level) => values[Math.Clamp(level, 1, Max - 1)];
}

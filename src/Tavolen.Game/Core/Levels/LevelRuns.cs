namespace Tavolen.Game.Core.Levels;

/// <summary>Questions about a restaurant's levels that the main save and the events' save answer alike.</summary>
public static class LevelRuns
{
    /// <summary>The highest of levels 1 to total won at least once; 1 when none is.</summary>
    public static int Highest(int total, Func<int, int> timesWon)
    {
        for (var level = total; level >= 1; level--)
        {
            if (timesWon(level) >= 1)
            {
                return level;
            }
        }

        return 1;
    }
}

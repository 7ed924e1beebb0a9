namespace Tavolen.Game.Core.Save;

/// <summary>The player level curve: what each level costs and where a total of experience lands.</summary>
public static class PlayerLevel
{
    private const int BASE_LEVEL_TIER1 = 350;
    private const int BASE_LEVEL_TIER2 = 2051;
    private const int BASE_LEVEL_INCREASE_TIER1 = 10;
    private const int BASE_LEVEL_INCREASE_TIER2 = 115;
    private const int SecondTierFrom = 10;

    /// <summary>Experience that going from the level to the next one costs.</summary>
    public static int Cost(int level) => level < SecondTierFrom
        ? BASE_LEVEL_TIER1 + (BASE_LEVEL_INCREASE_TIER1 * (level - 1))
        : BASE_LEVEL_TIER2 + (BASE_LEVEL_INCREASE_TIER2 * (level - SecondTierFrom));

    /// <summary>The level reached with the experience, and the experience gathered since reaching it.</summary>
    public static (int Level, int Remainder) Of(int experience)
    {
        var level = 1;
        var left = experience;
        while (left >= Cost(level))
        {
            left -= Cost(level);
            level++;
        }

        return (level, left);
    }
}

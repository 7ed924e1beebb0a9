using Tavolen.Game.Progress.Rewards;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>
/// The seven-day panel's rewards, fixed here and partly random: one draw r from 0 to 99 per claim picks the
/// first form of a day (r up to 50) or the second, and coin ranges include both ends.
/// </summary>
public static class SevenDayRewards
{
    private const int FirstFormUpTo = 50;

    /// <summary>The reward of day <paramref name="day"/> (0 to 6); nothing for other days.</summary>
    public static RewardBundle Draw(int day, Random random, Func<int> randomItem)
    {
        var first = random.Next(0, 100) <= FirstFormUpTo;
        return day switch
        {
            0 => first ? Bundle(0, 0, 15) : Bundle(100, 0, 0),
            1 => Bundle(0, 1, 0, randomItem()),
            2 => Middle(random.Next(100, 150), 1, first, randomItem),
            3 => Middle(random.Next(150, 200), 1, first, randomItem),
            4 => Middle(random.Next(250, 300), 2, first, randomItem),
            5 => Bundle(random.Next(350, 400), 2, 0, randomItem()),
            6 => first ? Bundle(random.Next(450, 500), 5, 0, randomItem(), 2) : Bundle(random.Next(450, 500), 5, 30),
            _ => RewardBundle.Nothing,
        };
    }

    private static RewardBundle Middle(int coins, int rubies, bool first, Func<int> randomItem) =>
        first ? Bundle(coins, rubies, 0, randomItem()) : Bundle(coins, rubies, 15);

    private static RewardBundle Bundle(int coins, int rubies, int minutes, int? item = null, int amount = 1) =>
        item is { } id ? new(coins, rubies, minutes, [id], [amount]) : new(coins, rubies, minutes, [], []);
}

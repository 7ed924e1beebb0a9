namespace Tavolen.Game.Progress.DailyReward;

/// <summary>What a day of the configured cycle gives; the reward table stores these numbers.</summary>
public enum DailyRewardType
{
    Gold = 0,
    Gem = 1,
    Energy = 2,
    AntiOvercooked = 3,
    DoubleCoins = 4,
    InstantCook = 5,
    AutoServes = 6,
    Addcustomers = 7,
    Addtime = 8,
    SecondChance = 9,
    Icecream = 10,
    Pudding = 11,
}

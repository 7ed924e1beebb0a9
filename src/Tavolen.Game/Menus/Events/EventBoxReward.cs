using Tavolen.Game.Core.Config;
using Tavolen.Game.Progress.Rewards;

namespace Tavolen.Game.Menus.Events;

/// <summary>What an event's key box pays, by the highest level won when it opens.</summary>
public static class EventBoxReward
{
    public const int LevelsPerStep = 5;

    private static readonly int[] SevenBoosters =
    [
        (int)ItemType.Anti_OverCook, (int)ItemType.Double_Coin, (int)ItemType.Instant_Cook, (int)ItemType.Add_Customers,
        (int)ItemType.Add_Seconds, (int)ItemType.Second_Chance, (int)ItemType.Pudding,
    ];

    /// <summary>The reward step that a box opened at this highest level pays.</summary>
    public static int StepOf(int highestLevel) => (highestLevel - 1) / LevelsPerStep;

    public static RewardBundle For(int highestLevel) => highestLevel switch
    {
        5 => new RewardBundle(0, 0, 60, [(int)ItemType.Second_Chance], [3]),
        10 => new RewardBundle(0, 50, 120, SevenBoosters, [.. SevenBoosters.Select(_ => 1)]),
        15 => new RewardBundle(0, 50, 120, SevenBoosters, [.. SevenBoosters.Select(_ => 2)]),
        _ => RewardBundle.Nothing,
    };
}

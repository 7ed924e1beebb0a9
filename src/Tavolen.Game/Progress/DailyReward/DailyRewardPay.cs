/*
 * Maps a day's type and quantity to a reward bundle: coins, rubies and minutes fill their own
 * slots, and other types go through ItemOf, which the four-week panel also uses to pick a day's
 * picture.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Progress.Rewards;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>Turns a configured day into the reward it pays.</summary>
public static class DailyRewardPay
{
    public static RewardBundle Of(DailyRewardData day)
    {
        var qty = day.Qty;
        // The guarded item arm must stay ahead of the discard. Pudding with Qty 2 gives one item
        // id and the matching amount 2, while a number outside the enum gets null from ItemOf and
        // pays nothing.
        return day.Type switch
        {
            DailyRewardType.Gold => new RewardBundle(qty, 0, 0, [], []),
            DailyRewardType.Gem => new RewardBundle(0, qty, 0, [], []),
            DailyRewardType.Energy => new RewardBundle(0, 0, qty, [], []),
            _ when ItemOf(day.Type) is { } item => new RewardBundle(0, 0, 0, [(int)item], [qty]),
            _ => RewardBundle.Nothing,
        };
    }

    /// <summary>The booster or item of a day's type; none for coins, rubies, minutes and unknown types.</summary>
    public static ItemType? ItemOf(DailyRewardType type) => type switch
    {
        DailyRewardType.AntiOvercooked => ItemType.Anti_OverCook,
        DailyRewardType.DoubleCoins => ItemType.Double_Coin,
        DailyRewardType.InstantCook => ItemType.Instant_Cook,
        DailyRewardType.AutoServes => ItemType.AutoServe,
        DailyRewardType.Addcustomers => ItemType.Add_Customers,
        DailyRewardType.Addtime => ItemType.Add_Seconds,
        DailyRewardType.SecondChance => ItemType.Second_Chance,
        DailyRewardType.Icecream => ItemType.IceCream,
        DailyRewardType.Pudding => ItemType.Pudding,
        _ => null,
    };
}

/*
 * Adds a reward's amounts to the player's data in memory; each call adds them again, so callers
 * such as RewardPanelController clear their pending flag first.
 */
using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Progress.Rewards;

/// <summary>Puts a reward into the save record; the caller saves.</summary>
public static class RewardCredit
{
    public static void Apply(RewardBundle reward)
    {
        var data = DataController.Instance;
        // Zero or negative amounts are skipped, so they cannot lower a balance.
        if (reward.Gold > 0)
        {
            data.Gold += reward.Gold;
        }

        if (reward.Ruby > 0)
        {
            data.Ruby += reward.Ruby;
        }

        if (reward.Minutes > 0)
        {
            data.AddUnlimitedEnergy(reward.Minutes);
        }

        // Stops at the shorter array: three ids with two amounts credit two items.
        for (var i = 0; i < reward.ItemIds.Length && i < reward.ItemAmounts.Length; i++)
        {
            data.AddItem(reward.ItemIds[i], reward.ItemAmounts[i]);
        }
    }
}

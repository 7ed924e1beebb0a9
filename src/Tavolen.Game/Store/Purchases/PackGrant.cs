/*
 * Adds each kind of goods the pack holds to the player's data and skips amounts of zero or less
 * for rubies and energy. Rubies add up on every call, so apply a pack once per purchase.
 */
using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Store.Purchases;

/// <summary>Credits a pack's goods to the live record; the caller saves.</summary>
public static class PackGrant
{
    public static void Apply(DataController data, Pack pack)
    {
        if (pack.rubyAmount > 0)
        {
            data.Ruby += pack.rubyAmount;
        }

        if (pack.unlimitedEnergyTime > 0)
        {
            data.AddUnlimitedEnergy(pack.unlimitedEnergyTime);
            Progress.Energy.EnergyController.Find()?.PlayUnlimitedEnergyEffect();
        }

        // Ids and amounts pair by index up to the shorter array: three ids with two amounts credit
        // two items.
        for (var i = 0; i < Math.Min(pack.itemIds.Length, pack.itemAmounts.Length); i++)
        {
            data.AddItem(pack.itemIds[i], pack.itemAmounts[i]);
        }

        if (pack.removeAds)
        {
            data.RemoveAds = 1;
        }
    }
}

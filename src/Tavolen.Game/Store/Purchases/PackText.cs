/*
 * Turns a pack into a comma-separated line, with a part for each kind of goods it holds, in a
 * fixed order; a pack with nothing to give yields an empty string.
 */
using System.Globalization;
using Tavolen.Platform;

namespace Tavolen.Game.Store.Purchases;

/// <summary>A pack's goods in one line for the player.</summary>
public static class PackText
{
    public static string Describe(GameRuntime runtime, Pack pack)
    {
        var parts = new List<string>();
        if (pack.rubyAmount > 0)
        {
            parts.Add(Format(runtime, "store_pack_rubies", "{0} rubies", pack.rubyAmount));
        }

        if (pack.unlimitedEnergyTime > 0)
        {
            parts.Add(Format(runtime, "store_pack_minutes", "{0} min of unlimited energy", pack.unlimitedEnergyTime));
        }

        // Adds up the amounts without looking at the ids, so amounts of 2 and 3 read as "5
        // boosters".
        var items = pack.itemAmounts.Sum();
        if (items > 0)
        {
            parts.Add(Format(runtime, "store_pack_boosters", "{0} boosters", items));
        }

        if (pack.removeAds)
        {
            parts.Add(runtime.Text.Get("store_pack_no_ads", "No more adverts between levels"));
        }

        return string.Join(", ", parts);
    }

    /// <summary>
    /// A translation must keep the {0} placeholder, or the number is missing from the line.
    /// </summary>
    private static string Format(GameRuntime runtime, string key, string english, int value) =>
        string.Format(CultureInfo.InvariantCulture, runtime.Text.Get(key, english), value);
}

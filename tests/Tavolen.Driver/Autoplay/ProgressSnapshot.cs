using System.Globalization;
using System.Text;
using Tavolen.Game.Core.Data;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// What a player has earned, as the game holds it: coins, rubies, keys, the stars of every level, the upgrade of
/// every station and which restaurants have given their reward. Two snapshots compare by value.
/// </summary>
/// <param name="Gold">Coins.</param>
/// <param name="Rubies">Rubies.</param>
/// <param name="Keys">Keys of all restaurants together.</param>
/// <param name="Zone">The unlocked zone.</param>
/// <param name="Stars">Each restaurant's stars, one digit a level, restaurants apart by a bar.</param>
/// <param name="Upgrades">Each machine's and ingredient's upgrade level.</param>
/// <param name="Rewarded">The restaurants whose completion reward has been given.</param>
public sealed record ProgressSnapshot(int Gold, int Rubies, int Keys, int Zone, string Stars, string Upgrades,
    string Rewarded)
{
    /// <summary>Reads the snapshot of the game's data as it stands now.</summary>
    public static ProgressSnapshot Of(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var data = DataController.Instance;
        var restaurants = data.restaurantDatas;
        var stars = string.Join('|', restaurants.Select(r => string.Concat(
            Enumerable.Range(1, data.GetTotalLevelsPerRestaurant(r.id)).Select(l => data.GetLevelState(r.id, l)))));
        var upgrades = new StringBuilder();
        foreach (var restaurant in restaurants)
        {
            foreach (var machine in restaurant.machines)
            {
                upgrades.Append(CultureInfo.InvariantCulture, $"m{machine.id}:{data.GetMachineLevel(machine.id)} ");
            }

            foreach (var ingredient in restaurant.ingredients)
            {
                upgrades.Append(CultureInfo.InvariantCulture,
                    $"i{ingredient.id}:{data.GetIngredientLevel(ingredient.id)} ");
            }
        }

        var rewarded = string.Join(',', restaurants.Where(r => data.HasRestaurantRewarded(r.id)).Select(r => r.id));
        return new ProgressSnapshot(data.Gold, data.Ruby, data.GetTotalKeyGranted(), data.Zone, stars,
            upgrades.ToString().TrimEnd(), rewarded);
    }

    /// <summary>The fields in which the other snapshot differs from this one, for a message.</summary>
    public string Differences(ProgressSnapshot other)
    {
        var parts = new List<string>();
        Compare(parts, "gold", Gold, other.Gold);
        Compare(parts, "rubies", Rubies, other.Rubies);
        Compare(parts, "keys", Keys, other.Keys);
        Compare(parts, "zone", Zone, other.Zone);
        Compare(parts, "stars", Stars, other.Stars);
        Compare(parts, "upgrades", Upgrades, other.Upgrades);
        Compare(parts, "rewarded", Rewarded, other.Rewarded);
        return string.Join("; ", parts);
    }

    private static void Compare<T>(List<string> parts, string name, T before, T after)
    {
        if (!EqualityComparer<T>.Default.Equals(before, after))
        {
            parts.Add($"{name} {before} became {after}");
        }
    }
}

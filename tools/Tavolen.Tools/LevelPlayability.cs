using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Tools;

/// <summary>
/// Level data that would leave a level unplayable: a wave that orders a dish size with no dish unlocked at that
/// level, or a customers limit that no wave can reach, since no second wave comes in such a level.
/// </summary>
public static class LevelPlayability
{
    private const int CustomersLimit = 2;
    private const int Stars = 3;

    /// <summary>The faults of one level for every star, each naming the level and the star.</summary>
    public static IEnumerable<string> Faults(LevelData level, RestaurantData restaurant, KitchenFile kitchen)
    {
        var unlockOf = restaurant.ingredients.ToDictionary(i => i.id, i => i.unlock);
        var sizes = kitchen.foods
            .Where(f => f.ordered && f.ingredientIds.All(i => unlockOf.GetValueOrDefault(i, int.MaxValue) <= level.id))
            .Select(f => f.ingredientIds.Count)
            .ToHashSet();
        var name = $"level {level.chapter}-{level.id}";
        for (var star = 0; star < level.waves.Count; star++)
        {
            var wave = level.waves[star];
            var customers = wave.Split('_', StringSplitOptions.RemoveEmptyEntries);
            foreach (var size in customers.SelectMany(c => c).Select(d => d - '0').Distinct())
            {
                if (!sizes.Contains(size))
                {
                    yield return $"{name}, wave {star + 1}: orders dishes of {size} parts, none unlocked there";
                }
            }

            // Six waves are two sets of three: the later set takes the place of the first for the same stars.
            var round = star % Stars;
            if (level.limitType.ElementAtOrDefault(round) == CustomersLimit
                && level.limit.ElementAtOrDefault(round) > customers.Length)
            {
                yield return $"{name}, wave {star + 1}: a limit of {level.limit[round]} customers, " +
                    $"but the wave brings {customers.Length}";
            }
        }
    }
}

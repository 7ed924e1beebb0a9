namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Which plate is meant for which waiting dish: the most urgent dish takes the plate furthest on the way to it.
/// Its score says how close the plates are to what the customers want; a food that leads to no dish on the menu
/// costs a little, a spare base that may still become one is worth a little.
/// </summary>
public sealed class DishMatching
{
    private const double SpareValue = 0.1;
    private const double WasteValue = -0.3;

    private DishMatching(double score, int[] covering, List<int> unmatched)
    {
        Score = score;
        Covering = covering;
        Unmatched = unmatched;
    }

    public double Score { get; }

    /// <summary>For each waiting dish, the food on the plate meant for it; 0 when none is.</summary>
    public IReadOnlyList<int> Covering { get; }

    /// <summary>Foods on plates that no waiting dish takes.</summary>
    public IReadOnlyList<int> Unmatched { get; }

    public static DishMatching Of(KitchenRecipes recipes, IReadOnlyList<WaitingDish> dishes, IEnumerable<int> foods)
    {
        var free = foods.Where(f => f > 0).ToList();
        var covering = new int[dishes.Count];
        var score = 0.0;
        for (var i = 0; i < dishes.Count; i++)
        {
            var dish = dishes[i];
            var best = free.Where(f => recipes.LeadsTo(f, dish.Dish))
                .OrderByDescending(f => recipes.IngredientsOf(f).Count).FirstOrDefault();
            if (best == 0)
            {
                continue;
            }

            covering[i] = best;
            free.Remove(best);
            score += dish.Weight * recipes.Progress(best, dish.Dish);
        }

        score += free.Sum(f => recipes.Menu.Any(d => recipes.LeadsTo(f, d)) ? SpareValue : WasteValue);
        return new DishMatching(score, covering, free);
    }
}

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Which plate is meant for which waiting dish: the plates furthest on the way to a dish go first, to the most
/// urgent dish they lead to. Its score says how close the plates are to what the customers want; a food that
/// leads to no dish on the menu costs a little, a spare base that may still become one is worth a little.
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
        var plates = foods.Where(f => f > 0).ToList();
        var covering = new int[dishes.Count];
        var taken = new bool[plates.Count];
        var score = 0.0;

        // The pairs that matter most are settled first, so a plate that already is a dish goes to that dish.
        var pairs = from d in Enumerable.Range(0, dishes.Count)
                    from p in Enumerable.Range(0, plates.Count)
                    where recipes.LeadsTo(plates[p], dishes[d].Dish)
                    let progress = recipes.Progress(plates[p], dishes[d].Dish)
                    orderby progress descending, dishes[d].Weight descending
                    select (Dish: d, Plate: p, Value: dishes[d].Weight * progress);
        foreach (var (dish, plate, value) in pairs)
        {
            if (covering[dish] == 0 && !taken[plate])
            {
                covering[dish] = plates[plate];
                taken[plate] = true;
                score += value;
            }
        }

        var free = plates.Where((_, p) => !taken[p]).ToList();
        score += free.Sum(f => recipes.Menu.Any(d => recipes.LeadsTo(f, d)) ? SpareValue : WasteValue);
        return new DishMatching(score, covering, free);
    }
}

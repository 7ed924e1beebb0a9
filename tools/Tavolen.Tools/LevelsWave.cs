namespace Tavolen.Tools;

/// <summary>
/// One wave of customers drawn for a level: its order text and what serving all of it would bring, which is
/// what the objectives are measured against.
/// </summary>
public sealed record LevelsWave(string Text, int Customers, int Dishes, int Gold)
{
    private const int MostDishes = 3;

    /// <summary>
    /// Draws <paramref name="customers"/> orders from the dishes of the level; each customer orders a second
    /// dish at the given share and a third at its own, and the level's new dishes come first at the given share.
    /// </summary>
    public static LevelsWave Draw(LevelsDice dice, int customers, IReadOnlyList<LevelsMenu.Dish> dishes,
        IReadOnlyList<LevelsMenu.Dish> fresh, double newShare, double twoDishes, double threeDishes)
    {
        var entries = new List<string>();
        var dishCount = 0;
        var gold = 0;
        for (var customer = 0; customer < customers; customer++)
        {
            var count = dice.Next() < threeDishes ? MostDishes : dice.Next() < twoDishes ? 2 : 1;
            var order = Enumerable.Range(0, count).Select(_ => Pick(dice, dishes, fresh, newShare)).ToList();
            entries.Add(string.Concat(order.Select(d => d.Parts).Order()));
            dishCount += count;
            gold += order.Sum(d => d.Gold);
        }

        return new LevelsWave(string.Join("_", entries), customers, dishCount, gold);
    }

    private static LevelsMenu.Dish Pick(LevelsDice dice, IReadOnlyList<LevelsMenu.Dish> dishes,
        IReadOnlyList<LevelsMenu.Dish> fresh, double newShare)
    {
        var from = fresh.Count > 0 && dice.Next() < newShare ? fresh : dishes;
        return from[dice.Below(from.Count)];
    }
}

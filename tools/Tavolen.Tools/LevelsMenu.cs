using System.Text.Json;

namespace Tavolen.Tools;

/// <summary>
/// The dishes of a restaurant as the levels need them: how many parts each has, what it pays with no upgrades,
/// and the first level where all its parts are unlocked, read from the kitchen file and the restaurant table.
/// </summary>
public sealed record LevelsMenu(IReadOnlyList<LevelsMenu.Dish> Dishes)
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>A dish that customers order.</summary>
    public sealed record Dish(int Id, int Parts, int Gold, int From);

    public static LevelsMenu Read(string kitchenJson, string restaurantJson)
    {
        using var restaurant = JsonDocument.Parse(restaurantJson, Lenient);
        var ingredients = restaurant.RootElement.GetProperty("ingredients").EnumerateArray().ToDictionary(
            i => i.GetProperty("id").GetInt32(),
            i => (Unlock: i.GetProperty("unlock").GetInt32(), Gold: i.GetProperty("golds")[0].GetInt32()));
        using var kitchen = JsonDocument.Parse(kitchenJson, Lenient);
        var dishes = new List<Dish>();
        foreach (var food in kitchen.RootElement.GetProperty("foods").EnumerateArray())
        {
            if (!food.TryGetProperty("ordered", out var ordered) || !ordered.GetBoolean())
            {
                continue;
            }

            var parts = food.GetProperty("ingredientIds").EnumerateArray().Select(p => ingredients[p.GetInt32()])
                .ToList();
            dishes.Add(new Dish(food.GetProperty("id").GetInt32(), parts.Count, parts.Sum(p => p.Gold),
                parts.Max(p => p.Unlock)));
        }

        return new LevelsMenu(dishes);
    }

    /// <summary>The curves must name every ordered dish, each at the level the table unlocks it.</summary>
    public void Agree(IReadOnlyList<LevelsDish> named)
    {
        foreach (var dish in Dishes)
        {
            var entry = named.FirstOrDefault(n => n.Id == dish.Id)
                ?? throw new LevelsCurvesException($"the dish {dish.Id} is ordered but not among the dishes");
            if (entry.From != dish.From)
            {
                throw new LevelsCurvesException(
                    $"the dish {dish.Id} comes at level {entry.From}, but its parts unlock at {dish.From}");
            }
        }

        foreach (var stray in named.Where(n => Dishes.All(d => d.Id != n.Id)))
        {
            throw new LevelsCurvesException($"the dish {stray.Id} is not an ordered dish of the kitchen");
        }
    }

    public IReadOnlyList<Dish> At(int level) => [.. Dishes.Where(d => d.From <= level)];
}

using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// The recipe tree of a kitchen as its file lists it: every food with its ingredients, and which foods can be
/// reached from which by adding one more ingredient.
/// </summary>
public sealed class KitchenRecipes
{
    private readonly Dictionary<int, int[]> parts = [];

    public KitchenRecipes(IEnumerable<FoodEntry> foods)
    {
        var menu = new List<int>();
        foreach (var food in foods)
        {
            // The game looks up the first food with an id; later ones never take part.
            parts.TryAdd(food.id, [.. food.ingredientIds]);
            if (food.ordered)
            {
                menu.Add(food.id);
            }
        }

        Menu = menu;
    }

    /// <summary>The dishes customers may order.</summary>
    public IReadOnlyList<int> Menu { get; }

    /// <summary>The ingredients of a food; a food without an entry is taken as its own single ingredient.</summary>
    public IReadOnlyList<int> IngredientsOf(int food) => parts.TryGetValue(food, out var list) ? list : [food];

    /// <summary>The food made by adding an ingredient to a food, or none when no recipe takes it.</summary>
    public int? Add(int food, int ingredient)
    {
        var sum = food + ingredient;
        if (!parts.TryGetValue(sum, out var merged))
        {
            return null;
        }

        var needed = IngredientsOf(food).Append(ingredient);
        return needed.All(merged.Contains) ? sum : null;
    }

    /// <summary>Whether the partial food lies on the way to the dish: each of its ingredients is in the dish.</summary>
    public bool LeadsTo(int partial, int dish)
    {
        var have = IngredientsOf(partial);
        var want = IngredientsOf(dish);
        return have.Count <= want.Count && have.All(want.Contains);
    }

    /// <summary>The share of a dish's ingredients that a partial food on the way to it already holds.</summary>
    public double Progress(int partial, int dish) =>
        (double)IngredientsOf(partial).Count / Math.Max(1, IngredientsOf(dish).Count);

    /// <summary>Whether the dish holds the ingredient.</summary>
    public bool Contains(int dish, int ingredient) => IngredientsOf(dish).Contains(ingredient);
}

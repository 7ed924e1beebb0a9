/*
 * Scores plates of food against waiting dishes through DishMatching.Of and checks the result by
 * order or sign, not by exact value. A food's id is the sum of its ingredient ids, so 1100 + 35 +
 * 30 = 1165 is toast with ham and egg. Both tests read one recipe book, which also decides whether
 * adding an ingredient gives a known food.
 */
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Tests.Autoplay;

/// <summary>How the automatic player weighs the foods on its plates against the dishes customers wait for.</summary>
public sealed class DishMatchingTests
{
    private const int Toast = 1100;
    private const int Ham = 35;
    private const int Egg = 30;

    /// <summary>
    /// Toast with ham (1135) is not marked as ordered: it is only a step towards 1165.
    /// </summary>
    private static readonly KitchenRecipes Recipes = new(
    [
        new FoodEntry { id = Toast, ingredientIds = [Toast], ordered = true },
        new FoodEntry { id = Toast + Egg, ingredientIds = [Toast, Egg], ordered = true },
        new FoodEntry { id = Toast + Ham, ingredientIds = [Toast, Ham] },
        new FoodEntry { id = Toast + Ham + Egg, ingredientIds = [Toast, Ham, Egg], ordered = true },
    ]);

    [Fact]
    public void AnEggOnPlainToastCountsAsProgressWhileHamToastsWaitForTheirOwnEggs()
    {
        // Egg toasts and ham-and-egg toasts are waited for; an egg would land on the first plate, plain toast.
        WaitingDish[] dishes =
        [
            new(Toast + Ham + Egg, 0.70), new(Toast + Egg, 0.71), new(Toast + Egg, 0.81),
            new(Toast + Ham + Egg, 0.81), new(Toast + Egg, 0.95),
        ];
        var before = DishMatching.Of(Recipes, dishes, [Toast, Toast, Toast + Ham, Toast + Ham]);
        var after = DishMatching.Of(Recipes, dishes, [Toast + Egg, Toast, Toast + Ham, Toast + Ham]);

        Assert.True(after.Score > before.Score, $"{after.Score} after, {before.Score} before");
        // Covering is indexed by dish, so entry 1 is the egg toast due at 0.71, now covered by the
        // finished plate.
        Assert.Equal(Toast + Egg, after.Covering[1]);
        Assert.Equal([Toast + Ham, Toast + Ham], new[] { after.Covering[0], after.Covering[3] });
    }

    [Fact]
    public void AFoodThatLeadsToNoDishCountsAgainstThePlates()
    {
        var spare = DishMatching.Of(Recipes, [], [Toast]);
        // 1100 + 35 + 30 + 30 = 1195 matches no recipe.
        var waste = DishMatching.Of(Recipes, [], [Toast + Ham + Egg + Egg]);

        Assert.True(spare.Score > 0);
        Assert.True(waste.Score < 0);
        Assert.Null(Recipes.Add(Toast + Egg, Egg));
        Assert.Equal(Toast + Ham + Egg, Recipes.Add(Toast + Egg, Ham));
    }
}

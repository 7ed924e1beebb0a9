/*
 * Turns the kitchen file's food entries into template components under an inactive node and
 * attaches the FoodFactory that copies them.
 */
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Kitchen.Foods;

/// <summary>Builds the kitchen's food factory with one hidden template per food of the kitchen file.</summary>
public sealed class FoodFactoryPart : IKitchenPart
{
    public int Order => 20;

    public void Build(KitchenBuild build)
    {
        var node = build.Root.CreateChild("FoodFactory");
        var templates = node.CreateChild("Templates");
        templates.SetActive(false);
        var prefabs = build.File.foods.Select(entry => MakeTemplate(templates, entry)).ToArray();
        // The templates are set before the factory is attached, since it collects its food ids
        // from them on registering. A repeated ingredient id makes ToDictionary throw.
        node.AddComponent(new FoodFactory
        {
            foodPrefabs = prefabs,
            IngredientArt = build.File.ingredients.ToDictionary(i => i.id, i => (IReadOnlyList<string>)i.art),
            LayerAspect = build.File.foodAspect,
        });
    }

    private static Food MakeTemplate(Tavolen.Platform.Scenes.Node parent, FoodEntry entry)
    {
        // Any kind other than "Coffee" becomes a ComonFood; isToss is not read for coffee.
        Food food = entry.kind == nameof(Coffee) ? new Coffee() : new ComonFood { isToss = entry.isToss };
        food.foodBase = entry.Config();
        return parent.CreateChild($"Food{entry.id}").AddComponent(food);
    }
}

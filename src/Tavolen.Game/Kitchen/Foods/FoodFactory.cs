using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Foods;

/// <summary>
/// Makes every food of the kitchen from its templates, keeps the foods given back for reuse, and holds the
/// recipe rule by which toppings combine.
/// </summary>
public sealed class FoodFactory : KitchenSingleton<FoodFactory>
{
    /// <summary>The distinct ids of the templates, in template order.</summary>
    public int[] foodIds { get; private set; } = [];

    public Food[] foodPrefabs { get; set; } = [];

    public List<Food> foodsPool { get; } = [];

    /// <summary>Each ingredient's three layer pictures, by upgrade level.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<string>> IngredientArt { get; set; } =
        new Dictionary<int, IReadOnlyList<string>>();

    /// <summary>Width over height of the layers' canvas, so that a dish is drawn in its own proportions.</summary>
    public float LayerAspect { get; set; } = 1f;

    protected override void OnRegistered() => foodIds = [.. foodPrefabs.Select(f => f.FoodId).Distinct()];

    /// <summary>
    /// The id of the food made of these ingredients: their sum, when the first template with that id lists every
    /// one of them; -1 otherwise.
    /// </summary>
    public int GetMergeFoodId(int[] ids)
    {
        var sum = ids.Sum();
        var template = foodPrefabs.FirstOrDefault(f => f.FoodId == sum);
        return template is not null && ids.All(template.IngredientIds.Contains) ? sum : -1;
    }

    /// <summary>
    /// A food with the id at the parent's origin: a pooled one first, else a copy of the last template.
    /// </summary>
    public Food? SpawnFoodById(int id, Node parent)
    {
        var food = foodsPool.FirstOrDefault(f => f.FoodId == id && !f.IsDestroyed);
        if (food is not null)
        {
            foodsPool.Remove(food);
            food.Node.SetParent(parent);
        }
        else
        {
            food = foodPrefabs.LastOrDefault(f => f.FoodId == id)?.Spawn(parent);
        }

        if (food is null)
        {
            return null;
        }

        food.Node.LocalPosition = Vector3.Zero;
        food.Node.LocalScale = Vector2.One;
        food.Node.SetActive(true);
        return food;
    }

    public void DisposeFood(Food food)
    {
        if (!foodsPool.Contains(food))
        {
            foodsPool.Add(food);
        }
    }
}

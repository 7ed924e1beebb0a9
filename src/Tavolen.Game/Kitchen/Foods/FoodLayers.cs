using System.Numerics;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Foods;

/// <summary>Draws a dish as its ingredients' layers, bottom first, on plates and order boards alike.</summary>
public static class FoodLayers
{
    /// <summary>Each layer sits a hair nearer than the one under it, so the stack draws bottom first.</summary>
    private const float LayerStep = 0.001f;

    /// <summary>No layer art: a dish of a tool's preview.</summary>
    public static readonly IReadOnlyDictionary<int, IReadOnlyList<string>> NoArt =
        new Dictionary<int, IReadOnlyList<string>>();

    /// <summary>
    /// One child per ingredient with its picture at the ingredient's upgrade level, as wide as given and as tall as
    /// the kitchen's food canvas makes it.
    /// </summary>
    public static void Draw(Node node, IEnumerable<int> ingredientIds,
        IReadOnlyDictionary<int, IReadOnlyList<string>> art, float width)
    {
        var aspect = FoodFactory.Find()?.LayerAspect ?? 1f;
        var size = new Vector2(width, width / Math.Max(0.1f, aspect));
        foreach (var (ingredient, index) in ingredientIds.Select((id, i) => (id, i)))
        {
            if (!art.TryGetValue(ingredient, out var looks) || looks.Count == 0)
            {
                continue;
            }

            var layer = node.CreateChild($"Layer{ingredient}");
            layer.LocalPosition = new Vector3(0f, 0f, -LayerStep * index);
            layer.AddComponent(new SpriteRenderer
            {
                ArtId = KitchenState.ByLevel(looks, KitchenState.IngredientLevel(ingredient)),
                Size = size,
            });
        }
    }
}

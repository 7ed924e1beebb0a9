/*
 * Creates the icon factory and, under an inactive node, one template for each food marked as
 * ordered, which the factory copies when its pool has no match.
 */
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Kitchen.Orders;

/// <summary>Builds the order icons' factory with one hidden template per dish that customers order.</summary>
public sealed class ProductFactoryPart : IKitchenPart
{
    public int Order => 25;

    public void Build(KitchenBuild build)
    {
        var node = build.Root.CreateChild("ProductFactory");
        var templates = node.CreateChild("Templates");
        templates.SetActive(false);
        // ToArray runs the query once; enumerating it again would create the template nodes again.
        var prefabs = build.File.foods.Where(f => f.ordered).Select(entry =>
            templates.CreateChild($"Product{entry.id}").AddComponent(new Product
            {
                foodBase = entry.Config(),
            })).ToArray();
        node.AddComponent(new ProductFactory { productPrefabs = prefabs, isEvent = build.File.isEvent });
    }
}

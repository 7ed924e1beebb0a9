using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Orders;

/// <summary>Keeps the order icons of the kitchen: one template per ordered dish, and a pool by food id.</summary>
public sealed class ProductFactory : KitchenSingleton<ProductFactory>
{
    public Product[] productPrefabs { get; set; } = [];

    public bool isEvent { get; set; }

    public List<Product> productsPool { get; } = [];

    /// <summary>The food ids of the unlocked dishes of a size, in template order.</summary>
    public int[] GetProductByType(int type) =>
        [.. productPrefabs.Where(p => p.Type == type && p.IsProductUnlock(isEvent)).Select(p => p.FoodId)];

    /// <summary>An icon of the dish: a pooled one first, else a copy of the first template.</summary>
    public Product? SpawnProductById(int foodId, Vector3 position, Node parent)
    {
        var pooled = productsPool.FirstOrDefault(p => p.FoodId == foodId && !p.IsDestroyed);
        if (pooled is not null)
        {
            productsPool.Remove(pooled);
            pooled.Init(position, parent);
            return pooled;
        }

        return productPrefabs.FirstOrDefault(p => p.FoodId == foodId)?.Spawn(position, parent);
    }

    public void DisposeProduct(Product product)
    {
        if (!productsPool.Contains(product))
        {
            productsPool.Add(product);
        }
    }
}

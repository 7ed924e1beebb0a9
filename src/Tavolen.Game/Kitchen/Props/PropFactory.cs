/*
 * Spawns reward props and takes them back for reuse. A spawn call takes a prop from its kind's
 * pool, or builds a node with a renderer and the prop when the pool has none, then Init places it
 * and starts its flight or rest. When that ends, RewardProp.Dispose credits the level, switches
 * the node off and hands the prop back through the matching dispose method here.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Props;

/// <summary>Makes and pools the coins, hearts and dishes that customers drop.</summary>
public sealed class PropFactory : KitchenSingleton<PropFactory>
{
    public const string CoinArt = "kitchen/props/coin";
    public const string DoubleCoinArt = "kitchen/props/coin_double";
    public const string HeartArt = "kitchen/props/heart";
    public const string DishArt = "kitchen/props/dish";

    private static readonly Vector2 CoinSize = new(0.6f);
    private static readonly Vector2 HeartSize = new(0.7f, 0.64f);
    private static readonly Vector2 DishSize = new(0.9f, 0.7f);

    public List<CoinPropController> coinsPool { get; } = [];

    public List<HeartPropController> heartsPool { get; } = [];

    public List<DishPropController> dishesPool { get; } = [];

    /// <summary>The world node under which props fly.</summary>
    public Node? propParent { get; set; }

    /// <summary>Drops a coin; with the double-coin booster a second coin of the same value drops first.</summary>
    public void SpawnCoin(int value, Vector3 at, Node? target)
    {
        // The bonus coin is built anew rather than taken from the pool, and it carries the full
        // value again: a 5 gold drop credits 10 in two landings.
        if (KitchenState.IsItemActive(ItemType.Double_Coin))
        {
            Make(new CoinPropController(), DoubleCoinArt, CoinSize).Init(value, at, target);
        }

        (Take(coinsPool) ?? Make(new CoinPropController(), CoinArt, CoinSize)).Init(value, at, target);
    }

    public void SpawnHeart(int value, Vector3 at, Node? target) =>
        (Take(heartsPool) ?? Make(new HeartPropController(), HeartArt, HeartSize)).Init(value, at, target);

    public void SpawnDish(int foodId, Vector3 at, Node? target) =>
        (Take(dishesPool) ?? Make(new DishPropController(), DishArt, DishSize)).Init(foodId, at, target);

    public void DisposeCoin(CoinPropController coin) => Return(coinsPool, coin);

    public void DisposeHeart(HeartPropController heart) => Return(heartsPool, heart);

    public void DisposeDish(DishPropController dish) => Return(dishesPool, dish);

    private static T? Take<T>(List<T> pool) where T : RewardProp
    {
        // A pooled prop's node can be destroyed while the list still holds it, so dead entries go
        // first and the count below covers usable props.
        pool.RemoveAll(p => p.IsDestroyed);
        if (pool.Count == 0)
        {
            return null;
        }

        var prop = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return prop;
    }

    private static void Return<T>(List<T> pool, T prop) where T : RewardProp
    {
        // A prop listed twice would be handed to two spawns at once, and the second Init would
        // pull it out of its first flight.
        if (!pool.Contains(prop))
        {
            pool.Add(prop);
        }
    }

    private T Make<T>(T prop, string art, Vector2 size) where T : RewardProp
    {
        var node = (propParent ?? Node).CreateChild(typeof(T).Name);
        node.AddComponent(new SpriteRenderer { ArtId = art, Size = size });
        return node.AddComponent(prop);
    }
}

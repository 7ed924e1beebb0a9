using System.Numerics;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Props;

/// <summary>A served dish flying to the dishes icon; it counts when it lands.</summary>
public sealed class DishPropController : RewardProp
{
    public int foodId { get; set; }

    protected override string FlightKey => "Dish";

    public void Init(int food, Vector3 at, Node? target)
    {
        foodId = food;
        Show(at, target, drop: false);
    }

    protected override void Credit() => GameController.Find()?.OnFoodServed(foodId);

    protected override void ReturnToPool() => PropFactory.Find()?.DisposeDish(this);
}

using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Machines;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>The event kitchen's plate that feeds its pizza to the oven instead of a customer.</summary>
public sealed class PizzaPlate : ServePlateController
{
    /// <summary>Seconds within which a second tap throws away a pizza the oven refused.</summary>
    public const double TossWindow = 0.25;

    public PizzaMachine? pizzaMachine { get; set; }

    public double clickTimeStamp { get; set; } = double.NegativeInfinity;

    /// <summary>Its pizza is still to be baked: only the oven serves, so Auto Serve leaves the plate alone.</summary>
    protected override bool ServesByItself => false;

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        base.Configure(entry, build);
        pizzaMachine = build.Links<PizzaMachine>(entry, "pizzaMachine").FirstOrDefault();
    }

    public override void ServeFood()
    {
        var now = Time.Time;
        if (activeFood is { } food && pizzaMachine is not null)
        {
            pizzaMachine.activeFoodId = food.FoodId;
            if (pizzaMachine.FillIngredent())
            {
                KitchenSfx.Play(Runtime, foodServeSfx);
                Clear(food);
            }
            else if (now - clickTimeStamp < TossWindow)
            {
                TrashBinController.Find()?.TossTrash(food.FoodId);
                Clear(food);
            }
        }

        clickTimeStamp = now;
    }

    private void Clear(Foods.Food food)
    {
        food.DisposeFood();
        activeFood = null;
        SetTap(false);
    }
}

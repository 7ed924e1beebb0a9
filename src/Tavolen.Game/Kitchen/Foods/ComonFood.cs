using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Kitchen.Foods;

/// <summary>Every ordinary dish: toppings merge into it, a tap serves it, a quick second tap throws it away.</summary>
public sealed class ComonFood : Food
{
    /// <summary>Seconds within which a second tap on an unwanted dish throws it away.</summary>
    public const double TossWindow = 0.5;

    /// <summary>A double tap does not throw this food away.</summary>
    public bool isToss { get; set; }

    public override Food? MergeFood(int id)
    {
        var factory = FoodFactory.Find();
        var productId = factory?.GetMergeFoodId([.. IngredientIds, id]) ?? -1;
        if (productId == -1 || factory!.SpawnFoodById(productId, Node.Parent!) is not { } product)
        {
            return null;
        }

        DisposeFood();
        return product;
    }

    public override bool OnClick()
    {
        var now = Time.Time;
        var left = false;
        var customers = CustomerFactory.Find();
        if (customers?.CheckFood(FoodId) == true)
        {
            customers.ServeFood(this);
            DisposeFood();
            left = true;
        }
        else if (now - clickTimeStamp < TossWindow && !isToss)
        {
            TrashBinController.Find()?.TossTrash(FoodId);
            DisposeFood();
            left = true;
        }
        else
        {
            PlayAnimation(FoodAnimatorController.Appear);
        }

        clickTimeStamp = now;
        return left;
    }

    protected override Food CreateCopy() => new ComonFood { isToss = isToss };
}

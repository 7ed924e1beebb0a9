using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Foods;

/// <summary>A dish on a serve plate, drawn as its ingredients' layers stacked bottom first.</summary>
public abstract class Food : Component
{
    /// <summary>Width of a food's layers in world units; the height follows the kitchen's food canvas.</summary>
    public const float Size = 2.0f;

    public FoodBaseConfig foodBase { get; set; } = new();

    /// <summary>Game time of the last tap on the food.</summary>
    public double clickTimeStamp { get; set; } = double.NegativeInfinity;

    public int FoodId => foodBase.foodId;

    public int[] IngredientIds => foodBase.ingredientIds;

    /// <summary>The food made by adding the ingredient, or none when no recipe takes it.</summary>
    public abstract Food? MergeFood(int id);

    /// <summary>The player tapped the food on its plate; true when it left the plate.</summary>
    public abstract bool OnClick();

    /// <summary>A new copy of this food under the parent, with its layers.</summary>
    public Food Spawn(Node parent)
    {
        var node = parent.CreateChild($"Food{FoodId}");
        var copy = node.AddComponent(CreateCopy());
        copy.foodBase = foodBase;
        node.AddComponent(new FoodAnimatorController());
        FoodLayers.Draw(node, IngredientIds, FoodFactory.Find()?.IngredientArt ?? FoodLayers.NoArt, Size);
        return copy;
    }

    /// <summary>Hides the food and gives it back to the factory's pool.</summary>
    public void DisposeFood()
    {
        Node.SetActive(false);
        FoodFactory.Find()?.DisposeFood(this);
    }

    /// <summary>The coins the dish pays at its ingredients' upgrade levels.</summary>
    public int GetFoodValue(bool isEvent) => KitchenState.FoodValue(IngredientIds, isEvent);

    /// <summary>Plays a state of the food's animator: "FoodAppear" when it appears or changes.</summary>
    public void PlayAnimation(string state) => GetComponent<FoodAnimatorController>()?.Play(state);

    /// <summary>A fresh component of the same kind with the same switches.</summary>
    protected abstract Food CreateCopy();
}

namespace Tavolen.Game.Kitchen.Foods;

/// <summary>
/// One food of the kitchen: its id (the sum of its ingredient ids) and its ingredients, bottom first.
/// </summary>
public sealed class FoodBaseConfig
{
    public int foodId { get; init; }

    public int[] ingredientIds { get; init; } = [];
}

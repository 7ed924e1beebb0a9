namespace Tavolen.Game.Kitchen.Layout;

/// <summary>One food template: its id, the ingredients it is made of, and whether customers order it.</summary>
public sealed class FoodEntry
{
    /// <summary>The food's id: the sum of its ingredient ids.</summary>
    public int id { get; set; }

    /// <summary>Ingredient ids, bottom layer first.</summary>
    public List<int> ingredientIds { get; set; } = [];

    /// <summary>"ComonFood" (default) or "Coffee" (an inert kind that only leaves its plate).</summary>
    public string kind { get; set; } = "ComonFood";

    /// <summary>A double tap does not throw it away.</summary>
    public bool isToss { get; set; }

    /// <summary>Customers order it: it has an order icon.</summary>
    public bool ordered { get; set; }

    /// <summary>The food's configuration, as its templates on plates and on order boards carry it.</summary>
    public Foods.FoodBaseConfig Config() => new() { foodId = id, ingredientIds = [.. ingredientIds] };
}

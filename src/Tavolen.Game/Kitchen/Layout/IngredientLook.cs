namespace Tavolen.Game.Kitchen.Layout;

/// <summary>How an ingredient looks as a layer of a dish, at upgrade levels 1, 2 and 3.</summary>
public sealed class IngredientLook
{
    public int id { get; set; }

    /// <summary>Three art ids, by level; every layer of one kitchen shares one canvas size.</summary>
    public List<string> art { get; set; } = [];
}

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>An ingredient's tile on the ingredient upgrade screen.</summary>
public sealed class IngredientBtnController : UpgradeTile
{
    public int ingredientId => Id;
}

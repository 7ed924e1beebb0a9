namespace Tavolen.Game.Kitchen.Stations;

/// <summary>A topping source that shows its ingredient's level and hides its picture while locked.</summary>
public sealed class ToppingIngredient : ToppingSource
{
    protected override bool TintsOnPress => true;

    protected override void ShowUnlocked()
    {
        if (spriteRenderer is not null && sprites.Count > 0)
        {
            spriteRenderer.ArtId = KitchenState.ByLevel(sprites, KitchenState.IngredientLevel(foodId));
        }
    }

    protected override void HideLocked()
    {
        if (Node.Children.Count > 0)
        {
            Node.Children[0].SetActive(false);
        }
    }
}

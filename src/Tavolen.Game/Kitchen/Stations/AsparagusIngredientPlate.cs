namespace Tavolen.Game.Kitchen.Stations;

/// <summary>A topping source that keeps its picture, takes no press tint and disappears while locked.</summary>
public sealed class AsparagusIngredientPlate : ToppingSource
{
    protected override bool TintsOnPress => false;

    protected override void ShowUnlocked()
    {
    }

    protected override void HideLocked() => Node.SetActive(false);
}

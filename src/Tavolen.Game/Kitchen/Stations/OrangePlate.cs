namespace Tavolen.Game.Kitchen.Stations;

/// <summary>A plain serve plate that keeps the dish picture it was made with.</summary>
public sealed class OrangePlate : ServePlateController
{
    protected override void SetDishPicture()
    {
    }
}

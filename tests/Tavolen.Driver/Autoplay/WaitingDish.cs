namespace Tavolen.Driver.Autoplay;

/// <summary>A dish a seated customer still waits for, with the share of patience their bar shows.</summary>
public readonly record struct WaitingDish(int Dish, double Patience)
{
    /// <summary>How much the dish matters now: a customer about to leave counts up to twice.</summary>
    public double Weight => 2.0 - Math.Clamp(Patience, 0, 1);
}

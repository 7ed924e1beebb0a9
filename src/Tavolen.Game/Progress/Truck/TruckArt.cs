namespace Tavolen.Game.Progress.Truck;

/// <summary>Ids of the truck's drawings: its five looks, its vendor and the ice cream it hands out.</summary>
public static class TruckArt
{
    public const int Looks = 5;
    public const string Vendor = "map/truck_vendor";
    public const string IceCream = "kitchen/items/ice_cream";
    public const string Ruby = "ui/icon-ruby";
    public const string Dot = "menu/notice-dot";
    public const string StarOn = "menu/star-big-on";
    public const string StarOff = "menu/star-big-off";

    /// <summary>The truck's look 1 to 5, one for each of its levels.</summary>
    public static string Look(int look) => $"map/ice_cream_truck_{Math.Clamp(look, 1, Looks)}";
}

using Tavolen.Game.Core.Config;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>The picture of each item of the kitchen.</summary>
public static class ItemArt
{
    public const string Badge = "kitchen/hud/booster_badge";

    /// <summary>The item's picture; none for an id the kitchen does not know.</summary>
    public static string? Of(int itemId) => (ItemType)itemId switch
    {
        ItemType.Anti_OverCook => "kitchen/items/anti_overcook",
        ItemType.Double_Coin => "kitchen/items/double_coin",
        ItemType.Instant_Cook => "kitchen/items/instant_cook",
        ItemType.AutoServe => "kitchen/items/auto_serve",
        ItemType.Pudding => "kitchen/items/pudding",
        ItemType.IceCream => "kitchen/items/ice_cream",
        ItemType.Add_Customers => "kitchen/items/add_customers",
        ItemType.Add_Seconds => "kitchen/items/add_seconds",
        ItemType.Second_Chance => "kitchen/items/second_chance",
        _ => null,
    };
}

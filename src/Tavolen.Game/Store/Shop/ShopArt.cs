/*
 * Maps what the shops sell to the ids of their drawings, held as constants and picked by two
 * switches. ForRubies tests its limits from the top and each is exclusive, so 199 rubies give the
 * pouch and 200 the heap, while 1500 or more give the vault. Item casts the raw id to ItemType,
 * answers five items itself and leaves every other id to LevelArt.Booster.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Menus.Levels;

namespace Tavolen.Game.Store.Shop;

/// <summary>Ids of the drawings of the two shops, the pack pop-ups and their menu buttons.</summary>
public static class ShopArt
{
    public const string Tile = "store/tile";
    public const float TileBorder = 50f;
    public const string RubyPouch = "store/ruby-pouch";
    public const string RubyHeap = "store/ruby-heap";
    public const string RubyChest = "store/ruby-chest";
    public const string RubyVault = "store/ruby-vault";
    public const string GiftBox = "store/gift-box";
    public const string NoAds = "store/no-ads";
    public const string Video = "store/video";
    public const string ShopButton = "store/button-shop";
    public const string InfoButton = "ui/button-info";
    public const string StarterButton = "store/button-starter";
    public const string NoAdsButton = "store/button-noads";
    public const string SaleTag = "store/sale-tag";
    public const string Ruby = "ui/icon-ruby";
    public const string Energy = "ui/icon-energy";

    /// <summary>The drawing of a ruby pack: bigger packs come in grander containers.</summary>
    public static string ForRubies(int rubies) => rubies switch
    {
        < 200 => RubyPouch,
        < 400 => RubyHeap,
        < 1500 => RubyChest,
        _ => RubyVault,
    };

    /// <summary>The kitchen's drawing of a booster or rescue item.</summary>
    public static string Item(int itemId) => (ItemType)itemId switch
    {
        ItemType.Add_Customers => "kitchen/items/add_customers",
        ItemType.Add_Seconds => "kitchen/items/add_seconds",
        ItemType.Second_Chance => "kitchen/items/second_chance",
        ItemType.Pudding => "kitchen/items/pudding",
        ItemType.IceCream => "kitchen/items/ice_cream",
        var booster => LevelArt.Booster(booster),
    };

    /// <summary>
    /// Lists the store/ drawings by hand, so a new store/ constant appears here only if it is
    /// added. The ui/ ids (InfoButton, Ruby and Energy) and the kitchen paths that Item returns are
    /// left out.
    /// </summary>
    public static IEnumerable<string> All() =>
        [Tile, RubyPouch, RubyHeap, RubyChest, RubyVault, GiftBox, NoAds, Video, ShopButton, StarterButton,
            NoAdsButton, SaleTag];
}

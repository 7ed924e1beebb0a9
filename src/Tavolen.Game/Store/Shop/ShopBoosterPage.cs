using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>The booster page of either shop: a tile for each of the four boosters, sold in threes for rubies.</summary>
public static class ShopBoosterPage
{
    public static readonly int[] Boosters =
        [(int)ItemType.Anti_OverCook, (int)ItemType.Double_Coin, (int)ItemType.Instant_Cook, (int)ItemType.AutoServe];

    private const float TileWidth = 3.5f;
    private const float TileStep = 3.7f;

    /// <summary>Fills a page; <paramref name="needRubies"/> runs when the player cannot pay for a booster.</summary>
    public static List<ShopItemBtnController> Build(Node page, ShopFrame shop, Action needRubies)
    {
        var buttons = new List<ShopItemBtnController>();
        for (var i = 0; i < Boosters.Length; i++)
        {
            var id = Boosters[i];
            var x = (i - ((Boosters.Length - 1) / 2f)) * TileStep;
            var tile = ShopTiles.Tile(page, "Booster" + id, x, ShopArt.Item(id), TileWidth);
            var art = tile.Find("Art")!;
            var count = UiKit.Text(UiKit.Child(tile, "Count", 1.05f, 0.05f), "x0", 46f, UiKit.White,
                new Vector2(1.2f, 0.6f));
            ShopTiles.Caption(tile, Name(page, id), -0.95f, 40f);
            var (button, cost, ruby) = ShopTiles.RubyButton(tile, "Buy booster " + (i + 1));
            buttons.Add(tile.AddComponent(new ShopItemBtnController
            {
                itemId = id,
                itemIcon = art,
                itemImage = art.GetComponentInChildren<Image>(includeInactive: true)!,
                itemCount = count,
                costText = cost,
                rubyIcon = ruby,
                buyBtn = button,
                Shop = shop,
                NeedRubies = needRubies,
            }));
        }

        return buttons;
    }

    private static string Name(Node page, int id) =>
        DataController.Find()?.GetItemName(id) ?? page.Runtime.Text.Get("boost_name_" + id, ShopTiles.Number(id));
}

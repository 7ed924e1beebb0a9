using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// The ruby pages of the tabbed shop, one for each player class: newcomers see the small packs, keen players
/// the middle ones, and spenders the big ones, each page with the pack it recommends marked.
/// </summary>
public static class ShopRubyPages
{
    private const string Products = "com.quorvix.tavolenoskanel.ruby";

    private static readonly (int[] Packs, int Marked, string Key, string English)[] Pages =
    [
        ([1, 2, 3], 1, "shop_tag_popular", "Popular"),
        ([2, 3, 4], 1, "shop_tag_popular", "Popular"),
        ([3, 4, 5], 2, "shop_tag_best", "Best value"),
        ([1, 4, 5], 1, "shop_tag_best", "Best value"),
        ([4, 5, 6], 2, "shop_tag_best", "Best value"),
    ];

    /// <summary>The product id of the n-th ruby pack of the catalogue.</summary>
    public static string ProductId(int n) => Products + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Makes the page of a class under a shop page.</summary>
    public static Node Build(Node page, int playerClass, ShopFrame shop)
    {
        var index = Math.Clamp(playerClass, 0, Pages.Length - 1);
        var (packs, marked, key, english) = Pages[index];
        var root = UiKit.Child(page, "RubyClass" + index);
        var catalogue = IAPPackHelper.Current();
        for (var i = 0; i < packs.Length; i++)
        {
            var tile = RubyTile(root, ShopTiles.RowX(i, packs.Length), catalogue, ProductId(packs[i]), shop);
            if (i == marked)
            {
                Mark(tile, key, english);
            }
        }

        return root;
    }

    /// <summary>A tile that sells a ruby pack of the catalogue for real money.</summary>
    public static Node RubyTile(Node parent, float x, Packs catalogue, string productId, ShopFrame shop)
    {
        var pack = catalogue.GetPackById(productId) ?? new Pack { id = productId };
        var tile = ShopTiles.Tile(parent, "Pack " + productId[(productId.LastIndexOf('.') + 1)..], x,
            ShopArt.ForRubies(pack.rubyAmount));
        ShopTiles.Caption(tile, ShopTiles.Number(pack.rubyAmount), -0.85f, 60f);
        var purchase = ShopTiles.MoneyButton(tile, productId);
        var grant = tile.AddComponent(new ShopRubyBtnController
        {
            rubyAmount = pack.rubyAmount,
            energy = pack.unlimitedEnergyTime,
            Shop = shop,
        });
        purchase.onPurchaseComplete += grant.OnClickBuyRuby;
        return tile;
    }

    private static void Mark(Node tile, string key, string english)
    {
        var at = UiKit.Child(tile, "Tag", 1.35f, 2.45f);
        UiKit.Picture(at, ShopArt.SaleTag, new Vector2(2.2f, 0.95f));
        MenuUi.Text(UiKit.Child(at, "Text", 0.1f, 0.02f), key, english, 34f, UiKit.White, new Vector2(1.7f, 0.6f));
    }
}

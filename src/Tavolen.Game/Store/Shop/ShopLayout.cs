/*
 * Assembles the map shop and the tabbed shop from the same ShopFrame, which comes back with its
 * root inactive. In both, the controller is added to that root before the booster page is built,
 * because the page takes one of the controller's methods as its way to the ruby page. The map shop
 * makes its ruby tiles at once; the tabbed shop only hands over a function that makes them when
 * the shop opens on that tab.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>Builds the two shops, hidden, into the main menu's overlay.</summary>
public static class ShopLayout
{
    public const string SalePackId = "com.quorvix.tavolenoskanel.saletest";
    public const string SalePackKey = "buy_shop_pack";
    public const string RemoveAdsId = "com.quorvix.tavolenoskanel.removeads";
    public const int MapShopRubyPacks = 6;
    public const int MapShopFirstPacks = 3;

    private const float ContentStep = 1.4f;
    /// <summary>
    /// Serves both as the scroller's window and as the width in which the first packs are centred.
    /// </summary>
    private static readonly Vector2 RowSize = new(14.9f, 5.8f);
    private static readonly Vector2 MoreSize = new(2.8f, 0.95f);

    /// <summary>The shop over the map, with its ruby and booster pages.</summary>
    public static ShopPanelController BuildMapShop(Node overlay, IReadOnlyList<Node> topBar, ZoomResController? zoomer)
    {
        // The order of the tabs sets the page indexes, so it must agree with GemPage and ItemPage,
        // which index Pages directly.
        var frame = ShopFrame.Build(overlay, "MapShop", "shop_title", "Shop",
            [("shop_tab_rubies", "Rubies"), ("shop_tab_boosters", "Boosters")]);
        var view = UiKit.Child(frame.Pages[ShopPanelController.GemPage], "Row");
        var content = UiKit.Child(view, "Content");
        var scroller = view.AddComponent(new ScrollView
        {
            Size = RowSize,
            Axis = ScrollAxis.Horizontal,
            Content = content
        });
        var catalogue = IAPPackHelper.Current();
        // Half of the width that the first three tiles leave free, so that they sit centred in the
        // window before the row grows.
        var margin = (RowSize.X - (MapShopFirstPacks * ShopTiles.TileStep)) / 2f;
        var later = new List<Node>();
        for (var i = 0; i < MapShopRubyPacks; i++)
        {
            // Tiles are placed by their centres, hence the half step: the first centre is margin
            // plus half a step from the content's origin.
            var x = margin + (ShopTiles.TileStep / 2f) + (i * ShopTiles.TileStep);
            var tile = ShopRubyPages.RubyTile(content, x, catalogue, ShopRubyPages.ProductId(i + 1), frame);
            // Indexes 3 to 5 are collected for the controller as the tiles to show on "More". They
            // already have their places, so nothing moves when they appear.
            if (i >= MapShopFirstPacks)
            {
                later.Add(tile);
            }
        }

        // On the ruby page, so that it goes with it, but up in the row of tabs.
        var more = MenuUi.SecondaryButton(UiKit.Child(frame.Pages[ShopPanelController.GemPage], "More", 6.2f, 3.75f),
            "shop_more", "More", MoreSize);
        // GemRowLength pairs the row's short and full lengths. The short one comes to exactly the
        // window's 14.9, which leaves nothing to scroll; the full one adds three tile steps. Both
        // keep a margin at each end.
        var shop = frame.Parts.Root.AddComponent(new ShopPanelController
        {
            shopPanel = frame,
            topBar = topBar,
            itemToShowMore = later,
            btnMore = more,
            scrollGemPack = scroller,
            GemRowLength = ((2f * margin) + (MapShopFirstPacks * ShopTiles.TileStep),
                (2f * margin) + (MapShopRubyPacks * ShopTiles.TileStep)),
            Zoomer = zoomer,
            FreeRuby = FreeRubyPanelController.Of(overlay),
        });
        ShopBoosterPage.Build(frame.Pages[ShopPanelController.ItemPage], frame, shop.OnOpenGem);
        return shop;
    }

    /// <summary>The tabbed shop, with packs, boosters and a ruby page for each player class.</summary>
    public static ShopController BuildTabbedShop(Node overlay)
    {
        // This order must match PackTab, ItemTab and RubyTab, which count from 1; that is why each
        // lookup in Pages below takes one off.
        var frame = ShopFrame.Build(overlay, "TabbedShop", "shop_title", "Shop",
            [("shop_tab_packs", "Packs"), ("shop_tab_boosters", "Boosters"), ("shop_tab_rubies", "Rubies")]);
        // The ruby page stays empty here. ShopController calls the function with the player's
        // class when it needs the page and destroys the result on closing.
        var shop = frame.Parts.Root.AddComponent(new ShopController
        {
            shopPanel = frame,
            rubyPanelPrefabs = (page, playerClass) => ShopRubyPages.Build(page, playerClass, frame),
        });
        BuildPackPage(frame.Pages[ShopController.PackTab - 1], frame, shop);
        ShopBoosterPage.Build(frame.Pages[ShopController.ItemTab - 1], frame, shop.OnClickRubyPanel);
        return shop;
    }

    /// <summary>
    /// Fills the page with three tiles in a row: the sale pack, the removal of adverts and the free
    /// rubies, each with its own controller.
    /// </summary>
    private static void BuildPackPage(Node page, ShopFrame frame, ShopController shop)
    {
        // A pack missing from the catalogue is replaced by one that has only the id, so the tile
        // is still built and AddContents works from the defaults of Pack.
        var pack = IAPPackHelper.Current().GetPackById(SalePackId) ?? new Pack { id = SalePackId };
        var sale = ShopTiles.Tile(page, "SalePack", ShopTiles.RowX(0, 3), ShopArt.GiftBox);
        AddContents(sale, pack);
        var left = ShopTiles.Wrapped(ShopTiles.Caption(sale, string.Empty, -1.2f, 26f), 0.68f);
        var salePurchase = ShopTiles.MoneyButton(sale, SalePackId);
        // The contents are read from the pack once, at build time. The itemIcon is the icon of the
        // shop's balance, not the picture on the tile.
        sale.AddComponent(new ShopPackController
        {
            rubyAmount = pack.rubyAmount,
            itemIds = pack.itemIds,
            itemCounts = pack.itemAmounts,
            pack_1_time = SalePackKey,
            txtSaleCount = left,
            Shop = frame,
            itemIcon = frame.BalanceIcon,
            Purchase = salePurchase,
        });

        var noAds = ShopTiles.Tile(page, "RemoveAds", ShopTiles.RowX(1, 3), ShopArt.NoAds);
        ShopTiles.Wrapped(ShopTiles.Caption(noAds, "store_pack_no_ads", "No more adverts between levels", -0.9f,
            36f), 1f);
        page.AddComponent(new ShopRemoveAds { Tile = noAds, Purchase = ShopTiles.MoneyButton(noAds, RemoveAdsId) });

        var video = ShopTiles.Tile(page, "FreeRubies", ShopTiles.RowX(2, 3), ShopArt.Video);
        ShopTiles.Wrapped(ShopTiles.Caption(video, "shop_free_rubies", "Free rubies for a video", -0.9f, 36f), 1f);
        var watch = MenuUi.WithFeedback(UiKit.MainButton(video, "Watch", new Vector2(3.5f, 1.1f)));
        watch.Node.LocalPosition = new Vector3(0f, -2.1f, 0f);
        watch.Node.Tag = "Watch";
        // The status text is the button's own label, so any status is written on the button
        // itself.
        video.AddComponent(new ShopVideoController
        {
            statusText = watch.Node.GetComponentInChildren<Label>(includeInactive: true)!,
            watchBtn = watch,
            CloseShop = shop.OnClickClose,
        });
    }

    /// <summary>What a pack holds as a row of icons with amounts, which reads the same in every language.</summary>
    private static void AddContents(Node tile, Pack pack)
    {
        // Groups are gathered before any are drawn, because centring the row needs their number.
        var groups = new List<(string Icon, string Text)>();
        if (pack.rubyAmount > 0)
        {
            groups.Add((ShopArt.Ruby, ShopTiles.Number(pack.rubyAmount)));
        }

        if (pack.unlimitedEnergyTime > 0)
        {
            groups.Add((ShopArt.Energy, ShopTiles.Number(pack.unlimitedEnergyTime) + "m"));
        }

        if (pack.itemIds.Length > 0)
        {
            // One icon stands for all the items: the first item's, with the amounts of all of them
            // added up. Amounts of 3, 3 and 3 show as 9.
            groups.Add((ShopArt.Item(pack.itemIds[0]), ShopTiles.Number(pack.itemAmounts.Sum())));
        }

        for (var i = 0; i < groups.Count; i++)
        {
            // Centres the row whatever its length: three groups sit at -1.4, 0 and 1.4, two at
            // -0.7 and 0.7, and one at 0. An empty pack draws nothing.
            var at = UiKit.Child(tile, "Holds", (i - ((groups.Count - 1) / 2f)) * ContentStep, -0.6f);
            UiKit.Picture(UiKit.Child(at, "Icon", -0.4f, 0f), groups[i].Icon, new Vector2(0.6f));
            UiKit.Text(UiKit.Child(at, "Amount", 0.25f, 0f), groups[i].Text, 36f, UiKit.Ink, new Vector2(0.75f, 0.5f),
                outline: false);
        }
    }
}

/*
 * Lays out a row of booster tiles on a page and gives each a ShopItemBtnController, which does the
 * selling once it holds the tile's parts. Build makes the tip and the message card first, because
 * all the tiles share them. The caller supplies the way to the ruby page, so the same code serves
 * shops whose tabs differ.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>The booster page of either shop: a tile for each of the four boosters, sold in threes for rubies.</summary>
public static class ShopBoosterPage
{
    /// <summary>
    /// The order here is the order of the tiles from left to right, and gives the buttons their
    /// numbers from 1.
    /// </summary>
    public static readonly int[] Boosters =
        [(int)ItemType.Anti_OverCook, (int)ItemType.Double_Coin, (int)ItemType.Instant_Cook, (int)ItemType.AutoServe];

    private const float TileWidth = 3.5f;
    private const float TileStep = 3.7f;
    private const float InfoSize = 0.8f;
    private static readonly Vector2 InfoAt = new(1.25f, 2.3f);
    private static readonly Vector2 TipSize = new(11f, 1.5f);
    private const float TipY = 0.9f;

    /// <summary>Fills a page; <paramref name="needRubies"/> runs when the player cannot pay for a booster.</summary>
    public static List<ShopItemBtnController> Build(Node page, ShopFrame shop, Action needRubies)
    {
        var buttons = new List<ShopItemBtnController>();
        var tip = TipCard(page);
        // The card hangs under the shop's root, while the tip belongs to the page and hides with
        // it.
        var messages = Menus.Levels.ItemMessageLayout.Build(shop.Parts.Root);
        for (var i = 0; i < Boosters.Length; i++)
        {
            var id = Boosters[i];
            // Centres the row on the page: four tiles land at -5.55, -1.85, 1.85 and 5.55.
            var x = (i - ((Boosters.Length - 1) / 2f)) * TileStep;
            var tile = ShopTiles.Tile(page, "Booster" + id, x, ShopArt.Item(id), TileWidth);
            var art = tile.Find("Art")!;
            // "x0" holds only until the controller's Refresh writes the quantity owned.
            var count = UiKit.Text(UiKit.Child(tile, "Count", 1.05f, 0.05f), "x0", 46f, UiKit.White,
                new Vector2(1.2f, 0.6f));
            ShopTiles.Caption(tile, Name(page, id), -0.95f, 40f);
            var (button, cost, ruby) = ShopTiles.RubyButton(tile, "Buy booster " + (i + 1));
            var info = Menus.MenuUi.IconButton(UiKit.Child(tile, "InfoAt", InfoAt.X, InfoAt.Y),
                "Booster info " + (i + 1), ShopArt.InfoButton, InfoSize);
            buttons.Add(tile.AddComponent(new ShopItemBtnController
            {
                itemId = id,
                itemIcon = art,
                itemImage = art.GetComponentInChildren<Image>(includeInactive: true)!,
                itemCount = count,
                costText = cost,
                rubyIcon = ruby,
                buyBtn = button,
                infoBtn = info,
                tooltip = tip,
                Messages = messages,
                Shop = shop,
                NeedRubies = needRubies,
            }));
        }

        // Drawn over the tiles that it describes.
        tip.tipPanel!.SetAsLastSibling();
        return buttons;
    }

    /// <summary>
    /// One plain tip for the page, across the tiles, closed by the next tap anywhere; it shows only a description.
    /// </summary>
    private static Kitchen.Panels.TooltipController TipCard(Node page)
    {
        // The controller goes on the page and not on the card, because the card starts inactive
        // and is switched on only to show a tip.
        var card = UiKit.Child(page, "Tip", 0f, TipY);
        UiKit.Picture(card, "ui/card", TipSize, 60f);
        var text = UiKit.Text(UiKit.Child(card, "Text"), string.Empty, 40f, UiKit.Ink,
            TipSize - new Vector2(0.8f, 0.3f), outline: false);
        text.Overflow = Platform.Text.TextOverflow.Wrap;
        card.SetActive(false);
        return page.AddComponent(new Kitchen.Panels.TooltipController { tipPanel = card, descriptionText = text });
    }

    /// <summary>
    /// Falls back in two steps: with no data controller, or no name from it, the text table is
    /// asked, and the bare id is the last resort.
    /// </summary>
    private static string Name(Node page, int id) =>
        DataController.Find()?.GetItemName(id) ?? page.Runtime.Text.Get("boost_name_" + id, ShopTiles.Number(id));
}

/*
 * Builds both shops first, then the buttons that open them, since the click handlers hold on to
 * the controllers. The corner button opens the tabbed shop on its packs, while the "+" opens the
 * map shop. The shop button's node is also passed to the reward panel, the class packs and the
 * starter pack, so it has to exist before they are set up.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Store.PackOffers;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// Puts the shops and the packs into the main menu: both shops, the class-pack and starter-pack controllers,
/// the shop, starter-pack and no-ads buttons at the bottom right, and a "+" on the ruby counter.
/// </summary>
public static class ShopMenu
{
    private const float ButtonSize = 1.3f;
    private const float PlusSize = 0.62f;
    /// <summary>
    /// Matched against the names of the canvas's direct children; a name that is not found is
    /// simply missing from the bar.
    /// </summary>
    private static readonly string[] HeaderParts = ["Level", "Gold", "Rubies", "Energy"];

    /// <summary>Builds everything under the menu's canvas and overlay.</summary>
    public static void Build(Node canvas, Node overlay, ZoomResController zoomer)
    {
        var topBar = canvas.Children.Where(c => HeaderParts.Contains(c.Name)).ToList();
        var mapShop = ShopLayout.BuildMapShop(overlay, topBar, zoomer);
        var shop = ShopLayout.BuildTabbedShop(overlay);
        // The corner buttons stand 2.1 apart, at 0.95, 3.05 and 5.15 from the right edge, so a new
        // one needs its own place in that row.
        var shopAt = Corner(canvas, "Shop", 0.95f);
        MenuUi.IconButton(shopAt, "Shop", ShopArt.ShopButton, ButtonSize).OnClick +=
            () => shop.OpenShopPanel(ShopController.PackTab);
        MenuUi.Caption(shopAt, "shop_title", "Shop");
        // The reward panel is optional, and is found only if it was put in the overlay before this
        // runs.
        if (overlay.GetComponentInChildren<Progress.Rewards.RewardPanelController>(includeInactive: true) is { } gifts)
        {
            gifts.shopIcon = shopAt;
        }

        canvas.AddComponent(new PacksLogicController { cameraCanvas = overlay, shopBtn = shopAt });
        BuildStarterButton(canvas, overlay, shopAt);
        var noAds = Corner(canvas, "NoAds", 5.15f);
        MenuUi.IconButton(noAds, "No ads", ShopArt.NoAdsButton, ButtonSize).OnClick +=
            () => NoAdsPanelController.Spawn(overlay);
        MenuUi.Caption(noAds, "no_ads_button", "No ads");
        // Without a "Rubies" node there is no "+", and nothing here then opens the map shop.
        if (canvas.Find("Rubies") is { } rubies)
        {
            var plus = UiKit.Child(rubies, "Plus", 1.5f, 0f);
            MenuUi.IconButton(plus, "Add rubies", Menus.Levels.LevelArt.Plus, PlusSize).OnClick +=
                () => mapShop.OpenShopPanel(true);
        }
    }

    /// <summary>
    /// The countdown starts blank and the sale tag hidden; both go to StarterPackController, which
    /// must exist before the click is hooked to its method.
    /// </summary>
    private static void BuildStarterButton(Node canvas, Node overlay, Node shopAt)
    {
        var at = Corner(canvas, "StarterPack", 3.05f);
        var button = MenuUi.IconButton(at, "Starter pack", ShopArt.StarterButton, ButtonSize);
        MenuUi.Caption(at, "starter_pack_button", "Starter pack");
        var countdown = UiKit.Text(UiKit.Child(at, "Countdown", 0f, 0.95f), string.Empty, 28f, UiKit.White,
            new Vector2(1.9f, 0.42f));
        var tag = UiKit.Child(at, "Sale", 0.55f, 0.5f);
        UiKit.Picture(tag, ShopArt.SaleTag, new Vector2(1.1f, 0.5f));
        UiKit.Text(UiKit.Child(tag, "Text", 0.05f, 0f), "-90%", 26f, UiKit.White, new Vector2(0.9f, 0.36f));
        tag.SetActive(false);
        var starter = canvas.AddComponent(new StarterPackController
        {
            starterPackBtn = at,
            starterPackCountdown = countdown,
            saleTag = tag,
            cameraCanvas = overlay,
            shopBtn = shopAt,
        });
        button.OnClick += starter.OnClickOpenPanel;
    }

    /// <summary>
    /// The distance is negated because the offset runs leftwards from the right edge: 0.95 becomes
    /// (-0.95, 1.05).
    /// </summary>
    private static Node Corner(Node canvas, string name, float fromRight)
    {
        var node = UiKit.Child(canvas, name);
        node.AddComponent(new Anchor
        {
            Horizontal = HorizontalAlign.Right,
            Vertical = VerticalAlign.Bottom,
            Offset = new Vector2(-fromRight, 1.05f),
        });
        return node;
    }
}

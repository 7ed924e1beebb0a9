/*
 * Builds the advert's node tree once and hands back the nodes that HouseAdPanel changes while an
 * advert runs. Parts that never change, such as the backdrop and the tagline, are created but not
 * returned. The tree starts inactive, and the panel switches its root on and off for each showing.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Ads;

/// <summary>The house advert's nodes: the street scene, its moving parts, the lines and the controls.</summary>
public sealed record HouseAdView(Node Root, Label Title, Label Countdown, Button Close, Node Storefront, Node Dish,
    Vector2 DishHome, Node Steam, Vector2 SteamHome, Node Badge)
{
    private static readonly Vector2 Frame = new(15f, 8.4f);
    /// <summary>
    /// Alpha 0xe6 is 230 of 255, so about a tenth of the game still shows through.
    /// </summary>
    private static readonly SKColor Dim = new(0x1c, 0x10, 0x0a, 0xe6);

    public static HouseAdView Build(Node parent, GameRuntime runtime)
    {
        var root = UiKit.Child(parent, "Advert");
        root.AddComponent(new ScreenBlocker { Color = Dim });
        UiKit.Picture(root, StoreArt.AdBackdrop, Frame);
        var storefront = UiKit.Child(root, "Storefront", -3.2f, -0.4f);
        UiKit.Picture(storefront, StoreArt.AdStorefront, new Vector2(7.2f, 6.2f));
        // Kept as a value of its own because the panel moves the dish every frame and needs the
        // fixed point it swings around; steamHome serves the steam likewise.
        var dishHome = new Vector2(3.6f, -0.9f);
        var dish = UiKit.Child(root, "Dish", dishHome.X, dishHome.Y);
        UiKit.Picture(dish, StoreArt.AdDish, new Vector2(4.6f, 3.2f));
        var steamHome = new Vector2(3.6f, 1.4f);
        var steam = UiKit.Child(root, "Steam", steamHome.X, steamHome.Y);
        UiKit.Picture(steam, StoreArt.AdSteam, new Vector2(2.2f, 2f));
        var badge = UiKit.Child(root, "Badge", 4.9f, 2.3f);
        UiKit.Picture(badge, StoreArt.AdBadge, new Vector2(2.6f, 2.6f));
        // A child of the badge node, so the words tilt with the badge when the panel rotates it.
        UiKit.Text(badge, runtime.Text.Get("ad_badge", "Open now!"), 40f, UiKit.White, new Vector2(2f, 0.9f));
        // Left empty here, since the title depends on whether the advert is rewarded; the panel
        // sets it on each showing.
        var title = UiKit.Text(UiKit.Child(root, "Title", -0.6f, 3.55f), string.Empty, 52f, UiKit.White,
            new Vector2(11.5f, 0.9f));
        UiKit.Text(UiKit.Child(root, "Tagline", 0f, -3.45f),
            runtime.Text.Get("ad_tagline", "Wendmoor's kitchens are open: come and cook!"), 56f, UiKit.White,
            new Vector2(13.5f, 1f));
        // The starting text matches HouseAdPanel.Seconds, and the countdown overwrites it on its
        // first step.
        var countdown = UiKit.Text(UiKit.Child(root, "Countdown", 6.0f, 3.55f), "5", 56f, UiKit.White,
            new Vector2(0.9f, 0.9f));
        var close = UiKit.CloseButton(root);
        close.Node.LocalPosition = new Vector3(6.95f, 3.55f, 0f);
        close.Node.Tag = "CloseAdvert";
        root.SetActive(false);
        return new HouseAdView(root, title, countdown, close, storefront, dish, dishHome, steam, steamHome, badge);
    }
}

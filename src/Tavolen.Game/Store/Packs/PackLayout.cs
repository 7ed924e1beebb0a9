using System.Globalization;
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Store.Shop;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>
/// The pop-up of an offer pack: its drawing, what it holds line by line, the sale clock and a price button that
/// sells it once for as long as the pop-up is open.
/// </summary>
public static class PackLayout
{
    public static readonly Vector2 CardSize = new(11f, 8f);

    private const float ArtX = -2.8f;
    private const float ListX = 1.2f;
    private const float LineStep = 1.05f;
    private const float ItemX = 0.9f;
    private const float ItemY = -0.05f;
    private const float ItemStep = 1.15f;
    private const float ItemRowStep = 0.95f;
    private const int ItemsPerRow = 4;
    private static readonly Vector2 ArtSize = new(4.4f, 3.8f);
    private const float ItemSize = 0.8f;
    private static readonly Vector2 LineBox = new(3.7f, 0.8f);
    private static readonly Vector2 BuySize = new(4f, 1.2f);

    /// <summary>The parts of a built offer pop-up.</summary>
    public sealed record Offer(MenuPopup Popup, TavolenIAPButton Purchase, Label Countdown, Node Art);

    /// <summary>Builds an offer pop-up under the parent, shown.</summary>
    public static Offer Build(Node parent, string name, string titleKey, string title, Pack pack)
    {
        var parts = MenuUi.Panel(parent, titleKey, title, CardSize);
        parts.Root.Name = name;
        var popup = MenuPopup.For(parts);
        var art = UiKit.Child(parts.Body, "Art", ArtX, 0.4f);
        UiKit.Picture(art, ShopArt.GiftBox, ArtSize);
        var y = 2.1f;
        foreach (var (icon, text) in Lines(parent, pack))
        {
            var line = UiKit.Child(parts.Body, "Line", ListX, y);
            UiKit.Picture(UiKit.Child(line, "Icon", -0.2f, 0f), icon, new Vector2(0.8f));
            var label = UiKit.Text(UiKit.Child(line, "Text", 2.15f, 0f), text, 46f, UiKit.Ink, LineBox, false);
            label.Horizontal = Platform.Text.HorizontalAlign.Left;
            y -= LineStep;
        }

        AddItems(parts.Body, pack);
        var countdown = UiKit.Text(UiKit.Child(parts.Body, "Countdown", 0f, -1.95f), string.Empty, 40f, UiKit.Ink,
            new Vector2(9.6f, 0.65f), outline: false);
        var button = MenuUi.WithFeedback(UiKit.MainButton(parts.Body, "0.00", BuySize));
        button.Node.LocalPosition = new Vector3(0f, -2.95f, 0f);
        button.Node.Tag = ShopTiles.BuyTag(pack.id);
        var price = button.Node.GetComponentInChildren<Label>(includeInactive: true);
        var purchase = button.Node.AddComponent(new TavolenIAPButton
        {
            productId = pack.id,
            priceTextTMP = price,
            SellsOnce = true,
        });
        return new Offer(popup, purchase, countdown, art);
    }

    /// <summary>A corner tag on the drawing, such as the discount.</summary>
    public static void Tag(Node art, string text)
    {
        var at = UiKit.Child(art, "Tag", 1.5f, 1.5f);
        UiKit.Picture(at, ShopArt.SaleTag, new Vector2(2.4f, 1.05f));
        UiKit.Text(UiKit.Child(at, "Text", 0.1f, 0.02f), text, 46f, UiKit.White, new Vector2(1.9f, 0.7f));
    }

    private static IEnumerable<(string Icon, string Text)> Lines(Node parent, Pack pack)
    {
        var text = parent.Runtime.Text;
        if (pack.rubyAmount > 0)
        {
            yield return (ShopArt.Ruby, ShopTiles.Number(pack.rubyAmount));
        }

        if (pack.unlimitedEnergyTime > 0)
        {
            yield return (ShopArt.Energy, string.Format(CultureInfo.InvariantCulture,
                text.Get("pack_unlimited_minutes", "{0} min unlimited"), pack.unlimitedEnergyTime));
        }
    }

    /// <summary>
    /// The items in two rows under the lines, each with its amount at its foot. Up to eight sit four to a row; a
    /// longer list packs its rows closer and draws its items smaller, since a third row would run into the clock.
    /// </summary>
    private static void AddItems(Node body, Pack pack)
    {
        var count = Math.Min(pack.itemIds.Length, pack.itemAmounts.Length);
        var perRow = Math.Max(ItemsPerRow, (count + 1) / 2);
        var scale = (ItemsPerRow - 1f) / (perRow - 1f);
        for (var i = 0; i < count; i++)
        {
            var cell = UiKit.Child(body, "Item", ItemX + (i % perRow * ItemStep * scale),
                ItemY - (i / perRow * ItemRowStep));
            UiKit.Picture(cell, ShopArt.Item(pack.itemIds[i]), new Vector2(ItemSize * Math.Max(scale, 0.85f)));
            UiKit.Text(UiKit.Child(cell, "Amount", 0.35f, -0.3f), "x" + ShopTiles.Number(pack.itemAmounts[i]), 30f,
                UiKit.White, new Vector2(0.8f, 0.4f));
        }
    }
}

using System.Globalization;
using System.Numerics;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>A pack on sale: its picture on a turning glow, its rubies and energy, and a purchase button.</summary>
public static class PackTile
{
    private const float ButtonHeight = 1.1f;
    private const float LineStep = 0.7f;
    private const float CrowdedStep = 0.56f;
    private const float ArtGap = 1.35f;
    private const float CrowdedGap = 1.2f;

    /// <summary>Builds the tile; the button's text is the store's price, and its tag the product id.</summary>
    public static TavolenIAPButton Build(Node parent, string productId, Vector2 at, Vector2 size, string art)
    {
        var pack = IAPPackHelper.Current().GetPackById(productId) ?? new Pack { id = productId };
        var tile = UiKit.Child(parent, "Pack", at.X, at.Y);
        UiKit.Picture(tile, "kitchen/hud/pill_dark", size, 40f);
        var top = (size.Y / 2f) - 1.2f;
        UiKit.Picture(UiKit.Child(tile, "Glow", 0f, top), OfferArtIds.Glow, new Vector2(2.6f)).Node
            .AddComponent(new Spin());
        UiKit.Picture(UiKit.Child(tile, "Art", 0f, top), art, new Vector2(1.9f));
        Goods(tile, pack, size.X, top);
        var button = UiKit.MainButton(UiKit.Child(tile, "Buy", 0f, (-size.Y / 2f) + 0.75f), "",
            new Vector2(size.X - 0.5f, ButtonHeight));
        button.Node.Tag = productId;
        return button.Node.AddComponent(new TavolenIAPButton
        {
            productId = productId,
            priceTextTMP = button.Node.GetComponentInChildren<Label>(includeInactive: true),
        });
    }

    /// <summary>One line for each kind of goods: rubies, minutes of unlimited energy, and the boosters.</summary>
    private static void Goods(Node tile, Pack pack, float width, float top)
    {
        var lines = new List<(string Name, string Icon, string Text)>();
        if (pack.rubyAmount > 0)
        {
            lines.Add(("Rubies", StoreArt.Ruby, pack.rubyAmount.ToString(CultureInfo.InvariantCulture)));
        }

        if (pack.unlimitedEnergyTime > 0)
        {
            lines.Add(("Energy", StoreArt.Energy, pack.unlimitedEnergyTime + "m"));
        }

        if (pack.itemIds.Length > 0 && pack.itemAmounts.Sum() > 0)
        {
            lines.Add(("Items", Shop.ShopArt.Item(pack.itemIds[0]),
                "x" + pack.itemAmounts.Sum().ToString(CultureInfo.InvariantCulture)));
        }

        // Three lines close up and start higher, so that the last stays clear of the price button.
        var crowded = lines.Count > 2;
        var step = crowded ? CrowdedStep : LineStep;
        var y = top - (crowded ? CrowdedGap : ArtGap);
        var box = new Vector2(width - 1.2f, step);
        foreach (var (name, icon, text) in lines)
        {
            var line = UiKit.Child(tile, name, 0.3f, y);
            UiKit.Picture(UiKit.Child(line, "Icon", (-width / 2f) + 0.35f, 0f), icon, new Vector2(step - 0.1f));
            UiKit.Text(line, text, crowded ? 40f : 48f, UiKit.White, box);
            y -= step;
        }
    }
}

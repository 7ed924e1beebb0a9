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
        Goods(tile, pack, size.X, top - 1.35f);
        var button = UiKit.MainButton(UiKit.Child(tile, "Buy", 0f, (-size.Y / 2f) + 0.75f), "",
            new Vector2(size.X - 0.5f, ButtonHeight));
        button.Node.Tag = productId;
        return button.Node.AddComponent(new TavolenIAPButton
        {
            productId = productId,
            priceTextTMP = button.Node.GetComponentInChildren<Label>(includeInactive: true),
        });
    }

    private static void Goods(Node tile, Pack pack, float width, float y)
    {
        var box = new Vector2(width - 1.2f, 0.7f);
        if (pack.rubyAmount > 0)
        {
            var line = UiKit.Child(tile, "Rubies", 0.3f, y);
            UiKit.Picture(UiKit.Child(line, "Icon", (-width / 2f) + 0.35f, 0f), StoreArt.Ruby, new Vector2(0.6f));
            UiKit.Text(line, pack.rubyAmount.ToString(CultureInfo.InvariantCulture), 50f, UiKit.White, box);
            y -= 0.7f;
        }

        if (pack.unlimitedEnergyTime > 0)
        {
            var line = UiKit.Child(tile, "Energy", 0.3f, y);
            UiKit.Picture(UiKit.Child(line, "Icon", (-width / 2f) + 0.35f, 0f), StoreArt.Energy, new Vector2(0.6f));
            UiKit.Text(line, pack.unlimitedEnergyTime + "m", 44f, UiKit.White, box);
        }
    }
}

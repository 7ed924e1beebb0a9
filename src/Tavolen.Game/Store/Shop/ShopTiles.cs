using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>The product tiles of the shops: a framed drawing, what it gives, and a button to buy it.</summary>
public static class ShopTiles
{
    public static readonly Vector2 TileSize = new(4.5f, 5.6f);
    public const float TileStep = 4.9f;

    private const float ArtY = 1.1f;
    private const float CaptionY = -0.95f;
    private const float ButtonY = -2.1f;
    private static readonly Vector2 ArtSize = new(3f, 2.6f);
    private static readonly Vector2 CaptionBox = new(4.1f, 0.75f);
    private static readonly Vector2 BuySize = new(3.5f, 1.1f);

    /// <summary>An empty tile with its drawing at a position of the parent.</summary>
    public static Node Tile(Node parent, string name, float x, string art, float width = 4.5f)
    {
        var tile = UiKit.Child(parent, name, x, 0f);
        UiKit.Picture(tile, ShopArt.Tile, TileSize with { X = width }, ShopArt.TileBorder);
        var artWidth = Math.Min(ArtSize.X, width - 0.9f);
        UiKit.Picture(UiKit.Child(tile, "Art", 0f, ArtY), art, new Vector2(artWidth, ArtSize.Y * artWidth / ArtSize.X));
        return tile;
    }

    /// <summary>A line of ink text on a tile.</summary>
    public static Label Caption(Node tile, string text, float y = CaptionY, float size = 52f) =>
        UiKit.Text(UiKit.Child(tile, "Caption", 0f, y), text, size, UiKit.Ink, BoxOf(tile), outline: false);

    /// <summary>Ink text on a tile that wraps onto as many lines as its height holds.</summary>
    public static Label Wrapped(Label label, float height)
    {
        label.Overflow = Platform.Text.TextOverflow.Wrap;
        label.Box = label.Box with { Y = height };
        return label;
    }

    /// <summary>A line of localised ink text on a tile.</summary>
    public static Label Caption(Node tile, string key, string english, float y, float size = 44f) =>
        MenuUi.Text(UiKit.Child(tile, "Caption", 0f, y), key, english, size, UiKit.Ink, BoxOf(tile),
            outline: false);

    /// <summary>
    /// A green price button that buys a store product; its tag is "Buy " and the product's last name part, so
    /// that "com.studio.game.ruby2" is "Buy ruby2".
    /// </summary>
    public static TavolenIAPButton MoneyButton(Node tile, string productId)
    {
        var button = MenuUi.WithFeedback(UiKit.MainButton(tile, "0.00", BuySize));
        button.Node.LocalPosition = new Vector3(0f, ButtonY, 0f);
        button.Node.Tag = BuyTag(productId);
        var price = button.Node.GetComponentInChildren<Label>(includeInactive: true);
        return button.Node.AddComponent(new TavolenIAPButton { productId = productId, priceTextTMP = price });
    }

    /// <summary>A green button with a ruby and a cost, for goods bought with rubies.</summary>
    public static (Button Button, Label Cost, Node RubyIcon) RubyButton(Node tile, string tag)
    {
        var size = BuySize with { X = Math.Min(BuySize.X, TileWidth(tile) - 0.5f) };
        var button = MenuUi.WithFeedback(UiKit.MainButton(tile, string.Empty, size));
        button.Node.LocalPosition = new Vector3(0f, ButtonY, 0f);
        button.Node.Tag = tag;
        var face = button.Face!;
        var icon = UiKit.Child(face, "Ruby", (-size.X / 2f) + 0.6f, 0.08f);
        UiKit.Picture(icon, ShopArt.Ruby, new Vector2(0.7f));
        var cost = button.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        cost.Node.LocalPosition = new Vector3(0.3f, cost.Node.LocalPosition.Y, 0f);
        cost.Box = new Vector2(size.X - 1.4f, cost.Box.Y);
        return (button, cost, icon);
    }

    private static Vector2 BoxOf(Node tile) => CaptionBox with { X = TileWidth(tile) - 0.4f };

    private static float TileWidth(Node tile) => tile.GetComponentInChildren<Image>(includeInactive: true)!.Size.X;

    /// <summary>The tag of a product's buy button.</summary>
    public static string BuyTag(string productId) => "Buy " + productId[(productId.LastIndexOf('.') + 1)..];

    /// <summary>A whole number as the player reads it.</summary>
    public static string Number(int value) => GameRuntime.Current.Text.Count(value);

    /// <summary>The x of tile i of n, centred in a row.</summary>
    public static float RowX(int i, int n) => (i - ((n - 1) / 2f)) * TileStep;
}

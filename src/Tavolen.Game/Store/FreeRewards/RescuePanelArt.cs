using System.Numerics;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>The pictures the rescue panels share: the item on a warm glow.</summary>
public static class RescuePanelArt
{
    private static readonly Vector2 GlowSize = new(3.4f);
    private static readonly Vector2 IconSize = new(2f);

    /// <summary>The item's picture on its glow, at a height of the body; the glow turns slowly.</summary>
    public static Image ItemPicture(Node body, int itemId, float y, float x = 0f)
    {
        var at = UiKit.Child(body, "Item", x, y);
        var glow = UiKit.Picture(at, Offers.OfferArtIds.Glow, GlowSize);
        glow.Node.AddComponent(new Spin());
        return UiKit.Picture(at, ItemArt.Of(itemId) ?? ItemArt.Badge, IconSize);
    }
}

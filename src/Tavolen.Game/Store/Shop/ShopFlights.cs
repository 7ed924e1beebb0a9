using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.Shop;

/// <summary>Bought goods flying from the tile that sold them into the counter that holds them.</summary>
public static class ShopFlights
{
    /// <summary>Rubies rain in as five props, however many were bought.</summary>
    public const int RubyProps = 5;

    private const float Scatter = 1.5f;
    private const float RubyScatterSeconds = 0.5f;
    private const float ItemScatterSeconds = 0.75f;
    private const float ArriveSeconds = 0.25f;

    private static readonly FlyIn RubyFlight = new(ShopArt.Ruby, Scatter, RubyScatterSeconds, ArriveSeconds,
        OnePerFrame: false);

    /// <summary>Five rubies from a node to the shop's balance; each landing runs <paramref name="landed"/>.</summary>
    public static void Rubies(Component owner, ShopFrame frame, Node from, Action landed) =>
        owner.StartRoutine(RubyFlight.Fly(owner, frame.Props, frame.PointOf(from), frame.PointOf(frame.BalanceIcon),
            FlyIn.Split(RubyProps, RubyProps), "shopRuby", _ => landed()));

    /// <summary>One prop of an item for each of <paramref name="count"/>, from a node to a target node.</summary>
    public static void Items(Component owner, Node layer, int itemId, int count, Node from, Node to,
        Action? landed = null)
    {
        if (count <= 0)
        {
            return;
        }

        var flight = new FlyIn(ShopArt.Item(itemId), Scatter, ItemScatterSeconds, ArriveSeconds, OnePerFrame: false);
        owner.StartRoutine(flight.Fly(owner, layer, ShopFrame.PointIn(layer, from), ShopFrame.PointIn(layer, to),
            FlyIn.Split(count, count), "shopItem" + itemId, _ => landed?.Invoke()));
    }
}

/*
 * Names the pictures that the offers and free rewards draw; All repeats the constants by hand, so
 * a new one has to be added there as well.
 */
namespace Tavolen.Game.Store.Offers;

/// <summary>The pictures of the offers and free rewards.</summary>
public static class OfferArtIds
{
    public const string Glow = "store/offers/glow";
    public const string Play = "store/offers/play";
    public const string SaleTag = "store/offers/sale-tag";
    public const string RubyPile = "store/offers/ruby-pile";
    public const string CoinPile = "store/offers/coin-pile";
    public const string Gift = "store/offers/gift";

    public static IEnumerable<string> All() => [Glow, Play, SaleTag, RubyPile, CoinPile, Gift];
}

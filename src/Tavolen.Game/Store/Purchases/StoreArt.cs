/*
 * Keeps the store's picture paths in one place, with the border width used when the card is drawn
 * as a panel.
 */
namespace Tavolen.Game.Store.Purchases;

/// <summary>The drawings of the store's dialogs and the house advert.</summary>
public static class StoreArt
{
    public const string Card = "ui/card";
    public const float CardBorder = 60f;
    public const string Ruby = "ui/icon-ruby";
    public const string Energy = "ui/icon-energy";
    public const string AdBackdrop = "store/ad-backdrop";
    public const string AdStorefront = "store/ad-storefront";
    public const string AdDish = "store/ad-dish";
    public const string AdSteam = "store/ad-steam";
    public const string AdBadge = "store/ad-badge";

    /// <summary>
    /// Lists the paths by hand, without the numeric border; a new picture must be added here too.
    /// </summary>
    public static IEnumerable<string> All() =>
        [Card, Ruby, Energy, AdBackdrop, AdStorefront, AdDish, AdSteam, AdBadge];
}

using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Store.Offers;

/// <summary>The beginner pack, on sale for a week from the first win of level 1-7 and sold once.</summary>
public sealed class BeginnerPackController : TimedPackPopup
{
    public const int SaleDays = 7;

    protected override string EndKey => DataController.BeginnerPackKey;

    protected override string ProductId => OfferProducts.Nth(OfferProducts.Beginner, 0);

    protected override string Title => Runtime.Text.Get("offer_beginner_title", "Beginner pack");

    protected override void CountPurchase()
    {
        Runtime.Preferences.SetInt(OfferKeys.BuyBeginnerPack, 1);
        OnClose();
    }
}

using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Store.Offers;

/// <summary>A finished restaurant's sale: the next restaurant's pack for three days, at most three purchases.</summary>
public sealed class Res2SalePack : TimedPackPopup
{
    public const int SaleDays = 3;
    public const int MaxPurchases = 3;

    /// <summary>False: the pack after restaurant 1; true: the one after restaurant 2.</summary>
    public bool isRes3 { get; init; }

    protected override string EndKey => isRes3 ? DataController.Res3SalePackKey : DataController.Res2SalePackKey;

    protected override string ProductId =>
        OfferProducts.Nth(isRes3 ? OfferProducts.Restaurant3 : OfferProducts.Restaurant2, 0);

    protected override string Title => Runtime.Text.Get("offer_res_title", "Restaurant sale");

    public string CountKey => isRes3 ? OfferKeys.BuySalePack3Count : OfferKeys.BuySalePack2Count;

    protected override void CountPurchase()
    {
        var count = Runtime.Preferences.GetInt(CountKey) + 1;
        Runtime.Preferences.SetInt(CountKey, count);
        if (count >= MaxPurchases)
        {
            OnClose();
        }
    }
}

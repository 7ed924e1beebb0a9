using Microsoft.Extensions.Logging;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.Store;

/// <summary>
/// The built-in store: no money changes hands. Each purchase asks the player through
/// <see cref="ConfirmRequested"/>, which the game draws as a dialog saying that nothing is charged. A bought
/// product is journalled before the game hears of it and stays pending until it is finished, so one that was
/// interrupted arrives again at the next start, once.
/// </summary>
public sealed class PracticeStore : IStoreService
{
    /// <summary>Longer ids are refused rather than journalled.</summary>
    private const int LongestProductId = 200;

    private readonly Dictionary<string, StoreProduct> catalogue = new(StringComparer.Ordinal);
    private readonly PurchaseJournal journal;
    private readonly ILogger log;
    private PracticeConfirmation? open;

    public PracticeStore(IDataFolder data, ILogger log)
    {
        this.log = log;
        journal = new PurchaseJournal(data, log);
    }

    public event Action<StorePurchase>? Purchased;

    public event Action<string, PurchaseFailure>? Failed;

    /// <summary>Raised for each purchase to confirm; with nobody listening purchases fail.</summary>
    public event Action<PracticeConfirmation>? ConfirmRequested;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<StorePurchase> Pending => journal.Pending;

    public void Initialize(IEnumerable<StoreProduct> products)
    {
        foreach (var product in products)
        {
            catalogue[product.Id] = product;
        }

        IsInitialized = true;
    }

    public StoreProduct? Product(string productId) => catalogue.GetValueOrDefault(productId);

    public void Purchase(string productId)
    {
        var refusal = Refusal(productId);
        if (refusal is { } reason)
        {
            log.LogInformation("Practice purchase of {Product} refused: {Reason}", productId, reason);
            Failed?.Invoke(productId, reason);
            return;
        }

        var product = catalogue[productId];
        open = new PracticeConfirmation(product, buy => Answered(product, buy));
        ConfirmRequested!(open);
    }

    public void Finish(StorePurchase purchase) => journal.Remove(purchase);

    public void Restore()
    {
        foreach (var id in journal.Owned.ToArray())
        {
            if (!journal.Pending.Any(p => p.ProductId == id))
            {
                Purchased?.Invoke(journal.Add(id, kept: true));
            }
        }
    }

    private PurchaseFailure? Refusal(string productId)
    {
        if (productId.Length is 0 or > LongestProductId || !catalogue.ContainsKey(productId))
        {
            return PurchaseFailure.ProductUnavailable;
        }

        if (open is { IsAnswered: false })
        {
            return PurchaseFailure.ExistingPurchasePending;
        }

        return ConfirmRequested is null ? PurchaseFailure.PurchasingUnavailable : null;
    }

    private void Answered(StoreProduct product, bool buy)
    {
        open = null;
        if (!buy)
        {
            Failed?.Invoke(product.Id, PurchaseFailure.UserCancelled);
            return;
        }

        var purchase = journal.Add(product.Id, kept: !product.Consumable);
        Purchased?.Invoke(purchase);
    }
}

using Tavolen.Platform.Services.Store;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// A store that knows its catalogue and fails every purchase, at once or only when the run lets the held ones go,
/// as a store whose payment sheet never comes back.
/// </summary>
public sealed class TroubledStore(bool hangs) : IStoreService
{
    private readonly Dictionary<string, StoreProduct> catalogue = [];
    private readonly List<string> held = [];

    /// <summary>Nothing is ever bought here, so nothing is ever delivered.</summary>
    public event Action<StorePurchase>? Purchased
    {
        add { }
        remove { }
    }

    public event Action<string, PurchaseFailure>? Failed;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<StorePurchase> Pending => [];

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
        if (hangs)
        {
            held.Add(productId);
            return;
        }

        Failed?.Invoke(productId, PurchaseFailure.PurchasingUnavailable);
    }

    public void Finish(StorePurchase purchase) =>
        throw new InvalidOperationException($"Nothing was bought, yet {purchase.ProductId} was finished.");

    /// <summary>Nothing was ever bought here, so a restore has nothing to give back.</summary>
    public void Restore()
    {
    }

    /// <summary>Ends every held purchase as timed out; call on the game's thread, inside its runtime.</summary>
    public void Release()
    {
        var waiting = held.ToArray();
        held.Clear();
        foreach (var product in waiting)
        {
            Failed?.Invoke(product, PurchaseFailure.TimedOut);
        }
    }
}

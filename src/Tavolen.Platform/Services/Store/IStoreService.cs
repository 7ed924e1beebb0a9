namespace Tavolen.Platform.Services.Store;

/// <summary>
/// The in-app purchase service. Every purchase ends with exactly one of <see cref="Purchased"/> and
/// <see cref="Failed"/>, raised on the main thread. A completed purchase stays pending, and comes back in
/// <see cref="Pending"/> at every start, until the game calls <see cref="Finish"/> once its goods are saved.
/// </summary>
public interface IStoreService
{
    /// <summary>Raised when a purchase completed, or a restored one came back.</summary>
    event Action<StorePurchase>? Purchased;

    /// <summary>Raised when a purchase failed or was cancelled.</summary>
    event Action<string, PurchaseFailure>? Failed;

    /// <summary>Whether the catalogue is known and purchases can start.</summary>
    bool IsInitialized { get; }

    /// <summary>Makes the products known to the store.</summary>
    void Initialize(IEnumerable<StoreProduct> catalogue);

    /// <summary>A product of the catalogue, or null.</summary>
    StoreProduct? Product(string productId);

    /// <summary>Starts buying a product; the answer comes through the events.</summary>
    void Purchase(string productId);

    /// <summary>Completed purchases whose goods the game has not yet confirmed, oldest first.</summary>
    IReadOnlyList<StorePurchase> Pending { get; }

    /// <summary>Marks a purchase granted: it will not be delivered again.</summary>
    void Finish(StorePurchase purchase);

    /// <summary>Delivers again, through <see cref="Purchased"/>, every kept product the player owns.</summary>
    void Restore();
}

namespace Tavolen.Platform.Services.Store;

/// <summary>A product of the store: its id, the title and price shown to the player, and whether it is kept.</summary>
/// <param name="Id">The store's product id.</param>
/// <param name="Title">The title shown in the store.</param>
/// <param name="Price">The price in the store's currency units.</param>
/// <param name="Consumable">False for a product owned for good, which restoring gives back.</param>
public sealed record StoreProduct(string Id, string Title, decimal Price, bool Consumable = true);

namespace Tavolen.Platform.Services.Store;

/// <summary>A completed purchase, kept by the store until the game says its goods are granted.</summary>
/// <param name="TransactionId">Unique to this purchase.</param>
/// <param name="ProductId">The product bought.</param>
public sealed record StorePurchase(string TransactionId, string ProductId);

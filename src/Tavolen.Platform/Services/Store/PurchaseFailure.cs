namespace Tavolen.Platform.Services.Store;

/// <summary>Why a purchase did not complete.</summary>
public enum PurchaseFailure
{
    UserCancelled,
    ProductUnavailable,
    PurchasingUnavailable,
    ExistingPurchasePending,
    TimedOut,
    Unknown,
}

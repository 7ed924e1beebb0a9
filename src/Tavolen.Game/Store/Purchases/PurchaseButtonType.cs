namespace Tavolen.Game.Store.Purchases;

/// <summary>What a purchase button does when tapped.</summary>
public enum PurchaseButtonType
{
    Purchase,
    Restore,
}

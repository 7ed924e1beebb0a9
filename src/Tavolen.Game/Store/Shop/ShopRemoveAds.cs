using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Store.Shop;

/// <summary>The remove-ads tile: on sale until bought; the purchase turns interstitials off for good.</summary>
public sealed class ShopRemoveAds : Component
{
    private const double HideDelay = 0.1;

    /// <summary>The tile that shows while adverts are on.</summary>
    public required Node Tile { get; init; }

    public required TavolenIAPButton Purchase { get; init; }

    protected override void Awake() => Purchase.onPurchaseComplete += _ => OnBtnBuyClick();

    protected override void OnEnable() => Tile.SetActive(DataController.Instance.RemoveAds == 0);

    /// <summary>Sets the save's flag; the purchase button saves it before telling the store it is granted.</summary>
    public void OnBtnBuyClick()
    {
        DataController.Instance.RemoveAds = 1;
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(HideDelay);
        Tile.SetActive(false);
    }
}
